namespace CrudeTower.Game.Leaderboard.Board;

public sealed partial class LeaderboardHandler
{
    /// <summary>The countdown runs while the global tab shows a season.</summary>
    public bool timerActive { get; private set; }

    /// <summary>The season's end on network time.</summary>
    public DateTime endDay { get; private set; }

    /// <summary>Each frame while shown: the time left in words; at the end the season pauses and, with its reward pending, the reward screen opens.</summary>
    protected override void Update()
    {
        if (timerActive)
            RefreshCountdown();
    }

    private void RefreshCountdown()
    {
        var left = endDay - gameManager!.InternetDateTime;
        if (left > TimeSpan.Zero)
        {
            View.globalRankLeaderboardTimerTextElement.Value = SeasonCountdown.Text(left, words);
            return;
        }

        if (TutorialRuns)
            return;
        Season.PauseLeaderboard();
        if (Season.CanShowGlobalLeaderboardReward)
        {
            View.globalRankLeaderboardTimerTextElement.Value = words.Ended;
            ShowLeaderboardRewardUI();
        }

        timerActive = false;
    }
}
