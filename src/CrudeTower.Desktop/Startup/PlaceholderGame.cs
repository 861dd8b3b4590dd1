/*
 * Registers a sprite painted in code and a one-object scene, then loads that scene at once. The
 * object carries a camera and a PlaceholderView, whose Draw lays out the whole picture with
 * renderer calls, later ones over earlier ones. Its positions are written in design units and
 * turned into screen pixels through the game area's corner and scale.
 */
using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Hosting;
using CrudeTower.Engine.Rendering;
using CrudeTower.Engine.World;

namespace CrudeTower.Desktop.Startup;

/// <summary>
/// Stands in for the game until it provides its own entry point: one scene that shows what the
/// window can draw (shapes, a painted sprite, clipping, text in every script the game uses).
/// Replace the call in <see cref="Program"/> and delete this file when the game's entry exists.
/// </summary>
internal static class PlaceholderGame
{
    private const string SceneName = "Placeholder";
    private const string DerrickSprite = "placeholder.derrick";

    public static void Configure(GameHost host, DesktopOptions options)
    {
        _ = options;
        // The size given here is the canvas PaintDerrick draws on, so its coordinates run to 128
        // across and 160 down; the view later asks for the sprite by this same name.
        host.Sprites.Register(DerrickSprite, 128, 160, PaintDerrick);
        host.Scenes.Register(SceneName, scene =>
        {
            var root = scene.CreateObject("Placeholder");
            root.AddComponent<Camera2D>().Background = new Color(92, 170, 226);
            root.AddComponent<PlaceholderView>();
        });
        host.Scenes.LoadNow(SceneName);
    }

    /// <summary>
    /// Paints back to front: the smaller light triangle goes over the dark one to leave a dark
    /// frame, and the base, from 136 to 154, covers the feet of both, which end at 132 and 140.
    /// </summary>
    private static void PaintDerrick(IDrawSurface s)
    {
        s.FillGradient(new Rect(0, 0, 128, 160), new Color(255, 214, 120), new Color(240, 140, 60));
        s.FillPolygon([new Vector2(64, 14), new Vector2(100, 140), new Vector2(28, 140)], new Color(70, 60, 70));
        s.FillPolygon([new Vector2(64, 34), new Vector2(86, 132), new Vector2(42, 132)], new Color(255, 196, 90));
        s.DrawLine(new Vector2(46, 100), new Vector2(82, 100), 5, new Color(70, 60, 70));
        s.FillRoundedRect(new Rect(14, 136, 100, 18), 8, new Color(40, 36, 44));
        s.FillCircle(new Vector2(64, 14), 10, new Color(230, 60, 60));
        s.DrawText("OIL", new Vector2(44, 110), 18, Color.White);
    }

    /// <summary>Draws the test picture in the game area, scaled with it.</summary>
    private sealed class PlaceholderView : WorldGraphic
    {
        public override void Draw(IRenderer r, Camera2D camera)
        {
            // Area and scale are read at each draw, so the picture follows a change of either.
            var area = Host.Screen.GameArea;
            var k = Host.Screen.Scale;
            // P maps a point and R a box from design units to the screen: with the area's corner
            // at (100, 0) and a scale of 0.5, P(80, 70) gives (140, 35). Radii, line widths and
            // text sizes bypass both helpers and must be multiplied by k at the call.
            Vector2 P(float x, float y) => new(area.X + x * k, area.Y + y * k);
            Rect R(float x, float y, float w, float h) => new(area.X + x * k, area.Y + y * k, w * k, h * k);

            r.FillGradient(R(0, 1200, 1080, 720), new Color(120, 96, 70), new Color(60, 44, 34));
            r.DrawText("Crude Tower", P(80, 70), 120 * k, new Color(255, 255, 255));

            var panel = R(60, 260, 960, 560);
            r.FillRoundedRect(panel, 48 * k, new Color(255, 250, 238));
            r.StrokeRoundedRect(panel, 48 * k, 10 * k, new Color(70, 60, 70));
            string[] lines =
            [
                "English: Oil money 1,234",
                "Русский: Нефтяная башня",
                "العربية: \uFEE3\uFEAE\uFEA3\uFE92\uFE8E",
                "日本語: 石油タワーへようこそ",
                "한국어: 석유 타워에 오신 것을",
                "中文: 欢迎来到石油塔",
            ];
            for (var i = 0; i < lines.Length; i++)
                r.DrawText(lines[i], P(110, 300 + i * 84), 60 * k, new Color(50, 44, 56));

            r.FillCircle(P(200, 1000), 90 * k, new Color(250, 200, 60));
            r.StrokeCircle(P(200, 1000), 90 * k, 12 * k, new Color(200, 130, 30));
            r.DrawText("$", P(172, 950), 100 * k, new Color(200, 130, 30));

            var sprite = R(380, 880, 128, 160);
            r.DrawSprite(DerrickSprite, sprite, Color.White);
            // The box is already in screen pixels, so the shift is scaled by hand; 170 for a width
            // of 128 leaves 42 design units between the sprites.
            r.DrawSprite(DerrickSprite, sprite.Offset(new Vector2(170 * k, 0)), Color.White, 15f);
            r.DrawSprite(DerrickSprite, sprite.Offset(new Vector2(340 * k, 0)), new Color(180, 220, 255), 0f, null, flipX: true);
            var half = R(890, 960, 128, 80);
            // The source box is in fractions of the sprite: half its height from the middle down.
            // The target is 80 high instead of 160, so the picture keeps its proportions.
            r.DrawSprite(DerrickSprite, half, Color.White, 0f, new Rect(0f, 0.5f, 1f, 0.5f));

            var clip = R(100, 1300, 880, 200);
            r.FillRoundedRect(clip, 24 * k, new Color(30, 26, 34, 200));
            // The clip lies 20 inside the box, from 120 to 960 across, so the text, which starts
            // at 100, is cut on the left as well.
            r.PushClip(clip.Inflate(-20 * k));
            r.DrawText("Clipped text runs past the edge of its box and is cut off there", P(100, 1360), 80 * k, new Color(255, 214, 120));
            // Each push needs its pop: the lines below start at 1600, outside this box, and would
            // vanish if the clip stayed on.
            r.PopClip();

            // Six slanted lines, 150 apart, grow thicker by 3 each time, from 4 to 19 design
            // units.
            for (var i = 0; i < 6; i++)
                r.DrawLine(P(120 + i * 150, 1600), P(190 + i * 150, 1800), (4 + i * 3) * k, new Color(255, 255, 255, 180));
        }
    }
}
