using System.Numerics;
using CrudeTower.Engine.Rendering;
using CrudeTower.Game.Leaderboard.Season;
using CrudeTower.Game.UI.Theme;

namespace CrudeTower.Game.Leaderboard.Profile;

/// <summary>
/// The profile frames, 128 pixels square and clear in the middle, drawn over an avatar: a ring in
/// the category's metal (steel, copper, silver, gold) with studs, gems and, for the rarest, a crown star.
/// </summary>
internal static class FramePainter
{
    public const int Size = 128;

    public static void Register(SpriteLibrary sprites, IEnumerable<UIAvatarFrameData> frames)
    {
        foreach (var frame in frames)
        {
            var item = frame;
            sprites.Register(item.ItemSprite, Size, Size, Ink.Painting(s => Ring(s, item)));
        }
    }

    private static void Ring(Ink s, UIAvatarFrameData frame)
    {
        var metal = frame.CategoryType switch
        {
            ECategoryType.Common => Palette.IconSteel,
            ECategoryType.Rare => Palette.FrameCopper,
            ECategoryType.Epic => Palette.FrameAmethyst,
            _ => Palette.Gold,
        };
        // Each frame of a category gets its own accent.
        var accent = (frame.UniqueID % 2) == 0 ? Palette.Red : Palette.Blue;
        var c = new Vector2(64, 64);
        s.Surface.StrokeCircle(c, 58, 12, Palette.Outline);
        s.Surface.StrokeCircle(c, 58, 8, metal);
        s.Surface.StrokeCircle(c, 55, 2, metal.Lighten(0.35f));
        var studs = 4 + 2 * (int)frame.CategoryType;
        for (var i = 0; i < studs; i++)
        {
            var a = MathF.Tau * i / studs + MathF.PI / studs;
            var at = c + new Vector2(MathF.Sin(a), -MathF.Cos(a)) * 58;
            s.Circle(at, i % 2 == 0 ? 5.5f : 4f, i % 2 == 0 ? accent : metal.Lighten(0.25f), 1.5f);
        }

        if (frame.CategoryType >= ECategoryType.Epic)
            s.Star(new Vector2(64, 10), 14, 6, frame.CategoryType == ECategoryType.Legendary ? Palette.Gold : metal.Lighten(0.3f), 2f);
        if (frame.CategoryType == ECategoryType.Legendary)
        {
            s.Star(new Vector2(12, 64), 8, 3.5f, Palette.Gold, 1.5f);
            s.Star(new Vector2(116, 64), 8, 3.5f, Palette.Gold, 1.5f);
        }
    }
}
