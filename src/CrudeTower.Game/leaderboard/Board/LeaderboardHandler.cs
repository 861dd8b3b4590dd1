using CrudeTower.Engine.Core;
using CrudeTower.Engine.Tweens;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;
using CrudeTower.Game.Core;
using CrudeTower.Game.Core.Income;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.Leaderboard.Season;
using CrudeTower.Game.Monetisation.Ads;
using CrudeTower.Game.UI;
using CrudeTower.Game.UI.Audio;

namespace CrudeTower.Game.Leaderboard.Board;

/// <summary>
/// The leaderboard panel. Its global tab ranks the player's season earnings among the rivals,
/// marks who moved, counts down to the season's end and lists the rank rewards; its friends tab
/// compares the current balance with a fixed list. When a season ends it opens by itself on the
/// reward screen. Tabs and rows: <c>LeaderboardHandler.Global.cs</c> and <c>.Friends.cs</c>;
/// rewards: <c>.Reward.cs</c>; the name: <c>.Name.cs</c>. Widgets are built by <see cref="LeaderboardLayout"/>.
/// </summary>
public sealed partial class LeaderboardHandler : Component
{
    public const string Category = "Leaderboard";

    private Tween? _globalScrollTween;
    private Tween? _friendsScrollTween;

    public GameManager? gameManager { get; private set; }

    /// <summary>The widgets; built with the scene.</summary>
    public LeaderboardView View { get; set; } = null!;

    /// <summary>1 the global tab, 2 the friends tab.</summary>
    public int tabIndex { get; private set; } = 1;

    /// <summary>The panel is shown and counted in.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>Arrows and the rank-up badge follow rank changes only until the panel is first closed in a run.</summary>
    public bool showArrowOnce { get; private set; } = true;

    public string currencySymbol { get; private set; } = "$";

    public CountdownWords words { get; private set; } = CountdownWords.Load(k => k);

    private SavedPlayerData Save => SavedPlayerData.Of(Host);

    private GameUIHandler Ui => gameManager!.gameUIHandler;

    private LeaderboardDataHandler Season => gameManager!.LeaderboardDataHandler;

    private bool TutorialRuns => gameManager!.tutorialHandler.GlobalLeaderboardTutorialActive;

    /// <summary>By the panel registry: builds the friends tab, loads the countdown words, joins the income step and the video broadcast.</summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        GameObject.SetActive(false);
        BuildFriends();
        words = CountdownWords.Load(manager.Translate);
        manager.currencyHandler.IncomeNeighbours.Add(IncomeStage.SeasonReward, _ => CheckForReward());
        manager.MobileAdHandler.RegisterRewardedReceiver(RewardedViewReceiver.Leaderboard, OnAdSuccessful, () => videoAdActive = false);
    }

    /// <summary>Opens on the global tab and counts the panel in; the rank-up badge goes.</summary>
    public void OnEnterAnimation()
    {
        words = CountdownWords.Load(gameManager!.Translate);
        if (!IsOpen)
        {
            IsOpen = true;
            Ui.ActivePanel(true);
        }

        View.globalRankNotificationObject.SetActive(false);
        View.playerNameText.Value = PlayerLeaderboardName;
        GameObject.SetActive(true);
        tabIndex = 1;
        LeaderboardTabManager();
    }

    /// <summary>Hides and counts out; from now on rank changes show no arrows; the banner comes back.</summary>
    public void OnExitAnimation()
    {
        showArrowOnce = false;
        timerActive = false;
        KillScrollTweens();
        GameObject.SetActive(false);
        if (IsOpen)
        {
            IsOpen = false;
            Ui.ActivePanel(false);
        }

        gameManager!.MobileAdHandler.ToggleBannerAds(true);
    }

    public void OnClickCloseButton()
    {
        OnExitAnimation();
        ButtonSound();
        Ui.mainMenuHandler.OnEnterAnimation();
    }

    public void OnClickGlobalRankTab()
    {
        ButtonSound();
        tabIndex = 1;
        LeaderboardTabManager();
    }

    /// <summary>Does nothing while the leaderboard tutorial runs.</summary>
    public void OnClickFriendTab()
    {
        if (TutorialRuns)
            return;
        ButtonSound();
        tabIndex = 2;
        LeaderboardTabManager();
    }

    public void LeaderboardTabManager()
    {
        if (tabIndex == 2)
            FriendTab();
        else
            GlobalRankTab();
    }

    /// <summary>Before either tab: tweens stopped, both tab buttons live, both contents and the no-connection notice hidden, the countdown shown.</summary>
    public void DisableElements()
    {
        KillScrollTweens();
        View.globalRankButtonElement.Interactable = true;
        View.friendsRankButtonElement.Interactable = true;
        View.globalRankContainerObject.SetActive(false);
        View.friendsRankContainerObject.SetActive(false);
        View.globalRankLeaderboardNoInterentObject.SetActive(false);
        View.globalRankTimerContainerObject.SetActive(true);
    }

    public void OnClickLeaderboardInfoButton()
    {
        ButtonSound();
        View.closeButtonObject.SetActive(false);
        View.globalRankLeaderboardInfoButtonObject.SetActive(false);
        View.globalRankLearderbaordInfoPanel.SetActive(true);
    }

    public void OnClickLeaderboardInfoOkayButton()
    {
        ButtonSound();
        View.closeButtonObject.SetActive(!TutorialRuns);
        View.globalRankLeaderboardInfoButtonObject.SetActive(true);
        View.globalRankLearderbaordInfoPanel.SetActive(false);
    }

    /// <summary>The close button, hidden while a tutorial holds the panel.</summary>
    public void ToggleCloseButton(bool shown) => View.closeButtonObject.SetActive(shown);

    /// <summary>The main screen's rank-up badge: the player moved up, or a new season began.</summary>
    public void ShowRankUpBadge() => View.globalRankNotificationObject.SetActive(true);

    /// <summary>Puts the friends content back at the top.</summary>
    public void ResetScroller() => View.container.AnchoredPosition = System.Numerics.Vector2.Zero;

    private void ButtonSound() => gameManager?.audioHandler.PlaySfx(AudioClipType.ButtonSound);

    private void KillScrollTweens()
    {
        _globalScrollTween?.Kill();
        _friendsScrollTween?.Kill();
        View.globalRankScrollRect.Vertical = true;
        View.scrollRect.Vertical = true;
    }

    /// <summary>
    /// Tweens the content so the player's row shows: y = (P − 1) × 142, at most N × 142 − H + extra
    /// and at least 0, over distance ÷ 2500 seconds; hand scrolling is off until the tween ends.
    /// </summary>
    private Tween ScrollTo(ScrollRect scroll, RectTransform content, RectTransform area, int position, int rows, float extra, Action? done)
    {
        var target = ScrollRule.Target(position, rows, area.Rect.Height, extra);
        scroll.StopMovement();
        scroll.Vertical = false;
        var distance = Math.Abs(target - content.AnchoredPosition.Y);
        var tween = content.TweenAnchoredPosition(new System.Numerics.Vector2(0f, target), distance / 2500f).SetEase(Ease.OutQuad);
        tween.OnComplete(() =>
        {
            scroll.Vertical = true;
            done?.Invoke();
        });
        return tween;
    }

    private static void PlaceMedals(IReadOnlyList<GameObject> medals, IReadOnlyList<LeaderboardItemUIHandler> rows)
    {
        for (var i = 0; i < medals.Count && i < rows.Count; i++)
        {
            var medal = medals[i];
            // Just over the row's card, under its texts.
            medal.SetParent(rows[i].GameObject, 1);
            var rect = medal.GetComponent<RectTransform>()!;
            rect.AnchoredPosition = new System.Numerics.Vector2(19f, 0f);
            rect.GameObject.Transform.LocalScale = System.Numerics.Vector2.One;
            medal.SetActive(true);
        }
    }

    /// <summary>The name field's clearing behaviour empties it when shown, while the player has never changed the name.</summary>
    private void EnableClearing() => View.clearInputField.Enabled = !Save.GetFlag(StoredKeys.PlayerLeaderboardNameChanged);
}
