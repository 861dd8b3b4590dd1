using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Engine.Routines;
using CrudeTower.Game.Core;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.UI.Audio;
using CrudeTower.Game.UI.Services;
using CrudeTower.Platform.Links;

namespace CrudeTower.Game.UI.Settings;

/// <summary>
/// The settings panel: the sound, music and reminder switches, the language and more-games
/// buttons, the account row of the cloud copy, the outside links with their thank-you notes a
/// second later, and the version line. Closing cancels the pending notes; a link that sends the
/// player out of the game tells the ad service first, and closing lets it go again.
/// </summary>
public sealed class SettingsHandler : Component
{
    /// <summary>Seconds between a link opening and its thank-you note.</summary>
    public const float ThanksDelay = 1f;

    private DelayedCall? _feedbackYes;
    private DelayedCall? _rateYes;

    public GameManager? gameManager { get; private set; }

    public SettingsView View { get; internal set; } = null!;

    /// <summary>The share text was handed out from here; a pause then keeps the app-open ad away.</summary>
    public bool shareOn { get; private set; }

    public bool googleSignInButtonClicked { get; private set; }

    public bool appleSignInButtonClicked { get; private set; }

    public bool IsOpen => GameObject.ActiveSelf;

    /// <summary>The close button (hidden while a note or the sign-in is up; the cloud save shows it again).</summary>
    public GameObject closeButtonObject => View.closeButtonObject;

    /// <summary>The highlight a mission's locate button shows around the feedback button.</summary>
    public GameObject MissionSelectionObject => View.MissionSelectionObject;

    /// <summary>The effects and taps; stored under "sound" as 0 = on (the default), 1 = off.</summary>
    public bool GameSound { get => Save.GetInt(StoredKeys.GameSound) == 0; set => Save.SetInt(StoredKeys.GameSound, value ? 0 : 1); }

    /// <summary>The music; stored under "music" as 0 = on (the default), 1 = off.</summary>
    public bool GameMusic { get => Save.GetInt(StoredKeys.GameMusic) == 0; set => Save.SetInt(StoredKeys.GameMusic, value ? 0 : 1); }

    private SavedPlayerData Save => SavedPlayerData.Of(Host);

    private GameManager Manager => gameManager ?? throw new InvalidOperationException("The settings panel is not initialised.");

    /// <summary>By the panel registry: keeps the manager, sets the version line, hides the second provider's button and the panel.</summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        View.versionText.Value = VersionLine();
        View.applesignInButtonElement.SetActive(false);
        ToggleSignInElements(false, "", false, false);
        GameObject.SetActive(false);
    }

    /// <summary>Opens the panel; every call counts it in (nothing opens it twice).</summary>
    public void OnEnterAnimation()
    {
        var manager = Manager;
        ShowStoredSignIn(manager.zembrikCloudStorage);
        View.panelRectTransform.AnchoredPosition = manager.NoAdPurchased ? Vector2.Zero : SettingsLayout.FramePosition;
        View.versionText.Value = VersionLine();
        View.rateThankyou.SetActive(false);
        View.feedbackThankyou.SetActive(false);
        View.shareCopied.SetActive(false);
        View.closeButtonObject.SetActive(true);
        ShowSwitch(View.Notification, manager.GameNotificationHandler.Notification);
        ShowSwitch(View.Sound, GameSound);
        ShowSwitch(View.Music, GameMusic);
        manager.gameUIHandler.ActivePanel(true);
        GameObject.SetActive(true);
    }

    /// <summary>From a mission's locate button: the panel with the feedback button marked.</summary>
    public void OnEnterAnimationFromMission()
    {
        OnEnterAnimation();
        View.MissionSelectionObject.SetActive(true);
    }

    public void OnExitAnimation()
    {
        var manager = Manager;
        shareOn = false;
        manager.MobileAdHandler.ForcePauseInterstitial = false;
        View.closeButtonObject.SetActive(true);
        View.MissionSelectionObject.SetActive(false);
        manager.gameUIHandler.ActivePanel(false);
        GameObject.SetActive(false);
    }

    public void OnClickCloseButton()
    {
        CancelPendingCalls();
        PlayButtonClickSfx();
        OnExitAnimation();
        Manager.gameUIHandler.mainMenuHandler.OnEnterAnimation();
    }

    public void OnClickLanguageButton()
    {
        PlayButtonClickSfx();
        OnExitAnimation();
        Manager.gameUIHandler.languageHandler.OnEnterAnimation();
    }

    public void OnClickMoreGamesButton()
    {
        PlayButtonClickSfx();
        OnExitAnimation();
        Manager.gameUIHandler.moreGamesHandler.OnEnterAnimation();
    }

    public void OnClickSoundButton()
    {
        GameSound = !GameSound;
        ShowSwitch(View.Sound, GameSound);
        Manager.audioHandler.UpdateAudioSources();
        PlayButtonClickSfx();
    }

    public void OnClickMusicButton()
    {
        GameMusic = !GameMusic;
        ShowSwitch(View.Music, GameMusic);
        Manager.audioHandler.UpdateAudioSources();
        PlayButtonClickSfx();
    }

    public void OnClickNotificationButton()
    {
        var reminders = Manager.GameNotificationHandler;
        reminders.Notification = !reminders.Notification;
        ShowSwitch(View.Notification, reminders.Notification);
        if (!reminders.Notification)
            reminders.DisableNotification();
        PlayButtonClickSfx();
    }

    public void OnClickFeedbackButton()
    {
        shareOn = false;
        _feedbackYes?.Cancel();
        _feedbackYes = Invoke(FeedbackYes, ThanksDelay);
        OutsideLinks.Open(Manager, OutsideLinks.FeedbackFormSetting, OutsideLinks.FeedbackFormDefault);
    }

    public void FeedbackYes()
    {
        View.closeButtonObject.SetActive(false);
        View.feedbackThankyou.SetActive(true);
    }

    /// <summary>The store page; the desktop opens only web addresses, so this is the https page, never a store app link.</summary>
    public void OnClickRateButton()
    {
        shareOn = false;
        _rateYes?.Cancel();
        _rateYes = Invoke(RateYes, ThanksDelay);
        OutsideLinks.Open(Manager, OutsideLinks.StorePageSetting, OutsideLinks.StorePageDefault);
    }

    public void RateYes()
    {
        View.closeButtonObject.SetActive(false);
        View.rateThankyou.SetActive(true);
    }

    /// <summary>The okay of any note over the panel.</summary>
    public void OnClickOkayButton()
    {
        PlayButtonClickSfx();
        View.rateThankyou.SetActive(false);
        View.feedbackThankyou.SetActive(false);
        View.shareCopied.SetActive(false);
        View.closeButtonObject.SetActive(true);
    }

    /// <summary>
    /// The desktop has no share sheet: the share text with the game's store address goes to the
    /// clipboard, and a note says so.
    /// </summary>
    public void OnClickShareButton()
    {
        var manager = Manager;
        shareOn = true;
        manager.MobileAdHandler.ForcePauseInterstitial = true;
        var link = manager.Settings.GetString(OutsideLinks.StorePageSetting, OutsideLinks.StorePageDefault);
        var text = manager.Translate("Settings/shareSubject") + "\n" + manager.Translate("Settings/shareBody") + " - " + link;
        if (Host.Services.TryGet<IClipboard>() is { } clipboard)
            clipboard.SetText(text);
        else
            Log.Info("Links", $"No clipboard on this host; not copied: {text}");
        View.closeButtonObject.SetActive(false);
        View.shareCopied.SetActive(true);
    }

    /// <summary>The maker's social page, its web address (the desktop has no app to hand an app link to).</summary>
    public void OnClickLikeUsButton()
    {
        shareOn = false;
        FacebookWebPage();
    }

    public void FacebookWebPage()
    {
        shareOn = false;
        OutsideLinks.Open(Manager, SettingsLinks.SocialPageSetting, SettingsLinks.SocialPageDefault);
    }

    public void OnClickPrivacyPolicy()
    {
        shareOn = false;
        OutsideLinks.Open(Manager, SettingsLinks.PrivacyPolicySetting, SettingsLinks.PrivacyPolicyDefault);
    }

    public void OnClickGoogleSignInButton()
    {
        var manager = Manager;
        CancelPendingCalls();
        googleSignInButtonClicked = true;
        appleSignInButtonClicked = false;
        shareOn = false;
        manager.MobileAdHandler.ForcePauseInterstitial = true;
        PlayButtonClickSfx();
        manager.audioHandler.MuteGameAudioSources();
        View.closeButtonObject.SetActive(false);
        manager.zembrikCloudStorage.GoogleSignInFunction();
    }

    /// <summary>The second provider's button; it stays hidden, so no flow reaches this.</summary>
    public void OnClickAppleSignInButton()
    {
        CancelPendingCalls();
        appleSignInButtonClicked = true;
        googleSignInButtonClicked = false;
        shareOn = false;
        Manager.MobileAdHandler.ForcePauseInterstitial = true;
        PlayButtonClickSfx();
        View.closeButtonObject.SetActive(false);
        Manager.zembrikCloudStorage.AppleSignInFunction();
    }

    /// <summary>The sign-in failed note's retry: the sign-in button pressed last, again.</summary>
    public void OnClickRetryButton()
    {
        if (appleSignInButtonClicked)
            OnClickAppleSignInButton();
        else
            OnClickGoogleSignInButton();
    }

    public void OnClickDeleteProgressButton()
    {
        View.closeButtonObject.SetActive(false);
        View.deleteProgressConfirmPanel.SetActive(true);
        PlayButtonClickSfx();
    }

    public void OnClickDeleteProgressYesRetryButton()
    {
        View.deleteProgressConfirmPanel.SetActive(false);
        Manager.zembrikCloudStorage.DeleteProgressFunction();
        PlayButtonClickSfx();
    }

    public void OnClickDeleteProgressNoButton()
    {
        PlayButtonClickSfx();
        View.deleteProgressConfirmPanel.SetActive(false);
        View.closeButtonObject.SetActive(true);
    }

    /// <summary>The account row: signed in shows the e-mail, the tick (this provider) and the delete button, and the sign-in button cannot be pressed.</summary>
    public void ToggleSignInElements(bool loggedin, string email, bool google, bool apple)
    {
        View.greenTickObject.SetActive(loggedin && google);
        View.signInButtonElement.Interactable = !loggedin;
        View.emailTextElement.Value = loggedin ? email : "";
        View.emailTextElement.GameObject.SetActive(loggedin);
        View.deleteProgressButton.SetActive(loggedin);
        View.signInButtonElement.RectTransform.AnchoredPosition = loggedin ? SettingsLayout.SignInButtonBesideAccount : SettingsLayout.SignInButtonAlone;
        if (loggedin)
            View.signInButtonElement.GameObject.SetActive(google);
    }

    /// <summary>A device that has synced shows the account it is signed in with; before a first sync the row keeps its last state.</summary>
    private void ShowStoredSignIn(Cloud.Sync.ZembrikCloudStorage cloud)
    {
        if (!cloud.CheckServerPanelData)
            return;
        if (cloud.AppleSignInActive)
            ToggleSignInElements(true, cloud.UserCloudEmail, false, false);
        if (cloud.GoogleSignInActive)
            ToggleSignInElements(true, cloud.UserCloudEmail, true, false);
    }

    public void ResetSignInButton() => View.signInButtonElement.GameObject.SetActive(true);

    /// <summary>The scrolling content back to its start (the prestige reset).</summary>
    public void ResetScroller() => View.container.AnchoredPosition = Vector2.Zero;

    public void PlayButtonClickSfx() => gameManager?.audioHandler.PlaySfx(AudioClipType.ButtonSound);

    /// <summary>Leaving the game while a share is in progress keeps the app-open ad away on return.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused || gameManager == null)
            return;
        if (shareOn)
        {
            gameManager.MobileAdHandler.ForcePauseInterstitial = true;
            shareOn = false;
        }
    }

    private void ShowSwitch(SettingsSwitch row, bool on) => row.Show(on, Manager.Translate(on ? "Settings/on" : "Settings/off"));

    private string VersionLine() => Manager.Translate("Settings/version") + " " + GameVersion.Text;

    private void CancelPendingCalls()
    {
        _feedbackYes?.Cancel();
        _rateYes?.Cancel();
    }
}
