/*
 * Plays prestige through the real panel of a hosted game: RichGame from the test kit builds a game
 * with known balance and spending, OpenPrestige shows the panel, and clicks on named buttons drive
 * it. Results are read from three places: the view's texts and flags, the live ledger and lists,
 * and the preference store. The free restart wipes the company and pays the reward, while the paid
 * one adds the reward to what is there. Both use up a tier, which the badge and the "all used"
 * panel also depend on.
 */
using System.Numerics;
using CrudeTower.Game.Core.Boosts;
using CrudeTower.Game.Core.Dates;
using CrudeTower.Game.Core.Prestige;
using CrudeTower.Platform.Preferences;
using CrudeTower.Tests.Game.Core.Upgrades;
using CrudeTower.Tests.Game.Monetisation.Store;
using static CrudeTower.Tests.Game.Core.Prestige.PrestigeTestKit;

namespace CrudeTower.Tests.Game.Core.Prestige;

/// <summary>
/// Check covers the live game and its store and runs both before and after a reload, while
/// CheckCommitted reads what the store has committed.
/// </summary>
public class ResetHandlerTests
{
    // The built-in tier 1 (1M to 100M) pays 10 keys and 1.2 × the money spent.
    private static readonly BigInteger Reward = Digits(Spent) * 12 / 10;

    /// <summary>
    /// Tier 1 starts at 1M, so its threshold in the description shows which tier was chosen. The
    /// money text is Reward after the game's shortening: $ 14.81K stands for 1.2 times a spend of
    /// roughly 12,340.
    /// </summary>
    [Fact]
    public void The_panel_offers_the_tier_the_balance_reaches_with_its_keys_and_reward()
    {
        using var game = RichGame();

        game.OpenPrestige();

        var view = game.Prestige().View;
        Assert.Equal("Prestige level 0", view.Title.Value);
        Assert.Equal("10 gold keys", view.KeyText.Value);
        Assert.Equal("$ 14.81K", view.MoneyText.Value);
        Assert.Contains("<color=#FDDA0A>$ 1M</color>", view.DescriptionText.Value, StringComparison.Ordinal);
        Assert.True(view.ResetButton.IsInteractable);
        Assert.Equal(ResetHandler.resetActiveColor, view.ResetButtonText.Color);
        // Test-mode lines are off outside test mode.
        Assert.False(view.TestTexts[0].GameObject.ActiveSelf);
    }

    [Fact]
    public void A_balance_below_the_first_tier_shows_it_with_both_buttons_off()
    {
        // One short of tier 0, which starts at 10,000, so the panel has a tier to show but nothing
        // to give.
        using var game = RichGame(setup: g => g.Store.SetString("gamescore", "9999"));

        game.OpenPrestige();

        var view = game.Prestige().View;
        Assert.Contains("$ 10K", view.DescriptionText.Value, StringComparison.Ordinal);
        Assert.False(view.ResetButton.IsInteractable);
        Assert.False(view.PriceResetButton.IsInteractable);
        Assert.Equal(ResetHandler.resetDectiveColor, view.PriceResetButtonText.Color);
        // The click is sent although the button is off: a button that is not interactable must not
        // open the warning.
        game.Click("RestartButton");
        Assert.False(view.WarningPanel.ActiveSelf);
    }

    [Fact]
    public void The_restart_resets_exactly_the_company_and_keeps_the_rest_across_a_reload()
    {
        using var game = RichGame();
        // The boost ends an hour ahead on the device clock, so it is still running when Check
        // looks for it, also after the reload. If it expired in between, its absence would say
        // nothing about the reset.
        game.Save.PerClickPercentCurrency.Add(new CurrencyPercentData(50f, new DateTimeData(game.DeviceClock.Now.AddHours(1))));
        game.OpenPrestige();

        game.Click("RestartButton");
        // While the warning waits for an answer the panel's close button is hidden, so the player
        // has to pick Yes or No.
        Assert.False(game.Prestige().View.CloseButton.GameObject.ActiveInHierarchy);
        game.Click("YesButton");
        // The reset changes the store at the click, but the commit comes at the end of a frame.
        // Without this frame CheckCommitted would look too early.
        game.Frame();

        Check(game);
        Assert.True(game.Prestige().View.RewardPanel.ActiveSelf);
        Assert.Equal("A fresh start! You earned:", game.Prestige().View.RewardTitle.Value);
        // The save committed at the end of the frame holds the whole reset.
        CheckCommitted(game.Store);

        game.Click("RewardOkay");
        // One click has to close both the reward and the prestige panel. A count other than 0
        // would mean that some panel was opened and closed unevenly.
        Assert.False(game.Prestige().IsOpen);
        Assert.Equal(0, game.Game.gameUIHandler.ActivePanelCount);
        // No raid for 25 seconds (the store keeps whole seconds).
        Assert.InRange((game.Game.dateTimeHandler.GetDateTimeData(CrudeTower.Game.Core.Save.StoredKeys.FbiLaunchDateTime) - game.DeviceClock.Now).TotalSeconds, 24, 25);

        // The restart builds the game again from the store, so the second Check proves that the
        // reset was saved and not just applied to objects in memory.
        game.Restart();
        game.FinishLoading();
        game.Frame();
        Check(game);
    }

    /// <summary>
    /// Expects the state right after a free restart in tier 1. Values come from the ledger and
    /// lists as well as from the store, so a reset that changes one and forgets the other fails
    /// here.
    /// </summary>
    private static void Check(GameTestHost game)
    {
        var save = game.Store;
        // The reward replaces the old balance and is not added to it; the paid restart below does
        // the opposite.
        Assert.Equal(Reward, game.Ledger.currency);
        Assert.Equal(2, save.GetInt("prestigelevel", 0));
        Assert.Equal(10, save.GetInt("totalbongs", 0));
        // Used tiers are stored by index, here the single tier 1. The test for used-up tiers seeds
        // the same key with a comma-separated list.
        Assert.Equal("1", save.GetString("ResetSaveData", ""));
        Assert.Equal(1, game.Ledger.currentPlayerLevel);
        Assert.Equal(1, save.GetInt("ThreeTabCustomizeAnimation", 0));
        Assert.Equal(BigInteger.Zero, game.Ledger.expenseCurrency);
        Assert.Equal(BigInteger.One, game.Ledger.perClickCurrency);
        // The first staff member goes back to level 1, not 0, while the next two go to 0.
        Assert.Equal(new[] { 1, 0, 0 }, game.Save.SavedCharacterDatas.Take(3).Select(c => c.level).ToArray());
        Assert.All(game.Save.SavedTerritoriesDatas, t => Assert.Equal(0, t.level));
        Assert.All(game.Save.SavedOperationDatas, o => Assert.Equal(0, o.level));
        Assert.Equal("60", save.GetString("totalhrs", ""));
        Assert.Equal(1, game.Game.floorsManager.maxFloor + 1);
        // Kept: the lifetime total, the timed boost, the done objective, a decor placement, the leaderboard sum.
        Assert.Equal(Digits("90000000") + Reward, Digits(save.GetString("KavrostelTotalCurrency", "0")));
        Assert.Single(game.Save.PerClickPercentCurrency);
        Assert.Equal(1, save.GetInt("Mission1Objective1", 0));
        Assert.Equal(2.5f, save.GetFloat("MovableDataPositionX1", 0f));
        Assert.Equal("777", save.GetString("LeaderboardWeekCurrency", ""));
    }

    private static void CheckCommitted(InMemoryPreferenceStore store)
    {
        // Committed values carry a kind. Integers are turned into text so that integer and string
        // keys can be compared in the same way.
        string Committed(string key) => store.Committed.TryGetValue(key, out var value) ? value.Kind == PreferenceKind.Int ? value.IntValue.ToString(System.Globalization.CultureInfo.InvariantCulture) : value.StringValue : "";
        Assert.Equal(Reward.ToString(System.Globalization.CultureInfo.InvariantCulture), Committed("gamescore"));
        Assert.Equal("2", Committed("prestigelevel"));
        Assert.Equal("0", Committed("KavrostelExpenseCurrency"));
        Assert.Equal("1", Committed("gamelevel"));
    }

    /// <summary>
    /// No time runs between opening the panel and the checks, so the balance can be compared
    /// exactly.
    /// </summary>
    [Fact]
    public void No_leaves_everything_as_it_was()
    {
        using var game = RichGame();
        game.OpenPrestige();

        game.Click("RestartButton");
        game.Click("NoButton");

        Assert.False(game.Prestige().View.WarningPanel.ActiveSelf);
        Assert.True(game.Prestige().View.CloseButton.GameObject.ActiveInHierarchy);
        Assert.Equal(Digits(Balance), game.Ledger.currency);
        Assert.Equal(1, game.Store.GetInt("prestigelevel", 1));
    }

    /// <summary>
    /// Both outcomes take the same path up to the store's answer, and each expected value below
    /// switches on that answer alone.
    /// </summary>
    [Theory]
    [InlineData(PurchaseOutcomeName.Purchased)]
    [InlineData(PurchaseOutcomeName.Cancelled)]
    public void The_paid_restart_pays_keys_and_money_without_the_restart_only_when_bought(PurchaseOutcomeName outcome)
    {
        var scripted = new ScriptedPurchases { Outcome = outcome == PurchaseOutcomeName.Purchased ? CrudeTower.Platform.Purchases.PurchaseOutcome.Purchased : CrudeTower.Platform.Purchases.PurchaseOutcome.Cancelled };
        using var game = RichGame(scripted);
        game.OpenPrestige();

        game.Click("PriceRestartButton");

        var bought = outcome == PurchaseOutcomeName.Purchased;
        // The offer is requested exactly once, also when the player cancels.
        Assert.Equal(ResetHandler.PaidRestartOffer, Assert.Single(scripted.Requests).Offer);
        // Bought, the reward comes on top of the balance, since nothing is reset; cancelled, the
        // balance stays to the digit.
        Assert.Equal(bought ? Digits(Balance) + Reward : Digits(Balance), game.Ledger.currency);
        Assert.Equal(bought ? 2 : 1, game.Store.GetInt("prestigelevel", 1));
        Assert.Equal(bought ? 10 : 0, game.Store.GetInt("totalbongs", 0));
        Assert.Equal(bought, game.Game.NoAdPurchasedTemp);
        Assert.Equal(bought, game.Prestige().View.RewardPanel.ActiveSelf);
        // Levels stay as they were either way.
        Assert.Equal(6, game.Ledger.currentPlayerLevel);
        Assert.Equal(5, game.Save.SavedCharacterDatas[0].level);
        Assert.True(game.Prestige().View.CloseButton.GameObject.ActiveInHierarchy);
    }

    /// <summary>
    /// Attribute arguments must be constants, so the theory takes these names and maps them to the
    /// platform's outcomes in its body.
    /// </summary>
    public enum PurchaseOutcomeName
    {
        Purchased,
        Cancelled,
    }

    [Fact]
    public void The_badge_lights_once_per_new_tier_and_the_hint_badge_keeps_it_off()
    {
        using var game = RichGame(setup: g => g.Store.SetString("gamescore", "9999"));
        var view = game.Prestige().View;
        game.Run(1.1);
        Assert.False(view.Badge.ActiveSelf);

        // 9,999 plus 1 reaches tier 0 at exactly 10,000, so the threshold itself counts as
        // reached. The badge is read after another 1.1 seconds of play.
        game.Credit(1);
        game.Run(1.1);
        Assert.True(view.Badge.ActiveSelf);

        game.OpenPrestige();
        Assert.False(view.Badge.ActiveSelf);
        game.Click("Close");
        game.Run(1.1);
        // Tier 0 was badged before: no second badge for it.
        Assert.False(view.Badge.ActiveSelf);

        // 2,000,000 lies in tier 1, which has not been badged yet, so the badge may light again.
        game.SetBalance(Digits("2000000"));
        game.Run(1.1);
        Assert.True(view.Badge.ActiveSelf);
    }

    [Fact]
    public void Before_the_first_prestige_the_hint_badge_shows_and_the_title_counts_from_zero_then_one()
    {
        using var game = RichGame(tutorialDone: false);
        // The hint badge is expected once the main menu's enter step has run, so the test calls
        // that step directly. Opening the panel then has to put the hint out.
        game.MainMenu.OnEnterAnimation();
        Assert.True(game.Prestige().View.HintBadge.ActiveSelf);

        game.OpenPrestige();
        Assert.False(game.Prestige().View.HintBadge.ActiveSelf);
        Assert.Equal("Prestige level 0", game.Prestige().View.Title.Value);
    }

    [Fact]
    public void Once_every_tier_is_used_the_panel_says_so()
    {
        // Indices 0 to 7 mark all the tiers as used, so no balance can make a prestige available.
        using var game = RichGame(setup: g => g.Store.SetString("ResetSaveData", "0,1,2,3,4,5,6,7"));

        game.OpenPrestige();

        Assert.True(game.Prestige().View.AllUsed.ActiveInHierarchy);
        // The reset part is checked by its alpha and not by its active flag: it counts as gone
        // when fully transparent.
        Assert.Equal(0f, game.Prestige().View.ResetPanel.Alpha);
        Assert.False(game.Prestige().PrestigeAvailable);
    }
}
