using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Game.Core;
using CrudeTower.Game.UI.Theme;

namespace CrudeTower.Game.UI;

/// <summary>
/// A notice overlay (no video available, no connection) with an okay button. While it shows,
/// <see cref="GameManager.SomeOverlayActive"/> holds the back key off; hiding or destroying it
/// releases it. Its okay button asks the ad service for new ads. The game manager hands it itself
/// at start-up, right after the old-save migration.
/// </summary>
public sealed class SomePanelHandler : Component
{
    public const string NoAdKey = "Notice/noAd";
    public const string NoNetworkKey = "Notice/noNetwork";

    public GameManager? gameManager { get; private set; }

    /// <summary>The message's localisation key; when not set, taken from the object's name (the no-connection notice is "NoNetwork…").</summary>
    public string messageKey = "";

    public bool IsShown => GameObject.ActiveSelf;

    /// <summary>Start-up: stores the manager, builds the overlay and hides it.</summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        if (messageKey.Length == 0)
            messageKey = Name.StartsWith("NoNetwork", StringComparison.Ordinal) ? NoNetworkKey : NoAdKey;
        if (GetComponent<Engine.UI.Canvas>() == null)
            Build(manager.Translate);
        GameObject.SetActive(false);
    }

    public void Show() => GameObject.SetActive(true);

    /// <summary>Okay: new ads are requested and the overlay hides.</summary>
    public void OnClickOkayButton()
    {
        if (gameManager == null)
            return;
        gameManager.audioHandler.PlaySfx(AudioClipType.ButtonSound);
        gameManager.MobileAdHandler.RequestRewardedVideo();
        gameManager.MobileAdHandler.RequestInterstitial();
        GameObject.SetActive(false);
    }

    protected override void OnEnable() => SetOverlay(true);

    protected override void OnDisable() => SetOverlay(false);

    protected override void OnDestroy() => SetOverlay(false);

    private void SetOverlay(bool shown)
    {
        if (gameManager != null)
            gameManager.SomeOverlayActive = shown;
    }

    private void Build(Func<string, string> translate)
    {
        DialogLayout.Prepare(GameObject, PanelLayers.Notice);
        var window = GameWidgets.Window(GameObject, translate("Notice/title"), new Vector2(820f, 560f), null);
        var body = window.Body.GameObject;
        DialogLayout.Message(body, translate(messageKey));
        DialogLayout.Action(body, "OkayButton", translate("Notice/okay"), BevelStyle.Green, OnClickOkayButton, 0f);
    }
}
