using CrudeTower.Engine.Audio;
using Raylib_cs;

namespace CrudeTower.Desktop.Audio;

/// <summary>
/// A clip's sound in raylib: its WAV bytes (kept in native memory for music streams), the
/// loaded sound and the aliases that let up to <see cref="MaxVoices"/> copies overlap. When all
/// are busy the one started longest ago is cut off.
/// </summary>
internal sealed unsafe class ClipSounds : IDisposable
{
    private const int MaxVoices = 6;

    private readonly List<SoundVoice> _voices = new();
    private readonly byte* _wav;
    private readonly int _wavLength;
    private Sound _source;
    private bool _hasSource;

    public ClipSounds(AudioClip clip)
    {
        var wav = WavEncoder.Encode(clip);
        _wavLength = wav.Length;
        _wav = (byte*)System.Runtime.InteropServices.NativeMemory.Alloc((nuint)wav.Length);
        wav.CopyTo(new Span<byte>(_wav, wav.Length));
    }

    public IAudioVoice PlayOneShot(float volume)
    {
        var voice = _voices.FirstOrDefault(v => !v.IsBusy) ?? NewVoice() ?? Oldest();
        return voice.Start(volume);
    }

    /// <summary>A fresh stream over the clip's bytes; raylib reads them in place, so they live as long as this.</summary>
    public Music OpenStream()
    {
        Music music;
        fixed (byte* type = ".wav\0"u8)
            music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, _wav, _wavLength);
        if (!Raylib.IsMusicValid(music))
            throw new InvalidDataException("raylib could not open it as a stream");
        return music;
    }

    public void Dispose()
    {
        foreach (var voice in _voices)
            voice.Release();
        foreach (var voice in _voices.Where(v => v.IsAlias))
            Raylib.UnloadSoundAlias(voice.Sound);
        if (_hasSource)
            Raylib.UnloadSound(_source);
        _voices.Clear();
        System.Runtime.InteropServices.NativeMemory.Free(_wav);
    }

    private SoundVoice? NewVoice()
    {
        if (_voices.Count >= MaxVoices)
            return null;
        if (!_hasSource)
        {
            Wave wave;
            fixed (byte* type = ".wav\0"u8)
                wave = Raylib.LoadWaveFromMemory((sbyte*)type, _wav, _wavLength);
            if (!Raylib.IsWaveValid(wave))
                throw new InvalidDataException("raylib could not read its samples");
            _source = Raylib.LoadSoundFromWave(wave);
            Raylib.UnloadWave(wave);
            _hasSource = true;
            var first = new SoundVoice(_source, isAlias: false);
            _voices.Add(first);
            return first;
        }
        var voice = new SoundVoice(Raylib.LoadSoundAlias(_source), isAlias: true);
        _voices.Add(voice);
        return voice;
    }

    private SoundVoice Oldest() => _voices.MinBy(v => v.StartedAt)!;
}
