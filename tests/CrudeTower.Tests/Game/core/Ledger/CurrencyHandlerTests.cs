/*
 * Tests the ledger inside a started game: mending totals at load, credits and debits, taps, the
 * one-second income routine, boosts, save points and the prestige reset. Most tests fill the store
 * through Started, call the ledger or let time run, and then read the ledger's sums, the main
 * screen's texts or the store. The store has to be filled before the game starts, since the sums
 * are read while it loads. Expected amounts must count the income step that runs at start-up.
 */
using System.Numerics;
using CrudeTower.Game;
using CrudeTower.Game.Core.Boosts;
using CrudeTower.Game.Core.Dates;
using CrudeTower.Game.Core.Notation;

namespace CrudeTower.Tests.Game.Core.Ledger;

public class CurrencyHandlerTests
{
    /// <summary>
    /// Calls the save callback before StartGame, so that the ledger loads what it stores. The
    /// tutorial counts as finished by default, because a credit makes no sound and flies no coins
    /// before that.
    /// </summary>
    private static GameTestHost Started(Action<GameTestHost>? save = null, bool tutorialDone = true)
    {
        var game = new GameTestHost();
        if (tutorialDone)
            game.Store.SetInt("didtutorialfinish", 1);
        save?.Invoke(game);
        return game.StartGame();
    }

    /// <summary>
    /// The total becomes the largest of the three stored amounts. With balance 100, level money 500
    /// and total 0 it is 500; with 900, 50 and 700 it is 900. The balance itself is left as stored.
    /// </summary>
    [Theory]
    [InlineData("800", "500", "0", "800")]
    [InlineData("100", "500", "0", "500")]
    [InlineData("100", "50", "700", "700")]
    [InlineData("900", "50", "700", "900")]
    public void The_lifetime_total_is_mended_at_load_from_level_money_and_balance(string balance, string level, string total, string expected)
    {
        using var game = Started(g =>
        {
            g.Store.SetString("gamescore", balance);
            g.Store.SetString("KavrostelLevelCurrency", level);
            g.Store.SetString("KavrostelTotalCurrency", total);
        });

        Assert.Equal(BigInteger.Parse(expected), game.Ledger.currencyTotal);
        Assert.Equal(BigInteger.Parse(balance), game.Ledger.currency);
    }

    [Fact]
    public void A_stored_amount_that_is_not_a_number_is_logged_and_reads_as_zero()
    {
        // The whole text is rejected: the leading 12 is not used, the balance is zero and the game
        // still starts.
        using var game = Started(g => g.Store.SetString("gamescore", "12x4"));

        Assert.Equal(BigInteger.Zero, game.Ledger.currency);
        Assert.True(game.Logs.Contains(CrudeTower.Engine.Diagnostics.LogLevel.Error, "The saved balance holds \"12x4\""));
    }

    [Fact]
    public void A_debit_beyond_the_balance_leaves_zero_and_the_lifetime_total_untouched()
    {
        using var game = Started(g => g.Store.SetString("gamescore", "400"));
        var total = game.Ledger.currencyTotal;

        // 400 less 1,000 stops at 0 instead of going to -600. The lifetime total counts money that
        // came in, so it is compared with its value from before the debit.
        game.Ledger.UpdateCurrency(1000, addition: false, forLevel: false, forLeaderboard: false);

        Assert.Equal(BigInteger.Zero, game.Ledger.currency);
        Assert.Equal(total, game.Ledger.currencyTotal);
        Assert.Equal("$ 0", game.MainMenu.GetBalanceValue());
    }

    [Fact]
    public void A_credit_adds_to_balance_and_lifetime_total_and_the_level_flag_to_level_money()
    {
        using var game = Started();

        // The two credits differ only in the level flag. Balance and total get 1,500 + 700 =
        // 2,200, while level money gets just the 1,500.
        game.Ledger.UpdateCurrency(1500, addition: true, forLevel: true, forLeaderboard: false);
        game.Ledger.UpdateCurrency(700, addition: true, forLevel: false, forLeaderboard: false);

        Assert.Equal(new BigInteger(2200), game.Ledger.currency);
        Assert.Equal(new BigInteger(2200), game.Ledger.currencyTotal);
        Assert.Equal(new BigInteger(1500), game.Ledger.currencyLevel);
        Assert.Equal("$ 2.20K", game.MainMenu.GetBalanceValue());
    }

    [Theory]
    [InlineData(true, 5, 1)]
    [InlineData(true, 0, 0)]
    [InlineData(false, 5, 0)]
    public void Only_a_non_zero_credit_after_the_first_time_tutorial_plays_the_purchase_sound_and_flies_coins(bool tutorialDone, int credit, int expected)
    {
        using var game = Started(tutorialDone: tutorialDone);

        game.Ledger.UpdateCurrency(credit, addition: true, forLevel: false, forLeaderboard: false);
        // A debit must stay silent. If it also played the sound or flew coins, the counts below
        // would be too high.
        game.Ledger.UpdateCurrency(3, addition: false, forLevel: false, forLeaderboard: false);

        Assert.Equal(expected, game.SoundsPlayed("AnyPurchaseSound"));
        var coins = game.Game.gameUIHandler.CoinParticleHandler!;
        Assert.Equal(expected == 1 ? "+ $ " + credit.ToString(System.Globalization.CultureInfo.InvariantCulture) : "", coins.coinText!.Value);
        // One credit sets seven coin particles, and a credit that is zero or comes before the
        // tutorial's end sets none.
        Assert.Equal(expected * 7, coins.particleNumber);
    }

    [Fact]
    public void Leaderboard_sums_move_with_the_flag_while_the_season_runs_and_the_network_time_is_known()
    {
        // The sums need both a running season and a known network time, so this test starts from a
        // season game and checks the time first.
        using var game = CrudeTower.Tests.Game.Leaderboard.SeasonGame.Start(leaderboardTutorialDone: false);
        Assert.True(game.Game.HasTimeFromInternet);

        // The flagged credit and debit give 900 - 200 = 700. The 50 without the flag must not show
        // in either leaderboard sum.
        game.Ledger.UpdateCurrency(900, addition: true, forLevel: false, forLeaderboard: true);
        game.Ledger.UpdateCurrency(200, addition: false, forLevel: false, forLeaderboard: true);
        game.Ledger.UpdateCurrency(50, addition: true, forLevel: false, forLeaderboard: false);

        Assert.Equal(new BigInteger(700), game.Ledger.leaderboardWeekCurrency);
        Assert.Equal(new BigInteger(700), game.Ledger.leaderboardSessionCurrency);

        // A season that has ended: the first one, paused by the screen.
        var season = game.Game.LeaderboardDataHandler;
        Assert.True(season.HasGloablLeaderboardData);
        season.LoadJsonData();
        season.PauseLeaderboard();
        Assert.True(season.GlobalLeaderboardPause);
        // Once the season is paused, a flagged credit, a tap and two seconds of running are tried
        // in turn. The week sum has to stay at 700 through all of them.
        game.Ledger.UpdateCurrency(900, addition: true, forLevel: false, forLeaderboard: true);
        game.Ledger.MoneyPerClick();
        game.Run(2);
        Assert.Equal(new BigInteger(700), game.Ledger.leaderboardWeekCurrency);
    }

    [Fact]
    public void Before_the_network_time_is_known_taps_ticks_and_credits_leave_the_leaderboard_sums_alone()
    {
        var game = new GameTestHost();
        // The clock request is made to fail before the start, so the game never learns the network
        // time during this test.
        game.FakeHttp!.Fail(GameTestHost.ScriptedClockUrl, "offline");
        game.Store.SetString("tatalreput", "10");
        game.Store.SetString("territorytotal", "3");
        using (game.StartGame())
        {
            game.Ledger.MoneyPerClick();
            game.Ledger.UpdateCurrency(900, addition: true, forLevel: false, forLeaderboard: true);
            game.Run(3);

            Assert.False(game.Game.HasTimeFromInternet);
            Assert.Equal(BigInteger.Zero, game.Ledger.leaderboardWeekCurrency);
            Assert.Equal(BigInteger.Zero, game.Ledger.leaderboardSessionCurrency);
            // The tap gives 10 and the credit 900. A balance above 910 proves that income also
            // arrived, so the zero leaderboard sums do not come from an idle game.
            Assert.True(game.Ledger.currency > 910);
        }
    }

    [Fact]
    public void A_tap_earns_money_per_tap_plus_its_bonus_into_balance_level_money_total_and_leaderboard()
    {
        using var game = Started(g => g.Store.SetString("tatalreput", "40"));
        // The boost is put in the save's list first, and UpdatePerClickPercentCurrency then works
        // out the rate per tap from that list.
        game.Save.PerClickPercentCurrency.Add(new CurrencyPercentData(50f, new DateTimeData(game.DeviceClock.Now.AddHours(1))));
        game.Ledger.UpdatePerClickPercentCurrency();

        game.Ledger.MoneyPerClick();
        game.Ledger.MoneyPerClick();

        // 40 a tap plus 50 percent is 60, so two taps bring 120 to each sum. The main screen shows
        // the base rate and the bonus apart, as "$ 40 + 50%".
        Assert.Equal(new BigInteger(60), game.Ledger.perclickCount);
        Assert.Equal(new BigInteger(120), game.Ledger.currency);
        Assert.Equal(new BigInteger(120), game.Ledger.currencyLevel);
        Assert.Equal(new BigInteger(120), game.Ledger.currencyTotal);
        Assert.Equal(new BigInteger(120), game.Ledger.leaderboardWeekCurrency);
        Assert.Equal("$ 120", game.MainMenu.GetBalanceValue());
        Assert.Equal("$ 40 + 50%", game.MainMenu.GetMpcValue());
    }

    [Fact]
    public void The_income_routine_earns_once_at_start_up_then_once_a_second()
    {
        using var game = Started(g => g.Store.SetString("territorytotal", "1234567"));
        // One income step has already been paid when StartGame returns.
        Assert.Equal(new BigInteger(1234567), game.Ledger.currency);

        // Three more steps make 4 × 1,234,567 = 4,938,268. The short form cuts the digits and does
        // not round them, so it reads 4.93M and not 4.94M.
        game.Run(3.05);

        Assert.Equal(new BigInteger(4 * 1234567), game.Ledger.currency);
        Assert.Equal(new BigInteger(4 * 1234567), game.Ledger.currencyLevel);
        Assert.Equal("$ 4.93M", game.MainMenu.GetBalanceValue());
        Assert.Equal("4,938,268", game.MainMenu.BalanceInfoText);
        Assert.Equal("4.93M", game.Ledger.currencyShortForm);
        Assert.Equal("$ 1.23M", game.MainMenu.GetMpsValue());
    }

    [Fact]
    public void Every_seventh_income_step_reports_the_balance_to_the_missions()
    {
        // Mission 10 asks for a balance of 15M; the balance gets there at the third step, but only the seventh tells the missions
        // (building the mission, as the main screen comes up under the loading panel, saw the balance just short of it).
        using var game = Started(g =>
        {
            g.Store.SetString("territorytotal", "1");
            g.Store.SetString("gamescore", "14999998");
            g.Store.SetInt("CurrentMission", 10);
        });

        // With one step at start-up and one each second, 5.5 seconds make six steps. The extra
        // second brings the seventh, which reports the balance.
        game.Run(5.5);
        Assert.Equal(0, game.Store.GetInt("Mission10Objective1", 0));
        game.Run(1);
        Assert.Equal(1, game.Store.GetInt("Mission10Objective1", 0));
    }

    [Fact]
    public void Every_change_of_the_balance_raises_the_currency_change_event()
    {
        using var game = Started();
        var raised = 0;
        void Count() => raised++;
        game.Ledger.OnCurrencyChange += Count;
        try
        {
            game.Ledger.UpdateCurrency(10, addition: true, forLevel: false, forLeaderboard: false);
            game.Ledger.MoneyPerClick();
            game.Run(1.01);
        }
        finally
        {
            game.Ledger.OnCurrencyChange -= Count;
        }

        // The credit, the tap and the second of running account for three. The check is a lower
        // bound, so further raises do not fail it.
        Assert.True(raised >= 3, $"raised {raised} times");
    }

    [Fact]
    public void Share_and_multiple_rewards_credit_through_the_one_path()
    {
        using var game = Started(g =>
        {
            g.Store.SetString("gamescore", "1000");
            g.Store.SetString("territorytotal", "0");
        });

        // The percentage is cut to a whole number: 2.9 counts as 2, and 2 percent of 1,000 is 20.
        // The preview text has to match what BoostBalance then credits.
        Assert.Equal("20", game.Ledger.BoostBalanceString(2.9f));
        game.Ledger.BoostBalance(2.9f);
        Assert.Equal(new BigInteger(1020), game.Ledger.currency);

        // The preview names the amount that is added, not the new balance: 2 × 1,020 = 2,040,
        // shortened to 2K. The credit then leaves 1,020 + 2,040 = 3,060. These rewards raise the
        // lifetime total but not level money.
        Assert.Equal("2K", game.Ledger.DoubleBalanceString(2, false));
        game.Ledger.DoubleBalance(2, forLeaderboard: false);
        Assert.Equal(new BigInteger(3060), game.Ledger.currency);
        Assert.Equal(new BigInteger(3060), game.Ledger.currencyTotal);
        Assert.Equal(BigInteger.Zero, game.Ledger.currencyLevel);
    }

    [Fact]
    public void Money_per_tap_and_per_second_are_saved_the_moment_they_change()
    {
        using var game = Started();

        // With addition false the rate per tap is replaced by 75, whereas the rate per second is
        // reduced by the amount given. The rate per second goes 0 + 10 = 10, then doubling with 2
        // adds 20 to make 30, and taking off 5 leaves 25.
        game.Ledger.UpdatePerClickCurrency(75, addition: false);
        game.Ledger.UpdatePerSecondCurrency(10, addition: true);
        game.Ledger.DoublePerSecondCurrency(2);
        game.Ledger.UpdatePerSecondCurrency(5, addition: false);

        Assert.Equal("75", game.Store.GetString("tatalreput"));
        Assert.Equal("25", game.Store.GetString("territorytotal"));
        Assert.Equal("$ 25", game.MainMenu.GetMpsValue());
        Assert.Equal("75", game.Game.objectPoolerCanvas.DollorMovenetText);
        // The flag is set first and the rate worked out again after it, which turns the 75 in the
        // flying money text into 150.
        game.MainMenu.DoubleMoneyActive = true;
        game.Ledger.UpdatePerClickPercentCurrency();
        Assert.Equal("150", game.Game.objectPoolerCanvas.DollorMovenetText);
    }

    [Fact]
    public void A_focus_loss_before_the_ledger_is_initialised_writes_nothing()
    {
        using var game = new GameTestHost();
        GameEntry.Configure(game.Host);
        // The scene is loaded but no time is run, so the ledger exists with isLoaded still false.
        // A save at this moment would put default values over whatever the player had stored.
        game.Host.Scenes.LoadNow(GameEntry.GameScene);

        game.Host.SetFocus(false);
        game.Host.SetFocus(true);

        Assert.False(game.Ledger.isLoaded);
        foreach (var key in new[] { "gamelevel", "gamescore", "KavrostelTotalCurrency", "KavrostelLevelCurrency", "KavrostelPerClickPercentCurrencyLength" })
            Assert.False(game.Store.HasKey(key), key);
    }

    [Theory]
    [InlineData("focus")]
    [InlineData("quit")]
    [InlineData("SaveData")]
    public void The_save_points_write_level_sums_and_boost_lists(string savePoint)
    {
        // No income per second, so the sums below come from the calls in this test alone.
        using var game = Started(g => g.Store.SetString("territorytotal", "0"));
        game.Ledger.UpdateCurrency(BigInteger.Pow(10, 40), addition: true, forLevel: true, forLeaderboard: true);
        // The debit carries no flags: the balance drops to 10^40 - 5 while the total, level and
        // leaderboard sums stay at 10^40. Expenses are counted by a call of their own.
        game.Ledger.UpdateCurrency(5, addition: false, forLevel: false, forLeaderboard: false);
        game.Ledger.UpdateExpenseCurrency(5);
        // Added to the list directly, so its length in the store shows that the save point writes
        // the boost lists too.
        game.Save.PerSecondPercentCurrency.Add(new CurrencyPercentData(20f, new DateTimeData(game.DeviceClock.Now.AddMinutes(30))));
        // The sums are already written as they change; the save point writes the whole set again.
        foreach (var key in new[] { "gamescore", "KavrostelTotalCurrency", "KavrostelLevelCurrency", "KavrostelExpenseCurrency", "LeaderboardWeekCurrency", "LeaderboardSessionCurrency" })
            game.Store.DeleteKey(key);

        switch (savePoint)
        {
            case "focus": game.Host.SetFocus(false); break;
            case "quit": game.Host.Shutdown(); break;
            default: game.Ledger.SaveData(); break;
        }

        var big = BigInteger.Pow(10, 40);
        Assert.Equal(MoneyText.Digits(big - 5), game.Store.GetString("gamescore"));
        Assert.Equal(MoneyText.Digits(big), game.Store.GetString("KavrostelTotalCurrency"));
        Assert.Equal(MoneyText.Digits(big), game.Store.GetString("KavrostelLevelCurrency"));
        Assert.Equal("5", game.Store.GetString("KavrostelExpenseCurrency"));
        Assert.Equal(MoneyText.Digits(big), game.Store.GetString("LeaderboardWeekCurrency"));
        Assert.Equal(MoneyText.Digits(big), game.Store.GetString("LeaderboardSessionCurrency"));
        // No time runs between the credit and the save point, so the level is still 1 in spite of
        // the huge level money.
        Assert.Equal(1, game.Store.GetInt("gamelevel"));
        Assert.Equal(1, game.Store.GetInt("KavrostelPerSecondPercentCurrencyLength"));
    }

    [Fact]
    public void A_focus_gain_saves_nothing_and_a_waiting_cloud_copy_suspends_every_save()
    {
        using var game = Started();
        game.Ledger.UpdateCurrency(999, addition: true, forLevel: false, forLeaderboard: false);

        game.Host.SetFocus(false);
        // The focus loss has written the key. It is removed so that a write on the focus gain
        // would show.
        game.Store.DeleteKey("gamescore");
        game.Host.SetFocus(true);
        Assert.False(game.Store.HasKey("gamescore"));

        // With the cloud copy waiting, focus loss, SaveData and shutdown are tried one after
        // another, and none may bring the key back.
        game.Ledger.CloudDataAvailable = true;
        game.Host.SetFocus(false);
        game.Ledger.SaveData();
        game.Host.Shutdown();
        Assert.False(game.Store.HasKey("gamescore"));
    }

    [Fact]
    public void The_prestige_part_of_the_ledger_resets_level_and_rates_and_keeps_the_balance()
    {
        using var game = Started(g =>
        {
            g.Store.SetString("gamescore", "5000000");
            g.Store.SetString("KavrostelLevelCurrency", "5000");
            g.Store.SetString("tatalreput", "300");
            g.Store.SetString("territorytotal", "90");
            g.Store.SetInt("gamelevel", 6);
            g.Store.SetInt("ThreeTabCustomizeAnimation", 6);
            g.Store.SetInt("LevelAfterCustomize", 6);
        });
        // Read after loading, so the comparison covers the reset alone and includes any income
        // paid at start-up.
        var balance = game.Ledger.currency;

        game.Ledger.ResetData();

        Assert.Equal(balance, game.Ledger.currency);
        Assert.Equal(BigInteger.Zero, game.Ledger.currencyLevel);
        // The rate per tap goes back to 1 and not to 0, so tapping still earns after a reset,
        // while the rate per second does go to 0.
        Assert.Equal(BigInteger.One, game.Ledger.perClickCurrency);
        Assert.Equal(BigInteger.Zero, game.Ledger.perSecondCurrency);
        Assert.Equal(1, game.Ledger.currentPlayerLevel);
        // LevelAfterCustomize starts again from 0, the other two keys from 1.
        Assert.Equal((1, 0, 1), (game.Store.GetInt("gamelevel"), game.Store.GetInt("LevelAfterCustomize"), game.Store.GetInt("ThreeTabCustomizeAnimation")));
        Assert.Equal(0f, game.MainMenu.GetLevelSliderValue());
        Assert.Equal("Level 1", game.MainMenu.LevelText);
    }
}
