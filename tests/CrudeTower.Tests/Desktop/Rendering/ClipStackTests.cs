/*
 * Checks ClipStack, which turns pushed rectangles into whole-pixel clips, each cut to the one in
 * force. Push returns the resulting clip, Current shows it, and Pop goes back to the parent or
 * returns false when there is none.
 */
using CrudeTower.Desktop.Rendering;
using CrudeTower.Engine.Core;

namespace CrudeTower.Tests.Desktop.Rendering;

public sealed class ClipStackTests
{
    [Fact]
    public void A_nested_clip_is_cut_to_its_parent_and_popping_restores_the_parent()
    {
        var clips = new ClipStack();

        var outer = clips.Push(new Rect(10, 10, 100, 100));
        // The parent spans 10 to 110 both ways and this one 60 to 160 by -50 to 50, which leaves
        // 60 to 110 by 10 to 50.
        var inner = clips.Push(new Rect(60, -50, 100, 100));

        Assert.Equal(new PixelRect(10, 10, 100, 100), outer);
        Assert.Equal(new PixelRect(60, 10, 50, 40), inner);
        Assert.True(clips.Pop());
        Assert.Equal(outer, clips.Current);
        Assert.True(clips.Pop());
        Assert.Null(clips.Current);
    }

    [Fact]
    public void A_clip_outside_its_parent_clips_everything()
    {
        var clips = new ClipStack();
        clips.Push(new Rect(0, 0, 50, 50));

        var inner = clips.Push(new Rect(100, 100, 20, 20));

        Assert.Equal(0, inner.Width * inner.Height);
    }

    [Fact]
    public void Edges_are_rounded_so_neighbouring_clips_share_their_edge()
    {
        var clips = new ClipStack();

        var left = clips.Push(new Rect(0.4f, 0f, 10.3f, 5f));
        // Without this pop the right clip would be cut to the left one. Both edges lie at 10.7 and
        // round to 11.
        clips.Pop();
        var right = clips.Push(new Rect(10.7f, 0f, 10f, 5f));

        Assert.Equal(left.XMax, right.X);
    }

    [Fact]
    public void Popping_with_nothing_pushed_is_reported_and_harmless()
    {
        var clips = new ClipStack();

        Assert.False(clips.Pop());
        Assert.Equal(0, clips.Depth);
    }
}
