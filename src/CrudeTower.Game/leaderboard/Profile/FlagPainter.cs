/*
 * Paints each country flag from plain shapes on a 96 × 64 surface and registers it under the key
 * that BotAvatarFrameHandler gives for its enum number. Paint picks the shapes by flag, using
 * Stripes, Bars and UnionJack where flags share a pattern, and ends with a common outline. Shapes
 * are laid down back to front, so a later call covers an earlier one.
 */
using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Rendering;
using CrudeTower.Game.Leaderboard.Season;
using CrudeTower.Game.UI.Theme;

namespace CrudeTower.Game.Leaderboard.Profile;

/// <summary>The fifteen country flags and the blank default flag, 96 × 64 pixels: each flag's colours and main shapes, simplified to read at row size.</summary>
internal static class FlagPainter
{
    public const int Width = 96;
    public const int Height = 64;

    /// <summary>The flag shown before the player picks one.</summary>
    public const string DefaultFlag = "flag.None";

    private static readonly Color Red = Palette.FlagRed;
    private static readonly Color Blue = Palette.FlagNavy;
    private static readonly Color White = Color.White;
    private static readonly Color Green = Palette.FlagGreen;
    private static readonly Color Gold = Palette.FlagGold;

    public static void Register(SpriteLibrary sprites)
    {
        sprites.Register(DefaultFlag, Width, Height, Ink.Painting(Blank));
        // Relies on the enum running without gaps from Brazil up to TotalCount, which is an end
        // mark and gets no sprite.
        for (var f = EFlagType.Brazil; f < EFlagType.TotalCount; f++)
        {
            // A for loop has one variable for all its turns, so the callback captures this copy;
            // capturing f would let a later painting see TotalCount.
            var flag = f;
            sprites.Register(BotAvatarFrameHandler.GetFlagSprite((int)flag)!, Width, Height, Ink.Painting(s => Paint(s, flag)));
        }
    }

    private static void Paint(Ink s, EFlagType flag)
    {
        switch (flag)
        {
            case EFlagType.Brazil:
                s.Fill(0, 0, 96, 64, Green);
                s.Polygon(Gold, new Vector2(48, 6), new Vector2(88, 32), new Vector2(48, 58), new Vector2(8, 32));
                s.Disc(48, 32, 15, Palette.FlagBrazilBlue);
                s.Line(new Vector2(34, 28), new Vector2(62, 36), 3, White, roundEnds: false);
                break;
            case EFlagType.Argentina:
                Stripes(s, new[] { Palette.FlagSkyStripe, White, Palette.FlagSkyStripe });
                s.Disc(48, 32, 8, Palette.FlagSun);
                break;
            case EFlagType.US:
                // Stripes are 64 / 13, about 4.92 high; even ones are red, giving seven red and
                // six white, with red at top and bottom.
                for (var i = 0; i < 13; i++)
                    s.Fill(0, i * 64f / 13f, 96, 64f / 13f + 0.5f, i % 2 == 0 ? Palette.FlagStripeRed : White);
                // The canton ends with the seventh stripe: 7 × 64 / 13 is about 34.5.
                s.Fill(0, 0, 42, 34.5f, Palette.FlagCanton);
                // Odd rows shift by 4, half the star spacing: x runs from 5 to 37 on even rows and
                // from 9 to 41 on odd ones.
                for (var y = 0; y < 4; y++)
                    for (var x = 0; x < 5; x++)
                        s.Disc(5 + x * 8 + (y % 2) * 4, 5 + y * 8, 1.6f, White);
                break;
            case EFlagType.Mexico:
                Bars(s, new[] { Palette.FlagMexicoGreen, White, Palette.FlagMexicoRed });
                s.Disc(48, 32, 8, Palette.FlagEagle);
                s.Disc(48, 36, 5, Palette.FlagMexicoGreen);
                break;
            case EFlagType.Canada:
                s.Fill(0, 0, 96, 64, White);
                s.Fill(0, 0, 24, 64, Palette.FlagMapleRed);
                s.Fill(72, 0, 24, 64, Palette.FlagMapleRed);
                s.Star(new Vector2(48, 30), 15, 7, Palette.FlagMapleRed);
                s.Fill(46.5f, 38, 3, 14, Palette.FlagMapleRed);
                break;
            case EFlagType.UK:
                UnionJack(s, 0, 0, 96, 64);
                break;
            case EFlagType.Germany:
                Stripes(s, new[] { Color.Black, Palette.FlagGermanRed, Gold });
                break;
            case EFlagType.France:
                Bars(s, new[] { Palette.FlagFranceBlue, White, Palette.FlagFranceRed });
                break;
            case EFlagType.Russia:
                Stripes(s, new[] { White, Palette.FlagRussiaBlue, Palette.FlagRussiaRed });
                break;
            case EFlagType.Indonesia:
                Stripes(s, new[] { Red, White });
                break;
            case EFlagType.Japan:
                s.Fill(0, 0, 96, 64, White);
                s.Disc(48, 32, 18, Palette.FlagJapanRed);
                break;
            case EFlagType.Turkish:
                s.Fill(0, 0, 96, 64, Palette.FlagTurkeyRed);
                s.Disc(38, 32, 16, White);
                // The red disc cuts the white one into a crescent: its left edge is at 29 against
                // 22, leaving 7 pixels, while its right edge at 55 passes the white one's 54 and
                // opens that side.
                s.Disc(42, 32, 13, Palette.FlagTurkeyRed);
                s.Star(new Vector2(60, 32), 8, 3.4f, White);
                break;
            case EFlagType.Philippines:
                Stripes(s, new[] { Palette.FlagPhilippinesBlue, Palette.FlagMexicoRed });
                s.Polygon(White, new Vector2(0, 0), new Vector2(55, 32), new Vector2(0, 64));
                s.Star(new Vector2(17, 32), 9, 5, Palette.FlagPhilippinesYellow);
                break;
            case EFlagType.Indians:
                Stripes(s, new[] { Palette.FlagSaffron, White, Palette.FlagIndiaGreen });
                s.Ring(48, 32, 8, 2.2f, Palette.FlagChakra);
                s.Disc(48, 32, 2, Palette.FlagChakra);
                break;
            case EFlagType.Australia:
                s.Fill(0, 0, 96, 64, Palette.FlagAustraliaBlue);
                UnionJack(s, 0, 0, 48, 32);
                s.Star(new Vector2(24, 48), 7, 3, White);
                s.Star(new Vector2(74, 14), 4, 1.8f, White);
                s.Star(new Vector2(64, 32), 4, 1.8f, White);
                s.Star(new Vector2(84, 28), 4, 1.8f, White);
                s.Star(new Vector2(74, 52), 4.5f, 2, White);
                break;
        }

        // Reached by each case after its break; a value without a case would get this outline
        // alone.
        s.Surface.StrokeRoundedRect(new Rect(0, 0, 96, 64), 0, 2f, Palette.Outline.WithAlpha(0.6f));
    }

    private static void Blank(Ink s)
    {
        s.Fill(0, 0, 96, 64, Palette.CreamDark);
        s.Surface.StrokeRoundedRect(new Rect(0, 0, 96, 64), 0, 2f, Palette.Outline.WithAlpha(0.6f));
        s.TextCentered("?", 48, 10, 44, Palette.InkSoft);
    }

    private static void Stripes(Ink s, Color[] colors)
    {
        // Three bands are 21.33 high, two are 32. The extra 0.5 overlaps the next band, which then
        // paints over it, so no seam shows between fractional edges.
        var h = 64f / colors.Length;
        for (var i = 0; i < colors.Length; i++)
            s.Fill(0, i * h, 96, h + 0.5f, colors[i]);
    }

    private static void Bars(Ink s, Color[] colors)
    {
        var w = 96f / colors.Length;
        for (var i = 0; i < colors.Length; i++)
            s.Fill(i * w, 0, w + 0.5f, 64, colors[i]);
    }

    private static void UnionJack(Ink s, float x, float y, float w, float h)
    {
        var blue = Palette.FlagUnionBlue;
        var red = Palette.FlagUnionRed;
        // Line widths scale with the height alone: k is 1 for the full flag and 0.5 for
        // Australia's 48 × 32 corner, where the white cross is 10 wide instead of 20.
        var k = h / 64f;
        s.Fill(x, y, w, h, blue);
        s.Line(new Vector2(x, y), new Vector2(x + w, y + h), 13 * k, White, roundEnds: false);
        s.Line(new Vector2(x + w, y), new Vector2(x, y + h), 13 * k, White, roundEnds: false);
        s.Line(new Vector2(x, y), new Vector2(x + w, y + h), 4.5f * k, red, roundEnds: false);
        s.Line(new Vector2(x + w, y), new Vector2(x, y + h), 4.5f * k, red, roundEnds: false);
        // The upright cross comes after both diagonals so that it covers their crossing; white
        // goes first, and the narrower red leaves a border of (20 - 12) / 2 = 4 on each side at
        // full size.
        s.Fill(x + w / 2 - 10 * k, y, 20 * k, h, White);
        s.Fill(x, y + h / 2 - 10 * k, w, 20 * k, White);
        s.Fill(x + w / 2 - 6 * k, y, 12 * k, h, red);
        s.Fill(x, y + h / 2 - 6 * k, w, 12 * k, red);
    }
}
