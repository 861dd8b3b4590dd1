/*
 * Plays a season past its end and checks what the result screen shows and pays, with and without a
 * doubling video, and how the friends tab ranks the balance. Season prepares a game in which the
 * player leads or trails, fixes the rank 1 reward and, unless told otherwise, relaunches eight
 * days later. The reward screen waits until no other panel is open, so CloseTheVault has to come
 * before the tests look at it or click its buttons.
 */
using System.Numerics;
using CrudeTower.Game.Leaderboard.Season;
using CrudeTower.Tests.Game.Leaderboard.Season;
using CrudeTower.Tests.Game.Monetisation.Ads;

namespace CrudeTower.Tests.Game.Leaderboard.Board;

/// <summary>
/// The rival change in Season moves the nine friendly ones to NOOB, 25 + 9 = 34, so the tier still
/// holds 99 rivals.
/// </summary>
public class SeasonRewardTests
{
    /// <summary>
    /// A season in which the player leads with a cash reward of 20% for rank 1, or trails at the
    /// bottom; with <paramref name="ended"/>, relaunched a week later with the vault (full by then) closed.
    /// </summary>
    private static GameTestHost Season(bool leads, bool ended = true, bool ads = false)
    {
        // No friendly rivals: they follow the player's own earnings and would share the top.
        var game = SeasonGame.Start(SeasonDocumentTests.Broken("$.botLeaderboardData[2].typeCount.FRIENDLY=0;$.botLeaderboardData[2].typeCount.NOOB=34"), ads: ads);
        // 10^40 is far above the rivals' balances of the level-1 tier, so the player ends at rank
        // 1. Without it the player has earned nothing for the board and ends last.
        if (leads)
        {
            game.Ledger.UpdateCurrency(BigInteger.Pow(10, 40), addition: true, forLevel: false, forLeaderboard: true);
            // Earned before the last move: the rivals' next move takes no share of it.
            game.Ledger.leaderboardSessionCurrency = 0;
        }

        // Overwrites the randomly drawn rank 1 row in the save, so the tests can expect exact
        // percentages after the relaunch. Type 3 is the one shown as a share of the cash.
        var row = new RewardData(game.Save, 1) { RewardTypeIndex = 3, Percent = 20, WatchAd = true };
        Assert.Equal(3, row.RewardTypeIndex);
        if (!ended)
            return game;
        // A season lasts seven days, so eight days later it is over wherever in the week the game
        // began.
        game.RelaunchAfter(TimeSpan.FromDays(8));
        CloseTheVault(game);
        return game;
    }

    private static void CloseTheVault(GameTestHost game)
    {
        var vault = game.Game.gameUIHandler.passiveIncomeHandler;
        if (vault.IsOpen)
            vault.OnClickCloseButton();
        // The board looks about once a second for a moment with no panel open; 1.1 seconds are
        // enough for one such look.
        game.Run(1.1);
    }

    [Fact]
    public void After_the_end_the_reward_screen_opens_by_itself_and_the_claim_pays_once_across_restarts()
    {
        using var game = Season(leads: true, ended: false);
        game.RelaunchAfter(TimeSpan.FromDays(8));
        Assert.True(game.Engine().leaderboardDataPause);
        Assert.True(game.Engine().HasLeaderboardData);

        CloseTheVault(game);
        Assert.True(game.Board().View.resultRewardMainPanel.ActiveInHierarchy);
        Assert.Equal("You finished at rank 1", game.Board().View.resultRankTextElement1.Value);
        Assert.Equal("20% of your cash", game.Board().View.resultRewardTextElement.Value);
        Assert.True(game.Engine().GlobalLeaderboardPause);
        // Taken after the relaunch and the closing of the vault, so that the claim is the one
        // thing left to change it.
        var balance = game.Ledger.currency;

        game.Click("ClaimButton");

        // Multiplied before dividing, as these are whole numbers: 20 / 100 on its own would give
        // 0.
        Assert.Equal(balance + balance * 20 / 100, game.Ledger.currency);
        Assert.False(game.Board().View.resultRewardMainPanel.ActiveSelf);
        Assert.False(game.Engine().leaderboardDataRewardAvailable);
        Assert.Single(game.Logs.Lines, l => l.Message == "Event leaderboard_rank_1");

        var paid = game.Ledger.currency;
        // The second launch must neither reopen the screen nor pay again; three seconds leave time
        // for several looks.
        game.RelaunchAfter(TimeSpan.FromMinutes(1));
        game.Run(3);
        Assert.False(game.Board().View.resultRewardMainPanel.ActiveInHierarchy);
        Assert.Equal(paid, game.Ledger.currency);
        // The handled season made way for this week's.
        Assert.True(game.Engine().HasLeaderboardData);
        Assert.False(game.Engine().leaderboardDataPause);
        Assert.Equal(BigInteger.Zero, game.Ledger.leaderboardWeekCurrency);
    }

    [Fact]
    public void The_season_ending_while_a_panel_is_open_opens_the_reward_screen_at_the_first_second_with_none_open()
    {
        using var game = Season(leads: true, ended: false);
        game.RelaunchAfter(TimeSpan.FromDays(8));
        // The vault, full after a week away, opened at the end of loading.
        Assert.True(game.Game.gameUIHandler.passiveIncomeHandler.IsOpen);
        // Two seconds with the vault open cover more than one look, which shows that the open
        // panel holds the board back.
        game.Run(2);
        Assert.False(game.Board().IsOpen);

        CloseTheVault(game);
        Assert.True(game.Board().IsOpen);
        Assert.True(game.Board().View.resultRewardObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_video_watched_to_the_end_doubles_the_claim_and_one_skipped_pays_nothing_more()
    {
        using var game = Season(leads: true, ads: true);
        // The video button needs a loaded video, so the loads must finish before the screen is
        // checked.
        game.WaitForLoads();
        var board = game.Board();
        Assert.True(board.View.resultRewardVideoButtonObject.ActiveInHierarchy);

        game.Click("DoubleButton");
        // Leaving early keeps the reward at 20% and the button in place, so the player may try
        // again.
        game.SkipEarly();
        Assert.Equal("20% of your cash", board.View.resultRewardTextElement.Value);
        Assert.True(board.View.resultRewardVideoButtonObject.ActiveInHierarchy);

        // Another video has to be loaded before the second try.
        game.WaitForLoads();
        game.Click("DoubleButton");
        game.WatchToEndAndClose();
        Assert.Equal("40% of your cash", board.View.resultRewardTextElement.Value);
        Assert.False(board.View.resultRewardVideoButtonObject.ActiveSelf);
        var balance = game.Ledger.currency;

        game.Click("ClaimButton");

        // Doubling raises the percentage from 20 to 40, and the claim pays it once from the
        // balance at that moment.
        Assert.Equal(balance + balance * 40 / 100, game.Ledger.currency);
        Assert.Equal(1, board.rewardAmount);
    }

    [Fact]
    public void Below_rank_10_the_no_reward_part_shows_and_its_okay_handles_the_season()
    {
        using var game = Season(leads: false);

        // The index counts from 0: with 99 rivals ahead, the player is at index 99, which is rank
        // 100.
        Assert.Equal(99, game.Board().globalRankIndex);
        Assert.True(game.Board().View.resultNoRewadObject.ActiveInHierarchy);
        Assert.False(game.Board().View.resultRewardObject.ActiveSelf);
        var balance = game.Ledger.currency;
        game.Click("NoRewardOkay");

        Assert.False(game.Engine().leaderboardDataRewardAvailable);
        Assert.Equal(balance, game.Ledger.currency);
        Assert.True(game.Board().View.closeButtonObject.ActiveSelf);
    }

    [Theory]
    [InlineData(1, "$ 1", 10)]
    [InlineData(2, "$ 2.50M", 7)]
    public void The_friends_tab_ranks_the_balance_sorting_0_as_1_and_still_showing_0(int _, string shown, int position)
    {
        // The "$ 1" row stands for a saved balance of 0. The ranking puts a real zero first, so
        // the tab sorts it as 1, which lands the player tenth, while the text and Currency still
        // say 0.
        using var game = SeasonGame.Start(save: s => s.SetString("gamescore", shown == "$ 1" ? "0" : "2500000"));
        game.MainMenu.OnClickLeaderboardButton();
        game.Click("FriendsTab");

        var player = game.Board().playerLeaderboardItemUIHandler!;
        Assert.Equal(position, game.Board().playerindex + 1);
        Assert.Equal(shown == "$ 1" ? "$ 0" : shown, player.characterBalanceTextElement.Value);
        Assert.Equal(shown == "$ 1" ? BigInteger.Zero : new BigInteger(2_500_000), player.Currency);
    }
}
