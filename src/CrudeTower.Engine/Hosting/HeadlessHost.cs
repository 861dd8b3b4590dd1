using System.Numerics;
using CrudeTower.Engine.Audio;
using CrudeTower.Engine.Input;
using CrudeTower.Engine.Rendering;
using CrudeTower.Engine.Time;

namespace CrudeTower.Engine.Hosting;

/// <summary>
/// A host with no window and no sound, driven by hand: step frames of a chosen length, inject
/// input, move the device clock. The device clock advances with every frame.
/// </summary>
public sealed class HeadlessHost : GameHost
{
    public HeadlessHost(ManualDeviceClock? clock = null, IRenderer? renderer = null)
        : base(renderer ?? new NullRenderer(), new SilentAudioBackend(), clock ?? new ManualDeviceClock(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc)))
    {
    }

    public ManualDeviceClock ManualClock => (ManualDeviceClock)DeviceClock;

    public SilentAudioBackend SilentAudio => (SilentAudioBackend)Audio;

    /// <summary>One frame; the device clock moves by the same time.</summary>
    public void Frame(float seconds = 1f / 60f, InputSnapshot? input = null)
    {
        ManualClock.Advance(TimeSpan.FromSeconds(seconds));
        Step(seconds, input);
    }

    public void Frames(int count, float seconds = 1f / 60f)
    {
        for (var i = 0; i < count; i++)
            Frame(seconds);
    }

    /// <summary>Steps frames until <paramref name="totalSeconds"/> have passed.</summary>
    public void Run(double totalSeconds, float frameSeconds = 1f / 60f)
    {
        var frames = (int)Math.Ceiling(totalSeconds / frameSeconds - 1e-9);
        Frames(frames, frameSeconds);
    }

    /// <summary>A press and release at a window point over two frames.</summary>
    public void Tap(Vector2 screenPoint, float seconds = 1f / 60f)
    {
        Frame(seconds, Touches(new Touch(0, screenPoint, TouchPhase.Began)));
        Frame(seconds, Touches(new Touch(0, screenPoint, TouchPhase.Ended)));
    }

    /// <summary>Holds finger 0 still at a point for a number of frames (began, stationary…, ended).</summary>
    public void Hold(Vector2 screenPoint, int frames, float seconds = 1f / 60f)
    {
        Frame(seconds, Touches(new Touch(0, screenPoint, TouchPhase.Began)));
        for (var i = 1; i < frames - 1; i++)
            Frame(seconds, Touches(new Touch(0, screenPoint, TouchPhase.Stationary)));
        Frame(seconds, Touches(new Touch(0, screenPoint, TouchPhase.Ended)));
    }

    public void PressBack(float seconds = 1f / 60f) => Frame(seconds, new InputSnapshot { BackPressed = true });

    public static InputSnapshot Touches(params Touch[] touches) =>
        new() { Touches = touches, PointerPosition = touches.Length > 0 ? touches[0].Position : null };
}
