/*
 * Mixes notes into one buffer: Render sizes it to the latest note end, AddNote adds each note's
 * wave times its envelope gain, and Normalise then scales the whole so that its loudest sample
 * reaches masterVolume. Note volumes therefore count only relative to each other. The notes share
 * one noise generator in list order, so reordering noise notes changes the sound.
 */
namespace CrudeTower.Engine.Audio.Synthesis;

/// <summary>
/// Renders notes into a mono clip. Sounds are built from code at start-up, so the game ships
/// no audio files. Noise comes from a fixed seed: the same sound every run.
/// </summary>
public static class Synth
{
    public static AudioClip Render(string name, IEnumerable<Note> notes, float masterVolume = 0.8f, int sampleRate = AudioClip.DefaultSampleRate)
    {
        var list = notes.ToList();
        var length = list.Count == 0 ? 0.01f : list.Max(n => n.Start + n.Length);
        // An empty list gives 0.01 s, which is 442 silent samples at 44100.
        var samples = new float[(int)Math.Ceiling(length * sampleRate) + 1];
        // The seed is computed from the name's characters, since string.GetHashCode would vary
        // between runs; renaming a clip therefore changes its noise.
        var noise = new NoiseGenerator(name.Aggregate(17, (h, c) => h * 31 + c));
        foreach (var note in list)
            AddNote(samples, note, sampleRate, noise);
        Normalise(samples, masterVolume);
        return new AudioClip(name, samples, sampleRate);
    }

    /// <summary>MIDI note number to frequency (69 = A4 = 440 Hz).</summary>
    public static float Midi(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    private static void AddNote(float[] samples, Note note, int rate, NoiseGenerator noise)
    {
        var start = (int)(note.Start * rate);
        var count = (int)(note.Length * rate);
        var phase = 0.0;
        var held = 0f;
        for (var i = 0; i < count && start + i < samples.Length; i++)
        {
            var t = (float)i / rate;
            var progress = count <= 1 ? 0 : (float)i / (count - 1);
            var freq = note.EndFrequency is { } end ? note.Frequency + (end - note.Frequency) * progress : note.Frequency;
            if (note.Vibrato > 0)
                freq *= 1 + note.Vibrato * MathF.Sin(2 * MathF.PI * 5.5f * t);
            // Summing a step per sample keeps the wave continuous while the pitch sweeps;
            // multiplying the current frequency by the time would make the phase jump.
            phase += freq / rate;
            var p = (float)(phase - Math.Floor(phase));
            float v = note.Wave switch
            {
                Waveform.Sine => MathF.Sin(2 * MathF.PI * p),
                Waveform.Square => p < 0.5f ? 0.6f : -0.6f,
                Waveform.Triangle => 4 * MathF.Abs(p - 0.5f) - 1,
                Waveform.Saw => (2 * p - 1) * 0.7f,
                _ => NextNoise(noise, ref held, freq, rate),
            };
            samples[start + i] += v * note.Envelope.GainAt(t, note.Length) * note.Volume;
        }
    }

    // Sample-and-hold noise: a lower "frequency" gives a darker rumble.
    private static float NextNoise(NoiseGenerator noise, ref float held, float freq, int rate)
    {
        // At 441 Hz and a rate of 44100 the chance is 0.02, so a value holds for about 50 samples.
        if (noise.NextDouble() < Math.Min(1.0, freq / rate * 2))
            held = (float)(noise.NextDouble() * 2 - 1);
        return held;
    }

    private static void Normalise(float[] samples, float target)
    {
        var peak = 0f;
        foreach (var s in samples)
            peak = Math.Max(peak, Math.Abs(s));
        // A zero peak would make the gain infinite and turn the silent samples into NaN.
        if (peak <= 0)
            return;
        var gain = target / peak;
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= gain;
    }
}
