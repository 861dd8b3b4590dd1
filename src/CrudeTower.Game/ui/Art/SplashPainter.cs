/*
 * Paints the two pictures of the loading splash, a 270 by 480 sky and a 512 by 640 derrick, from
 * simple shapes at fixed coordinates. UiArt.Register calls Register, which gives the library a
 * name, a size and a painting callback for each. The painters share no state, and both depend on
 * drawing order: later shapes cover earlier ones, so each works from back to front.
 */
using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Rendering;
using CrudeTower.Game.UI.Theme;

namespace CrudeTower.Game.UI.Art;

/// <summary>The loading splash: a warm desert sky with dunes, and an oil derrick striking a gusher.</summary>
internal static class SplashPainter
{
    private static readonly Color Steel = Palette.DerrickRed;
    private static readonly Color SteelLight = Palette.DerrickRedLight;

    public static void Register(SpriteLibrary sprites)
    {
        // Both painters use absolute coordinates laid out for these sizes, so changing a size
        // means reworking the shapes too.
        sprites.Register(UiSprites.SplashSky, 270, 480, Ink.Painting(Sky));
        sprites.Register(UiSprites.Derrick, 512, 640, Ink.Painting(Derrick));
    }

    private static void Sky(Ink s)
    {
        s.FillGradient(new Rect(0f, 0f, 270f, 300f), Palette.SkyTop, Palette.Glass);
        // Starts at y 300 in the colour the upper gradient ends on, so the two bands meet without
        // a visible seam.
        s.FillGradient(new Rect(0f, 300f, 270f, 80f), Palette.Glass, Palette.DuskHaze);
        var sun = new Vector2(206f, 92f);
        // Radii shrink from 46 to 25, so the faint discs overlap more towards the middle and the
        // glow strengthens up to the solid core of radius 22.
        for (var i = 0; i < 8; i++)
            s.FillCircle(sun, 46f - i * 3f, Palette.SunPale.WithAlpha(0.12f));
        s.FillCircle(sun, 22f, Palette.SunCore);
        Cloud(s, new Vector2(54f, 120f), 1f);
        Cloud(s, new Vector2(170f, 200f), 0.75f);
        Cloud(s, new Vector2(70f, 250f), 0.6f);

        // Dunes from far (pale) to near (deep orange), then the sand.
        s.FillCircle(new Vector2(40f, 470f), 130f, Palette.DuneFar);
        s.FillCircle(new Vector2(240f, 480f), 140f, Palette.DuneMiddle);
        s.FillRect(new Rect(0f, 390f, 270f, 90f), Palette.DuneNear);
        // Its top is at 560 - 190 = 370, so this dune swells 20 above the flat band that starts at
        // 390.
        s.FillCircle(new Vector2(135f, 560f), 190f, Palette.DuneFront);
        s.FillRect(new Rect(0f, 440f, 270f, 40f), Palette.DuneShade);
    }

    private static void Cloud(Ink s, Vector2 at, float scale)
    {
        var white = Color.White.WithAlpha(0.92f);
        s.FillCircle(at + new Vector2(-22f, 6f) * scale, 16f * scale, white);
        s.FillCircle(at + new Vector2(0f, -4f) * scale, 22f * scale, white);
        s.FillCircle(at + new Vector2(24f, 6f) * scale, 15f * scale, white);
        // Gives the puffs a flat base: at scale 1 it ends 22 below the anchor, level with the
        // bottom of the left puff (6 + 16).
        s.FillRoundedRect(new Rect(at.X - 38f * scale, at.Y + 2f * scale, 76f * scale, 20f * scale), 10f * scale, white);
    }

    /// <summary>A lattice derrick on a wooden platform, oil gushing from its crown.</summary>
    private static void Derrick(Ink s)
    {
        var baseL = new Vector2(126f, 588f);
        var baseR = new Vector2(386f, 588f);
        var topL = new Vector2(226f, 150f);
        var topR = new Vector2(286f, 150f);
        // Points on the sloping legs, with t = 0 at the base and 1 at the crown; t = 0.5 gives
        // (176, 369) on the left and (336, 369) on the right.
        Vector2 Left(float t) => Vector2.Lerp(baseL, topL, t);
        Vector2 Right(float t) => Vector2.Lerp(baseR, topR, t);

        // The gusher behind the crown.
        var oil = Palette.Oil;
        var oilShine = Palette.DarkGrain;
        s.RoundBox(new Rect(240f, 40f, 32f, 130f), 16f, oil);
        s.FillCircle(new Vector2(256f, 54f), 52f, oil);
        s.FillCircle(new Vector2(206f, 78f), 34f, oil);
        s.FillCircle(new Vector2(306f, 78f), 34f, oil);
        s.FillCircle(new Vector2(176f, 112f), 16f, oil);
        s.FillCircle(new Vector2(338f, 116f), 14f, oil);
        s.FillCircle(new Vector2(150f, 150f), 10f, oil);
        s.FillCircle(new Vector2(366f, 160f), 9f, oil);
        s.FillCircle(new Vector2(240f, 38f), 16f, oilShine);

        const float beam = 12f;
        const float outline = 4f;
        var rungs = new[] { 0f, 0.2f, 0.4f, 0.6f, 0.8f, 1f };
        // The whole lattice is drawn wide and dark first (20), then again in colour (12), which
        // leaves 4 of outline on each side of a leg. Outlining beam by beam would put dark edges
        // across the joints.
        for (var pass = 0; pass < 2; pass++)
        {
            var w = pass == 0 ? beam + 2 * outline : beam;
            var color = pass == 0 ? Palette.Outline : Steel;
            for (var i = 0; i < rungs.Length - 1; i++)
            {
                s.Line(Left(rungs[i]), Right(rungs[i + 1]), w * 0.7f, color);
                s.Line(Right(rungs[i]), Left(rungs[i + 1]), w * 0.7f, color);
            }

            foreach (var t in rungs)
                s.Line(Left(t), Right(t), w * 0.8f, color);
            s.Line(baseL, topL, w, color);
            s.Line(baseR, topR, w, color);
        }

        s.Line(baseL + new Vector2(4f, -6f), topL + new Vector2(3f, 0f), 4f, SteelLight);

        // The crown block and the platform.
        s.RoundBox(new Rect(208f, 128f, 96f, 34f), 8f, Palette.Gold, outline);
        s.FillRoundedRect(new Rect(214f, 132f, 84f, 10f), 5f, Palette.StarGlint);
        // Drawn after the legs so that it hides their ends at y 588.
        s.RoundBox(new Rect(84f, 580f, 344f, 34f), 8f, Palette.Wood, outline);
        s.FillRect(new Rect(90f, 584f, 332f, 8f), Palette.TimberDark);
        s.RoundBox(new Rect(106f, 612f, 28f, 26f), 4f, Palette.WoodDark, outline);
        s.RoundBox(new Rect(378f, 612f, 28f, 26f), 4f, Palette.WoodDark, outline);

        // A barrel beside it.
        s.RoundBox(new Rect(392f, 520f, 62f, 64f), 10f, Palette.Blue, outline);
        s.FillRect(new Rect(392f, 538f, 62f, 6f), Palette.BlueDark);
        s.FillRect(new Rect(392f, 562f, 62f, 6f), Palette.BlueDark);
        s.FillCircle(new Vector2(423f, 523f), 8f, Palette.Oil);
    }
}
