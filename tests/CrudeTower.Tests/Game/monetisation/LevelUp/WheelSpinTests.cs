/*
 * Steps a wheel spin frame by frame until it reports rest, then checks the frame count and the
 * final angle. Both runs of a case share one spin and one wheel, so the second starts from the
 * state the first left.
 */
using CrudeTower.Engine.Core;
using CrudeTower.Game.Monetisation.LevelUp;
using CrudeTower.Tests.Engine;

namespace CrudeTower.Tests.Game.Monetisation.LevelUp;

public class WheelSpinTests
{
    private const float Frame = 1f / 60f;

    /// <summary>Frames until the spin rests, and the wheel's rotation then.</summary>
    private static (int Frames, float Rotation) SpinToRest(WheelSpin spin, Transform wheel, float segment)
    {
        spin.Start(wheel, segment);
        var frames = 0;
        while (!spin.Advance(wheel, Frame))
        {
            frames++;
            Assert.True(frames < 1000, "the wheel never came to rest");
        }

        // The advance that reports rest ends the loop uncounted, hence the one added.
        return (frames + 1, wheel.LocalRotation);
    }

    [Theory]
    [InlineData(120f, 120f)]
    [InlineData(240f, 240f)]
    [InlineData(60f, 300f)]
    [InlineData(0f, 0f)]
    public void Every_spin_turns_for_the_whole_spin_and_rests_on_its_segment_also_when_it_repeats_the_last(float first, float second)
    {
        var (_, probe) = Probe.InScene();
        var wheel = probe.GameObject.Transform;
        var spin = new WheelSpin();
        // Taking off 0.001 keeps a float error just above a whole number from rounding up to an
        // extra frame.
        var expectedFrames = (int)Math.Ceiling(WheelCurve.SpinSeconds / Frame - 0.001);

        var a = SpinToRest(spin, wheel, first);
        var b = SpinToRest(spin, wheel, second);

        Assert.InRange(a.Frames, expectedFrames - 1, expectedFrames + 1);
        Assert.InRange(b.Frames, expectedFrames - 1, expectedFrames + 1);
        // Three full turns plus the segment, negative: segment 60 rests at -1140.
        Assert.Equal(-first - 1080f, a.Rotation, 3);
        Assert.Equal(-second - 1080f, b.Rotation, 3);
        Assert.False(spin.IsSpinning);
    }
}
