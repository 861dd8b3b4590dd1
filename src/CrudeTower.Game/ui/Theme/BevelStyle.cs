/*
 * Names the colour sets that BevelBox paints from, outline first, then lip, then face, each
 * multiplied by the box's tint. Most presets pair a palette colour with its darker shade.
 */
using CrudeTower.Engine.Core;

namespace CrudeTower.Game.UI.Theme;

/// <summary>The colours of one bevelled box: face, the darker lip under it, and the outline.</summary>
public readonly record struct BevelStyle(Color Face, Color Lip, Color Outline)
{
    public static readonly BevelStyle Green = new(Palette.Green, Palette.GreenDark, Palette.Outline);
    public static readonly BevelStyle Orange = new(Palette.Orange, Palette.OrangeDark, Palette.Outline);
    public static readonly BevelStyle Blue = new(Palette.Blue, Palette.BlueDark, Palette.Outline);
    public static readonly BevelStyle Red = new(Palette.Red, Palette.RedDark, Palette.Outline);
    public static readonly BevelStyle Purple = new(Palette.Purple, Palette.PurpleDark, Palette.Outline);
    public static readonly BevelStyle Gold = new(Palette.Gold, Palette.GoldDark, Palette.Outline);
    /// <summary>
    /// Also stands in for a box's own style while BevelBox.Dimmed is set, so a change here alters
    /// every dimmed button.
    /// </summary>
    public static readonly BevelStyle Grey = new(Palette.Grey, Palette.GreyDark, Palette.Outline);
    public static readonly BevelStyle Cream = new(Palette.Cream, Palette.CreamDark, Palette.Outline);
    public static readonly BevelStyle Wood = new(Palette.Wood, Palette.WoodDark, Palette.Outline);
    /// <summary>
    /// Borrows Cream's lip and takes the soft ink as its outline, unlike the other presets, which
    /// share Palette.Outline.
    /// </summary>
    public static readonly BevelStyle Paper = new(Palette.Paper, Palette.CreamDark, Palette.InkSoft);
}
