using CrudeTower.Desktop.Rendering;
using CrudeTower.Engine.Core;

namespace CrudeTower.Tests.Desktop.Rendering;

public sealed class SpriteCullingTests
{
    private static readonly Rect Window = new(0, 0, 540, 960);

    public static TheoryData<Rect, float, Rect, bool> Cases => new()
    {
        { new Rect(100, 100, 50, 50), 0f, Window, true },
        // Wholly above, below, left and right of the window.
        { new Rect(100, -60, 50, 50), 0f, Window, false },
        { new Rect(100, 970, 50, 50), 0f, Window, false },
        { new Rect(-51, 100, 50, 50), 0f, Window, false },
        { new Rect(541, 100, 50, 50), 0f, Window, false },
        // One pixel inside an edge still shows.
        { new Rect(-49, 100, 50, 50), 0f, Window, true },
        // A long thin sprite just off the top is brought in by its turn.
        { new Rect(200, -30, 200, 20), 90f, Window, true },
        { new Rect(200, -30, 200, 20), 0f, Window, false },
        // Inside the window but outside the clip in force.
        { new Rect(100, 100, 50, 50), 0f, new Rect(0, 500, 540, 200), false },
        // An empty clip shows nothing.
        { new Rect(100, 100, 50, 50), 0f, new Rect(100, 100, 0, 0), false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_sprite_is_drawn_only_when_it_can_touch_the_visible_box(Rect dest, float rotation, Rect box, bool visible) =>
        Assert.Equal(visible, SpriteCulling.Visible(dest, rotation, PixelRect.Round(box)));
}
