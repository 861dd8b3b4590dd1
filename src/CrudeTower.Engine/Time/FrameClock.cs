namespace CrudeTower.Engine.Time;

/// <summary>
/// The host's frame clock. Advanced once at the very start of each frame, before input is read;
/// everything later in the frame sees the same values.
/// </summary>
public sealed class FrameClock
{
    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Seconds of the current frame, ignoring <see cref="TimeScale"/>.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the host started.</summary>
    public double Time { get; private set; }

    /// <summary>Unscaled seconds since the host started, frames only.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Real seconds since start; runs on across a pause (the app being away).</summary>
    public double RealtimeSinceStartup { get; private set; }

    public long FrameCount { get; private set; }

    public float TimeScale { get; set; } = 1f;

    /// <summary>Frames per second the host aims for; the desktop loop honours it.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Starts a new frame that lasted <paramref name="unscaledSeconds"/>.</summary>
    public void Advance(float unscaledSeconds)
    {
        if (unscaledSeconds < 0 || float.IsNaN(unscaledSeconds))
            unscaledSeconds = 0;
        UnscaledDeltaTime = unscaledSeconds;
        DeltaTime = unscaledSeconds * TimeScale;
        UnscaledTime += unscaledSeconds;
        Time += DeltaTime;
        RealtimeSinceStartup += unscaledSeconds;
        FrameCount++;
    }

    /// <summary>Moves real time on without a frame, as while the app was paused.</summary>
    public void AdvanceRealtime(double seconds)
    {
        if (seconds > 0)
            RealtimeSinceStartup += seconds;
    }
}
