/*
 * Checks when the upgrade badges light up, from a single row through its tab to the entry on the
 * main screen. A row's badge answers as soon as the balance or level changes, while the flags that
 * IndicatorManager gathers from the rows are read only after the game has run 0.6 seconds. A test
 * that reads those flags, or a badge that depends on them, has to run that time first. Each test
 * starts from a game whose upgrade panel is already open.
 */
using CrudeTower.Game.Core;
using CrudeTower.Game.Core.Badges;
using CrudeTower.Tests.Game.Core.Upgrades;

namespace CrudeTower.Tests.Game.Core.Badges;

public class IndicatorTests
{
    /// <summary>A game past the tutorial where only the first territory (20) is within reach: the first member is at its maximum, the second costs 66, operations 50.</summary>
    private static GameTestHost Game(bool tutorialDone = true)
    {
        var game = UpgradeTestData.StartedGame(g => g.SaveStaffLevels(5), tutorialDone);
        game.ThreeTab().OnEnterAnimation(1, -1);
        return game;
    }

    /// <summary>
    /// Reads the object's own active flag, not whether its parents are visible, so a closed panel
    /// doesn't by itself make a badge count as hidden.
    /// </summary>
    private static bool Showing(Indicator badge) => badge._indicatorGO!.ActiveSelf;

    private static Indicator TerritoryBadge(GameTestHost game) => game.ThreeTab().territoriesHireHandler.itemHandlers[0].View.Indicator;

    /// <summary>
    /// Inactive objects are included because the lookup must find the badge even while it, or
    /// something above it, is switched off.
    /// </summary>
    private static Indicator TabBadge(GameTestHost game, int tab) => game.ThreeTab().tabButtons[tab].GameObject.GetComponentInChildren<Indicator>(includeInactive: true)!;

    private static Indicator HubBadge(GameTestHost game) => game.MainMenu.View.ThreeTab.Root.GetComponentInChildren<Indicator>(includeInactive: true)!;

    [Fact]
    public void A_row_badge_shows_exactly_while_the_balance_reaches_the_price()
    {
        using var game = Game();
        var badge = TerritoryBadge(game);

        // One below the price, exactly the price, then well below: 20 is already enough for a
        // price of 20, and a badge once lit goes out again when the money is gone.
        game.SetBalance(19);
        Assert.False(Showing(badge));
        game.SetBalance(20);
        Assert.True(Showing(badge));
        game.SetBalance(5);
        Assert.False(Showing(badge));
    }

    [Fact]
    public void A_row_badge_follows_the_level_window_of_its_kind()
    {
        using var game = Game();
        game.ThreeTab().OnClickTab2(-2);
        // 1000 is far above the second member's 66, so from here on only the level can hide the
        // badge.
        game.SetBalance(1000);
        var staffBadge = game.ThreeTab().characterHireHandler.itemHandlers[1].View.Indicator;
        Assert.True(Showing(staffBadge));

        // Level 61 lies outside the window for staff. The badge goes out at once with the balance
        // untouched; the tab's flag is checked after the run.
        game.Save.Level = 61;
        Assert.False(Showing(staffBadge));
        game.Run(0.6);
        Assert.False(game.Host.Instance<IndicatorManager>()!.canIndicateCharcterTab);

        game.Save.Level = 1;
        Assert.True(Showing(staffBadge));
    }

    [Fact]
    public void One_affordable_territory_lights_its_tab_and_the_upgrade_entry_only()
    {
        using var game = Game();
        // 20 pays for the territory, but neither for an operation at 50 nor for the second member
        // at 66, so just one tab may light.
        game.SetBalance(20);
        game.Run(0.6);

        var manager = game.Host.Instance<IndicatorManager>()!;
        Assert.True(manager.canIndicateTerritoryTab);
        Assert.False(manager.canIndicateCharcterTab);
        Assert.False(manager.canIndicateOperationTab);
        Assert.True(manager.canShowAllUpgradeIndicator);
        // Sets the same balance again once the manager's flags are up, so the tab badges are read
        // after a balance change that can see those flags.
        game.SetBalance(20);
        Assert.True(Showing(TabBadge(game, 0)));
        Assert.False(Showing(TabBadge(game, 1)));
        Assert.False(Showing(TabBadge(game, 2)));
        Assert.True(HubBadge(game).CanIndicate());

        // Closed, the panel's row badges still count: the main screen's entry keeps its badge.
        game.ThreeTab().OnClickCloseButton();
        game.Run(0.6);
        Assert.True(manager.canShowAllUpgradeIndicator);

        game.SetBalance(0);
        game.Run(0.6);
        Assert.False(manager.canShowAllUpgradeIndicator);
        Assert.False(HubBadge(game).CanIndicate());
    }

    [Fact]
    public void No_badge_shows_before_the_first_time_tutorial_is_finished()
    {
        using var game = Game(tutorialDone: false);
        // More than the prices in reach, so the unfinished tutorial is the only thing left that
        // can hold the badges back.
        game.SetBalance(1_000_000);
        game.Run(0.6);

        Assert.False(Showing(TerritoryBadge(game)));
        Assert.False(game.Host.Instance<IndicatorManager>()!.canShowAllUpgradeIndicator);
        Assert.False(HubBadge(game).CanIndicate());
    }

    [Fact]
    public void A_locked_row_carries_no_badge_and_is_not_counted()
    {
        using var game = Game();
        game.SetBalance(1_000_000);
        var locked = game.ThreeTab().territoriesHireHandler.itemHandlers[3];
        // Confirms the premise: even a million leaves the fourth row locked, so money alone
        // doesn't open it.
        Assert.False(locked.Unlocked);
        Assert.False(locked.View.Indicator.GameObject.ActiveSelf);
        // Being absent from the manager's list matters as much as being hidden, since a listed row
        // could light the tab for something that can't be bought.
        Assert.DoesNotContain(locked.View.Indicator, game.Host.Instance<IndicatorManager>()!.territoryIndicators);
    }

    [Fact]
    public void The_registry_starts_with_the_scene_and_the_next_scene_takes_over_after_a_reload()
    {
        using var game = Game();
        // Taken before the restart, so that the new scene's manager can be told apart from the old
        // one afterwards.
        var first = game.Host.Instance<IndicatorManager>();
        Assert.Same(game.Game.indicatorManager, first);
        Assert.Same(game.Game, first!.gameManager);
        Assert.NotEmpty(first._indicatorDatas);

        game.Restart();
        Assert.NotSame(first, game.Host.Instance<IndicatorManager>());
        Assert.Same(game.Game.indicatorManager, game.Host.Instance<IndicatorManager>());
        // The panel belongs to the new scene and has to be opened again; the flag then shows that
        // the new manager counts the new rows.
        game.ThreeTab().OnEnterAnimation(1, -1);
        game.SetBalance(20);
        game.Run(0.6);
        Assert.True(game.Host.Instance<IndicatorManager>()!.canIndicateTerritoryTab);
    }
}
