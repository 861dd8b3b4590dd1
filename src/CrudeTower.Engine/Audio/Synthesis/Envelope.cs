namespace CrudeTower.Engine.Audio.Synthesis;

/// <summary>Attack, decay to sustain level, release; times in seconds. The release ends the note.</summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    public static readonly Envelope Pluck = new(0.002f, 0.08f, 0.25f, 0.12f);
    public static readonly Envelope Blip = new(0.001f, 0.03f, 0.0f, 0.02f);
    public static readonly Envelope Pad = new(0.05f, 0.1f, 0.8f, 0.25f);

    /// <summary>Gain at <paramref name="t"/> seconds into a note lasting <paramref name="length"/> seconds.</summary>
    public float GainAt(float t, float length)
    {
        if (t < 0 || t > length)
            return 0;
        var releaseStart = Math.Max(0, length - Release);
        float level;
        if (t < Attack)
            level = t / Math.Max(Attack, 1e-5f);
        else if (t < Attack + Decay)
            level = 1 - (1 - Sustain) * (t - Attack) / Math.Max(Decay, 1e-5f);
        else
            level = Sustain;
        if (t > releaseStart && Release > 0)
            level *= 1 - (t - releaseStart) / Release;
        return Math.Clamp(level, 0, 1);
    }
}
