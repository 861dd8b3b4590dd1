/*
 * Registers painted sprites under fixed string keys, by which widgets then name their pictures.
 * Register adds the two arrows and the three medals itself, then hands over to the flag, avatar
 * and frame painters, the last two fed from the catalogue's lists. A repeat call on the same
 * library does nothing, because the up arrow's key marks the job as done.
 */
using System.Globalization;
using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Rendering;
using CrudeTower.Game.Leaderboard.Profile;
using CrudeTower.Game.Leaderboard.Season;
using CrudeTower.Game.UI.Theme;

namespace CrudeTower.Game.Leaderboard.Board;

/// <summary>The leaderboard's and the profile's painted sprites: arrows, medals, flags, avatars and frames.</summary>
public static class LeaderboardSprites
{
    public const string UpArrow = "leaderboard.arrow.up";
    public const string DownArrow = "leaderboard.arrow.down";

    public static string Medal(int place) => "leaderboard.medal." + place.ToString(CultureInfo.InvariantCulture);

    /// <summary>With the interface's sprites; the catalogue's pictures are those <paramref name="pictures"/> lists.</summary>
    public static void Register(SpriteLibrary sprites, BotAvatarFrameHandler pictures)
    {
        if (sprites.Contains(UpArrow))
            return;
        // White, so the rows tint them green and red.
        sprites.Register(UpArrow, 48, 56, Ink.Painting(s => s.Polygon(Color.White, new Vector2(24, 2), new Vector2(46, 30), new Vector2(32, 30), new Vector2(32, 54), new Vector2(16, 54), new Vector2(16, 30), new Vector2(2, 30))));
        // The up arrow mirrored by y = 56 - y: the tip goes from 2 to 54 and the shoulders from 30
        // to 26.
        sprites.Register(DownArrow, 48, 56, Ink.Painting(s => s.Polygon(Color.White, new Vector2(24, 54), new Vector2(2, 26), new Vector2(16, 26), new Vector2(16, 2), new Vector2(32, 2), new Vector2(32, 26), new Vector2(46, 26))));
        Color[] metals = { Palette.Gold, Palette.MedalSilver, Palette.MedalBronze };
        for (var place = 1; place <= 3; place++)
        {
            // Declared inside the loop so that each painting callback keeps its own colour; places
            // count from 1, the array from 0.
            var metal = metals[place - 1];
            sprites.Register(Medal(place), 104, 104, Ink.Painting(s =>
            {
                s.Circle(new Vector2(52, 52), 44, metal, 5f);
                s.Circle(new Vector2(52, 52), 34, metal.Darken(0.12f));
                s.Shine(new Vector2(52, 52), 44);
            }));
        }

        FlagPainter.Register(sprites);
        AvatarPainter.Register(sprites, pictures.UIAvatarDatas);
        FramePainter.Register(sprites, pictures.UIFrameDatas);
    }
}
