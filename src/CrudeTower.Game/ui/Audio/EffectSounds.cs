using CrudeTower.Engine.Audio;
using CrudeTower.Engine.Audio.Synthesis;

namespace CrudeTower.Game.UI.Audio;

/// <summary>
/// The fifteen sound effects, each synthesised from a few notes so that it says what it is: a
/// coin chime for a purchase, a soft click for buttons, a punchy tick for taps, fanfares for a
/// level-up and a new hire, a siren for the raid. Clips are named after their <see cref="AudioClipType"/>.
/// </summary>
public static class EffectSounds
{
    private static readonly Envelope Chime = new(0.002f, 0.12f, 0.35f, 0.25f);
    private static readonly Envelope Click = new(0.001f, 0.02f, 0f, 0.015f);
    private static readonly Envelope Brass = new(0.015f, 0.08f, 0.7f, 0.12f);
    private static readonly Envelope Ring = new(0.002f, 0.5f, 0.15f, 0.6f);
    private static readonly Envelope Burst = new(0.004f, 0.1f, 0.4f, 0.2f);
    private static readonly Envelope Swell = new(0.06f, 0.1f, 0.85f, 0.3f);

    /// <summary>The clip of one effect; an unknown value gives null.</summary>
    public static AudioClip? Render(AudioClipType type)
    {
        var notes = Notes(type);
        return notes == null ? null : Synth.Render(type.ToString(), notes, MasterVolume(type));
    }

    private static IEnumerable<Note>? Notes(AudioClipType type) => type switch
    {
        AudioClipType.AnyPurchaseSound => CoinChime(),
        AudioClipType.Bell => Bell(),
        AudioClipType.ButtonSound => ButtonClick(),
        AudioClipType.ClickerSound => ClickerTick(),
        AudioClipType.UnlockEmployee => Fanfare(60, held: true),
        AudioClipType.WheelSpin => Whirr(),
        AudioClipType.Cheer => Cheer(),
        AudioClipType.Poof => Poof(),
        AudioClipType.Notification => Ping(88, 93),
        AudioClipType.MissionNotification => MissionPing(),
        AudioClipType.AlarmSiren => Siren(),
        AudioClipType.NoMoney => SadBuzz(),
        AudioClipType.LevelUP => Fanfare(65, held: false),
        AudioClipType.BoxOpen => BoxOpen(),
        AudioClipType.BoxOpenRewardOut => Sparkle(),
        _ => null,
    };

    // Taps come many times a second: keep them well under the other effects.
    private static float MasterVolume(AudioClipType type) => type switch
    {
        AudioClipType.ClickerSound => 0.45f,
        AudioClipType.ButtonSound => 0.5f,
        AudioClipType.AlarmSiren => 0.6f,
        _ => 0.75f,
    };

    /// <summary>The classic two-step coin: a short B5, then a ringing E6.</summary>
    private static IEnumerable<Note> CoinChime()
    {
        yield return new Note(0f, 0.07f, Synth.Midi(83), Waveform.Square, Click with { Decay = 0.06f, Sustain = 0.5f }, 0.5f);
        yield return new Note(0.065f, 0.42f, Synth.Midi(88), Waveform.Square, Chime, 0.5f);
        yield return new Note(0.065f, 0.42f, Synth.Midi(100), Waveform.Sine, Chime, 0.25f);
    }

    /// <summary>A hand bell: a few inharmonic partials ringing out.</summary>
    private static IEnumerable<Note> Bell()
    {
        var f = Synth.Midi(84);
        yield return new Note(0f, 1.3f, f, Waveform.Sine, Ring, 1f);
        yield return new Note(0f, 0.9f, f * 2.76f, Waveform.Sine, Ring with { Decay = 0.3f }, 0.35f);
        yield return new Note(0f, 0.5f, f * 5.4f, Waveform.Sine, Ring with { Decay = 0.15f }, 0.15f);
        yield return new Note(0f, 0.02f, 4000f, Waveform.Noise, Click, 0.2f);
    }

    /// <summary>A soft, rounded click that drops in pitch.</summary>
    private static IEnumerable<Note> ButtonClick()
    {
        yield return new Note(0f, 0.06f, 900f, Waveform.Sine, Click with { Decay = 0.05f }, 1f, 420f);
        yield return new Note(0f, 0.015f, 6000f, Waveform.Noise, Click, 0.15f);
    }

    /// <summary>A short, punchy tick: a bright transient over a falling thump.</summary>
    private static IEnumerable<Note> ClickerTick()
    {
        yield return new Note(0f, 0.012f, 9000f, Waveform.Noise, Click, 0.6f);
        yield return new Note(0f, 0.05f, 1500f, Waveform.Triangle, Click with { Decay = 0.04f }, 0.9f, 650f);
        yield return new Note(0f, 0.07f, 180f, Waveform.Sine, Click with { Decay = 0.06f }, 0.7f, 90f);
    }

    /// <summary>A rising triad of brass stabs and a held major chord, from MIDI note <paramref name="root"/>.</summary>
    private static IEnumerable<Note> Fanfare(int root, bool held)
    {
        var step = held ? 0.12f : 0.09f;
        int[] run = { 0, 4, 7, 12 };
        for (var i = 0; i < run.Length; i++)
        {
            yield return new Note(i * step, step * 1.1f, Synth.Midi(root + run[i]), Waveform.Square, Brass, 0.45f);
            yield return new Note(i * step, step * 1.1f, Synth.Midi(root + run[i] + 12), Waveform.Triangle, Brass, 0.3f);
        }

        var chordAt = run.Length * step;
        var hold = held ? 0.9f : 0.6f;
        foreach (var interval in new[] { 0, 4, 7, 12 })
            yield return new Note(chordAt, hold, Synth.Midi(root + 12 + interval), Waveform.Saw, Swell, 0.28f, Vibrato: 0.004f);
        yield return new Note(chordAt, hold, Synth.Midi(root), Waveform.Triangle, Swell, 0.5f);
        yield return new Note(chordAt, 0.3f, 5000f, Waveform.Noise, Burst with { Sustain = 0.1f }, 0.12f);
    }

    /// <summary>A wheel's ratchet: ticks that start fast and slow down, over a low whirr.</summary>
    private static IEnumerable<Note> Whirr()
    {
        var t = 0f;
        var gap = 0.045f;
        while (t < 2.4f)
        {
            yield return new Note(t, 0.03f, 2400f, Waveform.Triangle, Click, 0.6f, 1400f);
            yield return new Note(t, 0.008f, 8000f, Waveform.Noise, Click, 0.3f);
            t += gap;
            gap *= 1.045f;
        }

        yield return new Note(0f, 2.4f, 110f, Waveform.Saw, new Envelope(0.05f, 0.2f, 0.6f, 1.2f), 0.18f, 70f, Vibrato: 0.05f);
    }

    /// <summary>A small crowd: rising "yay" voices over a wash of breath noise.</summary>
    private static IEnumerable<Note> Cheer()
    {
        float[] starts = { 0f, 0.04f, 0.09f, 0.13f, 0.2f };
        int[] pitches = { 62, 66, 69, 64, 71 };
        for (var i = 0; i < starts.Length; i++)
        {
            var f = Synth.Midi(pitches[i]);
            yield return new Note(starts[i], 0.85f, f, Waveform.Saw, Swell, 0.22f, f * 1.25f, Vibrato: 0.02f);
        }

        yield return new Note(0f, 1.1f, 3500f, Waveform.Noise, Swell, 0.35f, 1800f);
        yield return new Note(0.05f, 0.9f, 9000f, Waveform.Noise, Swell, 0.15f);
    }

    /// <summary>A puff of smoke: a noise burst that darkens as it fades.</summary>
    private static IEnumerable<Note> Poof()
    {
        yield return new Note(0f, 0.4f, 12000f, Waveform.Noise, new Envelope(0.005f, 0.12f, 0.3f, 0.22f), 1f, 900f);
        yield return new Note(0f, 0.18f, 160f, Waveform.Sine, Click with { Decay = 0.15f }, 0.5f, 60f);
    }

    /// <summary>A two-tone notification ping.</summary>
    private static IEnumerable<Note> Ping(int first, int second)
    {
        yield return new Note(0f, 0.22f, Synth.Midi(first), Waveform.Sine, Chime, 0.8f);
        yield return new Note(0.11f, 0.45f, Synth.Midi(second), Waveform.Sine, Chime, 0.8f);
        yield return new Note(0.11f, 0.45f, Synth.Midi(second + 12), Waveform.Sine, Chime, 0.15f);
    }

    /// <summary>Three rising notes: an objective done.</summary>
    private static IEnumerable<Note> MissionPing()
    {
        int[] notes = { 79, 84, 88 };
        for (var i = 0; i < notes.Length; i++)
            yield return new Note(i * 0.09f, i == notes.Length - 1 ? 0.5f : 0.14f, Synth.Midi(notes[i]), Waveform.Triangle, Chime, 0.8f);
    }

    /// <summary>A police siren: two rising and falling wails.</summary>
    private static IEnumerable<Note> Siren()
    {
        var env = new Envelope(0.02f, 0.05f, 1f, 0.05f);
        for (var i = 0; i < 2; i++)
        {
            var t = i * 0.8f;
            yield return new Note(t, 0.4f, 620f, Waveform.Square, env, 0.5f, 980f);
            yield return new Note(t + 0.4f, 0.4f, 980f, Waveform.Square, env, 0.5f, 620f);
            yield return new Note(t, 0.4f, 1240f, Waveform.Sine, env, 0.2f, 1960f);
            yield return new Note(t + 0.4f, 0.4f, 1960f, Waveform.Sine, env, 0.2f, 1240f);
        }
    }

    /// <summary>A sad "uh-oh" buzz, falling in pitch.</summary>
    private static IEnumerable<Note> SadBuzz()
    {
        var env = new Envelope(0.01f, 0.05f, 0.8f, 0.08f);
        yield return new Note(0f, 0.18f, Synth.Midi(57), Waveform.Square, env, 0.6f, Vibrato: 0.01f);
        yield return new Note(0.2f, 0.42f, Synth.Midi(53), Waveform.Square, env, 0.6f, Synth.Midi(51), 0.015f);
        yield return new Note(0f, 0.62f, Synth.Midi(41), Waveform.Saw, env, 0.3f);
    }

    /// <summary>A lid creaking open, then a pop.</summary>
    private static IEnumerable<Note> BoxOpen()
    {
        yield return new Note(0f, 0.35f, 260f, Waveform.Saw, new Envelope(0.05f, 0.1f, 0.6f, 0.1f), 0.25f, 340f, Vibrato: 0.08f);
        yield return new Note(0.32f, 0.12f, 300f, Waveform.Sine, Click with { Decay = 0.1f }, 1f, 900f);
        yield return new Note(0.32f, 0.2f, 7000f, Waveform.Noise, Burst, 0.35f, 2000f);
    }

    /// <summary>A reward flying out: a quick sparkling run to a shimmer.</summary>
    private static IEnumerable<Note> Sparkle()
    {
        int[] run = { 84, 88, 91, 96, 100, 103 };
        for (var i = 0; i < run.Length; i++)
            yield return new Note(i * 0.05f, 0.35f, Synth.Midi(run[i]), Waveform.Sine, Chime, 0.5f);
        yield return new Note(0.3f, 0.8f, Synth.Midi(108), Waveform.Sine, Ring, 0.25f, Vibrato: 0.01f);
        yield return new Note(0f, 0.6f, 10000f, Waveform.Noise, Swell, 0.06f);
    }
}
