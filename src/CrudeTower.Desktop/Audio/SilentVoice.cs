using System.Diagnostics;
using CrudeTower.Engine.Audio;

namespace CrudeTower.Desktop.Audio;

/// <summary>A sound that makes no noise: a one-shot "plays" for the clip's length, a loop until stopped.</summary>
internal sealed class SilentVoice(AudioClip clip, float volume, bool loop) : IAudioVoice
{
    private readonly long _started = Stopwatch.GetTimestamp();
    private bool _stopped;

    public bool IsPlaying => !_stopped && (loop || Stopwatch.GetElapsedTime(_started).TotalSeconds < clip.Length);

    public float Volume { get; set; } = Math.Clamp(volume, 0f, 1f);

    public void Stop() => _stopped = true;
}
