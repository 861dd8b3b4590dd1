namespace CrudeTower.Game.UI.Theme;

/// <summary>
/// Text sizes in reference units (the screen is 1080 wide). <see cref="Tiny"/> is the smallest a
/// text is drawn at: 17 pixels in the default 540-wide window, still easy to read.
/// </summary>
public static class Fonts
{
    public const float Huge = 88f;
    public const float Title = 64f;
    public const float Large = 52f;
    public const float Body = 44f;
    public const float Small = 38f;
    public const float Tiny = 34f;
}
