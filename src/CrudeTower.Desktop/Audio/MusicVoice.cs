/*
 * Plays a clip through a raylib music stream that the constructor opens and starts, that Feed
 * keeps supplied with samples, and that Stop unloads for good.
 */
using CrudeTower.Engine.Audio;
using Raylib_cs;

namespace CrudeTower.Desktop.Audio;

/// <summary>A looping clip, played as its own music stream until stopped; fed once a frame.</summary>
internal sealed class MusicVoice : IAudioVoice
{
    private Music _music;
    private float _volume;
    private bool _stopped;

    public MusicVoice(ClipSounds sounds, float volume)
    {
        _music = sounds.OpenStream();
        _music.Looping = true;
        _volume = Math.Clamp(volume, 0f, 1f);
        Raylib.SetMusicVolume(_music, _volume);
        Raylib.PlayMusicStream(_music);
    }

    public bool IsPlaying => !_stopped;

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            // Once stopped, the stream is unloaded, so only the stored value changes.
            if (!_stopped)
                Raylib.SetMusicVolume(_music, _volume);
        }
    }

    public void Feed()
    {
        if (!_stopped)
            Raylib.UpdateMusicStream(_music);
    }

    /// <summary>
    /// Must run before the ClipSounds is disposed, because the stream reads that object's native
    /// bytes in place. The flag makes a second call harmless.
    /// </summary>
    public void Stop()
    {
        if (_stopped)
            return;
        _stopped = true;
        Raylib.StopMusicStream(_music);
        Raylib.UnloadMusicStream(_music);
    }
}
