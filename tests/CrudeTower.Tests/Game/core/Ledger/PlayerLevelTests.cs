/*
 * Follows a level-up from level money to the raised level, the saved level and the reward panel.
 * The tests credit level money and let time run, since the level is raised as the game runs and
 * not by the credit itself. The level in memory can be ahead of "gamelevel" in the store, because
 * saving waits for the end of loading and of the black market tutorial. The next level in turn
 * waits until the last one has been saved and its reward claimed.
 */
using System.Numerics;
using CrudeTower.Game.Core.Ledger;
using CrudeTower.Game.Core.Notation;
using CrudeTower.Game.Core.Tables;
using CrudeTower.Tests.Game.Monetisation;
using CrudeTower.Tests.Game.Monetisation.LevelUp;

namespace CrudeTower.Tests.Game.Core.Ledger;

public class PlayerLevelTests
{
    /// <summary>
    /// The argument rewarded fills the key for the last level whose reward was claimed. Set below
    /// the level, it leaves a reward open that holds back the next level; set far above, it takes
    /// rewards out of the test.
    /// </summary>
    private static GameTestHost Started(int level = 1, int rewarded = 1, int levelAfterCustomize = 0)
    {
        var game = new GameTestHost();
        game.Store.SetInt("gamelevel", level);
        game.Store.SetInt("ThreeTabCustomizeAnimation", rewarded);
        game.Store.SetInt("LevelAfterCustomize", levelAfterCustomize);
        // The profile tutorial would take the main screen at level 5 (the leaderboard's needs a season, which this game has none of); these games are about the levels.
        game.Store.SetInt("PlayerProfileTutorialCompleted", 1);
                return game.StartGame();
    }

    /// <summary>
    /// Rows count from zero, and row n holds the level money at which level n + 1 begins: row 1 for
    /// level 2, row 6 for level 7.
    /// </summary>
    private static BigInteger Threshold(GameTestHost game, int row) => game.Game.dataHandler.levelUpgradeDatas[row].Threshold;

    private static void AddLevelMoney(GameTestHost game, BigInteger amount) =>
        game.Ledger.UpdateCurrency(amount, addition: true, forLevel: true, forLeaderboard: false);

    private static int LevelUpSounds(GameTestHost game) => game.SoundsPlayed("LevelUP");

    /// <summary>1 when the level-up reward panel is open for the level after <paramref name="level"/>.</summary>
    private static int RewardPanels(GameTestHost game, int level)
    {
        var panel = game.Game.gameUIHandler.customizeClaimTwo;
        return panel.IsOpen && panel.playerLevel == level + 1 ? 1 : 0;
    }

    [Fact]
    public void Reaching_the_next_threshold_levels_up_once_and_the_save_and_panel_wait_for_loading_and_a_free_screen()
    {
        using var game = Started();
        AddLevelMoney(game, Threshold(game, 1));

        // Three seconds leave room for several level checks, and the single sound shows that the
        // level was raised once. The store still says 1 because loading has not finished.
        game.Run(3);
        Assert.Equal(2, game.Ledger.currentPlayerLevel);
        Assert.Equal("Level 2", game.MainMenu.LevelText);
        Assert.Equal(1, LevelUpSounds(game));
        Assert.Equal(1, game.Store.GetInt("gamelevel"));

        // Marks the screen as taken before loading ends. This separates the two waits: the level
        // is saved now, but the reward panel stays closed until the screen is free.
        game.Game.gameUIHandler.ActivePanel(true);
        game.FinishLoading();
        game.Run(1);
        Assert.Equal(2, game.Store.GetInt("gamelevel"));
        Assert.Equal(0, RewardPanels(game, 1));

        game.Game.gameUIHandler.ActivePanel(false);
        game.Run(1);
        Assert.Equal(1, RewardPanels(game, 1));
        Assert.Equal(1, game.Ledger.lastPlayerLevel);
        Assert.Equal(1, LevelUpSounds(game));
    }

    [Fact]
    public void Money_far_above_several_thresholds_raises_the_level_one_reward_step_at_a_time()
    {
        using var game = Started();
        game.FinishLoading();
        AddLevelMoney(game, Threshold(game, 6));

        // Saved at 2 and rewarded up to 1: while the reward step cannot run (a panel is open) it stays at 2.
        game.Game.gameUIHandler.ActivePanel(true);
        game.Run(5);
        Assert.Equal(2, game.Ledger.currentPlayerLevel);
        Assert.Equal(2, game.Store.GetInt("gamelevel"));
        Assert.Equal(1, game.Save.ThreeTabCustomizeAnimation);

        // Each claimed reward lets it take one more; an unclaimed one holds the next.
        game.Game.gameUIHandler.ActivePanel(false);
        var panel = game.Game.gameUIHandler.customizeClaimTwo;
        for (var level = 2; level <= 7; level++)
        {
            // The first second brings the level and its panel; on the first pass the level is
            // already 2 and just the panel opens. The next second proves that the unclaimed reward
            // holds the level where it is.
            game.Run(1);
            Assert.Equal(level, game.Ledger.currentPlayerLevel);
            Assert.Equal(1, RewardPanels(game, level - 1));
            game.Run(1);
            Assert.Equal(level, game.Ledger.currentPlayerLevel);
            game.ClaimTheOpenLevel();
            Assert.False(panel.IsOpen);
            Assert.Equal(level, game.Save.ThreeTabCustomizeAnimation);
        }

        game.Run(2);
        Assert.Equal(7, game.Ledger.currentPlayerLevel);
        // Going from level 1 to 7 takes six steps, with one sound for each.
        Assert.Equal(6, LevelUpSounds(game));
    }

    [Fact]
    public void The_level_bar_shows_the_share_of_the_current_level_and_passes_100_while_a_level_waits()
    {
        using var game = Started();
        var start = Threshold(game, 1);
        var end = Threshold(game, 2);
        // Level 2 runs from row 1 to row 2, so this is half of its span.
        AddLevelMoney(game, start + ((end - start) / 2));

        game.Run(1);
        Assert.Equal(2, game.Ledger.currentPlayerLevel);
        // The share is worked out in whole numbers, multiplied by 100 before the division, and
        // turned into a float only at the end. Dividing first would give 0.
        Assert.Equal((float)((end - start) / 2 * 100 / (end - start)), game.MainMenu.GetLevelSliderValue());

        // The money is now past row 2, but level 2 is still waiting to be saved and rewarded. The
        // level stays, and the bar runs on beyond 100.
        AddLevelMoney(game, end);
        game.Run(1);
        Assert.Equal(2, game.Ledger.currentPlayerLevel);
        Assert.True(game.MainMenu.GetLevelSliderValue() > 100);
    }

    [Fact]
    public void Past_row_60_each_level_costs_one_and_a_half_times_the_last_and_the_rows_come_back_after_a_restart()
    {
        // A rewarded level of 1000 is above the levels reached here, so no open reward holds a
        // level back.
        using var game = Started(level: 59, rewarded: 1000, levelAfterCustomize: 59);
        var levels = game.Game.dataHandler.levelUpgradeDatas;
        Assert.Equal(60, levels.Count);
        var row59 = Threshold(game, 59);

        // Tops level money up to exactly the threshold, which is enough to reach the level.
        AddLevelMoney(game, row59 - game.Ledger.currencyLevel);
        game.Run(1);
        Assert.Equal(60, game.Ledger.currentPlayerLevel);
        // Row 60 did not exist at the start, when the table held rows 0 to 59. It was appended on
        // the way to level 60.
        Assert.Equal(row59 + (row59 / 2), Threshold(game, 60));

        AddLevelMoney(game, Threshold(game, 60) - game.Ledger.currencyLevel);
        game.FinishLoading();
        game.Run(1);
        Assert.Equal(61, game.Ledger.currentPlayerLevel);
        Assert.Equal(61, game.Store.GetInt("gamelevel"));
        var row61 = Threshold(game, 61);

        game.Restart();
        // The appended rows have to be there again after loading: reading row 61 needs at least 62
        // rows, and its threshold must equal the one from before the restart.
        Assert.True(game.Game.dataHandler.levelUpgradeDatas.Count >= 62);
        Assert.Equal(row61, Threshold(game, 61));
        Assert.Equal(61, game.Ledger.currentPlayerLevel);
    }

    [Fact]
    public void An_appended_row_is_the_last_threshold_plus_its_half_in_whole_money()
    {
        var levels = new List<LevelUpgradeData> { new() { levelCurrency = "1000001" } };

        LevelTable.AppendRow(levels);

        // Half of 1,000,001 is cut to 500,000, which gives 1,500,001. The name follows from the
        // row's place, so the second row is "Level 2".
        Assert.Equal("1500001", levels[1].levelCurrency);
        Assert.Equal("Level 2", levels[1].levelName);
    }

    [Fact]
    public void A_level_reached_during_the_black_market_tutorial_sounds_at_once_and_is_saved_after_it()
    {
        using var game = Started();
        game.FinishLoading();
        game.Ledger.BlackMarketTutorialActive(true);
        // The tutorial holds back the save but not the level itself, so the sound comes while the
        // store still says 1.
        AddLevelMoney(game, Threshold(game, 1));

        game.Run(2);
        Assert.Equal(1, LevelUpSounds(game));
        Assert.Equal(1, game.Store.GetInt("gamelevel"));

        game.Ledger.BlackMarketTutorialActive(false);
        game.Run(1);
        Assert.Equal(2, game.Store.GetInt("gamelevel"));
    }

    [Theory]
    [InlineData("loading", "focus")]
    [InlineData("loading", "quit")]
    [InlineData("black market", "focus")]
    [InlineData("black market", "quit")]
    public void A_level_reached_while_its_save_is_held_back_stays_out_of_the_store_at_the_save_points_and_comes_back_after(string hold, string savePoint)
    {
        using var game = Started();
        // The loading case needs no preparation, since the game returned by Started has not
        // finished loading.
        if (hold == "black market")
        {
            game.FinishLoading();
            game.Ledger.BlackMarketTutorialActive(true);
        }

        AddLevelMoney(game, Threshold(game, 1));
        game.Run(1);
        Assert.Equal(2, game.Ledger.currentPlayerLevel);

        if (savePoint == "focus")
        {
            game.Host.SetFocus(false);
            game.Host.SetFocus(true);
            Assert.Equal(1, game.Store.GetInt("gamelevel"));
            // The money that reached it is saved, so the level is not lost.
            Assert.Equal(MoneyText.Digits(game.Ledger.currencyLevel), game.Store.GetString("KavrostelLevelCurrency"));
            if (hold == "black market")
                game.Ledger.BlackMarketTutorialActive(false);
            else
                game.FinishLoading();
            game.Run(1);
        }
        else
        {
            // After the restart the stored level is still 1, but the level money was saved, so the
            // game reaches level 2 again from the money once it has loaded.
            game.Restart();
            Assert.Equal(1, game.Store.GetInt("gamelevel"));
            game.FinishLoading();
            game.Run(1);
        }

        Assert.Equal(2, game.Ledger.currentPlayerLevel);
        Assert.Equal(2, game.Store.GetInt("gamelevel"));
    }

    [Fact]
    public void While_a_fetched_cloud_copy_waits_the_level_and_the_bar_stand_still()
    {
        using var game = Started();
        game.Ledger.CloudDataAvailable = true;
        var bar = game.MainMenu.GetLevelSliderValue();
        // Enough money for level 4, so a level or a bar that moved at all would show.
        AddLevelMoney(game, Threshold(game, 3));

        game.Run(2);

        Assert.Equal(1, game.Ledger.currentPlayerLevel);
        Assert.Equal(bar, game.MainMenu.GetLevelSliderValue());
        Assert.Equal(0, LevelUpSounds(game));
    }
}
