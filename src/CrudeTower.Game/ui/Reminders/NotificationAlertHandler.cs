using System.Collections;
using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Routines;
using CrudeTower.Engine.UI;
using CrudeTower.Game.Core;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.UI.Theme;
using CrudeTower.Platform.Notifications;

namespace CrudeTower.Game.UI.Reminders;

/// <summary>
/// The prompt that asks, once per install, to allow local notifications: shown at the first
/// collection of passive income, full store or not. Yes asks the platform and keeps the prompt up
/// while the answer is pending or refused, polled each frame; either button's close marks it shown.
/// A permission already decided (allowed, or refused for good) means it never shows.
/// </summary>
public sealed class NotificationAlertHandler : Component
{
    private Routine? _permission;
    private GameObject? _prompt;

    public GameManager? gameManager { get; private set; }

    /// <summary>The prompt has been shown, or there was nothing to ask.</summary>
    public bool NotificationAlertShown { get; private set; }

    public bool panelActive { get; private set; }

    private INotificationPermission Permission
    {
        get
        {
            if (Host.Services.TryGet<INotificationPermission>() is { } permission)
                return permission;
            var desktop = new DesktopNotificationPermission();
            Host.Services.Add<INotificationPermission>(desktop);
            return desktop;
        }
    }

    /// <summary>By the passive income panel's initialisation.</summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        EnsureView(manager);
        var save = SavedPlayerData.Of(Host);
        if (Permission.Status is NotificationPermissionStatus.Allowed or NotificationPermissionStatus.DeniedForGood)
            save.SetInt(StoredKeys.NotificationAlertShown, 1);
        NotificationAlertShown = save.GetInt(StoredKeys.NotificationAlertShown) == 1;
        _prompt!.SetActive(false);
    }

    /// <summary>At a collection of passive income: the prompt, unless it was shown before.</summary>
    public void OnEnterAnimation()
    {
        if (NotificationAlertShown || gameManager == null)
            return;
        gameManager.gameUIHandler.mainMenuHandler.OnExitAnimation();
        if (!panelActive)
            gameManager.gameUIHandler.ActivePanel(true);
        _prompt!.SetActive(true);
        panelActive = true;
    }

    public void OnClickYesButton()
    {
        // The system dialog pauses the app; coming back must not open an interstitial.
        if (gameManager != null)
            gameManager.MobileAdHandler.ForcePauseInterstitial = true;
        StopRoutine(_permission);
        _permission = StartRoutine(PermissionEnumerator(), nameof(PermissionEnumerator));
    }

    public void OnClickNoButton() => Close();

    private IEnumerator PermissionEnumerator()
    {
        var permission = Permission;
        if (permission.Status is NotificationPermissionStatus.NotRequested or NotificationPermissionStatus.Denied)
            permission.Request();
        while (permission.Status is NotificationPermissionStatus.NotRequested or NotificationPermissionStatus.Denied or NotificationPermissionStatus.RequestPending)
            yield return null;
        Close();
    }

    private void Close()
    {
        StopRoutine(_permission);
        _permission = null;
        SavedPlayerData.Of(Host).SetInt(StoredKeys.NotificationAlertShown, 1);
        NotificationAlertShown = true;
        if (gameManager != null)
            gameManager.MobileAdHandler.ForcePauseInterstitial = false;
        if (panelActive)
            gameManager?.gameUIHandler.ActivePanel(false);
        panelActive = false;
        _prompt?.SetActive(false);
        gameManager?.gameUIHandler.mainMenuHandler.OnEnterAnimation();
    }

    private void EnsureView(GameManager manager)
    {
        if (_prompt != null)
            return;
        (GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>()).Stretch();
        (GetComponent<Canvas>() ?? GameObject.AddComponent<Canvas>()).SortOrder = PanelLayers.Popup;
        var holder = UiBuilder.Node(GameObject, "NotificationPrompt");
        holder.Stretch();
        _prompt = holder.GameObject;
        var window = GameWidgets.Window(_prompt, manager.Translate("NotificationAlert/title"), new Vector2(860f, 700f), null);
        var text = UiBuilder.Label(window.Body.GameObject, "Text", manager.Translate("NotificationAlert/text"), Fonts.Body, Palette.Ink);
        text.AutoSize = true;
        text.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(760f, 300f));
        var no = GameWidgets.Button(window.Body.GameObject, "NotificationNo", manager.Translate("NotificationAlert/no"), BevelStyle.Grey, OnClickNoButton, Fonts.Title);
        no.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(-190f, 10f), new Vector2(320f, 130f));
        var yes = GameWidgets.Button(window.Body.GameObject, "NotificationYes", manager.Translate("NotificationAlert/yes"), BevelStyle.Green, OnClickYesButton, Fonts.Title);
        yes.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(190f, 10f), new Vector2(320f, 130f));
    }
}
