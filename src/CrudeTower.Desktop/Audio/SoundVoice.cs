using CrudeTower.Engine.Audio;
using Raylib_cs;

namespace CrudeTower.Desktop.Audio;

/// <summary>
/// One of a clip's sounds, reused by later one-shots. Each play gets its own handle, and a
/// handle controls the sound only while the sound is still playing for it.
/// </summary>
internal sealed class SoundVoice(Sound sound, bool isAlias)
{
    private static long _plays;
    private Handle? _current;

    public Sound Sound { get; } = sound;

    public bool IsAlias { get; } = isAlias;

    /// <summary>Order of the last start, for cutting off the oldest play when all voices are busy.</summary>
    public long StartedAt { get; private set; }

    public bool IsBusy => _current != null && Raylib.IsSoundPlaying(Sound);

    public IAudioVoice Start(float volume)
    {
        if (_current != null)
            Raylib.StopSound(Sound);
        _current = new Handle(this, Math.Clamp(volume, 0f, 1f));
        StartedAt = ++_plays;
        Raylib.SetSoundVolume(Sound, _current.Volume);
        Raylib.PlaySound(Sound);
        return _current;
    }

    /// <summary>Detaches the current play before the sound is unloaded, so a kept handle no longer reaches it.</summary>
    public void Release() => _current = null;

    private sealed class Handle(SoundVoice owner, float volume) : IAudioVoice
    {
        private float _volume = volume;

        private bool Owns => ReferenceEquals(owner._current, this);

        public bool IsPlaying => Owns && Raylib.IsSoundPlaying(owner.Sound);

        public float Volume
        {
            get => _volume;
            set
            {
                _volume = Math.Clamp(value, 0f, 1f);
                if (Owns)
                    Raylib.SetSoundVolume(owner.Sound, _volume);
            }
        }

        public void Stop()
        {
            if (!Owns)
                return;
            Raylib.StopSound(owner.Sound);
            owner._current = null;
        }
    }
}
