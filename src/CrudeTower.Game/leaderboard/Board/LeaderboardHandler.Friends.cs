using CrudeTower.Game.Core.Notation;
using CrudeTower.Game.Core.Save;
using CrudeTower.Platform.Content;

namespace CrudeTower.Game.Leaderboard.Board;

public sealed partial class LeaderboardHandler
{
    private readonly List<LeaderboardItemUIHandler> _friendRows = new();

    public IReadOnlyList<LeaderboardData> leaderboardDatas { get; private set; } = Array.Empty<LeaderboardData>();

    /// <summary>The friends tab's rows, in ranked order after the tab was last opened.</summary>
    public IReadOnlyList<LeaderboardItemUIHandler> leaderboardUIHandlerList => _friendRows;

    public LeaderboardItemUIHandler? playerLeaderboardItemUIHandler { get; private set; }

    public int playerindex { get; private set; }

    /// <summary>The name shared with the profile, upper case, "YOU" until the player gives one.</summary>
    public string PlayerLeaderboardName
    {
        get => Save.GetText(StoredKeys.PlayerLeaderboardName);
        set => Save.SetText(StoredKeys.PlayerLeaderboardName, value);
    }

    public bool PlayerLeaderboardNameChanged
    {
        get => Save.GetFlag(StoredKeys.PlayerLeaderboardNameChanged);
        set => Save.SetFlag(StoredKeys.PlayerLeaderboardNameChanged, value);
    }

    /// <summary>
    /// The friends tab: the player's current balance (sorted as 1 when it is 0, still shown as 0)
    /// among the fixed entries, scrolled to the player.
    /// </summary>
    public void FriendTab()
    {
        DisableElements();
        var manager = gameManager!;
        var balance = MoneyText.Digits(manager.currencyHandler.currency);
        EnableClearing();
        currencySymbol = manager.CurrencySymbol;
        foreach (var row in _friendRows)
            row.UpdateCurrencySymbol(currencySymbol);

        var player = playerLeaderboardItemUIHandler!;
        player.SetCurrency(balance == "0" ? "1" : balance);
        player.ShortCurrency = manager.currencyConverter.MegaShortForm(balance);
        player.UpdateCurrencySymbol(currencySymbol);

        var sorted = LeaderboardRanking.Sort(_friendRows, r => r.Currency);
        _friendRows.Clear();
        _friendRows.AddRange(sorted);
        for (var i = 0; i < _friendRows.Count; i++)
            _friendRows[i].SetPosition(i + 1);
        playerindex = _friendRows.IndexOf(player);
        player.GameObject.SetSiblingIndex(playerindex);
        if (balance == "0")
        {
            player.Currency = 0;
            player.ShortCurrency = "0";
        }

        _friendsScrollTween = ScrollTo(View.scrollRect, View.container, View.friendsRankContainerRect, playerindex, _friendRows.Count, 151f, null);
        PlaceMedals(View.rankContainers, RowsOnScreen());
        ShowPlayerPictures(player, withFlag: false);
        player.characterNameTextElement.Value = PlayerLeaderboardName;

        View.globalRankTimerContainerObject.SetActive(false);
        View.friendsRankButtonElement.Interactable = false;
        View.friendsRankContainerObject.SetActive(true);
    }

    /// <summary>The fixed entries in list order, then the player's row.</summary>
    private void BuildFriends()
    {
        leaderboardDatas = FriendsTable.Load(Host.Services.Get<IContentSource>());
        var notation = gameManager!.currencyConverter;
        var content = View.container.GameObject;
        foreach (var friend in leaderboardDatas)
        {
            var row = LeaderboardRowTemplate.Build(content, "FriendRow", player: false, withFlag: false);
            row.UpdateAvatar(friend.characterSprite);
            row.characterNameTextElement.Value = friend.characterName;
            var digits = notation.ConvertToBigString(friend.characterBalance);
            row.SetCurrency(digits);
            row.ShortCurrency = notation.MegaShortForm(digits);
            row.characterBalanceTextElement.Value = row.ShortCurrency;
            _friendRows.Add(row);
        }

        var player = LeaderboardRowTemplate.Build(content, "PlayerRow", player: true, withFlag: false);
        var balance = MoneyText.Digits(gameManager.currencyHandler.currency);
        player.SetCurrency(balance);
        player.ShortCurrency = notation.MegaShortForm(balance);
        player.characterBalanceTextElement.Value = player.ShortCurrency;
        player.characterNameTextElement.Value = PlayerLeaderboardName;
        playerLeaderboardItemUIHandler = player;
        _friendRows.Add(player);
    }

    /// <summary>The rows as they stand on screen: the entries keep their creation order, the player's row sits at its rank.</summary>
    private List<LeaderboardItemUIHandler> RowsOnScreen() =>
        View.container.GameObject.Children.Select(c => c.GetComponent<LeaderboardItemUIHandler>()!).ToList();

    /// <summary>The player's row takes the profile's avatar, its frame when one is chosen, and (global tab) its flag.</summary>
    private void ShowPlayerPictures(LeaderboardItemUIHandler row, bool withFlag)
    {
        var profile = Ui.playerProfile;
        row.UpdateAvatar(profile.MainAvatarSprite);
        row.UpdateFrame(profile.PlayerProfileFrameIndex >= 0 ? profile.MainFrameSprite : null);
        if (withFlag)
            row.UpdateFlag(profile.MainFlagSprite);
    }
}
