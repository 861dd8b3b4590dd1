using CrudeTower.Engine.Core;
using CrudeTower.Engine.Routines;
using CrudeTower.Game.Core;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.UI.Audio;
using CrudeTower.Game.UI.Services;

namespace CrudeTower.Game.UI.RatePrompt;

/// <summary>
/// The rate prompt after a level-up reward claim: rate the game (thank-you, store page) or, on
/// no, leave feedback (thank-you, feedback form). A page that cannot be opened is not thanked for:
/// the prompt closes under the notice that says so, and the game counts as not rated. Closing hands over to the missions-unlocked
/// notice once at level 2 and above, or else reveals the decor object that waits for its puff,
/// and returns to the main screen.
/// </summary>
public sealed class UIRatePanel : Component
{
    /// <summary>Seconds between a yes and its thank-you.</summary>
    public const float ThanksDelay = 1f;

    private DelayedCall? _rateThanks;
    private DelayedCall? _feedbackThanks;

    public GameManager? gameManager { get; private set; }

    public UIRatePanelView View { get; internal set; } = null!;

    /// <summary>A decor object waits for its puff once the prompt closes.</summary>
    public bool hasAccessory { get; private set; }

    /// <summary>The rate prompt had been seen before this opening.</summary>
    public bool firstTime { get; private set; }

    public bool IsOpen => GameObject.ActiveSelf;

    /// <summary>The decor puff after the first rate prompt at level 2 has been shown.</summary>
    public bool DidPoofFirstTime
    {
        get => SavedPlayerData.GetFlag(StoredKeys.DidPoofFirstTime);
        set => SavedPlayerData.SetFlag(StoredKeys.DidPoofFirstTime, value);
    }

    private SavedPlayerData SavedPlayerData => SavedPlayerData.Of(Host);

    /// <summary>By the panel registry: stores the manager, builds the prompt and hides it.</summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        GameObject.SetActive(false);
    }

    /// <summary>From the level-up reward panel's claim; <paramref name="accessory"/>: a decor object waits for its puff.</summary>
    public void OnEnterAnimation(bool accessory)
    {
        var manager = gameManager!;
        hasAccessory = accessory;
        firstTime = manager.SeenRateTheGameFirstTime;
        manager.gameUIHandler.ActivePanel(true);
        manager.SeenRateTheGameFirstTime = true;
        ShowOnly(View.RatePart);
        GameObject.SetActive(true);
    }

    public void OnClickRateYesButton()
    {
        var manager = gameManager!;
        View.RatePart.SetActive(false);
        if (!OutsideLinks.Open(manager, OutsideLinks.StorePageSetting, OutsideLinks.StorePageDefault))
        {
            OnExitAnimation();
            return;
        }

        manager.RateTheGame = true;
        _rateThanks = Invoke(() => View.RateThanks.SetActive(true), ThanksDelay);
    }

    public void OnClickRateNoButton()
    {
        ButtonSound();
        View.RatePart.SetActive(false);
        View.FeedbackPart.SetActive(true);
    }

    public void OnClickFeedbackYesButton()
    {
        View.FeedbackPart.SetActive(false);
        if (!OutsideLinks.Open(gameManager!, OutsideLinks.FeedbackFormSetting, OutsideLinks.FeedbackFormDefault))
        {
            OnExitAnimation();
            return;
        }

        _feedbackThanks = Invoke(() =>
        {
            ButtonSound();
            View.FeedbackThanks.SetActive(true);
        }, ThanksDelay);
    }

    public void OnClickFeedbackNoButton() => OnExitAnimation();

    /// <summary>The okay of either thank-you note.</summary>
    public void OnClickOkayButton()
    {
        ButtonSound();
        OnExitAnimation();
    }

    /// <summary>
    /// Closes the prompt: the pending thank-you notes are cancelled, the upgrade panel's back
    /// button comes back, then the missions-unlocked notice opens (level 2 and above, not yet
    /// passed) or else a waiting decor object gets its puff; last the prompt counts out and the
    /// main screen returns.
    /// </summary>
    public void OnExitAnimation()
    {
        var manager = gameManager!;
        manager.MobileAdHandler.ForcePauseInterstitial = false;
        _rateThanks?.Cancel();
        _feedbackThanks?.Cancel();
        GameObject.SetActive(false);
        manager.gameUIHandler.threeTabHandler.ToggleBackButton(true);
        if (SavedPlayerData.Level > 1 && !manager.ShowMissionNotification)
            manager.gameUIHandler.customizeClaimTwo.ToggleMissionNotification(true);
        else if (hasAccessory)
            manager.floorsManager.UpdateAccessoryWithPoof();
        manager.gameUIHandler.ActivePanel(false);
        manager.gameUIHandler.mainMenuHandler.OnEnterAnimation();
    }

    /// <summary>
    /// The missions-unlocked notice's okay: the notice counts out and hides, the missions start,
    /// the decor of the very first prompt at level 2 gets its puff (once per save), the notice
    /// counts as passed and the main screen returns.
    /// </summary>
    public void UpdatePoofForAccessoryAfterRate()
    {
        var manager = gameManager!;
        manager.gameUIHandler.customizeClaimTwo.ToggleMissionNotification(false);
        ButtonSound();
        manager.objectiveManager.UpdateObjectiveForFirstTime();
        if (!firstTime && SavedPlayerData.Level == 2 && !DidPoofFirstTime)
        {
            manager.floorsManager.UpdateAccessoryWithPoof();
            DidPoofFirstTime = true;
        }

        manager.ShowMissionNotification = true;
        manager.gameUIHandler.mainMenuHandler.OnEnterAnimation();
        manager.gameUIHandler.notificationHandler.OnHoldNotification = false;
    }

    private void ShowOnly(GameObject part)
    {
        foreach (var p in new[] { View.RatePart, View.FeedbackPart, View.RateThanks, View.FeedbackThanks })
            p.SetActive(p == part);
    }

    private void ButtonSound() => gameManager!.audioHandler.PlaySfx(AudioClipType.ButtonSound);
}
