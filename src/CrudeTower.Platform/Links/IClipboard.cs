namespace CrudeTower.Platform.Links;

/// <summary>The desktop's clipboard, where a shared text goes in place of a phone's share sheet.</summary>
public interface IClipboard
{
    void SetText(string text);
}
