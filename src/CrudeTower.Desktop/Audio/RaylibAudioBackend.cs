using CrudeTower.Engine.Audio;
using CrudeTower.Engine.Diagnostics;
using Raylib_cs;

namespace CrudeTower.Desktop.Audio;

/// <summary>
/// Plays clips through raylib's audio device. One-shots that overlap take turns in a small
/// pool of aliases per clip (an alias shares the clip's samples); loops play as music
/// streams, which raylib loops without a gap. When told to be silent, or when no device can be
/// opened, it makes no raylib audio call at all and its sounds play silently.
/// </summary>
internal sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private readonly Dictionary<AudioClip, ClipSounds> _clips = new(ReferenceEqualityComparer.Instance);
    private readonly List<MusicVoice> _loops = new();
    private bool _disposed;

    private RaylibAudioBackend(bool ready) => IsReady = ready;

    public bool IsReady { get; private set; }

    /// <summary>Opens the device unless <paramref name="silent"/>; a machine without sound gets a silent backend.</summary>
    public static RaylibAudioBackend Open(bool silent)
    {
        if (silent)
            return new RaylibAudioBackend(false);
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
            return new RaylibAudioBackend(true);
        Log.Warning("Audio", "No sound device could be opened; the game plays silently.");
        return new RaylibAudioBackend(false);
    }

    public IAudioVoice Play(AudioClip clip, float volume, bool loop)
    {
        if (!IsReady || clip.Samples.Length == 0)
            return new SilentVoice(clip, volume, loop);
        try
        {
            var sounds = Sounds(clip);
            if (loop)
            {
                var music = new MusicVoice(sounds, volume);
                _loops.Add(music);
                return music;
            }
            return sounds.PlayOneShot(volume);
        }
        catch (InvalidDataException ex)
        {
            Log.Error("Audio", $"Clip '{clip.Name}' could not be played", ex);
            return new SilentVoice(clip, volume, loop);
        }
    }

    /// <summary>Feeds the looping streams; once a frame.</summary>
    public void Update()
    {
        if (!IsReady)
            return;
        for (var i = _loops.Count - 1; i >= 0; i--)
        {
            if (_loops[i].IsPlaying)
                _loops[i].Feed();
            else
                _loops.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        if (!IsReady)
            return;
        foreach (var loop in _loops)
            loop.Stop();
        _loops.Clear();
        foreach (var sounds in _clips.Values)
            sounds.Dispose();
        _clips.Clear();
        Raylib.CloseAudioDevice();
        IsReady = false;
    }

    private ClipSounds Sounds(AudioClip clip)
    {
        if (!_clips.TryGetValue(clip, out var sounds))
        {
            sounds = new ClipSounds(clip);
            _clips[clip] = sounds;
        }
        return sounds;
    }
}
