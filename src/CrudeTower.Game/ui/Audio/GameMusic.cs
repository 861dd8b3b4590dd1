using CrudeTower.Engine.Audio;
using CrudeTower.Engine.Audio.Synthesis;

namespace CrudeTower.Game.UI.Audio;

/// <summary>
/// The background music: a bouncy 24-second loop at 120 beats a minute in C major, three
/// four-bar phrases (C G Am F, C G F G, Am F C G) with an oom-pah bass, chord stabs, a plucked
/// lead and a light drum kit. The clip is exactly twelve bars long so that it loops without a seam.
/// </summary>
public static class GameMusic
{
    public const string ClipName = "GameMusic";

    private const float Beat = 0.5f;
    private const int BeatsPerBar = 4;

    private static readonly Envelope Lead = new(0.004f, 0.09f, 0.45f, 0.08f);
    private static readonly Envelope Bass = new(0.004f, 0.12f, 0.6f, 0.06f);
    private static readonly Envelope Stab = new(0.003f, 0.06f, 0.2f, 0.05f);

    // Chord roots and qualities, one per bar: 0 major, 1 minor.
    private static readonly (int Root, int Minor)[] Chords =
    {
        (48, 0), (55, 0), (57, 1), (53, 0),
        (48, 0), (55, 0), (53, 0), (55, 0),
        (57, 1), (53, 0), (48, 0), (55, 0),
    };

    // The lead, bar by bar: (beat in the bar, length in beats, MIDI note).
    private static readonly (float At, float Length, int Note)[][] Melody =
    {
        new[] { (0f, .5f, 76), (.5f, .5f, 79), (1f, .5f, 84), (1.5f, .5f, 79), (2f, 1f, 76), (3f, .5f, 74), (3.5f, .5f, 76) },
        new[] { (0f, .5f, 74), (.5f, .5f, 79), (1f, .5f, 83), (1.5f, .5f, 79), (2f, 1f, 74), (3f, .5f, 71), (3.5f, .5f, 74) },
        new[] { (0f, .5f, 72), (.5f, .5f, 76), (1f, .5f, 81), (1.5f, .5f, 76), (2f, 1f, 84), (3f, .5f, 83), (3.5f, .5f, 81) },
        new[] { (0f, 1f, 81), (1f, .5f, 79), (1.5f, .5f, 77), (2f, 1.5f, 76) },
        new[] { (0f, .5f, 76), (.5f, .5f, 79), (1f, .5f, 84), (1.5f, .5f, 79), (2f, 1f, 76), (3f, .5f, 74), (3.5f, .5f, 76) },
        new[] { (0f, .5f, 74), (.5f, .5f, 79), (1f, .5f, 83), (1.5f, .5f, 79), (2f, 1f, 74), (3f, .5f, 71), (3.5f, .5f, 74) },
        new[] { (0f, .5f, 81), (.5f, .5f, 84), (1f, .5f, 81), (1.5f, .5f, 77), (2f, 1f, 79), (3f, .5f, 81), (3.5f, .5f, 79) },
        new[] { (0f, 1f, 74), (1f, 1f, 79), (2f, 2f, 83) },
        new[] { (0f, 1.5f, 81), (1.5f, .5f, 84), (2f, .5f, 83), (2.5f, .5f, 81), (3f, 1f, 76) },
        new[] { (0f, 1f, 77), (1f, 1f, 81), (2f, 1f, 84), (3f, 1f, 81) },
        new[] { (0f, .5f, 79), (.5f, .5f, 76), (1f, .5f, 79), (1.5f, .5f, 84), (2f, 1f, 88), (3f, .5f, 86), (3.5f, .5f, 84) },
        new[] { (0f, 1f, 83), (1f, 1f, 86), (2f, 1.5f, 79) },
    };

    /// <summary>Length of the loop in seconds.</summary>
    public static float Length => Chords.Length * BeatsPerBar * Beat;

    public static AudioClip Render() => Synth.Render(ClipName, Notes(), 0.6f);

    private static IEnumerable<Note> Notes()
    {
        for (var bar = 0; bar < Chords.Length; bar++)
        {
            var start = bar * BeatsPerBar * Beat;
            foreach (var note in BassAndChords(start, Chords[bar]))
                yield return note;
            foreach (var note in Drums(start))
                yield return note;
            foreach (var (at, length, midi) in Melody[bar])
            {
                yield return new Note(start + at * Beat, length * Beat * 0.92f, Synth.Midi(midi), Waveform.Square, Lead, 0.32f);
                yield return new Note(start + at * Beat, length * Beat * 0.92f, Synth.Midi(midi + 12), Waveform.Sine, Lead, 0.1f);
            }
        }

        // Silence to the end of the last bar keeps the clip exactly twelve bars long.
        yield return new Note(Length - 0.01f, 0.01f, 100f, Waveform.Sine, Envelope.Blip, 0f);
    }

    /// <summary>Oom-pah: the root on beats 1 and the fifth on 3, short chord stabs on 2 and 4.</summary>
    private static IEnumerable<Note> BassAndChords(float start, (int Root, int Minor) chord)
    {
        var third = chord.Minor == 1 ? 3 : 4;
        yield return new Note(start, Beat * 0.9f, Synth.Midi(chord.Root - 12), Waveform.Triangle, Bass, 0.85f);
        yield return new Note(start + 2 * Beat, Beat * 0.9f, Synth.Midi(chord.Root - 5), Waveform.Triangle, Bass, 0.8f);
        yield return new Note(start + 3.5f * Beat, Beat * 0.45f, Synth.Midi(chord.Root - 12), Waveform.Triangle, Bass, 0.6f);
        foreach (var beat in new[] { 1f, 3f })
        {
            foreach (var interval in new[] { 12, 12 + third, 19 })
                yield return new Note(start + beat * Beat, Beat * 0.4f, Synth.Midi(chord.Root + interval), Waveform.Triangle, Stab, 0.16f);
        }
    }

    /// <summary>Kick on 1 and 3, snare on 2 and 4, a closed hi-hat on every off-beat.</summary>
    private static IEnumerable<Note> Drums(float start)
    {
        for (var beat = 0; beat < BeatsPerBar; beat++)
        {
            var t = start + beat * Beat;
            if (beat % 2 == 0)
                yield return new Note(t, 0.16f, 150f, Waveform.Sine, new Envelope(0.002f, 0.12f, 0f, 0.03f), 0.9f, 45f);
            else
            {
                yield return new Note(t, 0.12f, 7000f, Waveform.Noise, new Envelope(0.002f, 0.08f, 0f, 0.03f), 0.3f, 3000f);
                yield return new Note(t, 0.08f, 220f, Waveform.Triangle, new Envelope(0.002f, 0.06f, 0f, 0.02f), 0.25f, 150f);
            }

            yield return new Note(t + Beat / 2f, 0.03f, 14000f, Waveform.Noise, Envelope.Blip, 0.12f);
        }
    }
}
