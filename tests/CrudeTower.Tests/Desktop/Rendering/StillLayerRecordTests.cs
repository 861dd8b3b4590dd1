/*
 * Checks StillLayerRecord, which decides for each frame whether a layer is drawn sprite by sprite,
 * kept as a picture, or drawn from the picture kept before. Frame plays one frame: Begin with a
 * key, Add for each sprite call, then Decide. The answer depends on the frames played before, so
 * each test sets up its own record and history. After Keep, the caller reports the finished
 * picture with MarkKept.
 */
using CrudeTower.Desktop.Rendering;
using CrudeTower.Engine.Core;

namespace CrudeTower.Tests.Desktop.Rendering;

public sealed class StillLayerRecordTests
{
    private static readonly StillLayerKey Key = new(0, 0, new PixelRect(0, 0, 540, 960));

    /// <summary>
    /// Three sprites, just as many as the default fewest in Frame, so this layer is large enough to
    /// be kept.
    /// </summary>
    private static readonly SpriteCall[] Floor =
    {
        new("shell", new Rect(0, 100, 540, 300), Color.White, 0f, null, false),
        new("desk", new Rect(40, 300, 120, 80), Color.White, 0f, null, false),
        new("sign", new Rect(200, 140, 140, 40), Color.White, 0f, null, true),
    };

    private static StillLayerAction Frame(StillLayerRecord record, StillLayerKey key, IEnumerable<SpriteCall> calls, int fewest = 3)
    {
        record.Begin(key);
        foreach (var c in calls)
            record.Add(c);
        return record.Decide(fewest);
    }

    [Fact]
    public void A_layer_is_kept_on_its_second_unchanged_frame_and_drawn_from_the_picture_after()
    {
        var record = new StillLayerRecord();
        // The first frame has nothing to be compared with; the second equals it and asks for a
        // picture. Only after MarkKept may a frame be drawn from that picture.
        Assert.Equal(StillLayerAction.DrawDirect, Frame(record, Key, Floor));
        Assert.Equal(StillLayerAction.Keep, Frame(record, Key, Floor));
        record.MarkKept();
        Assert.Equal(StillLayerAction.DrawKept, Frame(record, Key, Floor));
        Assert.Equal(StillLayerAction.DrawKept, Frame(record, Key, Floor));
    }

    /// <summary>
    /// Each case differs from the plain frame in either the key or the calls. Static fields are set
    /// in the order they are written, so this one has to stay below Key and Floor.
    /// </summary>
    private static readonly Dictionary<string, (StillLayerKey Key, SpriteCall[] Calls)> ChangeCases = new()
    {
        ["scrolled by a pixel"] = (Key, Floor.Select(c => c with { Dest = c.Dest with { Y = c.Dest.Y + 1 } }).ToArray()),
        ["faded"] = (Key, Floor.Select((c, i) => i == 1 ? c with { Tint = Color.White.MultiplyAlpha(0.5f) } : c).ToArray()),
        ["a decor object shown"] = (Key, Floor.Append(new SpriteCall("palm", new Rect(10, 300, 60, 90), Color.White, 0f, null, false)).ToArray()),
        ["two sprites swapped in the stacking order"] = (Key, new[] { Floor[0], Floor[2], Floor[1] }),
        ["a frame swapped under the same rect"] = (Key, Floor.Select((c, i) => i == 1 ? c with { Sprite = "desk2" } : c).ToArray()),
        ["the world marked changed"] = (Key with { WorldVersion = 1 }, Floor),
        ["a sprite painted anew"] = (Key with { SpriteGeneration = 1 }, Floor),
        ["the window resized"] = (Key with { Visible = new PixelRect(0, 0, 720, 1280) }, Floor),
    };

    public static TheoryData<string> Changes => new(ChangeCases.Keys);

    [Theory]
    [MemberData(nameof(Changes))]
    public void Any_change_shows_at_once_and_the_layer_is_kept_again_once_it_holds(string change)
    {
        var (key, calls) = ChangeCases[change];
        var record = new StillLayerRecord();
        // Two equal frames and MarkKept leave a kept picture, which the changed frame must then
        // not use.
        Frame(record, Key, Floor);
        Frame(record, Key, Floor);
        record.MarkKept();

        Assert.True(Frame(record, key, calls) == StillLayerAction.DrawDirect, change);
        // The changed frame is now the one to compare with, so playing it again counts as
        // unchanged.
        Assert.True(Frame(record, key, calls) == StillLayerAction.Keep, change);
    }

    [Fact]
    public void A_small_layer_stays_direct_and_a_spoiled_picture_is_kept_again()
    {
        var small = new StillLayerRecord();
        Frame(small, Key, Floor.Take(2));
        // Two equal frames would be enough for Keep, but two sprites are below the fewest of 3.
        Assert.Equal(StillLayerAction.DrawDirect, Frame(small, Key, Floor.Take(2)));

        var record = new StillLayerRecord();
        Frame(record, Key, Floor);
        Frame(record, Key, Floor);
        record.Forget();
        // Keep comes at once, not after another direct frame: Forget leaves the last frame's calls
        // in place for comparison.
        Assert.Equal(StillLayerAction.Keep, Frame(record, Key, Floor));
    }
}
