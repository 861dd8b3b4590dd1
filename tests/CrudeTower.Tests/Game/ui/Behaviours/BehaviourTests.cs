/*
 * Tests small interface behaviours on their own: self-hiding elements, pulses, coin flights,
 * safe-area anchors, background choice and countdowns. Most tests build nodes in a BehaviourScene,
 * set the component's fields and step time with Run or Frame before reading the result. Timing
 * checks leave a margin on either side of the due moment because time moves in whole frames.
 * Anchors and timer texts are plain calculations and need no scene.
 */
using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;
using CrudeTower.Game.UI.Behaviours;
using CrudeTower.Game.UI.MainMenu;
using CrudeTower.Platform.Random;

namespace CrudeTower.Tests.Game.UI.Behaviours;

public class BehaviourTests
{
    [Fact]
    public void A_self_hiding_element_shown_again_before_its_time_waits_the_full_time_again()
    {
        using var scene = new BehaviourScene();
        var element = scene.Node("Toast");
        element.AddComponent<DeactiveElement>().time = 1f;

        scene.Run(0.7);
        // Hiding and showing at 0.7 s must restart the wait. The old deadline of 1.0 s passes
        // unnoticed at 1.4 s, and the new one of 1.7 s has passed at 1.8 s.
        element.SetActive(false);
        element.SetActive(true);
        scene.Run(0.7);
        Assert.True(element.ActiveSelf);
        scene.Run(0.4);
        Assert.False(element.ActiveSelf);
    }

    [Fact]
    public void A_pulse_switched_off_is_back_at_scale_1_at_once_and_stays_there()
    {
        using var scene = new BehaviourScene();
        var button = scene.Node("Pulse");
        var pulse = button.AddComponent<UITweenInOut>();
        // Stops in mid-pulse, so the scale really has something to return from.
        scene.Run(0.1);
        Assert.NotEqual(Vector2.One, button.Transform.LocalScale);

        pulse.ToggleTween(false);
        Assert.Equal(Vector2.One, button.Transform.LocalScale);
        scene.Run(1);
        Assert.Equal(Vector2.One, button.Transform.LocalScale);
    }

    [Fact]
    public void A_pulse_grows_to_its_peak_and_settles_back_for_ever()
    {
        using var scene = new BehaviourScene();
        var button = scene.Node("Pulse");
        var pulse = button.AddComponent<UITweenInOut>();

        // The highest scale is gathered frame by frame, since a single reading could miss the
        // peak. The range allows some overshoot above tweenScaleUp.
        var peak = 0f;
        for (var i = 0; i < 12; i++)
        {
            scene.Host.Frame();
            peak = Math.Max(peak, button.Transform.LocalScale.X);
        }

        Assert.InRange(peak, pulse.tweenScaleUp - 0.05f, pulse.tweenScaleUp + 0.2f);
        scene.Run(0.3);
        Assert.InRange(button.Transform.LocalScale.X, 0.99f, 1.01f);
        // Growing again after the rest near scale 1 shows that the pulse repeats.
        scene.Run(0.1);
        Assert.True(button.Transform.LocalScale.X > 1.05f);
    }

    [Fact]
    public void Coins_of_two_credits_close_together_continue_round_the_pool()
    {
        using var scene = new BehaviourScene();
        var handlerObject = scene.Node("Coins");
        var handler = handlerObject.AddComponent<ParticleHandler>();
        var start = UiBuilder.Node(handlerObject, "Start");
        start.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        var end = UiBuilder.Node(handlerObject, "End");
        end.Place(new Vector2(1f, 1f), new Vector2(-100f, -100f), Vector2.Zero);
        handler.startPosition = start;
        handler.endPosiiton = end;
        for (var i = 0; i < 10; i++)
        {
            var coin = UiBuilder.Node(handlerObject, "Coin");
            coin.Place(Vector2.Zero, Vector2.Zero, new Vector2(40f, 40f));
            coin.Pivot = new Vector2(0.5f, 0.5f);
            handler.particles.Add(coin.GameObject.AddComponent<ParticleTween>());
        }

        // The first frame lets the handler hide its coins and hand them their end points, so the
        // pool must be filled before it.
        scene.Host.Frame();
        Assert.All(handler.particles, p => Assert.False(p.GameObject.ActiveSelf));
        // On the 1080 by 1920 canvas the centre is (540, 960), and the top right corner less 100
        // each way is (980, 1820).
        Assert.Equal(new Vector2(540f, 960f), handler.particles[0].startPosition);
        Assert.Equal(new Vector2(980f, 1820f), handler.particles[0].endPosition);

        handler.SendParticleToEndWithDelay("5");
        scene.Run(0.2);
        handler.SendParticleToEndWithDelay("7");

        // The counter stands at 4 although all ten coins are in flight, so it has wrapped past the
        // end of the pool instead of running out of it.
        Assert.Equal(4, handler.particleNumber);
        Assert.All(handler.particles, p => Assert.True(p.GameObject.ActiveSelf));
        scene.Run(1.2);
        Assert.All(handler.particles, p => Assert.False(p.GameObject.ActiveSelf));
        // A finished coin is back at its start, ready for the next credit.
        Assert.Equal(handler.particles[0].startPosition, handler.particles[0].selfTransfrom.AnchoredPosition);
    }

    /// <summary>
    /// Anchors are the rectangle's edges over the screen size: in the last row 40/1080 = 0.037037
    /// and (40 + 1000)/1080 = 0.962963. The lower anchor can exceed the plain ratio: a top inset of
    /// 120 gives 0.01 instead of 0, and a bottom inset of 60 gives 0.035 instead of 60/1920 =
    /// 0.03125.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1080f, 1920f, 0f, 0f, 1f, 1f)]
    [InlineData(0f, 0f, 1080f, 1800f, 0f, 0.01f, 1f, 0.9375f)]
    [InlineData(0f, 60f, 1080f, 1860f, 0f, 0.035f, 1f, 1f)]
    [InlineData(40f, 10f, 1000f, 1910f, 0.037037f, 0.005208f, 0.962963f, 1f)]
    public void The_safe_area_fit_keeps_clear_of_insets(float x, float y, float w, float h, float minX, float minY, float maxX, float maxY)
    {
        var (min, max) = SafeArea.Anchors(new Rect(x, y, w, h), 1080f, 1920f);

        Assert.Equal(minX, min.X, 4);
        Assert.Equal(minY, min.Y, 4);
        Assert.Equal(maxX, max.X, 4);
        Assert.Equal(maxY, max.Y, 4);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void The_background_never_shows_a_picture_twice_in_a_row_and_copes_with_fewer_than_two(int pictures)
    {
        using var scene = new BehaviourScene();
        var background = scene.Node("Background").AddComponent<BackgroundHandler>();
        background.bg = Enumerable.Range(0, pictures).Select(i => "bg" + i).ToList();
        var random = new SeededRandomSource(3);

        var picks = Enumerable.Range(0, 40).Select(_ => background.PickIndex(random)).ToList();

        // With no pictures the upper bound is still 0, so PickIndex has to return 0 for an empty
        // list rather than throw.
        Assert.All(picks, p => Assert.InRange(p, 0, Math.Max(0, pictures - 1)));
        if (pictures >= 2)
        {
            // Picture 0 counts as already showing, so the first pick must differ from it; the zip
            // then compares each pick with its successor.
            Assert.NotEqual(0, picks[0]);
            Assert.All(picks.Zip(picks.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        }
    }

    [Fact]
    public void A_countdown_circle_empties_over_its_time_counting_3_2_1()
    {
        using var scene = new BehaviourScene();
        var holder = scene.Node("Countdown");
        // Kept inactive while the fields are filled, because activation starts the countdown and
        // shows the "3" at once.
        holder.SetActive(false);
        var timer = holder.AddComponent<LoadingCircleTimer>();
        timer.loadingCircleBG = UiBuilder.Panel(holder, "Back", Color.Black);
        timer.loadingCircle = UiBuilder.Panel(holder, "Ring", Color.White);
        timer.counterTextElement = UiBuilder.Label(holder, "Count", "");
        timer.timer = 0.75f;

        holder.SetActive(true);
        Assert.Equal("3", timer.counterTextElement.Value);
        // The 0.75 s split into three gives 0.25 s per digit. At 0.3 s the text is 2 and the fill
        // about 1 - 0.3/0.75 = 0.6, at 0.6 s the text is 1, and at 0.8 s the time is over and both
        // pictures are off.
        scene.Run(0.3);
        Assert.Equal("2", timer.counterTextElement.Value);
        Assert.InRange(timer.loadingCircle.FillAmount, 0.5f, 0.65f);
        scene.Run(0.3);
        Assert.Equal("1", timer.counterTextElement.Value);
        scene.Run(0.2);
        Assert.False(timer.loadingCircle.Enabled);
        Assert.False(timer.loadingCircleBG.Enabled);
    }

    /// <summary>
    /// 3725 is 1 × 3600 + 2 × 60 + 5, hence 01:02:05; below an hour that field is left out, and
    /// negative time reads as zero.
    /// </summary>
    [Theory]
    [InlineData(3725, "01:02:05")]
    [InlineData(125, "02:05")]
    [InlineData(59, "00:59")]
    [InlineData(-4, "00:00")]
    public void Timer_texts_show_the_hours_only_when_an_hour_is_left(long seconds, string text) =>
        Assert.Equal(text, CountdownText.Format(seconds));
}
