using System.Collections;
using CrudeTower.Engine.Audio;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Routines;
using CrudeTower.Engine.Tweens;
using CrudeTower.Game.Core;
using CrudeTower.Game.Core.Save;

namespace CrudeTower.Game.UI.Audio;

/// <summary>
/// The game's one sound service: an effects source, a separate click source for taps and a music
/// source, with the fifteen effect clips of <see cref="AudioClipType"/>. Silent from start-up
/// (<see cref="OnInitialise"/>) until the loading sequence applies the settings
/// (<see cref="UpdateAudioSources"/>); from then on the volumes follow the "sound" and "music"
/// settings, the open-panel count (click source only) and the mute calls of the ad service.
/// </summary>
public sealed class AudioHandler : Component
{
    /// <summary>Click source volume while a panel is open, and the time its fades take.</summary>
    public const float DimmedClickVolume = 0.3f;
    public const float ClickFadeSeconds = 0.7f;

    public AudioSource sfxAudioSource = null!;
    public AudioSource clickAudioSource = null!;
    public AudioSource gameAudioSource = null!;

    public AudioClip? AnyPurchaseSound;
    public AudioClip? Bell;
    public AudioClip? ButtonSound;
    public AudioClip? ClickerSound;
    public AudioClip? UnlockEmployee;
    public AudioClip? WheelSpin;
    public AudioClip? Cheer;
    public AudioClip? Poof;
    public AudioClip? Notification;
    public AudioClip? missionNotification;
    public AudioClip? alarmSiren;
    public AudioClip? nomoney;
    public AudioClip? levelup;
    public AudioClip? boxOpen;
    public AudioClip? boxOpenRewardOut;

    private Routine? _delayedRoutine;

    public GameManager? gameManager { get; private set; }

    /// <summary>The last open-panel state given to <see cref="ToggleClicker"/> while the sound was on.</summary>
    public bool panelActive { get; private set; }

    /// <summary>Set by <see cref="MuteGameAudioSources"/> until the next <see cref="UpdateAudioSources"/>: taps are not played.</summary>
    public bool forceMuted { get; private set; }

    /// <summary>While set, neither effects nor taps are played.</summary>
    public bool forceMuteSfx { get; private set; }

    /// <summary>Seconds of the pending delayed effect.</summary>
    public float delay { get; private set; }

    public AudioClipType delayedAudioType { get; private set; }

    // The same stored settings as SettingsHandler.GameSound and GameMusic.
    private bool SoundOn => SavedPlayerData.Of(Host).GetInt(StoredKeys.GameSound) == 0;

    private bool MusicOn => SavedPlayerData.Of(Host).GetInt(StoredKeys.GameMusic) == 0;

    /// <summary>Start-up: keeps the manager; all three sources silent until the loading sequence ends.</summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        SetVolume(sfxAudioSource, 0f);
        SetVolume(clickAudioSource, 0f);
        SetVolume(gameAudioSource, 0f);
    }

    /// <summary>Applies the settings to the three sources and lifts a mute.</summary>
    public void UpdateAudioSources()
    {
        SetVolume(sfxAudioSource, SoundOn ? 1f : 0f);
        SetVolume(clickAudioSource, SoundOn ? (panelActive ? DimmedClickVolume : 1f) : 0f);
        SetVolume(gameAudioSource, MusicOn ? 1f : 0f);
        forceMuted = false;
    }

    /// <summary>Plays an effect once on the effects source, over any still playing. A value without a clip plays nothing.</summary>
    public void PlaySfx(AudioClipType type)
    {
        if (forceMuteSfx || Clip(type) is not { } clip)
            return;
        sfxAudioSource.PlayOneShot(clip);
    }

    /// <summary>The tap sound on the click source; not while muted or while the click source is switched off.</summary>
    public void PlayClickSfx()
    {
        if (forceMuteSfx || forceMuted || ClickerSound == null || !clickAudioSource.Enabled)
            return;
        clickAudioSource.PlayOneShot(ClickerSound);
    }

    /// <summary>Plays an effect after <paramref name="delaySeconds"/>; a newer request replaces a pending one.</summary>
    public void PlayDelayedSfx(AudioClipType type, float delaySeconds)
    {
        StopRoutine(_delayedRoutine);
        delayedAudioType = type;
        delay = delaySeconds;
        _delayedRoutine = StartRoutine(DelayedSfxEnumerator(), nameof(DelayedSfxEnumerator));
    }

    /// <summary>
    /// Only while the sound is on: dims the click source to 0.3 while a panel is open (true) or
    /// brings it back to full volume (false), linearly over 0.7 seconds.
    /// </summary>
    public void ToggleClicker(bool em)
    {
        if (!SoundOn)
            return;
        panelActive = em;
        Host.Tweens.Kill(clickAudioSource);
        clickAudioSource.TweenVolume(em ? DimmedClickVolume : 1f, ClickFadeSeconds).SetEase(Ease.Linear);
    }

    /// <summary>Switches the click source on or off (off while the loading panel shows).</summary>
    public void ToggleClickSource(bool em) => clickAudioSource.Enabled = em;

    public void PlayGameMusic() => gameAudioSource.Play();

    /// <summary>Only while the music is on: fades the music up to full volume over a second.</summary>
    public void GoingToTheGame()
    {
        if (!MusicOn)
            return;
        Host.Tweens.Kill(gameAudioSource);
        gameAudioSource.TweenVolume(1f, 1f).SetEase(Ease.Linear);
    }

    /// <summary>A full-screen ad or the sign-in takes over: everything silent until <see cref="UpdateAudioSources"/>.</summary>
    public void MuteGameAudioSources()
    {
        forceMuted = true;
        SetVolume(sfxAudioSource, 0f);
        SetVolume(clickAudioSource, 0f);
        SetVolume(gameAudioSource, 0f);
    }

    public void ApplicationQuit()
    {
        sfxAudioSource.Stop();
        clickAudioSource.Stop();
        gameAudioSource.Stop();
    }

    public void StopSfxAudioSource() => sfxAudioSource.Stop();

    public void ToggleForceMuteSfx(bool em) => forceMuteSfx = em;

    /// <summary>The clip an effect plays; null for a value outside the fifteen or an unset clip.</summary>
    public AudioClip? Clip(AudioClipType type) => type switch
    {
        AudioClipType.AnyPurchaseSound => AnyPurchaseSound,
        AudioClipType.Bell => Bell,
        AudioClipType.ButtonSound => ButtonSound,
        AudioClipType.ClickerSound => ClickerSound,
        AudioClipType.UnlockEmployee => UnlockEmployee,
        AudioClipType.WheelSpin => WheelSpin,
        AudioClipType.Cheer => Cheer,
        AudioClipType.Poof => Poof,
        AudioClipType.Notification => Notification,
        AudioClipType.MissionNotification => missionNotification,
        AudioClipType.AlarmSiren => alarmSiren,
        AudioClipType.NoMoney => nomoney,
        AudioClipType.LevelUP => levelup,
        AudioClipType.BoxOpen => boxOpen,
        AudioClipType.BoxOpenRewardOut => boxOpenRewardOut,
        _ => null,
    };

    /// <summary>Sets a volume outright; a fade still running would otherwise overwrite it (a sound switched off coming back up).</summary>
    private void SetVolume(AudioSource source, float volume)
    {
        Host.Tweens.Kill(source);
        source.Volume = volume;
    }

    private IEnumerator DelayedSfxEnumerator()
    {
        yield return new WaitForSeconds(delay);
        PlaySfx(delayedAudioType);
    }
}
