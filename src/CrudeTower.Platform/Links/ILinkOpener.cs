namespace CrudeTower.Platform.Links;

/// <summary>Opens an outside address (a store page, a feedback form) with the desktop's own opener.</summary>
public interface ILinkOpener
{
    /// <summary>Opens <paramref name="address"/>; false, with a logged reason, when it is refused or cannot be opened.</summary>
    bool Open(string address);
}
