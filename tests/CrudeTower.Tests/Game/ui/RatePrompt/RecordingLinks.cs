using CrudeTower.Platform.Links;

namespace CrudeTower.Tests.Game.UI.RatePrompt;

/// <summary>A desktop opener that records the addresses and opens them, or (with <c>opens: false</c>) fails as a machine without one does.</summary>
internal sealed class RecordingLinks(bool opens = true) : ILinkOpener
{
    public List<string> Opened { get; } = new();

    public bool Open(string address)
    {
        Opened.Add(address);
        return opens;
    }
}
