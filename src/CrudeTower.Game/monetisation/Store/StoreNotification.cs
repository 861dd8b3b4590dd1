using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;
using CrudeTower.Game.Core;
using CrudeTower.Game.UI;
using CrudeTower.Game.UI.Audio;
using CrudeTower.Game.UI.BackKey;
using CrudeTower.Game.UI.Theme;

namespace CrudeTower.Game.Monetisation.Store;

/// <summary>
/// The hire panel's not-enough-money pop-up: a price button the balance cannot cover opens it,
/// with the hire panel's close button hidden meanwhile; yes goes on to the store (which then
/// returns to the hire panel), no goes back to the list. It counts once in the open-panel count.
/// </summary>
public sealed class StoreNotification : Component
{
    private bool _counted;

    public GameManager gameManager { get; private set; } = null!;

    public Button YesButton { get; private set; } = null!;

    public Button NoButton { get; private set; } = null!;

    public bool IsOpen => GameObject.ActiveSelf;

    /// <summary>By the scene's interface builder.</summary>
    internal void Build(Func<string, string> translate)
    {
        var root = GameObject;
        DialogLayout.Prepare(root, PanelLayers.Popup);
        GameWidgets.Backdrop(root);
        var card = GameWidgets.Card(root, "Card", BevelStyle.Cream, lip: 12f, cornerRadius: 40f);
        card.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(860f, 520f));
        var body = UiBuilder.Node(card.GameObject, "Body");
        body.Stretch(36f);
        DialogLayout.Message(body.GameObject, translate("StoreNotification/message"));
        YesButton = DialogLayout.Action(body.GameObject, "YesButton", translate("StoreNotification/yes"), BevelStyle.Green, OnClickYesButton, 190f);
        NoButton = DialogLayout.Action(body.GameObject, "NoButton", translate("StoreNotification/no"), BevelStyle.Grey, OnClickNoButton, -190f);
        NoButton.GameObject.AddComponent<AndroidBackButton>();
    }

    /// <summary>By the panel registry: keeps the manager and hides.</summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        GameObject.SetActive(false);
    }

    /// <summary>A price button with too little money: the pop-up over the hire panel, whose close button hides.</summary>
    public void OnEnterAnimation()
    {
        var threeTab = gameManager.gameUIHandler.threeTabHandler;
        threeTab.closeButtonObject.SetActive(false);
        GameObject.SetActive(true);
        if (!_counted)
        {
            _counted = true;
            gameManager.gameUIHandler.ActivePanel(true);
        }

        gameManager.audioHandler.PlaySfx(AudioClipType.NoMoney);
        threeTab.ToggleBackButton(false);
    }

    /// <summary>Either button: the hire panel's close button back, the pop-up hidden and counted out.</summary>
    public void OnExitAnimation()
    {
        var threeTab = gameManager.gameUIHandler.threeTabHandler;
        threeTab.closeButtonObject.SetActive(true);
        GameObject.SetActive(false);
        if (_counted)
        {
            _counted = false;
            gameManager.gameUIHandler.ActivePanel(false);
        }

        threeTab.ToggleBackButton(true);
    }

    public void OnClickNoButton()
    {
        ButtonSound();
        OnExitAnimation();
    }

    /// <summary>Yes: on to the store, which returns to the hire panel when closed.</summary>
    public void OnClickYesButton()
    {
        ButtonSound();
        OnExitAnimation();
        gameManager.gameUIHandler.threeTabHandler.OnExitAnimation();
        gameManager.gameUIHandler.storeHandler.OnEnterAnimation(true);
    }

    private void ButtonSound() => gameManager.audioHandler.PlaySfx(AudioClipType.ButtonSound);
}
