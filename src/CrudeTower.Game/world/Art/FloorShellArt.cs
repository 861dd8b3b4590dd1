/*
 * Paints the empty shell of each floor as one sprite, chosen by a row of colours and patterns.
 * Sprites walks the EFloorType values, picks the matching row of Themes and binds it to Paint,
 * while Shell gives the name under which the result can be found. Paint works from back to front:
 * wall and pattern, windows, wainscot, floor, ceiling with lamps, slab edge and finally the
 * pillars. That order matters, because wall and floor patterns may run past the right end of the
 * interior and the pillar covers the overrun.
 */
using CrudeTower.Engine.Core;
using CrudeTower.Game.UI.Theme;
using CrudeTower.Game.World.Building;
using CrudeTower.Game.World.Floors;
using C = CrudeTower.Game.UI.Theme.Palette;

namespace CrudeTower.Game.World.Art;

/// <summary>
/// The shell of each floor: the cut-away interior's back wall with its windows and lamps, the
/// floor and its slab, and the facade's pillars with their lit windows. One theme per floor.
/// </summary>
internal static class FloorShellArt
{
    public const float Width = BuildingLayout.FloorWidth;
    public const float Height = BuildingLayout.FloorHeight;

    /// <summary>How a floor's interior is dressed.</summary>
    private sealed record Theme(Color Wall, Color Trim, Color Floor, FloorLook Look, WallLook Pattern, float[] Windows, bool Steel);

    private enum FloorLook { Plain, Planks, Tiles, Carpet, Checker }

    private enum WallLook { Plain, Stripes, Panels, Dots, Rivets, Glass }

    /// <summary>
    /// Rows are indexed by the numeric value of EFloorType, so their order must follow the enum,
    /// and a new value needs its own row or Sprites throws an index error. The float array holds
    /// the left edges of windows, measured from the inner side of the left pillar; an empty one
    /// means no separate windows.
    /// </summary>
    private static readonly Theme[] Themes =
    {
        new(C.BarnTrim, C.LobbyWainscot, C.LobbyTrim, FloorLook.Checker, WallLook.Panels, new[] { 6.9f }, false),
        new(C.OfficeWall, C.OfficeWallShade, C.OfficeCarpet, FloorLook.Carpet, WallLook.Stripes, new[] { 1.3f, 4.4f, 7.5f }, false),
        new(C.ControlWall, C.ControlWallShade, C.ControlFloor, FloorLook.Tiles, WallLook.Panels, new[] { 0.9f, 8.0f }, false),
        new(C.Snow, C.LabWallShade, C.LabFloor, FloorLook.Tiles, WallLook.Plain, new[] { 1.2f, 7.6f }, false),
        new(C.DraftingWall, C.DraftingWallShade, C.Kerb, FloorLook.Plain, WallLook.Panels, new[] { 1.1f, 4.4f, 7.6f }, false),
        new(C.TradingWall, C.TradingWallShade, C.Timber, FloorLook.Planks, WallLook.Stripes, new[] { 7.9f }, false),
        new(C.DispatchWall, C.PortraitSkinTan, C.Kerb, FloorLook.Plain, WallLook.Plain, new[] { 0.9f, 7.9f }, true),
        new(C.LoungeWall, C.LoungeWallShade, C.LoungeFloor, FloorLook.Planks, WallLook.Dots, new[] { 3.2f, 6.0f }, true),
        new(C.Gravel, C.VaultWallShade, C.Gunmetal, FloorLook.Checker, WallLook.Rivets, Array.Empty<float>(), true),
        new(C.TimberDark, C.Wood, C.BoardroomCarpet, FloorLook.Carpet, WallLook.Panels, new[] { 1.0f, 7.9f }, true),
        new(C.Cream, C.PenthouseGold, C.HatWhite, FloorLook.Checker, WallLook.Glass, Array.Empty<float>(), true),
    };

    /// <summary>
    /// Built from the enum's number, not its name, so renumbering a floor changes its sprite name
    /// along with its theme.
    /// </summary>
    public static string Shell(EFloorType floor) => "floor.shell." + (int)floor;

    public static IEnumerable<SpriteRecipe> Sprites()
    {
        foreach (var floor in Enum.GetValues<EFloorType>())
        {
            // Declared inside the loop, so each lambda keeps its own theme even if it runs after
            // the loop has ended.
            var theme = Themes[(int)floor];
            yield return new SpriteRecipe(Shell(floor), Width, Height, ink => Paint(ink, theme), 60f);
        }
    }

    private static void Paint(Ink ink, Theme t)
    {
        const float pillar = 0.45f;
        const float ceiling = 0.28f;
        const float floorTop = 3.85f;
        var inner = Width - 2 * pillar;

        ink.Fill(pillar, ceiling, inner, floorTop - ceiling, t.Wall);
        PaintWall(ink, t, pillar, ceiling, inner, floorTop);
        foreach (var x in t.Windows)
            ink.Window(pillar + x, 0.85f, 1.55f, 1.45f, t.Trim.Darken(0.2f));

        // Wainscot and skirting.
        if (t.Pattern != WallLook.Glass)
        {
            // The wainscot covers the wall from y 2.85 down to the floor at 3.85, including any
            // stripes or rivets there. Glass walls skip it because their panes reach 0.28 + 0.2 +
            // 3.05 = 3.53 and would be cut off.
            ink.Fill(pillar, 2.85f, inner, 1.0f, t.Wall.Darken(0.12f));
            ink.Fill(pillar, 2.8f, inner, 0.08f, t.Trim);
        }

        ink.Fill(pillar, floorTop - 0.1f, inner, 0.1f, t.Trim.Darken(0.25f));
        PaintFloor(ink, t, pillar, floorTop, inner);

        // Ceiling slab with its lamps and their soft light.
        ink.Fill(0f, 0f, Width, ceiling, C.Concrete);
        ink.Fill(0f, ceiling - 0.07f, Width, 0.07f, C.ConcreteDark);
        // Lamps hang at x 1.7, 5.2, 8.7 and so on. A light cone reaches 1.0 to each side, so the
        // limit of Width - 1 keeps it within the sprite.
        for (var x = 1.7f; x < Width - 1f; x += 3.5f)
        {
            ink.Poly(C.SunCore.WithAlpha(0.22f), x - 0.25f, ceiling + 0.12f, x + 0.25f, ceiling + 0.12f, x + 1.0f, 2.2f, x - 1.0f, 2.2f);
            ink.Box(x - 0.32f, ceiling, 0.64f, 0.14f, C.MetalDark, 0.05f, shaded: false);
            ink.Fill(x - 0.24f, ceiling + 0.1f, 0.48f, 0.06f, C.WindowLight);
        }

        // The slab's front edge.
        ink.Fill(0f, 4.3f, Width, 0.2f, C.Concrete);
        ink.Fill(0f, 4.44f, Width, 0.06f, C.ConcreteDark);

        PaintPillar(ink, 0f, pillar, t.Steel);
        PaintPillar(ink, Width - pillar, pillar, t.Steel);
    }

    private static void PaintWall(Ink ink, Theme t, float x0, float y0, float w, float floorTop)
    {
        // A slightly darker wall tone serves as the pattern colour. Plain has no case below and
        // keeps the flat wall.
        var line = t.Wall.Darken(0.07f);
        switch (t.Pattern)
        {
            case WallLook.Stripes:
                for (var x = x0 + 0.2f; x < x0 + w; x += 0.5f)
                    ink.Fill(x, y0, 0.22f, floorTop - y0, line);
                break;
            case WallLook.Panels:
                for (var x = x0 + 0.25f; x < x0 + w - 1.2f; x += 1.6f)
                {
                    // A frame without outlines: the darker panel is covered by one in the wall
                    // colour, inset by 0.06 on all sides. The 2.2 height ends at y 2.78, just
                    // above the trim rail at 2.8.
                    ink.Fill(x, y0 + 0.3f, 1.35f, 2.2f, line, 0.06f);
                    ink.Fill(x + 0.06f, y0 + 0.36f, 1.23f, 2.08f, t.Wall, 0.05f);
                }

                break;
            case WallLook.Dots:
                // Rows fall at y 0.58, 1.03, 1.48, 1.93 and 2.38. The whole tenths 5, 10, 14, 19
                // and 23 decide the shift, so the first, fourth and fifth rows move right by 0.22.
                // Changing the start or spacing changes which rows shift.
                for (var y = y0 + 0.3f; y < 2.8f; y += 0.45f)
                    for (var x = x0 + 0.25f + (((int)(y * 10) % 2) * 0.22f); x < x0 + w; x += 0.45f)
                        ink.Disc(x, y, 0.06f, line);
                break;
            case WallLook.Rivets:
                for (var x = x0 + 1.2f; x < x0 + w; x += 1.9f)
                    ink.Fill(x, y0, 0.08f, floorTop - y0, line);
                for (var y = y0 + 0.25f; y < floorTop; y += 0.5f)
                    for (var x = x0 + 0.35f; x < x0 + w; x += 0.95f)
                        ink.Disc(x, y, 0.045f, t.Trim);
                break;
            case WallLook.Glass:
                // Floor-to-ceiling glass for the top floor, framed in gold.
                for (var x = x0 + 0.15f; x < x0 + w - 0.5f; x += 1.85f)
                    ink.Window(x, y0 + 0.2f, 1.65f, 3.05f, t.Trim);
                break;
        }
    }

    private static void PaintFloor(Ink ink, Theme t, float x0, float top, float w)
    {
        ink.Fill(x0, top, w, 4.3f - top, t.Floor);
        var seam = t.Floor.Darken(0.12f);
        switch (t.Look)
        {
            case FloorLook.Planks:
                for (var x = x0; x < x0 + w; x += 0.7f)
                    ink.Fill(x, top, 0.04f, 4.3f - top, seam);
                ink.Fill(x0, top + 0.2f, w, 0.03f, seam);
                break;
            case FloorLook.Tiles:
                for (var x = x0; x < x0 + w; x += 0.45f)
                    ink.Fill(x, top, 0.03f, 4.3f - top, seam);
                ink.Fill(x0, top + 0.22f, w, 0.03f, seam);
                break;
            case FloorLook.Checker:
                // Squares are filled where column plus row is even. The column is recovered from
                // x, which gathers rounding error; adding 0.01 keeps a quotient such as 1.9999
                // from being cut to 1. Two rows of 0.225 fill the strip from 3.85 to 4.3.
                for (var x = x0; x < x0 + w; x += 0.45f)
                    for (var row = 0; row < 2; row++)
                        if (((int)((x - x0) / 0.45f + 0.01f) + row) % 2 == 0)
                            ink.Fill(x, top + row * 0.225f, 0.45f, 0.225f, seam.Darken(0.08f));
                break;
            case FloorLook.Carpet:
                ink.Fill(x0, top + 0.12f, w, 0.06f, t.Floor.Lighten(0.15f));
                ink.Fill(x0, top + 0.3f, w, 0.04f, t.Floor.Lighten(0.1f));
                break;
        }

        // Drawn after the pattern so that the dark edge runs unbroken across seams and tiles.
        ink.Fill(x0, top, w, 0.05f, t.Floor.Darken(0.2f));
    }

    private static void PaintPillar(Ink ink, float x, float w, bool steel)
    {
        var face = steel ? C.Steel : C.Brick;
        var dark = steel ? C.SteelDark : C.BrickDark;
        ink.Fill(x, 0f, w, Height, face);
        if (steel)
        {
            ink.Fill(x + w * 0.42f, 0f, w * 0.16f, Height, dark);
        }
        else
        {
            // Mortar lines run the full height and the lit windows are painted over them, so the
            // courses need no gaps.
            for (var y = 0.15f; y < Height; y += 0.3f)
                ink.Fill(x, y, w, 0.04f, dark);
        }

        ink.Fill(x + 0.1f, 1.2f, w - 0.2f, 0.5f, C.WindowLight);
        ink.Fill(x + 0.1f, 2.5f, w - 0.2f, 0.5f, C.WindowLight.Darken(0.08f));
        ink.Fill(x + 0.1f, 1.2f, w - 0.2f, 0.1f, C.Ink.WithAlpha(0.3f));
        ink.Fill(x + 0.1f, 2.5f, w - 0.2f, 0.1f, C.Ink.WithAlpha(0.3f));
        ink.Fill(x, 0f, 0.05f, Height, C.Ink.WithAlpha(0.5f));
        ink.Fill(x + w - 0.05f, 0f, 0.05f, Height, C.Ink.WithAlpha(0.5f));
    }
}
