/*
 * Follows a special deal through its life: launches are counted until it opens, it counts down,
 * then it runs out or its parts are bought, and the next deal takes its place. Progress is kept in
 * the game's store under keys such as SpecialDeal1launch, so a test either seeds those keys before
 * the first frames or carries the store into a new run with Relaunch. Scheduler and Screen look up
 * the live objects at each call, and a null Screen means that no deal is open. A few frames have
 * to pass after loading before the results are read.
 */
using System.Numerics;
using CrudeTower.Game;
using CrudeTower.Game.Core;
using CrudeTower.Game.Monetisation.Deals;
using CrudeTower.Tests.Game.Core.Prestige;
using CrudeTower.Tests.Game.Monetisation.Store;

namespace CrudeTower.Tests.Game.Monetisation.Deals;

public class SpecialDealsTests
{
    /// <summary>
    /// The tutorial flags are written first and the test's own setup runs last, so a test can
    /// overwrite them.
    /// </summary>
    private static GameTestHost DealGame(ScriptedPurchases? scripted = null, Action<GameTestHost>? setup = null) =>
        StoreTestKit.PlayingGame(scripted, g =>
        {
            foreach (var flag in PrestigeTestKit.OtherTutorials)
                g.Store.SetInt(flag, 1);
            setup?.Invoke(g);
        });

    private static SpecialDeals Scheduler(GameTestHost game) => game.Host.Instance<SpecialDeals>()!;

    private static SpecialDealsUI? Screen(GameTestHost game) => game.Host.Instance<SpecialDealsUI>();

    /// <summary>A new run of the game over the same save, past its loading.</summary>
    private static void Relaunch(GameTestHost game, TimeSpan away)
    {
        // The order matters: the restart begins a new run, loading must be finished, and the
        // frames after it let the deals be processed before a test reads the store.
        game.Restart(away);
        game.FinishLoading();
        game.Frames(3);
    }

    [Fact]
    public void The_first_deal_waits_three_launches_then_opens_and_counts_down_from_its_screen()
    {
        using var game = DealGame();
        game.Frames(3);
        Assert.Equal(1, game.Store.GetInt("gameLaunchCountDeals", 0));
        Assert.Equal(1, game.Store.GetInt("SpecialDeal1launch", 0));
        // Processing again in the same run counts nothing more.
        Scheduler(game).ProcessDeals();
        Assert.Equal(1, game.Store.GetInt("SpecialDeal1launch", 0));

        Relaunch(game, TimeSpan.FromHours(1));
        Relaunch(game, TimeSpan.FromHours(1));
        // The first run left the counter at 1 and the two relaunches made it 2 and 3, still
        // without a screen. The next launch finds 3 and opens the deal, which is why other tests
        // seed 3 to get there at once.
        Assert.Equal(3, game.Store.GetInt("SpecialDeal1launch", 0));
        Assert.Null(Screen(game));

        Relaunch(game, TimeSpan.FromHours(1));
        Assert.NotNull(Screen(game));
        Assert.Equal(0, game.Store.GetInt("ShouldStartDeal", 0));
        Assert.True(DealsInfo.TryParse(game.Store.GetString("SpecialDeal1startTime", ""), out _));
        Assert.True(game.MainMenu.View.Deal.Root.ActiveSelf);

        // Just over a second, so that the countdown has moved on from its start. The pattern below
        // accepts 23:59:50 to 23:59:59 and so does not depend on the exact number of frames run.
        game.Run(1.05);
        // One day long: the whole day is not shown, only hours, minutes and seconds.
        Assert.Matches("^23:59:5[0-9]$", Scheduler(game).status);
        // The screen shows the scheduler's status, so it gets one more frame to pick up the latest
        // text.
        game.Frame();
        Assert.Equal("Ends in " + Scheduler(game).status, Screen(game)!.View.dealsTimerText.Value);
    }

    [Fact]
    public void A_deal_that_runs_out_with_its_screen_open_closes_it_and_its_button_goes()
    {
        using var game = DealGame(setup: g => g.Store.SetInt("SpecialDeal1launch", 3));
        game.Frames(3);
        Assert.NotNull(Screen(game));
        // Counted with the deal screen open. One less at the end shows that the screen was also
        // taken off the count of active panels and not just removed.
        var panels = game.Game.gameUIHandler.ActivePanelCount;

        // One second more than the deal's day, so the deal is over; the run that follows gives the
        // countdown time to notice.
        game.DeviceClock.Advance(TimeSpan.FromDays(1) + TimeSpan.FromSeconds(1));
        game.Run(1.1);

        Assert.Null(Screen(game));
        Assert.Null(game.Host.Scenes.Get(GameEntry.SpecialDeal));
        Assert.False(game.MainMenu.View.Deal.Root.ActiveSelf);
        Assert.Equal(1, game.Store.GetInt("SpecialDeal1expired", 0));
        Assert.Equal(panels - 1, game.Game.gameUIHandler.ActivePanelCount);
    }

    [Fact]
    public void Each_part_is_granted_once_even_when_the_store_reports_twice_and_the_deal_is_then_skipped()
    {
        // The store reports each purchase twice. Paying on both reports would give 12M and 120
        // seconds instead of the 6M and 60 checked below.
        var scripted = new ScriptedPurchases { Reports = 2 };
        using var game = DealGame(scripted, g =>
        {
            g.Store.SetInt("SpecialDeal1launch", 3);
            // Starts from an empty balance, so the currency read later is exactly what the deal
            // paid.
            g.Store.SetString("gamescore", "0");
        });
        game.Frames(3);

        game.Click("DealPart1Button");
        game.Frame();

        // Tier 1, deal 1, part 1: pack 2 (6M) once and a minute of auto-click.
        Assert.Equal(BigInteger.Parse("6000000", System.Globalization.CultureInfo.InvariantCulture), game.Ledger.currency);
        Assert.Equal(60, game.MainMenu.AutoClickTotalSecond);
        Assert.True(game.Game.NoAdPurchased);
        Assert.Equal(1, game.Store.GetInt("deal1_1", 0));
        Assert.Equal(1, game.Store.GetInt("BuyDeal1Part1Click", 0));
        Assert.Equal(1, game.Store.GetInt("BuyDeal1Part1ClickLevel", 0));
        Assert.Equal("Cash blast ($ 6M)", Screen(game)!.View.OutputTexts[0].Value);
        Assert.True(Screen(game)!.View.confirmationPanel.ActiveSelf);

        // Open again: the bought part is hidden; buy the other one.
        game.Click("Close");
        game.Frames(2);
        game.MainMenu.OnClickDealButton();
        game.Frames(2);
        // The sub-deals are indexed from 0, so entry 0 is part 1, the one already bought.
        Assert.False(Screen(game)!.View.subDeals[0].ActiveSelf);
        game.Click("DealPart2Button");
        Assert.True(game.MainMenu.AutoClickerPurchased);
        // The fallback of -1 differs from the expected 0, so the check fails if nothing was
        // stored.
        Assert.Equal(0, game.Store.GetInt("ActiveNACNumber", -1));
    }

    [Fact]
    public void A_deal_whose_parts_are_both_bought_is_skipped_and_its_start_records_the_skip()
    {
        using var game = DealGame(setup: g =>
        {
            g.Store.SetInt("SpecialDeal1launch", 3);
            // In these keys the first number is the part and the second the deal: deal1_1 and
            // deal2_1 are the two parts of deal 1.
            g.Store.SetInt("deal1_1", 1);
            g.Store.SetInt("deal2_1", 1);
        });
        game.Frames(3);

        Assert.Equal(1, game.Store.GetInt("SpecialDeal1expired", 0));
        // The cooldown is marked as over together with the deal, so the next deal can start in
        // this same run.
        Assert.Equal(1, game.Store.GetInt("SpecialDeal1cooldownExpired", 0));
        Assert.True(DealsInfo.TryParse(game.Store.GetString("SpecialDeal1startTime", ""), out _));
        // The next deal starts in its place.
        Assert.NotNull(Screen(game));
        // currentDealNumber counts from 0, so 1 is the second deal, while the store keys call the
        // first deal 1.
        Assert.Equal(1, Scheduler(game).currentDealNumber);
    }

    [Fact]
    public void The_built_in_deal_table_loads()
    {
        var table = DealTable.Load(CrudeTower.Platform.Content.ContentFolder.Default);

        Assert.Equal(10, table.Deals.Count);
        Assert.All(table.Deals, d => Assert.Equal(2, d.PartKeys.Count));
    }
}
