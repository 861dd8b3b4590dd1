/*
 * Checks which volumes and clips the audio handler produces as the stored settings, loading, open
 * panels and mutes change. Started writes the "sound" and "music" settings and starts the game,
 * which then sits in loading until a test calls FinishLoading. Changing a setting later has no
 * effect on the sources until UpdateAudioSources is called, so tests write the store first and
 * call it next. Results are read from the source volumes and from the silent audio's record of
 * played clips. The last test looks at the synthesised clips without a game.
 */
using CrudeTower.Game.UI.Audio;

namespace CrudeTower.Tests.Game.UI.Audio;

public class AudioHandlerTests
{
    /// <summary>
    /// Zero means on and 1 means off for both settings; they are stored before StartGame so that
    /// the game starts with them.
    /// </summary>
    private static GameTestHost Started(int sound = 0, int music = 0)
    {
        var game = new GameTestHost();
        game.Store.SetInt("sound", sound);
        game.Store.SetInt("music", music);
        return game.StartGame();
    }

    private static (float Sfx, float Click, float Music) Volumes(GameTestHost game)
    {
        var audio = game.Game.audioHandler;
        return (audio.sfxAudioSource.Volume, audio.clickAudioSource.Volume, audio.gameAudioSource.Volume);
    }

    /// <summary>
    /// The sound setting governs the effect and click sources together, the music setting the game
    /// source alone: (1, 0) gives 0, 0, 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1f, 1f, 1f)]
    [InlineData(1, 0, 0f, 0f, 1f)]
    [InlineData(0, 1, 1f, 1f, 0f)]
    public void The_game_is_silent_until_loading_ends_then_the_volumes_follow_the_settings(int sound, int music, float sfx, float click, float musicVolume)
    {
        using var game = Started(sound, music);
        game.Run(3);
        var (sfxLoading, _, musicLoading) = Volumes(game);
        Assert.Equal((0f, 0f), (sfxLoading, musicLoading));
        // The loading panel counts as an open panel, so the click source is dimmed; it is switched off meanwhile.
        Assert.False(game.Game.audioHandler.clickAudioSource.Enabled);
        // Calling the handler directly shows that the disabled source swallows the tap, not some
        // button in front of it.
        game.Game.audioHandler.PlayClickSfx();
        Assert.Equal(0, game.SoundsPlayed("ClickerSound"));

        game.FinishLoading();

        Assert.Equal((sfx, click, musicVolume), Volumes(game));
        Assert.True(game.Game.audioHandler.gameAudioSource.IsPlaying);
        Assert.True(game.Game.audioHandler.gameAudioSource.Loop);
    }

    [Fact]
    public void Every_effect_plays_its_own_clip_and_a_value_outside_the_fifteen_plays_nothing()
    {
        using var game = Started();
        var audio = game.Game.audioHandler;
        var played = game.Host.SilentAudio.Played;

        foreach (var type in Enum.GetValues<AudioClipType>())
        {
            // Remembering the count and taking Single of what follows proves that one call adds
            // exactly one clip, named like its enum value.
            var before = played.Count;
            audio.PlaySfx(type);
            Assert.Equal(type.ToString(), played.Skip(before).Single());
        }

        var count = played.Count;
        // A cast to an enum is not range checked, so 15 and -1 reach the handler and have to be
        // ignored there.
        audio.PlaySfx((AudioClipType)15);
        audio.PlaySfx((AudioClipType)(-1));
        Assert.Equal(count, played.Count);
    }

    [Fact]
    public void After_a_mute_taps_are_silent_until_the_settings_are_applied_again()
    {
        using var game = Started();
        game.FinishLoading();
        var audio = game.Game.audioHandler;

        audio.MuteGameAudioSources();
        audio.PlayClickSfx();
        Assert.Equal(0, game.SoundsPlayed("ClickerSound"));
        Assert.Equal((0f, 0f, 0f), Volumes(game));

        // Reapplying the stored settings, both still on, is what lifts the mute.
        audio.UpdateAudioSources();
        audio.PlayClickSfx();
        Assert.Equal(1, game.SoundsPlayed("ClickerSound"));
        Assert.Equal((1f, 1f, 1f), Volumes(game));
    }

    [Fact]
    public void Taps_are_silent_while_the_click_source_is_switched_off_during_loading()
    {
        using var game = Started();

        game.Game.audioHandler.PlayClickSfx();
        Assert.Equal(0, game.SoundsPlayed("ClickerSound"));
        game.FinishLoading();
        game.Game.audioHandler.PlayClickSfx();
        Assert.Equal(1, game.SoundsPlayed("ClickerSound"));
    }

    [Fact]
    public void A_second_delayed_effect_replaces_the_first_and_plays_after_its_own_delay()
    {
        using var game = Started();
        var audio = game.Game.audioHandler;

        // Bell is due at 0.5 s, but the call at 0.3 s replaces it and sets UnlockEmployee for 0.55
        // s. Nothing has played at 0.5 s, the new effect has by 0.6 s, and the extra second shows
        // that Bell was dropped and not merely postponed.
        audio.PlayDelayedSfx(AudioClipType.Bell, 0.5f);
        game.Run(0.3);
        audio.PlayDelayedSfx(AudioClipType.UnlockEmployee, 0.25f);
        game.Run(0.2);
        Assert.Equal(0, game.SoundsPlayed("UnlockEmployee"));
        game.Run(0.1);

        Assert.Equal(1, game.SoundsPlayed("UnlockEmployee"));
        game.Run(1);
        Assert.Equal(0, game.SoundsPlayed("Bell"));
    }

    [Fact]
    public void With_the_sound_off_the_panel_state_is_not_taken_and_turning_it_on_uses_the_last_one_taken()
    {
        using var game = Started();
        game.FinishLoading();
        var audio = game.Game.audioHandler;
        var ui = game.Game.gameUIHandler;

        ui.ActivePanel(true);
        game.Store.SetInt("sound", 1);
        audio.UpdateAudioSources();
        // The closing is not passed on while the sound is off, so panelActive keeps the true taken
        // earlier. Turning the sound on therefore gives the dimmed volume although the panel has
        // closed.
        ui.ActivePanel(false);
        Assert.True(audio.panelActive);

        game.Store.SetInt("sound", 0);
        audio.UpdateAudioSources();
        Assert.Equal(AudioHandler.DimmedClickVolume, audio.clickAudioSource.Volume);
    }

    [Fact]
    public void Switching_the_sound_off_during_a_fade_stops_the_fade_at_silence()
    {
        using var game = Started();
        game.FinishLoading();
        var audio = game.Game.audioHandler;
        game.Game.gameUIHandler.ActivePanel(true);
        // Stops partway through the fade to the dimmed volume; a fade left running would lift the
        // click source from zero again.
        game.Run(0.2);

        game.Store.SetInt("sound", 1);
        audio.UpdateAudioSources();
        game.Run(1);

        Assert.Equal(0f, audio.clickAudioSource.Volume);
    }

    [Fact]
    public void The_synthesised_clips_are_short_distinct_effects_and_a_seamless_music_loop()
    {
        var bank = SoundBank.Default;
        var effects = Enum.GetValues<AudioClipType>().Select(t => bank.Effect(t)!).ToList();

        Assert.All(effects, clip =>
        {
            Assert.InRange(clip.Length, 0.05, 3.0);
            // Requires a peak above 0.1, so an empty or nearly silent clip fails, while the next
            // check rules out samples beyond full scale.
            Assert.Contains(clip.Samples, s => Math.Abs(s) > 0.1f);
            Assert.True(clip.Samples.All(s => s is >= -1f and <= 1f));
        });
        // Distinctness is judged by clip name, not by comparing samples.
        Assert.Equal(effects.Count, effects.Select(c => c.Name).Distinct().Count());
        Assert.InRange(bank.Music.Length, GameMusic.Length, GameMusic.Length + 0.001);
        Assert.InRange(GameMusic.Length, 16f, 30f);
    }
}
