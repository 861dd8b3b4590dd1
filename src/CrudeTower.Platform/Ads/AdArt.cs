using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Rendering;

namespace CrudeTower.Platform.Ads;

/// <summary>The pictures of the simulated adverts, painted from code: a sunny field with a prize box, and the banner's badge.</summary>
internal static class AdArt
{
    public const string Advert = "SimulatedAds/Advert";
    public const string BannerBadge = "SimulatedAds/BannerBadge";

    public static void Register(SpriteLibrary sprites)
    {
        if (!sprites.Contains(Advert))
            sprites.Register(Advert, 512, 512, PaintAdvert);
        if (!sprites.Contains(BannerBadge))
            sprites.Register(BannerBadge, 128, 128, PaintBadge);
    }

    private static void PaintAdvert(IDrawSurface s)
    {
        s.FillRoundedRect(new Rect(0, 0, 512, 512), 48, new Color(40, 120, 200));
        s.FillGradient(new Rect(16, 16, 480, 480), new Color(120, 200, 255), new Color(255, 220, 160));
        s.FillCircle(new Vector2(400, 110), 56, new Color(255, 214, 64));
        // A fan from the bottom middle, which sees the whole skyline of the hills.
        Span<Vector2> hill = stackalloc Vector2[] { new(256, 496), new(16, 496), new(16, 330), new(180, 250), new(330, 300), new(496, 240), new(496, 496) };
        s.FillPolygon(hill, new Color(70, 170, 90));
        // The prize box the advert promises.
        s.FillRoundedRect(new Rect(176, 250, 160, 140), 18, new Color(230, 60, 90));
        s.FillRect(new Rect(246, 250, 20, 140), new Color(255, 214, 64));
        s.FillRect(new Rect(176, 300, 160, 20), new Color(255, 214, 64));
        s.FillCircle(new Vector2(232, 240), 22, new Color(255, 214, 64));
        s.FillCircle(new Vector2(280, 240), 22, new Color(255, 214, 64));
        for (var i = 0; i < 5; i++)
            s.FillCircle(new Vector2(96 + i * 80, 450), 10, new Color(255, 255, 255, 200));
    }

    private static void PaintBadge(IDrawSurface s)
    {
        s.FillRoundedRect(new Rect(0, 0, 128, 128), 28, new Color(255, 214, 64));
        s.FillCircle(new Vector2(64, 64), 40, new Color(230, 60, 90));
        // A fan from the centre, so the concave star fills as drawn.
        Span<Vector2> star = stackalloc Vector2[] { new(64, 68), new(64, 34), new(74, 58), new(98, 60), new(78, 74), new(86, 98), new(64, 84), new(42, 98), new(50, 74), new(30, 60), new(54, 58), new(64, 34) };
        s.FillPolygon(star, new Color(255, 255, 255));
    }
}
