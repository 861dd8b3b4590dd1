using CrudeTower.Engine.Audio;

namespace CrudeTower.Game.UI.Audio;

/// <summary>
/// The synthesised clips of the game: one per <see cref="AudioClipType"/> and the music.
/// Synthesised once per process, at the first start-up, and shared: a clip is read-only data,
/// so a reload of the game scene (or the next test) reuses it.
/// </summary>
public sealed class SoundBank
{
    private static readonly Lazy<SoundBank> Shared = new(() => new SoundBank(), LazyThreadSafetyMode.ExecutionAndPublication);

    private readonly Dictionary<AudioClipType, AudioClip> _effects = new();

    private SoundBank()
    {
        foreach (var type in Enum.GetValues<AudioClipType>())
        {
            if (EffectSounds.Render(type) is { } clip)
                _effects[type] = clip;
        }

        Music = GameMusic.Render();
    }

    public static SoundBank Default => Shared.Value;

    public AudioClip Music { get; }

    public AudioClip? Effect(AudioClipType type) => _effects.GetValueOrDefault(type);
}
