namespace CrudeTower.Game.UI.Theme;

/// <summary>Text sizes in reference units (the screen is 1080 wide).</summary>
public static class Fonts
{
    public const float Huge = 88f;
    public const float Title = 64f;
    public const float Large = 52f;
    public const float Body = 44f;
    public const float Small = 36f;
    public const float Tiny = 30f;
}
