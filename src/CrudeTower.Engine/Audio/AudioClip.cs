/*
 * Hands rendered samples and their rate from Synth to WavEncoder; the array is kept by reference,
 * so later writes to it change the clip.
 */
namespace CrudeTower.Engine.Audio;

/// <summary>A mono sound held as samples in -1..1.</summary>
public sealed class AudioClip(string name, float[] samples, int sampleRate = AudioClip.DefaultSampleRate)
{
    public const int DefaultSampleRate = 44100;

    public string Name { get; } = name;

    public float[] Samples { get; } = samples;

    public int SampleRate { get; } = sampleRate;

    public double Length => (double)Samples.Length / SampleRate;
}
