/*
 * Plays the black market through a simulated game and checks what a purchase does to the balance,
 * the save, the wheel and the raid panel. Most tests start from an opened market with a known
 * balance, script the random draws, press the buy and confirm buttons, then run game time past the
 * wheel before they look at the result. The draws have to be scripted before the confirm click,
 * because the purchase uses them up. Time moves in two ways: running the game steps frames, while
 * advancing the device clock skips the hours a slot is held.
 */
using System.Numerics;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.Missions.BlackMarket;
using CrudeTower.Game.Monetisation.LevelUp;
using CrudeTower.Tests.Game.Missions.Events;

namespace CrudeTower.Tests.Game.Missions.BlackMarket;

// The items' risks and prices of the table: 10/10, 15/10, 20/10, 35/15, 30/15, 10/5, 50/20 (percent).
public class BlackMarketHandlerTests
{
    /// <summary>The market opened from the main screen; the save's event and raid ranges are used up, so none opens meanwhile.</summary>
    private static GameTestHost Open(BigInteger balance, bool testMode = false, Action<GameTestHost>? setup = null)
    {
        // The test's own setup runs after the ranges are spent, so whatever it writes to the save
        // stands.
        var game = RiskTestKit.Playing(balance, g =>
        {
            g.SpendAllRanges();
            setup?.Invoke(g);
        }, testMode);
        game.Click("BlackMarketButton");
        Assert.True(game.Market().IsOpen);
        return game;
    }

    /// <summary>Buys <paramref name="item"/> with the risk roll <paramref name="roll"/> and waits out the wheel and its pause.</summary>
    private static void Buy(GameTestHost game, int item, int roll)
    {
        // Draws asked for with the bounds 1 and 101 answer this roll. The item is caught when its
        // risk is at least the roll, so 1 is caught for each item in the table and 100 for none.
        game.Draws().Script(1, 101, roll);
        game.Click("BuyButton" + item);
        game.Click("BlackMarketConfirmButton");
        Assert.True(game.Market().IsSpinning);
        // The extra 0.2 seconds carries the game past the moment the result is applied, so callers
        // can assert straight after this.
        game.Run(WheelCurve.SpinSeconds + BlackMarketHandler.ResultDelaySeconds + 0.2);
    }

    [Fact]
    public void Item_6_on_a_million_costs_a_fifth_then_doubles_what_is_left_and_the_mission_counts_it()
    {
        // The price is 20% of 1,000,000, which leaves 800,000, and success doubles that to
        // 1,600,000. The roll of 51 is the lowest that gets past this item's risk of 50. The
        // ledger is read once before the wheel finishes, which shows the price is taken at the
        // confirmation and not at the result.
        using var game = Open(1_000_000);
        game.Draws().Script(1, 101, 51);
        game.Click("BuyButton6");
        game.Click("BlackMarketConfirmButton");
        Assert.Equal(800_000, (int)game.Ledger.currency);
        Assert.Equal(200_000, (int)game.Ledger.expenseCurrency);

        game.Run(WheelCurve.SpinSeconds + BlackMarketHandler.ResultDelaySeconds + 0.2);

        Assert.Equal(1_600_000, (int)game.Ledger.currency);
        Assert.True(game.Market().View.panel2.ActiveSelf);
        Assert.True(game.IsShown("SuccessOkayButton"));
        // The event number counts from one, so item 6 is logged as 07.
        Assert.Equal(1, game.Logs.Lines.Count(l => l.Category == CrudeTower.Game.UI.Services.AnalyticsHandler.Category && l.Message == "Event blackmarket_07"));
    }

    /// <summary>
    /// The rows sit on both sides of the limit: a roll equal to the risk is caught, and one above
    /// it goes through.
    /// </summary>
    [Theory]
    [InlineData(0, 10, true)]
    [InlineData(0, 11, false)]
    [InlineData(6, 50, true)]
    [InlineData(6, 51, false)]
    public void A_purchase_is_caught_when_the_items_risk_reaches_the_roll_and_a_caught_one_still_costs_and_starts_a_raid(int item, int roll, bool caught)
    {
        using var game = Open(1_000_000);
        var market = game.Market();
        var price = 1_000_000 * market.items[item].costPercentage / 100;

        Buy(game, item, roll);

        Assert.Equal(caught, market.risk);
        Assert.Equal(caught, !market.IsOpen);
        // A raid from the market ignores the ranges and the rest after loading.
        Assert.Equal(caught, game.Raid().fbiPanelActive);
        // Only the caught case has one formula for the balance: item 0 leaves 900,000 and item 6
        // leaves 800,000. When item 6 goes through it also pays out. The panel count of 1 is the
        // raid alone, as the market has closed.
        if (caught)
        {
            Assert.Equal(1_000_000 - price, (int)game.Ledger.currency);
            Assert.Equal(1, game.Game.gameUIHandler.ActivePanelCount);
        }
    }

    [Fact]
    public void A_caught_purchase_still_counts_for_the_missions_black_market_objective()
    {
        // Mission 11 asks for one purchase of the first item.
        using var game = Open(1_000_000, setup: g =>
        {
            // The mission is put in the save before the game starts, so it is already current when
            // the purchase is made.
            g.Store.SetInt("CurrentMission", 11);
            g.Store.SetInt("FirstTimeUpdateMission", 1);
        });

        Buy(game, 0, 1);

        Assert.True(game.Raid().fbiPanelActive);
        Assert.Equal(1, game.Store.GetInt("Mission11Objective1", 0));
    }

    /// <summary>
    /// Three full turns are 1080 degrees, added to the segment's own angle: -240 - 1080 = -1320
    /// when caught and -360 - 1080 = -1440 when safe.
    /// </summary>
    [Theory]
    [InlineData(true, 1, -240f - 1080f)]
    [InlineData(false, 1, -360f - 1080f)]
    public void The_wheel_turns_three_full_turns_past_a_caught_or_a_safe_segment(bool caught, int angleIndex, float final)
    {
        using var game = Open(1_000_000);
        var random = game.Draws();
        // The segment draw has different bounds for the two outcomes, 0 to 4 when caught and 0 to
        // 2 when safe. The script must use the same bounds as the outcome set by the roll below,
        // or the segment would not be the scripted one.
        random.Script(0, caught ? 4 : 2, angleIndex + (caught ? 1 : 0));
        random.Script(1, 101, caught ? 1 : 100);
        game.Click("BuyButton2");
        game.Click("BlackMarketConfirmButton");

        // This waits for the spin only and does not add the pause before the result, since just
        // the resting angle is checked.
        game.Run(WheelCurve.SpinSeconds + 0.1);

        Assert.Equal(final, game.Market().View.wheel.Transform.LocalRotation, 3);
        Assert.Equal(1, game.SoundsPlayed("WheelSpin"));
    }

    /// <summary>
    /// Both spins end at -1440, so a wheel that merely moved from its resting angle to the target
    /// would have no distance left to cover. Checking halfway that it still spins shows that the
    /// second one takes its full time.
    /// </summary>
    [Fact]
    public void A_second_spin_to_the_same_segment_still_turns_its_full_time()
    {
        using var game = Open(10_000_000);
        var market = game.Market();
        // Two answers are queued, one for each safe spin, so both land on the same segment.
        game.Draws().Script(0, 2, 1, 1);
        Buy(game, 2, 100);
        game.Click("SuccessOkayButton");

        game.Draws().Script(1, 101, 100);
        // Item 2 now holds a slot and its button is disabled, so the second purchase has to be
        // another item.
        game.Click("BuyButton3");
        game.Click("BlackMarketConfirmButton");
        game.Run(WheelCurve.SpinSeconds / 2);

        Assert.True(market.IsSpinning);
        game.Run(WheelCurve.SpinSeconds / 2 + 0.1);
        Assert.Equal(-1440f, market.View.wheel.Transform.LocalRotation, 3);
    }

    [Theory]
    [InlineData(0, 10, "capacity")]
    [InlineData(1, 10, "second")]
    [InlineData(4, 30, "tap")]
    [InlineData(5, 10, "tap")]
    public void A_boost_item_that_goes_through_adds_its_six_hour_boost(int item, float percent, string list)
    {
        using var game = Open(1_000_000);
        // The time is read before the purchase, and the wheel's running time then adds a few
        // seconds. The range of 5.99 to 6.01 hours allows 36 seconds either way.
        var now = game.DeviceClock.Now;

        Buy(game, item, 100);

        // Any name other than the first two picks the tap list, which serves items 4 and 5.
        var boosts = list switch
        {
            "capacity" => game.Save.CapacityPercentCurrency,
            "second" => game.Save.PerSecondPercentCurrency,
            _ => game.Save.PerClickPercentCurrency,
        };
        var boost = Assert.Single(boosts);
        Assert.Equal(percent, boost.Percent);
        Assert.InRange((boost.DateTimeData.ZembrikDataTime - now).TotalHours, 5.99, 6.01);
    }

    /// <summary>
    /// The share is taken from what is left after the price. Item 2 leaves 900,000 and adds 15%,
    /// giving 1,035,000; item 3 leaves 850,000 and adds 30%, giving 1,105,000.
    /// </summary>
    [Theory]
    [InlineData(2, 15)]
    [InlineData(3, 30)]
    public void A_balance_item_credits_its_share_of_the_balance_at_the_result(int item, int percent)
    {
        using var game = Open(1_000_000);
        var paid = 1_000_000 - 1_000_000 * game.Market().items[item].costPercentage / 100;

        Buy(game, item, 100);

        Assert.Equal(paid + paid * percent / 100, (int)game.Ledger.currency);
    }

    [Fact]
    public void Two_purchases_hold_both_slots_for_six_hours_the_main_screen_waits_for_the_earlier_and_a_later_opening_frees_them()
    {
        using var game = Open(10_000_000);
        var market = game.Market();
        Buy(game, 1, 100);
        game.Click("SuccessOkayButton");
        // The gap gives the two slots different end times, so the test can tell which one the main
        // screen waits for.
        game.DeviceClock.Advance(TimeSpan.FromMinutes(10));
        Buy(game, 4, 100);
        game.Click("SuccessOkayButton");

        Assert.Equal((1, 4), (game.Save.BlackmarketButtonIndex1, game.Save.BlackmarketButtonIndex2));
        Assert.False(market.View.buttons[1].Interactable);
        Assert.False(market.View.buttons[4].Interactable);
        Assert.True(market.View.buttons[0].Interactable);
        game.Run(1.1);
        // Six hours less the ten minutes skipped and the seconds played leaves just under
        // 05:50:00.
        Assert.Matches("^05:4[89]:[0-9]{2}$", market.View.buttonTextElement[1].Value);
        Assert.Equal(game.Save.GetDateTimeData(StoredKeys.BlackMarketDateTime1), market.ButtonTime);

        game.Click("Close");
        Assert.True(game.MainMenu.IsBlackMarketCoolDowActive);
        Assert.False(game.MainMenu.View.BlackMarket.Button.Interactable);

        // Six more hours also outlast the second slot, which was taken ten minutes after the
        // first.
        game.DeviceClock.Advance(TimeSpan.FromHours(6));
        game.Run(1.1);
        Assert.True(game.MainMenu.View.BlackMarket.Button.Interactable);
        game.Click("BlackMarketButton");
        Assert.Equal((-1, -1), (game.Save.BlackmarketButtonIndex1, game.Save.BlackmarketButtonIndex2));
        Assert.True(market.View.buttons[1].Interactable);
        Assert.True(market.View.buttons[4].Interactable);
    }

    [Fact]
    public void In_test_mode_a_slot_frees_itself_after_30_seconds_while_the_market_is_open()
    {
        using var game = Open(10_000_000, testMode: true);
        var market = game.Market();
        Buy(game, 2, 100);
        Assert.Equal(2, game.Save.BlackmarketButtonIndex1);

        // The 20 seconds stay within the limit and the 12 more pass it. The market is not closed
        // in between, so the slot is freed without a new opening.
        game.Run(20);
        Assert.Equal(2, game.Save.BlackmarketButtonIndex1);
        Assert.False(market.View.buttons[2].Interactable);
        game.Run(12);
        Assert.Equal(-1, game.Save.BlackmarketButtonIndex1);
        Assert.True(market.View.buttons[2].Interactable);
    }

    [Fact]
    public void Below_100K_the_market_only_says_so_and_a_mission_cannot_send_the_player_there()
    {
        // One below the limit of 100,000. The panel still counts as open here, but it shows the
        // notice in place of the items.
        using var game = Open(99_999);
        var market = game.Market();

        Assert.True(market.View.balanceNotification.ActiveSelf);
        Assert.False(market.View.panel1.ActiveSelf);
        Assert.False(market.IsBlackMarketAvailable);
        game.Click("Close");
        Assert.False(market.IsOpen);
        Assert.Equal(0, game.Game.gameUIHandler.ActivePanelCount);
    }

    [Fact]
    public void The_confirmation_names_the_risk_in_red_and_its_cancel_buys_nothing_and_gives_the_close_button_back()
    {
        using var game = Open(1_000_000);
        var market = game.Market();

        game.Click("BuyButton3");
        Assert.False(market.View.closeButton.GameObject.ActiveSelf);
        Assert.Contains("<color=#FF0000>35%</color>", market.View.percentageText.Value);
        // The plain text drops the colour tags, so this checks that the spaces around the number
        // survive them.
        Assert.Contains(" 35% ", market.View.percentageText.PlainText);
        game.Click("BlackMarketCancelButton");

        Assert.False(market.View.panel3.ActiveSelf);
        Assert.True(market.View.closeButton.GameObject.ActiveSelf);
        Assert.Equal(1_000_000, (int)game.Ledger.currency);
        Assert.Equal(-1, game.Save.BlackmarketButtonIndex1);
    }

    /// <summary>
    /// An index of -1 means no item: the market opens unscrolled with its row marker hidden.
    /// </summary>
    [Theory]
    [InlineData(3, 387.5f)]
    [InlineData(-1, 0f)]
    public void Locating_an_item_opens_the_market_on_its_row(int item, float scrolled)
    {
        using var game = RiskTestKit.Playing(1_000_000);
        var market = game.Market();

        market.OnEnterAnimation(item);

        Assert.True(market.IsOpen);
        Assert.Equal(scrolled, market.View.container.AnchoredPosition.Y);
        Assert.Equal(item >= 0, market.View.selectionRectTransform.GameObject.ActiveSelf);
        if (item >= 0)
            Assert.Same(market.View.itemRectTransforms[item].GameObject, market.View.selectionRectTransform.GameObject.Parent);
        // Entering a market that is already open must not count the panel twice, or closing it
        // once would leave the count above 0.
        market.OnEnterAnimation(7);
        Assert.Equal(1, game.Game.gameUIHandler.ActivePanelCount);
    }

    [Fact]
    public void The_prices_are_shares_of_the_balance_and_the_warning_names_the_currency()
    {
        using var game = Open(1_000_000);
        var market = game.Market();

        Assert.Equal(new[] { "100K", "100K", "100K", "150K", "150K", "50K", "200K" }, market.View.buttonTextElement.Select(t => t.Value));
        // The game's own symbol is removed first, so a dollar sign written into the text is found
        // even if that symbol is itself a dollar sign.
        Assert.DoesNotContain("$", market.View.blackMarketWarningTextElement.Value.Replace(game.Game.CurrencySymbol, "", StringComparison.Ordinal));
        Assert.Contains(game.Game.CurrencySymbol, market.View.blackMarketWarningTextElement.Value);
    }
}
