using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;
using CrudeTower.Game.Core;
using CrudeTower.Game.UI.Theme;

namespace CrudeTower.Game.UI;

/// <summary>
/// A notice overlay over everything (no video ready, no connection, not available): a message and
/// an okay button. While it shows, <see cref="GameManager.SomeOverlayActive"/> holds and the back
/// key is ignored. It does not count as an open panel: it closes over whatever screen was there.
/// </summary>
public sealed class SomePanelHandler : Component
{
    /// <summary>The notice of a purchase or video that is not in the game yet.</summary>
    public const string NotAvailableKey = "MainMenu/notAvailable";

    /// <summary>The notice of a rewarded video asked for when no network has one ready.</summary>
    public const string NoAdKey = "MainMenu/noVideo";

    /// <summary>The notice of a video asked for while the network cannot be reached.</summary>
    public const string NoInternetKey = "MainMenu/noInternet";

    private bool _built;

    public GameManager? gameManager { get; private set; }

    public Text? messageText { get; private set; }

    public Button? okayButton { get; private set; }

    public bool IsShown => GameObject.ActiveSelf;

    /// <summary>Start-up, right after the old-save migration: keeps the manager and hides the overlay.</summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        EnsureView();
        GameObject.SetActive(false);
    }

    /// <summary>Shows the overlay with the translation of <paramref name="messageKey"/>.</summary>
    public void Show(string messageKey)
    {
        EnsureView();
        messageText!.Value = gameManager?.Translate(messageKey) ?? messageKey;
        GameObject.SetActive(true);
    }

    /// <summary>The no-connection notice (the ad service shows it on <see cref="GameManager.noNetworkSomePanelActive"/>).</summary>
    public void ShowNoInternet() => Show(NoInternetKey);

    /// <summary>Hides the overlay and asks the ad service for new ads.</summary>
    public void OnClickOkayButton()
    {
        GameObject.SetActive(false);
        if (gameManager == null)
            return;
        gameManager.audioHandler.PlaySfx(AudioClipType.ButtonSound);
        gameManager.MobileAdHandler.RequestRewardedVideo();
        gameManager.MobileAdHandler.RequestInterstitial();
    }

    protected override void OnEnable()
    {
        if (gameManager != null)
            gameManager.SomeOverlayActive = true;
    }

    protected override void OnDisable()
    {
        if (gameManager != null)
            gameManager.SomeOverlayActive = false;
    }

    protected override void OnDestroy()
    {
        if (gameManager != null)
            gameManager.SomeOverlayActive = false;
    }

    private void EnsureView()
    {
        if (_built)
            return;
        _built = true;
        var rect = GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();
        rect.Stretch();
        var canvas = GetComponent<Canvas>() ?? GameObject.AddComponent<Canvas>();
        canvas.SortOrder = PanelLayers.Notice;

        GameWidgets.Backdrop(GameObject);
        var card = GameWidgets.Card(GameObject, "Card", BevelStyle.Cream, lip: 12f, cornerRadius: 40f);
        card.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 60f), new Vector2(800f, 420f));
        messageText = UiBuilder.Label(card.GameObject, "Message", "", Fonts.Body, Palette.Ink);
        messageText.AutoSize = true;
        messageText.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(700f, 180f));
        var okay = gameManager?.Translate("MainMenu/okay") ?? "OK";
        okayButton = GameWidgets.Button(card.GameObject, "OkayButton", okay, BevelStyle.Green, OnClickOkayButton, Fonts.Large);
        okayButton.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(340f, 118f));
    }
}
