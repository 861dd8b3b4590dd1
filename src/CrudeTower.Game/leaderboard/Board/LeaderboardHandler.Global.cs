using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Game.Core.Notation;
using CrudeTower.Game.Leaderboard.Season;

namespace CrudeTower.Game.Leaderboard.Board;

public sealed partial class LeaderboardHandler
{
    private readonly List<LeaderboardItemUIHandler> _globalRows = new();

    /// <summary>The six rival-type records of the running season.</summary>
    public List<BotTypeData> botTypeDatas { get; set; } = new();

    /// <summary>The season's entries: the rivals in save order, then the player's own.</summary>
    public List<BotLeaderboardData> botLeaderboardDatas { get; set; } = new();

    /// <summary>The global tab's rows, in ranked order.</summary>
    public IReadOnlyList<LeaderboardItemUIHandler> globalRankLeaderboardUIHandlerList => _globalRows;

    public LeaderboardItemUIHandler? globalRankPlayerLeaderboardItemUIHandler { get; private set; }

    /// <summary>The player's 0-based position at the last ranking.</summary>
    public int globalRankIndex { get; private set; }

    /// <summary>
    /// Once per launch, when the season is built: a row per rival and one for the player, and the
    /// player's own entry appended after the rivals with this season's earnings (at least 1).
    /// </summary>
    public void CreateGlobalRankLeaderboardElements()
    {
        // The medals may sit in the old rows; they outlive them.
        foreach (var medal in View.rankContainers.Where(m => m.Parent?.Parent == View.globalRankContainer.GameObject))
        {
            medal.SetParent(GameObject);
            medal.SetActive(false);
        }

        UiBuilderClear(View.globalRankContainer.GameObject);
        _globalRows.Clear();
        var content = View.globalRankContainer.GameObject;
        foreach (var _ in botLeaderboardDatas)
            _globalRows.Add(LeaderboardRowTemplate.Build(content, "RivalRow", player: false, withFlag: true));
        globalRankPlayerLeaderboardItemUIHandler = LeaderboardRowTemplate.Build(content, "PlayerRow", player: true, withFlag: true);
        _globalRows.Add(globalRankPlayerLeaderboardItemUIHandler);
        for (var i = 0; i < _globalRows.Count; i++)
            _globalRows[i].SetPosition(i + 1);

        var player = new BotLeaderboardData(Save, botLeaderboardDatas.Count);
        var week = WeekSumText();
        player.BotType = EBotType.NONE;
        player.BotStartBalance = week;
        player.BotCurrentBalance = week;
        player.BotFullName = PlayerLeaderboardName.ToUpperInvariant();
        botLeaderboardDatas.Add(player);
    }

    /// <summary>Ranks every entry by its balance and shows each in its row; arrows mark moves until the panel is first closed.</summary>
    public void UpdateGlobalRankLeaderboardUI()
    {
        if (botLeaderboardDatas.Count == 0 || _globalRows.Count == 0 || globalRankPlayerLeaderboardItemUIHandler == null)
            return;
        var player = botLeaderboardDatas.FirstOrDefault(e => e.BotType == EBotType.NONE);
        if (player != null)
        {
            player.BotCurrentBalance = WeekSumText();
            player.BotFullName = PlayerLeaderboardName;
        }

        var ranked = LeaderboardRanking.Sort(botLeaderboardDatas, e => e.CurrentBalance);
        var position = player == null ? 0 : ranked.IndexOf(player);
        globalRankIndex = position;
        // The rival rows are interchangeable: only the player's moves, and each row shows the entry at its position.
        globalRankPlayerLeaderboardItemUIHandler.GameObject.SetSiblingIndex(position);
        _globalRows.Clear();
        _globalRows.AddRange(View.globalRankContainer.GameObject.Children.Select(c => c.GetComponent<LeaderboardItemUIHandler>()!));

        var notation = gameManager!.currencyConverter;
        for (var i = 0; i < ranked.Count && i < _globalRows.Count; i++)
            ShowEntry(_globalRows[i], ranked[i], i + 1, player, position, notation);
    }

    /// <summary>The global tab: ranked, rewards listed, scrolled to the player; the reward screen when the season ended.</summary>
    public void GlobalRankTab()
    {
        DisableElements();
        UpdateGlobalRankLeaderboardUI();
        UpdateRewardUI();
        var tutorial = TutorialRuns;
        if (_globalRows.Count > 2)
        {
            if (tutorial)
            {
                View.globalRankContainer.AnchoredPosition = Vector2.Zero;
                View.globalRankLeaderboardInfoButtonObject.SetActive(false);
            }

            _globalScrollTween = ScrollTo(View.globalRankScrollRect, View.globalRankContainer, View.globalRankContainerRect, globalRankIndex, _globalRows.Count, 150f, () =>
            {
                if (!TutorialRuns)
                    return;
                View.globalRankLeaderboardInfoButtonObject.SetActive(true);
                gameManager!.tutorialHandler.OnClickGlobalLeaderboardTutorialNext(true);
            });
            PlaceMedals(View.rankContainers, _globalRows);
            ShowPlayerPictures(globalRankPlayerLeaderboardItemUIHandler!, withFlag: true);
        }
        else if (tutorial)
        {
            // Too few rows to scroll: nothing would advance the tutorial, so it goes on from here.
            gameManager!.tutorialHandler.OnClickGlobalLeaderboardTutorialNext(true);
        }

        var season = Season.CanShowGlobalLeaderboard;
        View.globalRankScrollRect.GameObject.SetActive(season);
        View.globalRankTimerContainerObject.SetActive(season);
        View.globalRankLeaderboardNoInterentObject.SetActive(!season);
        if (season)
        {
            endDay = Season.leaderbaordEndDay;
            timerActive = true;
            RefreshCountdown();
        }
        else
        {
            timerActive = false;
        }

        View.globalRankButtonElement.Interactable = false;
        View.globalRankContainerObject.SetActive(true);

        if (season && !TutorialRuns && Season.CanShowGlobalLeaderboardReward)
        {
            timerActive = false;
            Season.PauseLeaderboard();
            View.globalRankLeaderboardTimerTextElement.Value = words.Ended;
            ShowLeaderboardRewardUI();
        }
    }

    private void ShowEntry(LeaderboardItemUIHandler row, BotLeaderboardData entry, int rank, BotLeaderboardData? player, int playerPosition, CurrencyConverter notation)
    {
        if (entry.BotLeaderboardStartRank < 0)
        {
            entry.BotLeaderboardStartRank = rank;
            entry.BotLeaderboardCurrentRank = rank;
            if (player != null)
            {
                player.BotLeaderboardStartRank = playerPosition + 1;
                player.BotLeaderboardCurrentRank = playerPosition + 1;
            }
        }
        else
        {
            var had = entry.BotLeaderboardCurrentRank;
            if (!showArrowOnce)
            {
                row.DisableArrow();
            }
            else if (rank != had)
            {
                if (had < rank)
                {
                    row.EnableDownArrow();
                }
                else
                {
                    row.EnableUpArrow();
                    if (entry == player)
                        ShowRankUpBadge();
                }
            }

            entry.BotLeaderboardCurrentRank = rank;
        }

        row.SetPosition(rank);
        row.characterNameTextElement.Value = entry.BotFullName.ToUpperInvariant();
        if (entry != player)
        {
            row.UpdateFlag(entry.BotFlagSprite);
            row.UpdateAvatar(entry.BotAvatarSprite);
            row.UpdateFrame(entry.BotFrameSprite);
        }

        var balance = entry.CurrentBalance;
        row.Currency = balance;
        row.ShortCurrency = notation.MegaShortForm(MoneyText.Digits(balance));
        row.characterBalanceTextElement.Value = row.ShortCurrency;
    }

    /// <summary>This season's earnings as decimal text, "1" for 0 (or less), so the player is never ranked above everyone.</summary>
    private string WeekSumText()
    {
        var week = gameManager!.currencyHandler.leaderboardWeekCurrency;
        return week.Sign <= 0 ? "1" : MoneyText.Digits(week);
    }

    private static void UiBuilderClear(GameObject content) => Engine.UI.UiBuilder.ClearChildren(content);
}
