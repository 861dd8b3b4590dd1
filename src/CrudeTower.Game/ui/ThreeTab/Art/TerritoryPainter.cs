using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Rendering;
using CrudeTower.Game.UI.Theme;

namespace CrudeTower.Game.UI.ThreeTab.Art;

/// <summary>
/// Paints a territory: a small landscape of its kind (prairie, desert, sea, ice, ...) with the
/// oil works standing on it. The time of day, the sun and the number of wells vary with the row.
/// </summary>
internal static class TerritoryPainter
{
    public const int Size = 256;
    private const float Horizon = 162f;

    private static readonly (Color Top, Color Bottom)[] Skies =
    {
        (Color.FromHex("#6EC6FF"), Color.FromHex("#D8F1FF")), (Color.FromHex("#FF9A5C"), Color.FromHex("#FFE0A3")),
        (Color.FromHex("#8FB6E8"), Color.FromHex("#F1E6D0")), (Color.FromHex("#7C6BC9"), Color.FromHex("#F7A98B")),
    };

    public static void Paint(IDrawSurface s, int index, string landscape)
    {
        var (top, bottom) = Skies[ArtShapes.Pick(index, 11, Skies.Length)];
        if (landscape is "ice" or "tundra")
            (top, bottom) = (Color.FromHex("#A9D6F5"), Color.FromHex("#EEF8FF"));
        s.FillGradient(new Rect(0, 0, Size, Horizon), top, bottom);
        var sunX = 40f + ArtShapes.Pick(index, 12, 5) * 44f;
        s.FillCircle(new Vector2(sunX, 48), 26, Palette.Gold.Lighten(0.35f).WithAlpha(0.7f));
        s.FillCircle(new Vector2(sunX, 48), 19, Palette.Gold.Lighten(0.2f));
        Clouds(s, index);

        var wells = 1 + ArtShapes.Pick(index, 13, 2);
        var rig = Palette.Outline;
        switch (landscape)
        {
            case "prairie":
                Ground(s, Color.FromHex("#C9D46A"), Color.FromHex("#A3B34A"));
                for (var x = 8; x < Size; x += 28)
                    s.DrawLine(new Vector2(x, Horizon + 18), new Vector2(x, Horizon + 34), 4, Color.FromHex("#8A6A3E"));
                s.DrawLine(new Vector2(0, Horizon + 22), new Vector2(Size, Horizon + 22), 3, Color.FromHex("#8A6A3E"));
                OilfieldShapes.Pumpjack(s, new Vector2(150, 222), 1.15f, Palette.Orange);
                if (wells > 1)
                    OilfieldShapes.Derrick(s, new Vector2(54, 214), 90, rig);
                break;
            case "ranch":
                Ground(s, Color.FromHex("#9FCB5E"), Color.FromHex("#77A843"));
                s.FillRect(new Rect(24, 126, 70, 50), Color.FromHex("#B8402E"));
                ArtShapes.Triangle(s, new Vector2(18, 128), new Vector2(100, 128), new Vector2(59, 96), Color.FromHex("#7A2A1E"));
                s.FillRect(new Rect(48, 148, 22, 28), Color.FromHex("#F4E6C8"));
                OilfieldShapes.Pumpjack(s, new Vector2(176, 224), 1.05f, Palette.Blue);
                break;
            case "swamp":
                Ground(s, Color.FromHex("#5E8C4A"), Color.FromHex("#3F6B36"));
                ArtShapes.Ellipse(s, new Vector2(128, 214), new Vector2(120, 26), Color.FromHex("#3D6D74"));
                for (var x = 20; x < Size; x += 36)
                    s.DrawLine(new Vector2(x, 200), new Vector2(x + 6, 170), 4, Color.FromHex("#2F4F2A"));
                OilfieldShapes.Derrick(s, new Vector2(132, 200), 120, rig);
                break;
            case "desert":
                Ground(s, Color.FromHex("#F2C46D"), Color.FromHex("#E0A24E"));
                ArtShapes.HalfDisc(s, new Vector2(50, Horizon + 10), 70, Color.FromHex("#EDB75F"));
                ArtShapes.HalfDisc(s, new Vector2(210, Horizon + 16), 60, Color.FromHex("#E8AE55"));
                OilfieldShapes.Derrick(s, new Vector2(128, 226), 130, rig);
                if (wells > 1)
                    OilfieldShapes.Derrick(s, new Vector2(214, 210), 80, rig);
                break;
            case "tundra":
                Ground(s, Color.FromHex("#E9F1F3"), Color.FromHex("#C6D6DC"));
                ArtShapes.Ellipse(s, new Vector2(60, 200), new Vector2(40, 8), Color.FromHex("#9DB09A"));
                s.FillRect(new Rect(0, 206, Size, 8), Color.FromHex("#8A99A6"));
                OilfieldShapes.Derrick(s, new Vector2(160, 204), 120, rig);
                break;
            case "sea":
                Water(s, Color.FromHex("#2E86C1"), Color.FromHex("#1B5E8C"));
                OilfieldShapes.Platform(s, new Vector2(128, 200), 120, 44, Palette.Gold);
                break;
            case "deepsea":
                Water(s, Color.FromHex("#1F5F96"), Color.FromHex("#0E3558"));
                ArtShapes.Quad(s, new Vector2(40, 190), new Vector2(216, 190), new Vector2(200, 214), new Vector2(56, 214), Palette.Outline);
                ArtShapes.Quad(s, new Vector2(46, 192), new Vector2(210, 192), new Vector2(196, 210), new Vector2(60, 210), Palette.Red);
                s.FillRect(new Rect(150, 170, 40, 22), Color.White);
                OilfieldShapes.Derrick(s, new Vector2(100, 190), 96, rig);
                break;
            case "jungle":
                Ground(s, Color.FromHex("#4FA04A"), Color.FromHex("#2E7A36"));
                foreach (var (x, r) in new[] { (30f, 34f), (80f, 26f), (222f, 36f) })
                {
                    s.FillRect(new Rect(x - 5, Horizon - 10, 10, 40), Color.FromHex("#6B4A2E"));
                    s.FillCircle(new Vector2(x, Horizon - 20), r, Color.FromHex("#2F8A3A"));
                    s.FillCircle(new Vector2(x - r * 0.3f, Horizon - 28), r * 0.6f, Color.FromHex("#45A84A"));
                }

                OilfieldShapes.Derrick(s, new Vector2(150, 222), 120, rig);
                break;
            case "mountain":
                ArtShapes.Triangle(s, new Vector2(-20, Horizon), new Vector2(120, Horizon), new Vector2(50, 56), Color.FromHex("#7D8CA3"));
                ArtShapes.Triangle(s, new Vector2(24, 88), new Vector2(76, 88), new Vector2(50, 56), Color.White);
                ArtShapes.Triangle(s, new Vector2(90, Horizon), new Vector2(270, Horizon), new Vector2(190, 40), Color.FromHex("#6A7890"));
                ArtShapes.Triangle(s, new Vector2(161, 76), new Vector2(219, 76), new Vector2(190, 40), Color.White);
                Ground(s, Color.FromHex("#8FBF6A"), Color.FromHex("#6E9E4E"));
                OilfieldShapes.Pumpjack(s, new Vector2(130, 226), 1.1f, Palette.Red);
                break;
            case "sands":
                Ground(s, Color.FromHex("#6B4A2E"), Color.FromHex("#4A3020"));
                ArtShapes.HalfDisc(s, new Vector2(60, Horizon + 20), 50, Color.FromHex("#3B2614"));
                ArtShapes.HalfDisc(s, new Vector2(200, Horizon + 24), 44, Color.FromHex("#553822"));
                OilfieldShapes.Tank(s, new Vector2(190, 228), 56, 50, Palette.Gold);
                OilfieldShapes.Derrick(s, new Vector2(96, 226), 110, rig);
                break;
            case "ice":
                Water(s, Color.FromHex("#5FA8D3"), Color.FromHex("#2E6E99"));
                ArtShapes.Triangle(s, new Vector2(10, 200), new Vector2(80, 200), new Vector2(34, 150), Color.White);
                ArtShapes.Triangle(s, new Vector2(186, 204), new Vector2(250, 204), new Vector2(226, 160), Color.FromHex("#E4F4FF"));
                s.FillRoundedRect(new Rect(70, 196, 130, 18), 8, Color.White);
                OilfieldShapes.Derrick(s, new Vector2(134, 198), 110, rig);
                break;
            case "canyon":
                Ground(s, Color.FromHex("#D9834A"), Color.FromHex("#B8612E"));
                s.FillRect(new Rect(0, 96, 70, Horizon - 96), Color.FromHex("#B5542A"));
                s.FillRect(new Rect(0, 96, 70, 10), Color.FromHex("#D9834A"));
                s.FillRect(new Rect(196, 110, 60, Horizon - 110), Color.FromHex("#A84A24"));
                s.FillRect(new Rect(196, 110, 60, 10), Color.FromHex("#CF7A40"));
                OilfieldShapes.Pumpjack(s, new Vector2(136, 226), 1.15f, Palette.Gold);
                break;
        }

        OilfieldShapes.Drop(s, new Vector2(224, 236), 11, Palette.Oil);
    }

    private static void Ground(IDrawSurface s, Color top, Color bottom) => s.FillGradient(new Rect(0, Horizon, Size, Size - Horizon), top, bottom);

    private static void Water(IDrawSurface s, Color top, Color bottom)
    {
        s.FillGradient(new Rect(0, Horizon, Size, Size - Horizon), top, bottom);
        for (var y = Horizon + 14; y < Size; y += 22)
        {
            for (var x = (y / 22 % 2 == 0) ? 10f : 30f; x < Size; x += 48)
                ArtShapes.Arc(s, new Vector2(x, y), 9, MathF.PI + 0.3f, MathF.Tau - 0.3f, 3, Color.White.WithAlpha(0.45f));
        }
    }

    private static void Clouds(IDrawSurface s, int index)
    {
        var x = 150f - ArtShapes.Pick(index, 14, 4) * 30f;
        var cloud = Color.White.WithAlpha(0.85f);
        s.FillCircle(new Vector2(x, 70), 16, cloud);
        s.FillCircle(new Vector2(x + 20, 62), 20, cloud);
        s.FillCircle(new Vector2(x + 42, 70), 15, cloud);
        s.FillRoundedRect(new Rect(x - 10, 68, 66, 16), 8, cloud);
    }
}
