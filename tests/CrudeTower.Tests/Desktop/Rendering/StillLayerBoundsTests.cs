/*
 * Checks StillLayerBounds.Of, which works out the pixel box that a list of sprite calls can touch
 * within the visible box. Each case is looked up by its name, which also heads the failure
 * message.
 */
using CrudeTower.Desktop.Rendering;
using CrudeTower.Engine.Core;

namespace CrudeTower.Tests.Desktop.Rendering;

public sealed class StillLayerBoundsTests
{
    private static readonly PixelRect Visible = new(0, 40, 540, 880);

    private static SpriteCall Call(Rect dest, float rotation = 0f, byte alpha = 255) =>
        new("s", dest, new Color(255, 255, 255, alpha), rotation, null, false);

    /// <summary>
    /// Edges go outwards to whole pixels, then one further: 10.5 to 250 becomes 9 to 251, so 242
    /// wide. The turned 60x80 sprite has its centre at 130, 140 and a half diagonal of 50, so it
    /// reaches 80 to 180 across and the margin makes that 79 to 181, whatever the angle.
    /// </summary>
    private static readonly Dictionary<string, (SpriteCall[] Calls, PixelRect Expected)> Cases = new()
    {
        ["two sprites, a pixel of margin round both"] = (new[] { Call(new Rect(10.5f, 100, 20, 20)), Call(new Rect(200, 300, 50, 40.2f)) }, new PixelRect(9, 99, 242, 243)),
        ["cut to the visible box"] = (new[] { Call(new Rect(-100, 0, 800, 200)) }, new PixelRect(0, 40, 540, 161)),
        ["a turned sprite reaches its half diagonal"] = (new[] { Call(new Rect(100, 100, 60, 80), 30f) }, new PixelRect(79, 89, 102, 102)),
        ["unseen, empty and clear sprites add nothing"] = (new[] { Call(new Rect(10, 0, 20, 20)), Call(new Rect(50, 50, 0, 10)), Call(new Rect(60, 60, 10, 10), alpha: 0), Call(new Rect(100, 100, 10, 10)) }, new PixelRect(99, 99, 12, 12)),
        ["nothing to draw"] = (new[] { Call(new Rect(10, 0, 20, 20)) }, default),
    };

    public static TheoryData<string> Names => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void The_box_holds_every_pixel_a_shown_sprite_can_touch(string what)
    {
        var (calls, expected) = Cases[what];
        Assert.True(expected == StillLayerBounds.Of(calls, Visible), $"{what}: {StillLayerBounds.Of(calls, Visible)}");
    }
}
