/*
 * Checks the input state as a component sees it, by reading host.Input inside the probe's Update.
 * The host helpers supply touches or a back press and run frames, the callback records one or more
 * values per frame, and the test compares the whole record at the end.
 */
using System.Numerics;
using CrudeTower.Engine.Hosting;
using CrudeTower.Engine.Input;

namespace CrudeTower.Tests.Engine.Input;

public class InputStateTests
{
    [Fact]
    public void Pointer_down_held_and_up_follow_finger_zero()
    {
        var (host, probe) = Probe.InScene();
        var seen = new List<string>();
        probe.OnUpdate = p =>
        {
            var i = p.Host.Input;
            seen.Add($"{i.PointerDown}/{i.PointerHeld}/{i.PointerUp}");
        };

        // Hold runs three frames, the release among them; the extra frame shows that PointerUp
        // lasts for one frame only.
        host.Hold(new Vector2(10, 10), frames: 3);
        host.Frame();

        Assert.Equal(new[] { "True/True/False", "False/True/False", "False/False/True", "False/False/False" }, seen);
    }

    [Fact]
    public void With_multi_touch_off_only_the_first_finger_is_seen()
    {
        var (host, probe) = Probe.InScene();
        host.Input.MultiTouchEnabled = false;
        var counts = new List<int>();
        probe.OnUpdate = p => counts.Add(p.Host.Input.TouchCount);

        host.Frame(input: HeadlessHost.Touches(
            new Touch(0, new Vector2(1, 1), TouchPhase.Began),
            new Touch(1, new Vector2(2, 2), TouchPhase.Began)));
        // The second finger is Stationary when it is first let through, so it is counted without
        // its Began having been seen.
        host.Input.MultiTouchEnabled = true;
        host.Frame(input: HeadlessHost.Touches(
            new Touch(0, new Vector2(1, 1), TouchPhase.Stationary),
            new Touch(1, new Vector2(2, 2), TouchPhase.Stationary)));

        Assert.Equal(new[] { 1, 2 }, counts);
    }

    [Fact]
    public void The_back_key_is_taken_once_per_press()
    {
        var (host, probe) = Probe.InScene();
        var takers = new List<bool>();
        probe.OnUpdate = p =>
        {
            // Two tries in one Update: the first takes the press and the second finds none. The
            // next frame adds the last two false values.
            takers.Add(p.Host.Input.TryConsumeBack());
            takers.Add(p.Host.Input.TryConsumeBack());
        };

        host.PressBack();
        host.Frame();

        Assert.Equal(new[] { true, false, false, false }, takers);
    }
}
