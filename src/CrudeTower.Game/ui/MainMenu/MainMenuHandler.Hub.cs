using CrudeTower.Engine.Core;
using CrudeTower.Game.Core.Save;

namespace CrudeTower.Game.UI.MainMenu;

/// <summary>
/// The hub: the buttons that open every panel behind their gates, the notices of the locked ones,
/// the deal and missions buttons' visibility, and the bottom panel they stand on, lifted by the banner.
/// </summary>
public sealed partial class MainMenuHandler
{
    /// <summary>The highest lift of the bottom panel by the banner, in reference units.</summary>
    public const float MaxBannerLift = 180f;

    /// <summary>Panel frames the banner lifts with the bottom panel (their bottom edge rises with it); panels add theirs.</summary>
    public List<Engine.UI.RectTransform> bannerFrames { get; } = new();

    private int Level => SavedPlayerData.Level;

    public void OnClickThreeTabButton()
    {
        OnExitAnimation();
        Ui.threeTabHandler.OnEnterAnimation(0, -2);
        if (!firstTimeOpenedMenuTab)
        {
            firstTimeOpenedMenuTab = true;
            Ui.threeTabHandler.OnClickForceTab1();
        }

        ButtonSound();
    }

    public void OnClickCustomiseButton()
    {
        OnExitAnimation();
        ButtonSound();
        if (IsOpen(FeatureGates.Customise, Level))
            Ui.customizePanelHandler.OnEnterAnimation();
        else
            ShowNotice(View.CustomizeLocked);
    }

    /// <summary>The hub's layout-editor button.</summary>
    public void OnClickEditLayoutButtonFromHub() => OnClickEditLayoutButton(false);

    /// <summary>The layout editor (also the decor catalogue's locate action, with <paramref name="fromCustomize"/>), from level 3 or after a prestige.</summary>
    public void OnClickEditLayoutButton(bool fromCustomize)
    {
        if (!IsOpen(FeatureGates.EditLayout, Level))
        {
            ButtonSound();
            Ui.ActivePanel(true);
            View.EditLayoutLocked.Show();
            OnExitAnimation();
            return;
        }

        ButtonSound();
        OnExitAnimation();
        var manager = gameManager!;
        if (AutoClickerPurchased && AutoClickerActive)
        {
            manager.floorsManager.DeactiveAnimation();
        }
        else if (manager.autoClickTimerActive)
        {
            DeactiveAutoClick();
            DeactiveTimerAutoClick();
            View.AutoClick.Root.SetActive(false);
            manager.floorsManager.DeactiveAnimation();
            AutoClickTotalSecondChanged = true;
        }

        manager.floorsManager.DeactiveHoldForCustomize();
        Ui.editLayoutUIHandler.OnEnterAnimation();
        View.LayoutResetBadge.SetActive(false);
        if (!fromCustomize)
            manager.tutorialHandler.CheckForEditLayoutResetTutorial();
    }

    /// <summary>The prestige reset, from level 4 or after a prestige; the open plays the button sound twice.</summary>
    public void OnClickResetButton()
    {
        OnExitAnimation();
        ButtonSound();
        if (IsOpen(FeatureGates.Reset, Level))
        {
            Ui.resetHandler.OnEnterAnimation();
            ButtonSound();
        }
        else
        {
            ShowNotice(View.PrestigeLocked);
        }
    }

    public void OnClickLeaderboardButton()
    {
        OnExitAnimation();
        ButtonSound();
        if (IsOpen(FeatureGates.Leaderboard, Level))
        {
            Ui.leaderboardHandler.OnEnterAnimation();
            return;
        }

        View.LeaderboardLocked.Show(secondPart: Gates[FeatureGates.Leaderboard].ShowsSecondNotice(Level));
        Ui.ActivePanel(true);
    }

    /// <summary>Nothing at all before the first-time tutorial is finished; then the profile, or its notice (the main screen is not left).</summary>
    public void OnClickPlayerProfileButton()
    {
        var gate = Gates[FeatureGates.PlayerProfile];
        var state = GateStateAt(Level);
        if (gate.IsQuiet(state))
            return;
        ButtonSound();
        if (gate.IsOpen(state))
        {
            OnExitAnimation();
            Ui.playerProfile.OnEnterAnimation();
            return;
        }

        View.ProfileLocked.Show();
        Ui.ActivePanel(true);
    }

    public void OnClickStoreButton()
    {
        OnExitAnimation();
        Ui.storeHandler.OnEnterAnimation(false);
        ButtonSound();
    }

    public void OnClickSettingsButton()
    {
        OnExitAnimation();
        Ui.settingsHandler.OnEnterAnimation();
        ButtonSound();
    }

    public void OnClickPassiveIncomeButton()
    {
        OnExitAnimation();
        Ui.passiveIncomeHandler.OnEnterAnimation();
        ButtonSound();
    }

    public void OnClickWatchAdButton()
    {
        OnExitAnimation();
        Ui.watchAdHandler.OnEnterAnimation();
        ButtonSound();
    }

    public void OnClickMisionsButton()
    {
        OnExitAnimation();
        Ui.missionsHandler.OnEnterAnimation();
        ButtonSound();
    }

    public void OnClickPrestigeStoreButton()
    {
        OnExitAnimation();
        Ui.prestigeStore.OnEnterAnimation();
        ButtonSound();
    }

    public void OnClickBlackMarketButton()
    {
        OnExitAnimation();
        Ui.blackMarketHandler.OnEnterAnimation();
        ButtonSound();
    }

    /// <summary>The special-deal screen, loaded on top of the game.</summary>
    public void OnClickDealButton()
    {
        ButtonSound();
        Host.Scenes.LoadScene(GameEntry.SpecialDeal, LoadSceneMode.Additive);
    }

    /// <summary>Developer shortcut: the business event of the first unused balance range, whatever the balance.</summary>
    public void OnClickEventButton()
    {
        OnExitAnimation();
        Ui.eventHandler.CheckForAvailablityCheats();
        ButtonSound();
    }

    /// <summary>Developer shortcut: the raid of the first unused balance range, whatever the balance.</summary>
    public void OnClickFBIButton()
    {
        OnExitAnimation();
        Ui.fbiHandler.CheckForAvailablityCheats();
        ButtonSound();
    }

    /// <summary>Developer shortcut: the developer panel (shown in test mode only, like the whole group).</summary>
    public void OnClickCheatButton()
    {
        OnExitAnimation();
        Ui.CheatUIHandler.OnEnterAnimation();
        ButtonSound();
    }

    public void OnClickCustomizeNotificationOkay() => CloseNotice(View.CustomizeLocked);

    public void OnClickEditLayoutNotificationObjectOkayButton() => CloseNotice(View.EditLayoutLocked);

    public void OnClickPrestigeNotificationPanelOkay() => CloseNotice(View.PrestigeLocked);

    public void OnClickLeaderboardNotificationPanelOkay() => CloseNotice(View.LeaderboardLocked);

    public void OnClickPlayerProfileNotificationPanelOkay() => CloseNotice(View.ProfileLocked);

    /// <summary>The black-market notice's okay, without a sound.</summary>
    public void OnExitBlackMarketNotification() => CloseNotice(View.BlackMarketNotice, sound: false);

    private void ShowNotice(GateNotice notice)
    {
        notice.Show();
        Ui.ActivePanel(true);
    }

    private void CloseNotice(GateNotice notice, bool sound = true)
    {
        notice.Hide();
        Ui.ActivePanel(false);
        OnEnterAnimation();
        if (sound)
            ButtonSound();
    }

    public void UpdateDealTimer(string s) => View.DealTimerText.Value = s;

    /// <summary>Shown while a special deal is on offer (the deal scheduler).</summary>
    public void ToggleDealButton(bool em) => View.Deal.Root.SetActive(em);

    public void ToggleMissionButton(bool em) => View.Missions.Root.SetActive(em);

    /// <summary>
    /// A panel's full-screen frame that stands above the banner: its bottom edge rises with the
    /// bottom panel, its top stays, so a window pinned to its edges shrinks and the top bar stays in view.
    /// </summary>
    public void LiftWithBanner(Engine.UI.RectTransform frame)
    {
        if (!bannerFrames.Contains(frame))
            bannerFrames.Add(frame);
    }

    /// <summary>
    /// The banner is shown (true) or hidden: the bottom panel and the buttons standing on it rise
    /// by the banner's height, at most 180 reference units, unless a no-ads flag is set; the
    /// registered panel frames keep their bottom edge at the same height. The ad network reports
    /// the height in window pixels, so it is turned into reference units first.
    /// </summary>
    public void ToggleBottomPanelPosition(bool em)
    {
        var manager = gameManager!;
        var offset = em && !manager.NoAdPurchased && !manager.NoAdPurchasedTemp
            ? Math.Min(manager.MobileAdHandler.BannerHeight / Host.Screen.Scale, MaxBannerLift)
            : 0f;
        View.BottomPanel.AnchoredPosition = new System.Numerics.Vector2(0f, offset);
        foreach (var frame in bannerFrames)
        {
            frame.AnchorMin = frame.AnchorMin with { Y = 0f };
            frame.AnchorMax = frame.AnchorMax with { Y = 1f };
            frame.OffsetMin = frame.OffsetMin with { Y = offset };
            frame.OffsetMax = frame.OffsetMax with { Y = 0f };
        }
    }
}
