using System.Globalization;
using CrudeTower.Game.Core.Boosts;
using CrudeTower.Game.Core.Dates;
using CrudeTower.Game.Leaderboard.Season;
using CrudeTower.Game.UI.Art;

namespace CrudeTower.Game.Leaderboard.Board;

public sealed partial class LeaderboardHandler
{
    /// <summary>1, or 2 after the reward video.</summary>
    public int rewardAmount { get; private set; } = 1;

    /// <summary>The reward video is armed.</summary>
    public bool videoAdActive { get; private set; }

    /// <summary>The reward row of rank <paramref name="rank"/>: its own for 1 to 3, row 4 for 4 to 10, none below.</summary>
    public static int RewardRowOf(int rank) => rank switch
    {
        >= 1 and <= 3 => rank,
        >= 4 and <= 10 => 4,
        _ => 0,
    };

    /// <summary>Once a second from the income step: with the main screen free and the season's stored end reached, the panel opens on its reward screen.</summary>
    public void CheckForReward()
    {
        if (gameManager == null || Ui.ActivePanelCount > 0 || !Season.CanShowGlobalLeaderboard)
            return;
        if (Season.leaderbaordEndDay - gameManager.InternetDateTime > TimeSpan.Zero || TutorialRuns)
            return;
        Season.PauseLeaderboard();
        if (!Season.CanShowGlobalLeaderboardReward)
            return;
        Ui.mainMenuHandler.OnExitAnimation();
        OnEnterAnimation();
    }

    /// <summary>The reward list of the info panel: each stored row's icon and text.</summary>
    public void UpdateRewardUI()
    {
        for (var rank = 1; rank <= 4; rank++)
        {
            var row = new RewardData(Save, rank);
            if (row.RewardTypeIndex <= 0)
                continue;
            View.rankImageElements[rank - 1].Sprite = RewardIcon(row.RewardTypeIndex);
            View.rankTextElements[rank - 1].Value = RewardText(row, 1);
        }
    }

    /// <summary>The reward screen for the reached rank, with the reward (times <see cref="rewardAmount"/>) or the no-reward part.</summary>
    public void ShowLeaderboardRewardUI()
    {
        var rank = globalRankIndex + 1;
        var detail = gameManager!.Translate("Leaderboard/rankDetail").Replace("XX", rank.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        View.resultRankTextElement1.Value = detail;
        View.resultRankTextElement2.Value = detail;
        var rewardRow = RewardRowOf(rank);
        for (var r = 1; r <= 4; r++)
        {
            var row = new RewardData(Save, r);
            if (row.RewardTypeIndex <= 0)
                continue;
            View.resultRewardImageElement.Sprite = RewardIcon(row.RewardTypeIndex);
            View.resultRewardTextElement.Value = RewardText(row, rewardAmount);
            if (rewardAmount == 1)
                View.resultRewardVideoButtonObject.SetActive(row.WatchAd);
            if (r == rewardRow)
                break;
        }

        var hasReward = rewardRow > 0 && new RewardData(Save, rewardRow).RewardTypeIndex > 0;
        View.closeButtonObject.SetActive(false);
        View.resultRewardMainPanel.SetActive(true);
        View.resultRewardObject.SetActive(hasReward);
        View.resultNoRewadObject.SetActive(!hasReward);
    }

    /// <summary>Pays the reached rank's reward once: cash as a share of the balance, or a timed boost; then the season's reward is handled.</summary>
    public void OnClickResultLeaderboardClaimButton()
    {
        ButtonSound();
        var rank = globalRankIndex + 1;
        var rowNumber = RewardRowOf(rank);
        var manager = gameManager!;
        using (Save.HoldFlushes())
        {
            if (rowNumber > 0)
                Grant(new RewardData(Save, rowNumber));
            rewardAmount = 1;
            videoAdActive = false;
            Season.ResetLeaderboard();
        }

        View.resultRewardMainPanel.SetActive(false);
        View.closeButtonObject.SetActive(true);
        manager.analyticsHandler.SendEvent("leaderboard_rank_" + rank.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>No button sound: the video card has its own.</summary>
    public void OnClickResultLeaderboardWatchAdButton()
    {
        videoAdActive = true;
        gameManager!.MobileAdHandler.ShowRewardedVideo();
    }

    /// <summary>The no-reward part's okay: the season's reward is handled.</summary>
    public void OnClickResultLeaderboardOkayButton()
    {
        ButtonSound();
        View.resultRewardMainPanel.SetActive(false);
        View.closeButtonObject.SetActive(true);
        Season.ResetLeaderboard();
    }

    /// <summary>The rewarded-view broadcast: with the reward video armed, the reward shows doubled.</summary>
    public void OnAdSuccessful()
    {
        if (!videoAdActive)
            return;
        videoAdActive = false;
        View.resultRewardVideoButtonObject.SetActive(false);
        rewardAmount = 2;
        ShowLeaderboardRewardUI();
    }

    private void Grant(RewardData row)
    {
        var manager = gameManager!;
        var percent = row.Percent * rewardAmount;
        var ledger = manager.currencyHandler;
        switch (row.RewardTypeIndex)
        {
            case 1:
                Save.PerClickPercentCurrency.Add(Boost(percent, row.Minutes));
                ledger.UpdatePerClickPercentCurrency();
                break;
            case 2:
                Save.PerSecondPercentCurrency.Add(Boost(percent, row.Minutes));
                ledger.UpdatePerSecondPercentCurrency();
                break;
            case 3:
                ledger.UpdateCurrency(ledger.currency * percent / 100, addition: true, forLevel: false, forLeaderboard: false);
                break;
        }
    }

    private CurrencyPercentData Boost(int percent, int minutes) =>
        new(percent, new DateTimeData(Host.DeviceClock.Now.AddMinutes(Math.Max(0, minutes))));

    private string RewardText(RewardData row, int times)
    {
        var percent = (row.Percent * times).ToString(CultureInfo.InvariantCulture);
        var minutes = row.Minutes.ToString(CultureInfo.InvariantCulture);
        var manager = gameManager!;
        return row.RewardTypeIndex switch
        {
            1 => percent + "% " + manager.Translate("Leaderboard/mpcfor") + " " + minutes + " " + words.Minutes,
            2 => percent + "% " + manager.Translate("Leaderboard/mpsfor") + " " + minutes + " " + words.Minutes,
            _ => percent + "% " + manager.Translate("Leaderboard/cashBoost"),
        };
    }

    private static string RewardIcon(int type) => type switch
    {
        1 => UiSprites.Tap,
        2 => UiSprites.Clock,
        _ => UiSprites.Coin,
    };
}
