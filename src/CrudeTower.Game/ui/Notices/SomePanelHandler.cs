using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI.Widgets;
using CrudeTower.Game.Core;
using CrudeTower.Game.UI.Audio;
using CrudeTower.Game.UI.Theme;

namespace CrudeTower.Game.UI.Notices;

/// <summary>
/// A notice overlay over everything (no video ready, no connection): a message and
/// an okay button. While it shows, <see cref="GameManager.SomeOverlayActive"/> holds the back key
/// off; hiding or destroying it releases it. It does not count as an open panel: it closes over
/// whatever screen was there. Its okay button asks the ad service for new ads. The game manager
/// hands it itself at start-up, right after the old-save migration.
/// </summary>
public sealed class SomePanelHandler : Component
{
    /// <summary>The notice of a rewarded video asked for when no network has one ready.</summary>
    public const string NoAdKey = "Notice/noAd";

    /// <summary>The notice of a video asked for while the network cannot be reached.</summary>
    public const string NoInternetKey = "MainMenu/noInternet";

    private bool _built;

    public GameManager? gameManager { get; private set; }

    /// <summary>The message shown by <see cref="Show()"/>; when not set, taken from the object's name (the no-connection notice is "NoNetwork…").</summary>
    public string messageKey = "";

    public Text? messageText { get; private set; }

    public Button? okayButton { get; private set; }

    public bool IsShown => GameObject.ActiveSelf;

    /// <summary>Start-up: keeps the manager, builds the overlay and hides it.</summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        if (messageKey.Length == 0)
            messageKey = Name.StartsWith("NoNetwork", StringComparison.Ordinal) ? NoInternetKey : NoAdKey;
        EnsureView();
        GameObject.SetActive(false);
    }

    /// <summary>Shows the overlay with its own message.</summary>
    public void Show() => Show(messageKey.Length > 0 ? messageKey : NoAdKey);

    /// <summary>Shows the overlay with the translation of <paramref name="key"/>.</summary>
    public void Show(string key)
    {
        EnsureView();
        messageText!.Value = gameManager?.Translate(key) ?? key;
        GameObject.SetActive(true);
    }

    /// <summary>The no-connection notice (the ad service shows it on <see cref="GameManager.noNetworkSomePanelActive"/>).</summary>
    public void ShowNoInternet() => Show(NoInternetKey);

    /// <summary>Okay: the overlay hides and new ads are requested.</summary>
    public void OnClickOkayButton()
    {
        GameObject.SetActive(false);
        if (gameManager == null)
            return;
        gameManager.audioHandler.PlaySfx(AudioClipType.ButtonSound);
        gameManager.MobileAdHandler.RequestRewardedVideo();
        gameManager.MobileAdHandler.RequestInterstitial();
    }

    protected override void OnEnable() => SetOverlay(true);

    protected override void OnDisable() => SetOverlay(false);

    protected override void OnDestroy() => SetOverlay(false);

    private void SetOverlay(bool shown)
    {
        if (gameManager != null)
            gameManager.SomeOverlayActive = shown;
    }

    private void EnsureView()
    {
        if (_built)
            return;
        _built = true;
        string Translate(string key) => gameManager?.Translate(key) ?? key;
        DialogLayout.Prepare(GameObject, PanelLayers.Notice);
        var window = GameWidgets.Window(GameObject, Translate("Notice/title"), new Vector2(820f, 560f), null);
        var body = window.Body.GameObject;
        messageText = DialogLayout.Message(body, messageKey.Length > 0 ? Translate(messageKey) : "");
        okayButton = DialogLayout.Action(body, "OkayButton", Translate("Notice/okay"), BevelStyle.Green, OnClickOkayButton, 0f);
    }
}
