/*
 * Runs the tween extension methods of transforms, widgets, sprites and audio sources against real
 * components. Each entry in Cases is a function that adds the component it needs, starts a
 * one-second tween and returns a reader for the property. The theory runs the frames and then
 * calls the reader, so a new extension method needs only a new entry. A separate test looks at a
 * value midway, which the end values cannot show.
 */
using System.Numerics;
using CrudeTower.Engine.Audio;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Tweens;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;
using CrudeTower.Engine.World;

namespace CrudeTower.Tests.Engine.Tweens;

public class TweenExtensionTests
{
    // Each case starts a tween to an end value on a fresh object and reads the value back.
    public static TheoryData<string, Func<GameObject, Func<object>>, object> Cases => new()
    {
        { "move", o => { o.Transform.TweenMove(new Vector2(3, 4), 1f); return () => o.Transform.Position; }, new Vector2(3, 4) },
        { "local move", o => { o.Transform.TweenLocalMove(new Vector2(-2, 1), 1f); return () => o.Transform.LocalPosition; }, new Vector2(-2, 1) },
        { "scale", o => { o.Transform.TweenScale(new Vector2(2, 3), 1f); return () => o.Transform.LocalScale; }, new Vector2(2, 3) },
        { "spin", o => { o.Transform.TweenRotation(-1080f - 40f, 1f); return () => o.Transform.LocalRotation; }, -1120f },
        {
            "anchored position",
            o => { var rt = o.AddComponent<RectTransform>(); rt.TweenAnchoredPosition(new Vector2(0, -2000), 1f); return () => rt.AnchoredPosition; },
            new Vector2(0, -2000)
        },
        { "image fade", o => { var i = o.AddComponent<Image>(); i.TweenFade(0f, 1f); return () => i.Color.A; }, (byte)0 },
        { "text fade", o => { var t = o.AddComponent<Text>(); t.TweenFade(0.2f, 1f); return () => t.Color.A; }, (byte)51 },
        { "group fade", o => { var g = o.AddComponent<CanvasGroup>(); g.TweenFade(0f, 1f); return () => g.Alpha; }, 0f },
        { "sprite fade", o => { var s = o.AddComponent<SpriteRenderer>(); s.TweenFade(0f, 1f); return () => s.Color.A; }, (byte)0 },
        { "fill", o => { var i = o.AddComponent<Image>(); i.TweenFillAmount(0f, 1f); return () => i.FillAmount; }, 0f },
        {
            "slider value",
            o => { var s = o.AddComponent<Slider>(); s.MaxValue = 10; s.TweenValue(7f, 1f); return () => s.Value; },
            7f
        },
        { "volume", o => { var a = o.AddComponent<AudioSource>(); a.TweenVolume(0.3f, 1f); return () => a.Volume; }, 0.3f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_tween_reaches_its_end_value(string what, Func<GameObject, Func<object>> start, object expected)
    {
        var f = new TweenFixture();
        var read = start(f.Object(what));

        // One second is 60 frames; the extra one keeps rounding in the summed time from leaving a
        // tween just short of its end.
        f.Frames(61);

        // The values are compared as boxed objects, so the expected type must match exactly: a
        // colour's alpha is a byte, and a fade to 0.2 gives 0.2 × 255 = 51. The spin must read
        // -1120, not an angle wrapped into one turn.
        Assert.Equal(expected, read());
    }

    [Fact]
    public void Out_back_overshoots_a_move_on_the_way()
    {
        var f = new TweenFixture();
        var t = f.Object().Transform;
        t.TweenLocalMove(new Vector2(100, 0), 1f).SetEase(Ease.OutBack);

        // Halfway, the curve gives 1 + 2.70158 × (-0.125) + 1.70158 × 0.25, about 1.088, so X
        // stands near 108.8.
        f.Frames(30);

        Assert.True(t.LocalPosition.X > 100f, $"{t.LocalPosition.X}");
    }
}
