/*
 * Holds named colours for scenery, building, furniture and accents as shared read-only values.
 * Nearly all are parsed from hex text once, when the class is initialised, and Ink is instead read
 * from another type's Outline. GroundArt and WorkerArt name their colours through Palette, so look
 * there first when changing what those two paint.
 */
using CrudeTower.Engine.Core;

namespace CrudeTower.Game.World.Art;

/// <summary>The building view's colours: a warm desert afternoon, brick and steel, crude oil and money.</summary>
public static class WorldColors
{
    /// <summary>
    /// Fields rather than constants, since FromHex has to run; they cannot serve as default
    /// parameter values or case labels.
    /// </summary>
    public static readonly Color SkyTop = Color.FromHex("#3C8FE0");
    public static readonly Color SkyMiddle = Color.FromHex("#7FC4F2");
    public static readonly Color SkyHorizon = Color.FromHex("#FFE2B0");
    public static readonly Color Sun = Color.FromHex("#FFE36E");
    public static readonly Color Cloud = Color.FromHex("#FFFDF6");
    public static readonly Color CloudShade = Color.FromHex("#E3ECF7");

    public static readonly Color Mesa = Color.FromHex("#D9A08A");
    public static readonly Color MesaShade = Color.FromHex("#C1846F");
    public static readonly Color Hill = Color.FromHex("#EDB76A");
    public static readonly Color HillShade = Color.FromHex("#D99A4E");
    public static readonly Color Sand = Color.FromHex("#F4CD86");
    public static readonly Color SandShade = Color.FromHex("#E3B46A");
    public static readonly Color Silhouette = Color.FromHex("#B97E5E");

    public static readonly Color Asphalt = Color.FromHex("#4E4A52");
    public static readonly Color Kerb = Color.FromHex("#BDB3A6");
    public static readonly Color Soil = Color.FromHex("#9A6A44");
    public static readonly Color SoilDark = Color.FromHex("#7A4F32");
    public static readonly Color Rock = Color.FromHex("#8C7B6E");
    /// <summary>
    /// Not pure black but a warm, very dark brown: red 42, green 36, blue 32. OilShine has a little
    /// over twice each of these, which keeps the same hue.
    /// </summary>
    public static readonly Color Oil = Color.FromHex("#2A2420");
    public static readonly Color OilShine = Color.FromHex("#5B4E46");

    public static readonly Color Brick = Color.FromHex("#C8664A");
    /// <summary>
    /// Shades are written out rather than computed, so changing Brick leaves BrickDark as it is.
    /// The step is not an even darkening either: red falls from 200 to 162, about 81%, but blue
    /// from 74 to 55, about 74%. Adjust such pairs together.
    /// </summary>
    public static readonly Color BrickDark = Color.FromHex("#A24E37");
    public static readonly Color Steel = Color.FromHex("#5F7A93");
    public static readonly Color SteelDark = Color.FromHex("#44596E");
    public static readonly Color Concrete = Color.FromHex("#D8D0C4");
    public static readonly Color ConcreteDark = Color.FromHex("#B3A998");
    public static readonly Color Glass = Color.FromHex("#9ED8F5");
    public static readonly Color WindowLight = Color.FromHex("#FFD970");

    public static readonly Color Wood = Color.FromHex("#B7794A");
    public static readonly Color WoodDark = Color.FromHex("#8E5A33");
    public static readonly Color WoodLight = Color.FromHex("#D9A06A");
    public static readonly Color Metal = Color.FromHex("#B9C3CC");
    public static readonly Color MetalDark = Color.FromHex("#7F8B96");
    public static readonly Color Screen = Color.FromHex("#2E4A66");
    public static readonly Color ScreenGlow = Color.FromHex("#7FE3FF");
    public static readonly Color Leaf = Color.FromHex("#5DB54A");
    public static readonly Color LeafDark = Color.FromHex("#3E8A34");
    public static readonly Color Pot = Color.FromHex("#D1693F");
    public static readonly Color Gold = Color.FromHex("#FFC83D");
    public static readonly Color GoldDark = Color.FromHex("#D99A16");
    public static readonly Color Red = Color.FromHex("#E8503A");
    public static readonly Color RedDark = Color.FromHex("#B23A28");
    public static readonly Color Green = Color.FromHex("#5CC43C");
    public static readonly Color Blue = Color.FromHex("#3DA5E8");
    public static readonly Color Purple = Color.FromHex("#9B5DE5");
    public static readonly Color Orange = Color.FromHex("#F7931E");
    public static readonly Color Cream = Color.FromHex("#FFF3D6");
    public static readonly Color Paper = Color.FromHex("#FFFBEF");
    public static readonly Color Hazard = Color.FromHex("#FFC21A");
    /// <summary>
    /// Slightly bluish, with red 110, green 117 and blue 128.
    /// </summary>
    public static readonly Color HeadsetGrey = Color.FromHex("#6E7580");
    public static readonly Color Money = Color.FromHex("#7CE35A");
    /// <summary>
    /// Within this class the plain name Ink means this field, so the Art prefix is needed to reach
    /// the other Ink. The value is read once at initialisation; setting Outline on an Ink instance,
    /// as WorldSprites.Register does, does not alter it.
    /// </summary>
    public static readonly Color Ink = Art.Ink.Outline;
}
