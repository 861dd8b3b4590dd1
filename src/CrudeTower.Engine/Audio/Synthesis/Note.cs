namespace CrudeTower.Engine.Audio.Synthesis;

/// <summary>One note of a synthesised sound: start and length in seconds, pitch sweeping from
/// <see cref="Frequency"/> to <see cref="EndFrequency"/> (the same when not set).</summary>
public readonly record struct Note(
    float Start,
    float Length,
    float Frequency,
    Waveform Wave,
    Envelope Envelope,
    float Volume = 1f,
    float? EndFrequency = null,
    float Vibrato = 0f);
