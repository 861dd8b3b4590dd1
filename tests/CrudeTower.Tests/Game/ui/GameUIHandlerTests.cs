/*
 * Checks how the game's UI hub holds its panels after start-up, and how its one count of open
 * panels locks the building's scrolling and dims the click sound. A test takes either a host that
 * was only started, with the loading panel still counted, or one from Loaded, where loading is
 * over and the count is back at 0. It then opens and closes panels through their own enter and
 * exit methods, through ActivePanel or by clicks. Game time has to be run before ClickVolume is
 * read, because the volume fades and does not jump.
 */
using System.Reflection;
using CrudeTower.Engine.Core;
using CrudeTower.Game.Cloud.Chooser;
using CrudeTower.Game.Core.Prestige;
using CrudeTower.Game.Leaderboard.Board;
using CrudeTower.Game.Leaderboard.Profile;
using CrudeTower.Game.Missions.BlackMarket;
using CrudeTower.Game.Missions.Events;
using CrudeTower.Game.Missions.Raids;
using CrudeTower.Game.Monetisation.Store;
using CrudeTower.Game.Tutorial.Developer;
using CrudeTower.Game.Tutorial.MoreGames;
using CrudeTower.Game.UI;
using CrudeTower.Game.UI.Audio;
using CrudeTower.Game.UI.MainMenu;

namespace CrudeTower.Tests.Game.UI;

public class GameUIHandlerTests
{
    /// <summary>A game past its loading, so that the count is back at 0 and the sound settings apply.</summary>
    private static GameTestHost Loaded(bool soundOff = false)
    {
        var game = new GameTestHost();
        game.Store.SetInt("didtutorialfinish", 1);
        // A stored 1 means the sound is off: the test that asks for this reads a click volume of
        // 0, the others start from 1.
        if (soundOff)
            game.Store.SetInt("sound", 1);
        game.StartGame();
        game.FinishLoading();
        // One more second lets the end of loading settle, since the tests take a count of 0 and a
        // steady volume as their starting point.
        game.Run(1);
        return game;
    }

    private static float ClickVolume(GameTestHost game) => game.Game.audioHandler.clickAudioSource.Volume;

    [Fact]
    public void The_panels_are_initialised_in_their_fixed_order_and_the_loading_panel_opens_last()
    {
        // Loaded would not do here: the loading panel has to be still open and counted.
        using var game = new GameTestHost().StartGame();

        var ui = game.Game.gameUIHandler;
        Assert.Same(game.Game, ui.moreGamesHandler.gameManager);
        Assert.Same(game.Game, ui.CheatUIHandler.gameManager);
        Assert.Equal("1", ui.CheatUIHandler.View.InputField.Text);
        Assert.Same(game.Game, ui.prestigeStore.gameManager);
        Assert.Same(game.Game, ui.watchAdHandler.gameManager);
        Assert.Same(game.Game, ui.leaderboardHandler.gameManager);
        Assert.Same(game.Game, ui.playerProfile.gameManager);
        Assert.Same(game.Game, ui.settingsHandler.gameManager);
        Assert.Same(game.Game, ui.serverDataPanel.gameManager);
        // The loading panel alone makes up this count, and one open panel is enough to keep the
        // building from scrolling.
        Assert.Equal(1, ui.ActivePanelCount);
        Assert.True(ui.loadingHandler.GameObject.ActiveSelf);
        Assert.False(ui.storeHandler.GameObject.ActiveSelf);
        Assert.False(game.Game.ScrollActive);
    }

    [Fact]
    public void Every_panel_field_is_set_from_the_panel_list_with_its_own_object()
    {
        using var game = new GameTestHost().StartGame();
        var ui = game.Game.gameUIHandler;

        // Reflection takes in a panel property added later without a change here. Inherited
        // properties are left out, and so is gameManager, which points back to the game and is no
        // panel.
        var fields = typeof(GameUIHandler).GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(f => typeof(Component).IsAssignableFrom(f.PropertyType) && f.Name != nameof(GameUIHandler.gameManager))
            .Select(f => (f.Name, Value: (Component?)f.GetValue(ui)))
            .ToList();

        // Selecting the names makes a failure list the properties left null. This has to pass
        // first, because the lines below use each value's object.
        Assert.Empty(fields.Where(f => f.Value == null).Select(f => f.Name));
        Assert.Equal(fields.Count, fields.Select(f => f.Value!.GameObject).Distinct().Count());
        // The coin particles are a reference only; every other field is a panel the registry initialised.
        Assert.Equal(fields.Where(f => f.Name != nameof(GameUIHandler.CoinParticleHandler)).Select(f => f.Value!).ToHashSet(), ui.Panels.ToHashSet());
    }

    [Fact]
    public void A_guarded_panel_opened_twice_and_closed_once_leaves_the_count_at_0_and_the_building_free()
    {
        using var game = Loaded();
        var missions = game.Game.gameUIHandler.missionsHandler;

        missions.OnEnterAnimation();
        // Opening a panel that is already open must not count again: the count goes 0, 1, 1.
        missions.OnEnterAnimation();
        Assert.Equal(1, game.Game.gameUIHandler.ActivePanelCount);
        missions.OnExitAnimation();
        // The second close finds the panel closed already, so the count must stay at 0 and not
        // reach -1.
        missions.OnExitAnimation();

        Assert.Equal(0, game.Game.gameUIHandler.ActivePanelCount);
        Assert.True(game.Game.ScrollActive);
        Assert.False(missions.GameObject.ActiveSelf);
    }

    [Fact]
    public void With_two_panels_open_closing_one_keeps_the_building_locked_and_the_click_sound_dimmed()
    {
        using var game = Loaded();
        var ui = game.Game.gameUIHandler;
        Assert.Equal(1f, ClickVolume(game));

        ui.settingsHandler.OnEnterAnimation();
        ui.storeHandler.OnEnterAnimation(false);
        // The count is 2 by now, and 0.8 seconds are enough for the fade down to end.
        game.Run(0.8);
        Assert.Equal(AudioHandler.DimmedClickVolume, ClickVolume(game), 3);

        // This takes the count from 2 to 1, so neither the lock nor the dimming may be lifted yet.
        ui.storeHandler.OnExitAnimation();
        game.Run(0.8);
        Assert.Equal(1, ui.ActivePanelCount);
        Assert.False(game.Game.ScrollActive);
        Assert.Equal(AudioHandler.DimmedClickVolume, ClickVolume(game), 3);

        ui.settingsHandler.OnExitAnimation();
        // After 0.35 seconds the fade must be under way, so a volume that jumps straight to 1
        // fails here. The next 0.4 seconds bring the total to 0.75, when it must be over.
        game.Run(0.35);
        Assert.InRange(ClickVolume(game), 0.5f, 0.8f);
        game.Run(0.4);
        Assert.Equal(0, ui.ActivePanelCount);
        Assert.True(game.Game.ScrollActive);
        Assert.Equal(1f, ClickVolume(game), 3);
    }

    [Fact]
    public void A_close_at_0_stays_at_0_frees_the_building_and_fades_the_click_sound_back_up()
    {
        using var game = Loaded();
        var ui = game.Game.gameUIHandler;
        // Dimmed volume and locked building are set by hand while the count is 0, so that the
        // single close below has something to undo.
        game.Game.audioHandler.clickAudioSource.Volume = AudioHandler.DimmedClickVolume;
        game.Game.ScrollActive = false;

        ui.ActivePanel(false);
        game.Run(0.75);

        Assert.Equal(0, ui.ActivePanelCount);
        Assert.True(game.Game.ScrollActive);
        Assert.Equal(1f, ClickVolume(game), 3);
    }

    [Fact]
    public void With_the_sound_off_opening_and_closing_panels_leaves_the_click_volume_alone()
    {
        using var game = Loaded(soundOff: true);
        var ui = game.Game.gameUIHandler;
        Assert.Equal(0f, ClickVolume(game));

        ui.ActivePanel(true);
        game.Run(0.8);
        Assert.Equal(0f, ClickVolume(game));
        // One open and two closes: the second close arrives at a count of 0, where the fade up
        // would start with the sound on.
        ui.ActivePanel(false);
        ui.ActivePanel(false);
        game.Run(0.8);

        Assert.Equal(0f, ClickVolume(game));
        Assert.False(game.Game.audioHandler.panelActive);
    }

    [Fact]
    public void A_panel_follows_the_convention_open_counts_in_close_counts_out_and_returns_to_the_main_screen()
    {
        using var game = Loaded();
        var ui = game.Game.gameUIHandler;
        // Returns to the main screen show only as log lines of this category. Earlier ones are
        // counted first, so that the click is judged by the difference.
        var returns = game.Logs.Lines.Count(l => l.Category == MainMenuHandler.Category);

        game.Click("Free Cash");
        Assert.True(ui.watchAdHandler.GameObject.ActiveSelf);
        Assert.Equal(1, ui.ActivePanelCount);
        game.Click("Close");

        Assert.False(ui.watchAdHandler.GameObject.ActiveSelf);
        Assert.Equal(0, ui.ActivePanelCount);
        Assert.Equal(returns + 1, game.Logs.Lines.Count(l => l.Category == MainMenuHandler.Category));
        // One for the hub button, one for the close button.
        Assert.Equal(2, game.SoundsPlayed("ButtonSound"));
    }
}
