/*
 * Checks what survives when a game or its scene is loaded again. The first test changes money,
 * level, a boost and list entries, shuts the game down and starts a second host on a copy of the
 * committed values. The other two stay within one host: a detour through the empty scene replaces
 * the game object, while the additive deal scene leaves it running.
 */
using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Game;
using CrudeTower.Game.Core;
using CrudeTower.Game.Core.Boosts;
using CrudeTower.Game.Core.Dates;
using CrudeTower.Game.Monetisation.Deals;
using CrudeTower.Platform.Preferences;

namespace CrudeTower.Tests.Game.Core.Save;

public class SaveReloadTests
{
    [Fact]
    public void A_saved_game_started_over_a_fresh_copy_of_its_store_has_the_same_money_level_and_lists()
    {
        BigInteger balance, levelMoney, total, week;
        var boostEnd = GameTestHost.StartUtc.AddHours(2);
        InMemoryPreferenceStore committed;
        using (var game = new GameTestHost())
        {
            game.Store.SetInt("didtutorialfinish", 1);
            game.Store.SetString("territorytotal", "700");
            game.StartGame();
            game.FinishLoading();
            // A panel stays open, so the reached level waits for its reward step at 2.
            game.Game.gameUIHandler.ActivePanel(true);
            // Sets the money per click to 25 instead of adding to it, so the 30 clicks below earn
            // 750.
            game.Ledger.UpdatePerClickCurrency(25, addition: false);
            for (var i = 0; i < 30; i++)
                game.Ledger.MoneyPerClick();
            // Far beyond the range of a long, so the amount must survive as text. It is kept out
            // of the level money, or the level would not stay at 2, and counts for the
            // leaderboard.
            game.Ledger.UpdateCurrency(BigInteger.Parse("123456789012345678901234567890"), addition: true, forLevel: false, forLeaderboard: true);
            game.Run(3);
            Assert.Equal(2, game.Ledger.currentPlayerLevel);
            // No save call for the boost follows, unlike for the two lists below, so a later step
            // such as shutdown has to store it.
            game.Save.PerClickPercentCurrency.Add(new CurrencyPercentData(12.5f, new DateTimeData(boostEnd)));
            game.Save.SavedOperationDatas[0].level = 4;
            (game.Save.SavedTerritoriesDatas[0].level, game.Save.SavedTerritoriesDatas[0].animation) = (2, 1);
            game.Save.SaveOperationData();
            game.Save.SaveTerritoriesData();
            (balance, levelMoney, total, week) = (game.Ledger.currency, game.Ledger.currencyLevel, game.Ledger.currencyTotal, game.Ledger.leaderboardWeekCurrency);

            game.Host.Shutdown();
            game.Store.Flush();
            // The copy is taken from the committed values after the flush, so a value that was
            // never committed is missing from the second game.
            committed = new InMemoryPreferenceStore(game.Store.Committed);
        }

        using var again = new GameTestHost(store: committed);
        // Without income the second game cannot earn during start-up, and the balances can be
        // compared exactly.
        again.Store.SetString("territorytotal", "0");
        again.StartGame();

        Assert.Equal(balance, again.Ledger.currency);
        Assert.Equal(levelMoney, again.Ledger.currencyLevel);
        Assert.Equal(total, again.Ledger.currencyTotal);
        Assert.Equal(week, again.Ledger.leaderboardWeekCurrency);
        Assert.Equal(new BigInteger(25), again.Ledger.perClickCurrency);
        Assert.Equal(2, again.Ledger.currentPlayerLevel);
        Assert.Equal("Level 2", again.MainMenu.LevelText);
        var boost = Assert.Single(again.Save.PerClickPercentCurrency);
        Assert.Equal((12.5f, boostEnd), (boost.Percent, boost.DateTimeData.ZembrikDataTime));
        Assert.Equal(again.Game.dataHandler.operationDatas.Count, again.Save.SavedOperationDatas.Count);
        Assert.Equal(4, again.Save.SavedOperationDatas[0].level);
        Assert.Equal((2, 1), (again.Save.SavedTerritoriesDatas[0].level, again.Save.SavedTerritoriesDatas[0].animation));
        // Joins two restored values: the 25 per click and the 12.5% boost.
        Assert.Equal("$ 25 + 12.5%", again.MainMenu.GetMpcValue());
    }

    [Fact]
    public void The_transit_scene_loads_the_game_scene_again_and_the_start_up_runs_anew()
    {
        using var game = new GameTestHost().StartGame();
        var first = game.Game;

        game.Host.Scenes.LoadScene(GameEntry.EmptyScene);
        // LoadScene does not switch at once; these frames let the empty scene come up, load the
        // game scene and go away again.
        game.Frames(3);

        Assert.True(first.IsDestroyed);
        Assert.NotSame(first, game.Game);
        Assert.True(game.Game.initialise);
        Assert.Null(game.Host.Scenes.Get(GameEntry.EmptyScene));
    }

    [Fact]
    public void The_special_deal_scene_loads_on_top_of_the_game()
    {
        using var game = new GameTestHost().StartGame();

        game.Host.Scenes.LoadScene(GameEntry.SpecialDeal, LoadSceneMode.Additive);
        game.Frames(2);

        Assert.NotNull(game.Host.Scenes.Get(GameEntry.SpecialDeal));
        // Additive loading must leave the running game in place and initialised.
        Assert.True(game.Game.initialise);
        // The screen is up over the game and counts as an open panel.
        Assert.NotNull(game.Host.Instance<SpecialDealsUI>());
        Assert.True(game.Game.gameUIHandler.ActivePanelCount >= 1);
    }
}
