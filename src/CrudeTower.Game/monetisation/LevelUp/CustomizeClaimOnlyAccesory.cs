using System.Globalization;
using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;
using CrudeTower.Game.Core;
using CrudeTower.Game.UI;
using CrudeTower.Game.UI.Audio;
using CrudeTower.Game.UI.Theme;

namespace CrudeTower.Game.Monetisation.LevelUp;

/// <summary>
/// The single-decor claim: after the catalogue's video it shows the decor object unlocked early;
/// its claim button returns to the main screen, where the object appears on its floor in a puff.
/// It can be asked to open while open and counts itself in once.
/// </summary>
public sealed class CustomizeClaimOnlyAccesory : Component
{
    public GameManager? gameManager { get; private set; }

    /// <summary>The decor row shown.</summary>
    public int accessroyNumber { get; private set; } = -1;

    public int accessoryCount { get; private set; }

    public bool alreadyActive { get; private set; }

    public Image rewardImageElement { get; private set; } = null!;

    public Text itemNameText { get; private set; } = null!;

    public Button claimButton { get; private set; } = null!;

    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        accessoryCount = manager.dataHandler.accessoryElementDatas.Count;
        GameObject.SetActive(false);
    }

    /// <summary>Shows decor row <paramref name="accessroy"/>'s picture and name.</summary>
    public void OnEnterAnimation(int accessroy)
    {
        var manager = gameManager!;
        accessroyNumber = accessroy;
        GameObject.SetActive(true);
        if (!alreadyActive)
            manager.gameUIHandler.ActivePanel(true);
        alreadyActive = true;
        var rows = manager.dataHandler.accessoryElementDatas;
        rewardImageElement.Sprite = accessroy >= 0 && accessroy < rows.Count ? rows[accessroy].accessorySprite : "";
        itemNameText.Value = manager.Translate("Customize/customize" + (accessroy + 1).ToString(CultureInfo.InvariantCulture));
    }

    public void OnClickClaimButton()
    {
        var manager = gameManager!;
        manager.floorsManager.UpdateAccessory(accessroyNumber + 1);
        GameObject.SetActive(false);
        if (alreadyActive)
            manager.gameUIHandler.ActivePanel(false);
        alreadyActive = false;
        manager.audioHandler.PlaySfx(AudioClipType.ButtonSound);
        manager.gameUIHandler.mainMenuHandler.OnEnterAnimation();
        manager.floorsManager.UpdateAccessoryWithPoof();
    }

    /// <summary>With the interface: the window with the picture, the name and the claim button.</summary>
    internal void Build(Func<string, string> translate)
    {
        var root = GameObject;
        DialogLayout.Prepare(root, PanelLayers.Popup);
        var window = GameWidgets.Window(root, translate("Customize/claimTitle"), new Vector2(860f, 980f), null);
        var body = window.Body.GameObject;
        var frame = UiBuilder.Panel(body, "PictureFrame", Palette.CreamDark, 36f);
        frame.RaycastTarget = false;
        frame.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(420f, 420f));
        rewardImageElement = UiBuilder.Image(frame.GameObject, "Picture", "");
        rewardImageElement.RectTransform.Stretch(30f);
        rewardImageElement.RaycastTarget = false;
        itemNameText = UiBuilder.Label(body, "Name", "", Fonts.Large, Palette.Ink);
        itemNameText.AutoSize = true;
        itemNameText.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -480f), new Vector2(760f, 80f));
        claimButton = GameWidgets.Button(body, "ClaimButton", translate("Customize/claim"), BevelStyle.Green, OnClickClaimButton, Fonts.Title);
        claimButton.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(400f, 150f));
    }
}
