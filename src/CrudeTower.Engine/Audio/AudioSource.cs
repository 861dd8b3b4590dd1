using CrudeTower.Engine.Core;

namespace CrudeTower.Engine.Audio;

/// <summary>
/// A sound source on an object: one clip with volume and loop for <see cref="Play"/>, and any
/// number of overlapping one-shots. Changing the volume reaches the playing clip at once.
/// </summary>
public sealed class AudioSource : Component
{
    private IAudioVoice? _voice;
    private float _volume = 1f;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public bool Mute { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (_voice != null)
                _voice.Volume = Effective(_volume);
        }
    }

    public bool IsPlaying => _voice?.IsPlaying ?? false;

    public void Play()
    {
        Stop();
        if (Clip != null)
            _voice = Host.Audio.Play(Clip, Effective(_volume), Loop);
    }

    public void Stop()
    {
        _voice?.Stop();
        _voice = null;
    }

    /// <summary>Plays a clip over whatever this source is playing, scaled by the source volume.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f) =>
        Host.Audio.Play(clip, Effective(_volume * volumeScale), loop: false);

    protected override void OnDestroy() => Stop();

    private float Effective(float v) => Mute ? 0f : v;
}
