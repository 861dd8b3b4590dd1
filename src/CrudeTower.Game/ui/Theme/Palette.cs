using CrudeTower.Engine.Core;

namespace CrudeTower.Game.UI.Theme;

/// <summary>The game's colours: warm desert oranges, crude-oil browns, sky blues and a money green.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.FromHex("#3B2614");
    public static readonly Color InkSoft = Color.FromHex("#6B4A2E");
    public static readonly Color Cream = Color.FromHex("#FFF3D6");
    public static readonly Color CreamDark = Color.FromHex("#F2DDAF");
    public static readonly Color Paper = Color.FromHex("#FFFBEF");
    public static readonly Color Outline = Color.FromHex("#4A2C16");

    public static readonly Color Orange = Color.FromHex("#F7931E");
    public static readonly Color OrangeDark = Color.FromHex("#C4610A");
    public static readonly Color Green = Color.FromHex("#5CC43C");
    public static readonly Color GreenDark = Color.FromHex("#2E8A1E");
    public static readonly Color Blue = Color.FromHex("#3DA5E8");
    public static readonly Color BlueDark = Color.FromHex("#1D6FA8");
    public static readonly Color Red = Color.FromHex("#E8503A");
    public static readonly Color RedDark = Color.FromHex("#A82A1A");
    public static readonly Color Purple = Color.FromHex("#9B5DE5");
    public static readonly Color PurpleDark = Color.FromHex("#6331A8");
    public static readonly Color Grey = Color.FromHex("#A6A29A");
    public static readonly Color GreyDark = Color.FromHex("#6E6A63");

    public static readonly Color Gold = Color.FromHex("#FFC83D");
    public static readonly Color GoldDark = Color.FromHex("#C98A0C");
    public static readonly Color Oil = Color.FromHex("#2A2420");
    public static readonly Color Money = Color.FromHex("#7CE35A");

    public static readonly Color Wood = Color.FromHex("#6B3F1F");
    public static readonly Color WoodDark = Color.FromHex("#4A2811");
    public static readonly Color Track = Color.FromHex("#3A2414");
    public static readonly Color Sky = Color.FromHex("#7CC8F2");
    public static readonly Color SkyDeep = Color.FromHex("#3D8FD6");

    public static readonly Color Shade = new(20, 12, 6, 150);
    public static readonly Color White = Color.White;
}
