/*
 * Checks the life of a tween: its curve, delay, loops, completion, killing, replacement and
 * restart. Most tests start a tween on a Box or a component through a TweenFixture, step a number
 * of frames and compare the value then reached. At 60 frames a second the frame counts translate
 * directly into progress, so 15 frames of a one-second tween is a quarter. Where a callback must
 * run only once, the test steps well past the end to expose a second call.
 */
using System.Collections;
using System.Numerics;
using CrudeTower.Engine.Tweens;
using CrudeTower.Engine.UI;

namespace CrudeTower.Tests.Engine.Tweens;

public class TweenTests
{
    /// <summary>
    /// A class, so that the getter, the setter and the test all work on the same value.
    /// </summary>
    private sealed class Box
    {
        public float Value;
    }

    /// <summary>
    /// The value runs from 0 to 100, so it reads as the eased progress in percent.
    /// </summary>
    private static (TweenFixture F, Box Box, Tween Tween) FloatTween(Ease ease, float duration = 1f)
    {
        var f = new TweenFixture();
        var box = new Box();
        var tween = f.Tweens.To(() => box.Value, v => box.Value = v, 100f, duration).SetEase(ease);
        return (f, box, tween);
    }

    // Expected values from the curves: out-quad 1-(1-t)², out-cubic 1-(1-t)³,
    // out-back 1 + 2.70158(t-1)³ + 1.70158(t-1)², in-out-quad 2t² below one half.
    [Theory]
    [InlineData(Ease.Linear, 15, 25)]
    [InlineData(Ease.Linear, 30, 50)]
    [InlineData(Ease.OutQuad, 15, 43.75)]
    [InlineData(Ease.OutQuad, 30, 75)]
    [InlineData(Ease.OutCubic, 30, 87.5)]
    [InlineData(Ease.OutBack, 15, 81.741)]
    [InlineData(Ease.OutBack, 30, 108.770)]
    [InlineData(Ease.InOutQuad, 15, 12.5)]
    [InlineData(Ease.InOutQuad, 45, 87.5)]
    public void A_tween_follows_its_curve(Ease ease, int frames, double expected)
    {
        // Out-quad after 15 frames has t = 0.25 and gives 1 - 0.75² = 0.4375, so 43.75. Above one
        // half, in-out-quad mirrors its lower part: at 45 frames it gives 1 - 2 × 0.25² = 0.875.
        var (f, box, _) = FloatTween(ease);

        f.Frames(frames);

        Assert.Equal(expected, box.Value, 0.05);
    }

    [Fact]
    public void A_custom_curve_is_used_as_given()
    {
        var f = new TweenFixture();
        var box = new Box();
        f.Tweens.To(() => box.Value, v => box.Value = v, 100f, 1f).SetEase(b => b * b * b * (b * (6 * b - 15) + 10));

        f.Frames(15);

        Assert.Equal(10.3516, box.Value, 0.05); // 0.25³ × (0.25 × −13.5 + 10)
    }

    [Fact]
    public void It_ends_exactly_on_the_end_value_and_calls_back_once()
    {
        var (f, box, tween) = FloatTween(Ease.OutBack, 0.5f);
        var calls = 0;
        tween.OnComplete(() => calls++);

        // The duration is 30 frames, so after 29 the tween must still be running, even though
        // out-back has already gone past 100 by then.
        f.Frames(29);
        Assert.Equal(0, calls);
        f.Frames(60);

        Assert.Equal(100f, box.Value);
        Assert.Equal(1, calls);
        Assert.Equal(TweenState.Complete, tween.State);
        Assert.Equal(0, f.Tweens.ActiveCount);
    }

    [Fact]
    public void A_zero_duration_tween_sets_the_end_at_the_next_update()
    {
        var (f, box, tween) = FloatTween(Ease.Linear, 0f);
        var calls = 0;
        tween.OnComplete(() => calls++);
        // Creating the tween writes nothing; even with no duration the value waits for an update.
        Assert.Equal(0f, box.Value);

        f.Frames(1);
        f.Frames(5);

        Assert.Equal(100f, box.Value);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void The_delay_holds_the_tween_and_the_start_is_read_when_it_ends()
    {
        var (f, box, tween) = FloatTween(Ease.Linear);
        // The delay takes 30 frames, and the start value is read only as it ends. The tween then
        // runs from 50 to 100, and 30 frames of its 60 bring it to 75.
        tween.SetDelay(0.5f);

        f.Frames(15);
        box.Value = 50; // changed during the delay: the tween starts from here
        f.Frames(15);
        Assert.Equal(50f, box.Value, 0.01);
        f.Frames(30);

        Assert.Equal(75f, box.Value, 0.1);
    }

    [Fact]
    public void From_overrides_the_start_value()
    {
        var f = new TweenFixture();
        var box = new Box();
        f.Tweens.To(() => box.Value, v => box.Value = v, 1f, 3f).From(4f).SetEase(Ease.Linear);

        // Half of the 3 s, so 4 - 0.5 × 3 = 2.5. Starting from the box's own 0 would give 0.5
        // instead.
        f.Frames(90);

        Assert.Equal(2.5f, box.Value, 0.01);
    }

    [Fact]
    public void Killing_by_target_stops_every_tween_on_the_object_without_callbacks()
    {
        var f = new TweenFixture();
        var rt = f.Object().AddComponent<RectTransform>();
        var completions = 0;
        rt.TweenAnchoredPosition(new Vector2(100, 0), 1f).OnComplete(() => completions++);
        rt.Transform.TweenScale(2f, 1f).OnComplete(() => completions++);
        f.Frames(30);
        var position = rt.AnchoredPosition;
        var scale = rt.Transform.LocalScale;

        // The scale tween was started on the Transform, yet killing by the RectTransform of the
        // same object takes it too, hence the count of 2.
        Assert.Equal(2, f.Tweens.Kill(rt));
        f.Frames(60);

        // A kill leaves values where they stood and does not jump to the end.
        Assert.Equal(position, rt.AnchoredPosition);
        Assert.Equal(scale, rt.Transform.LocalScale);
        Assert.Equal(0, completions);
        Assert.False(f.Tweens.IsTweening(rt.Transform));
    }

    [Fact]
    public void Killing_by_id_stops_only_those_tweens()
    {
        var f = new TweenFixture();
        var a = new Box();
        var b = new Box();
        f.Tweens.To(() => a.Value, v => a.Value = v, 100f, 1f).SetId("counter");
        f.Tweens.To(() => b.Value, v => b.Value = v, 100f, 1f).SetId("other");
        f.Frames(30);

        // The return value counts the tweens killed, and the one with the other id must still
        // reach its end below.
        Assert.Equal(1, f.Tweens.KillById("counter"));
        var stopped = a.Value;
        f.Frames(60);

        Assert.Equal(stopped, a.Value);
        Assert.Equal(100f, b.Value);
    }

    [Fact]
    public void A_new_tween_on_the_same_property_replaces_the_old_one()
    {
        var f = new TweenFixture();
        var t = f.Object().Transform;
        var first = 0;
        var second = 0;
        t.TweenScale(3f, 1f).OnComplete(() => first++);
        t.TweenRotation(90f, 1f).SetEase(Ease.Linear);
        f.Frames(30);

        // Takes over halfway through the first scale tween, which must then neither write again
        // nor complete. Rotation is a separate property, so its tween keeps its full second.
        var replacement = t.TweenScale(0.5f, 0.5f).OnComplete(() => second++);
        f.Frames(60);

        Assert.Equal(new Vector2(0.5f), t.LocalScale);
        Assert.Equal(0, first);
        Assert.Equal(1, second);
        Assert.Equal(90f, t.LocalRotation, 3); // another property of the same target runs on
        Assert.Equal(TweenState.Complete, replacement.State);
    }

    [Fact]
    public void A_callback_may_start_the_next_tween_on_the_same_property()
    {
        var f = new TweenFixture();
        var t = f.Object().Transform;
        var log = new List<string>();
        // The callback starts a scale tween while the first is just completing, so the finished
        // tween must not block or kill its successor. The two take 12 and 18 frames, which fits
        // within the 40 run below.
        t.TweenScale(1.5f, 0.2f).SetEase(Ease.OutBack).OnComplete(() =>
        {
            log.Add("up");
            t.TweenScale(1f, 0.3f).OnComplete(() => log.Add("down"));
        });

        f.Frames(40);

        Assert.Equal(new[] { "up", "down" }, log);
        Assert.Equal(Vector2.One, t.LocalScale);
    }

    [Fact]
    public void Tweens_of_a_destroyed_object_stop_silently()
    {
        var f = new TweenFixture();
        var bare = f.Object("bare");           // no components at all
        var image = f.Object("image").AddComponent<CrudeTower.Engine.UI.Widgets.Image>();
        var calls = 0;
        bare.Transform.TweenMove(new Vector2(10, 0), 1f).OnComplete(() => calls++);
        image.TweenFade(0f, 1f).OnComplete(() => calls++);
        f.Frames(10);

        bare.Destroy();
        image.GameObject.Destroy();
        // Long enough for both tweens to have finished, had they outlived their objects.
        f.Frames(90);

        Assert.Equal(0, calls);
        Assert.Equal(0, f.Tweens.ActiveCount);
    }

    [Fact]
    public void A_failing_setter_kills_its_tween_and_the_others_run_on()
    {
        var f = new TweenFixture();
        var box = new Box();
        // Started ahead of the working tween, so the exception has to be contained within the
        // update for the second one to move at all.
        f.Tweens.To(() => 0f, _ => throw new InvalidOperationException("gone"), 1f, 1f);
        f.Tweens.To(() => box.Value, v => box.Value = v, 100f, 1f);

        f.Frames(70);

        Assert.Equal(100f, box.Value);
        Assert.Equal(0, f.Tweens.ActiveCount);
    }

    [Fact]
    public void Unscaled_tweens_run_while_time_is_stopped()
    {
        var f = new TweenFixture();
        var scaled = new Box();
        var unscaled = new Box();
        f.Tweens.To(() => scaled.Value, v => scaled.Value = v, 100f, 1f);
        // SetUpdate(true) puts this tween on unscaled time. The scale is set to 0 before any frame
        // runs, so the other one must still read exactly 0.
        f.Tweens.To(() => unscaled.Value, v => unscaled.Value = v, 100f, 1f).SetUpdate(true);
        f.Host.Clock.TimeScale = 0f;

        f.Frames(70);

        Assert.Equal(0f, scaled.Value);
        Assert.Equal(100f, unscaled.Value);
    }

    [Fact]
    public void A_yoyo_loop_comes_back_to_the_start_and_completes_once()
    {
        var (f, box, tween) = FloatTween(Ease.Linear, 0.5f);
        var calls = 0;
        // Each loop lasts 30 frames: up to 100, then back to 0. Completion belongs to the whole
        // set, not to each loop, so the count is 1.
        tween.SetLoops(2, yoyo: true).OnComplete(() => calls++);

        f.Frames(30);
        Assert.Equal(100f, box.Value, 0.5);
        f.Frames(40);

        Assert.Equal(0f, box.Value, 0.001);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_routine_can_wait_for_a_tween()
    {
        var f = new TweenFixture();
        var owner = f.Object().AddComponent<CrudeTower.Engine.UI.CanvasGroup>();
        var log = new List<string>();

        IEnumerator Fade()
        {
            // Yielding the tween holds the routine until it completes at about frame 30, so the
            // log is empty after 20 frames and filled after 50.
            yield return owner.TweenFade(0f, 0.5f);
            log.Add($"faded {owner.Alpha}");
        }

        owner.StartRoutine(Fade());
        f.Frames(20);
        Assert.Empty(log);
        f.Frames(30);

        Assert.Equal(new[] { "faded 0" }, log);
    }

    [Fact]
    public void A_restarted_tween_plays_again_from_the_value_it_finds_and_completes_again()
    {
        var (f, box, tween) = FloatTween(Ease.Linear, duration: 0.5f);
        var completions = 0;
        tween.OnComplete(() => completions++);
        f.Frames(30);
        Assert.Equal(100f, box.Value, 3);

        box.Value = 50f;
        // The start is read again, so the second play runs from 50 to 100 and stands at 75 after
        // half its 30 frames. The completion callback is kept, which makes two completions in all.
        f.Tweens.Restart(tween);
        f.Frames(15);
        Assert.Equal(75f, box.Value, 3);
        f.Frames(15);

        Assert.Equal(100f, box.Value, 3);
        Assert.Equal(2, completions);
        Assert.Equal(0, f.Tweens.ActiveCount);
    }

    [Fact]
    public void A_tween_restarted_towards_a_new_end_reaches_that_end_and_a_kill_before_the_restart_does_not_stop_it()
    {
        var f = new TweenFixture();
        var rect = f.Object().AddComponent<RectTransform>();
        var tween = rect.TweenAnchoredPosition(new Vector2(0f, 100f), 0.5f);
        tween.SetEase(Ease.Linear);
        f.Frames(31);
        Assert.Equal(TweenState.Complete, tween.State);

        // As a pooled copy is shown again: moved, its tweens killed, the same tween played again, all in one frame.
        rect.AnchoredPosition = new Vector2(0f, 200f);
        // The order is the point: a kill in the same frame must not catch the tween that is
        // restarted right after it.
        f.Tweens.Kill(rect);
        // The new end replaces the stored one, and the start is the position just set. Half of the
        // 30 frames takes it from 200 to 250.
        f.Tweens.Restart(tween, new Vector2(0f, 300f));
        f.Frames(15);
        Assert.Equal(250f, rect.AnchoredPosition.Y, 2);
        f.Frames(16);

        Assert.Equal(300f, rect.AnchoredPosition.Y, 2);
        Assert.Equal(new Vector2(0f, 300f), tween.EndValue);
        Assert.Equal(TweenState.Complete, tween.State);
    }

    [Fact]
    public void A_restart_replaces_the_tween_running_on_the_same_property_and_a_self_restart_steps_once_a_frame()
    {
        var f = new TweenFixture();
        var t = f.Object().Transform;
        var first = t.TweenScale(2f, 1f);
        f.Frames(61);
        Assert.Equal(TweenState.Complete, first.State);
        var second = t.TweenScale(3f, 1f);
        f.Frames(10);

        // A restart claims the property just as a new tween would, so the second tween is killed
        // although it was started later.
        f.Tweens.Restart(first);
        f.Frames(1);
        Assert.Equal(TweenState.Killed, second.State);
        Assert.Equal(TweenState.Running, first.State);

        // Restarting itself from its own completion: one step per frame, so each play still lasts its duration.
        var plays = 0;
        var loop = t.TweenScale(1f, 0.5f);
        // Each play takes 30 frames, so 300 frames allow 10, or 9 if rounding costs a frame.
        // Stepping again in the frame of the restart would shorten the plays and push the count
        // up.
        loop.OnComplete(() =>
        {
            plays++;
            f.Tweens.Restart(loop);
        });
        f.Frames(300);
        Assert.InRange(plays, 9, 10);
        // The loop is still playing, and its restarts must not have added further entries.
        Assert.Equal(1, f.Tweens.ActiveCount);
    }
}
