namespace CrudeTower.Engine.Audio;

/// <summary>The backend of tests, CI and machines without a sound device: tracks voices, makes no sound.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public bool IsReady => false;

    /// <summary>Every clip asked for, in order; tests read which sounds a flow played.</summary>
    public List<string> Played { get; } = new();

    public IAudioVoice Play(AudioClip clip, float volume, bool loop)
    {
        Played.Add(clip.Name);
        return new SilentVoice(volume, loop ? double.PositiveInfinity : clip.Length);
    }

    public void Update()
    {
    }

    private sealed class SilentVoice(float volume, double length) : IAudioVoice
    {
        private bool _stopped;

        public bool IsPlaying => !_stopped && length > 0;

        public float Volume { get; set; } = volume;

        public void Stop() => _stopped = true;
    }
}
