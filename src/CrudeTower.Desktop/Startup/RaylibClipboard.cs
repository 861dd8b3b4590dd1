using CrudeTower.Platform.Links;
using Raylib_cs;

namespace CrudeTower.Desktop.Startup;

/// <summary>The window's clipboard through raylib (the window must be open, as it is whenever a button can be pressed).</summary>
internal sealed class RaylibClipboard : IClipboard
{
    public void SetText(string text) => Raylib.SetClipboardText(text);
}
