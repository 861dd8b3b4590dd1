/*
 * Checks what a game looks like once its start-up has run: the manager is wired to its services,
 * global settings are applied and the first figures are on the menu. Most of it goes through
 * GameTestHost.StartGame, which brings the game to its started state in one call. The service swap
 * test does those steps by hand, because it has to act between loading the scene and the first
 * frame. The order there is configure, load, replace the service, then run a frame.
 */
using System.Globalization;
using System.Reflection;
using CrudeTower.Engine.Core;
using CrudeTower.Game;
using CrudeTower.Game.Cloud.Sync;
using CrudeTower.Game.Core;
using CrudeTower.Game.Core.Prestige;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.Leaderboard.Season;
using CrudeTower.Game.Missions.Events;
using CrudeTower.Game.Missions.Raids;
using CrudeTower.Game.Monetisation.Ads;
using CrudeTower.Game.UI.Language;
using CrudeTower.Game.UI.Reminders;

namespace CrudeTower.Tests.Game.Core;

public class StartUpTests
{
    [Fact]
    public void The_start_up_runs_every_step_in_order_and_marks_itself_finished()
    {
        using var game = new GameTestHost().StartGame();

        var manager = game.Game;
        // The old-save migration ran, found nothing to convert and marked itself done.
        Assert.Same(manager, manager.converter.gameManager);
        // The key has to match the stored one letter for letter, so its spelling must not be
        // tidied here alone.
        Assert.Equal(1, game.Store.GetInt("DornCoversionCompleted"));
        Assert.True(manager.initialise);
        // Start-up frees the building, then the loading panel holds it until its bar ends.
        Assert.False(manager.ScrollActive);
        Assert.Equal(60, game.Host.Clock.TargetFrameRate);
        Assert.False(game.Host.Input.MultiTouchEnabled);
        // The invariant culture keeps number and date text the same whatever the language of the
        // machine; 1.5 is not written as 1,5.
        Assert.Same(CultureInfo.InvariantCulture, CultureInfo.CurrentCulture);
        Assert.Same(game.Store, game.Save.Store);
        // The two notice overlays have the manager, and are hidden until a notice is shown.
        Assert.Same(manager, manager.noadSomePanelActive.gameManager);
        Assert.Same(manager, manager.noNetworkSomePanelActive.gameManager);
        Assert.False(manager.noadSomePanelActive.IsShown);
        Assert.Same(manager, manager.LeaderboardDataHandler.gameManager);
        Assert.Same(manager, manager.zembrikCloudStorage.gameManager);
        Assert.Same(manager, manager.GameNotificationHandler.gameManager);
        Assert.True(manager.GameNotificationHandler.isInitialised);
        Assert.Equal(1, game.Store.GetInt("FirstTimeDeviceLangaugeCheck"));
        Assert.Same(manager, manager.MobileAdHandler.gameManager);
        Assert.True(manager.MobileAdHandler.isInitialised);
        Assert.Equal(manager.dataHandler.movableSlotDatas.Count, manager.editLayoutHandler.movableCount);
        // The stored time holds whole seconds, so the clock's ticks are cut down to a full second
        // before comparing: 12:00:00.7 becomes 12:00:00.
        Assert.Equal(new DateTime(game.DeviceClock.Now.Ticks / TimeSpan.TicksPerSecond * TimeSpan.TicksPerSecond), manager.dateTimeHandler.GetDateTimeData(StoredKeys.OperationAdDateTime));
    }

    [Fact]
    public void Every_service_reference_is_set_and_no_two_share_an_object()
    {
        using var game = new GameTestHost().StartGame();

        // Reflection picks up a newly added public reference without a change to this test. Fields
        // count if they hold a Component or a GameObject. Properties count only if they hold a
        // Component and are declared on GameManager itself, which leaves out those inherited from
        // its base types.
        var references = typeof(GameManager).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => typeof(Component).IsAssignableFrom(f.FieldType) || f.FieldType == typeof(GameObject))
            .Select(f => (f.Name, Value: f.GetValue(game.Game)))
            .Concat(typeof(GameManager).GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                .Where(p => typeof(Component).IsAssignableFrom(p.PropertyType))
                .Select(p => (p.Name, Value: p.GetValue(game.Game))))
            .ToList();

        // Comparing the names of the null references with an empty list makes a failure say which
        // ones are missing. It comes before the distinct count, where an unset reference would be
        // harder to recognise.
        Assert.Empty(references.Where(r => r.Value == null).Select(r => r.Name));
        Assert.Equal(references.Count, references.Select(r => r.Value).Distinct().Count());
    }

    [Fact]
    public void A_service_put_in_the_host_services_before_the_first_frame_is_the_one_started_and_found()
    {
        using var game = new GameTestHost();
        GameEntry.Configure(game.Host);
        var scene = game.Host.Scenes.LoadNow(GameEntry.GameScene);
        // Loading the scene has already registered a storage of its own; it is kept here to show
        // later that it was left out.
        var built = game.Host.Services.Get<ZembrikCloudStorage>();
        var swapped = scene.CreateObject("ZembrikCloudStorage").AddComponent<ZembrikCloudStorage>();
        // The second Add takes the place of the first registration. It must happen before the
        // frame below, since that is when the manager looks its services up.
        game.Host.Services.Add(swapped);

        game.Frame();

        Assert.True(game.Game.initialise);
        Assert.Same(swapped, game.Game.zembrikCloudStorage);
        Assert.Same(game.Game, swapped.gameManager);
        // No manager on the first storage shows that start-up passed it over, rather than starting
        // both.
        Assert.Null(built.gameManager);
    }

    [Fact]
    public void A_fresh_game_shows_balance_income_and_level_after_the_first_income_step()
    {
        using var game = new GameTestHost().StartGame();

        Assert.Equal("$ 0", game.MainMenu.GetBalanceValue());
        Assert.Equal("$ 0", game.MainMenu.GetMpsValue());
        Assert.Equal("$ 0", game.MainMenu.GetMpcValue());
        Assert.Equal("Level 1", game.MainMenu.LevelText);
        Assert.True(game.Ledger.isLoaded);
        Assert.True(game.Ledger.moneyPerSecondActive);
    }
}
