/*
 * Builds the hidden overlays that the main screen can raise over itself: five tell of a feature
 * that is still locked, the sixth belongs to the black market. BuildNotices runs from the view's
 * constructor and fills the properties, which are null until then. A gate passes through the
 * FeatureGate overload of Notice to the string-key overload, which makes the widgets and returns
 * them wrapped in a GateNotice. Texts that come from keys also go into _translated, the list
 * shared with the rest of the view, so that a change of language reaches them.
 */
using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;
using CrudeTower.Game.UI.Art;
using CrudeTower.Game.UI.Theme;

namespace CrudeTower.Game.UI.MainMenu;

public sealed partial class MainScreenView
{
    public GateNotice CustomizeLocked { get; private set; } = null!;

    public GateNotice EditLayoutLocked { get; private set; } = null!;

    public GateNotice PrestigeLocked { get; private set; } = null!;

    /// <summary>Two parts: the first before level 6, the second from level 6 on.</summary>
    public GateNotice LeaderboardLocked { get; private set; } = null!;

    public GateNotice ProfileLocked { get; private set; } = null!;

    public GateNotice BlackMarketNotice { get; private set; } = null!;

    /// <summary>
    /// Needs Root, _translate and the handler's gates in place, because the notices are parented
    /// and their texts translated while they are built.
    /// </summary>
    private void BuildNotices(MainMenuHandler handler)
    {
        var layer = UiBuilder.Node(Root, "Notices");
        var gates = handler.Gates;
        CustomizeLocked = Notice(layer.GameObject, "CustomizeLocked", gates[FeatureGates.Customise], handler.OnClickCustomizeNotificationOkay);
        EditLayoutLocked = Notice(layer.GameObject, "EditLayoutLocked", gates[FeatureGates.EditLayout], handler.OnClickEditLayoutNotificationObjectOkayButton);
        PrestigeLocked = Notice(layer.GameObject, "PrestigeLocked", gates[FeatureGates.Reset], handler.OnClickPrestigeNotificationPanelOkay);
        LeaderboardLocked = Notice(layer.GameObject, "LeaderboardLocked", gates[FeatureGates.Leaderboard], handler.OnClickLeaderboardNotificationPanelOkay);
        ProfileLocked = Notice(layer.GameObject, "ProfileLocked", gates[FeatureGates.PlayerProfile], handler.OnClickPlayerProfileNotificationPanelOkay);
        // No gate stands behind this one, so its key is given directly and the null leaves it
        // without a second message.
        BlackMarketNotice = Notice(layer.GameObject, "BlackMarketNotice", "MainMenu/blackMarketNotice", null, handler.OnExitBlackMarketNotification);
    }

    /// <summary>The locked notice of a gate, with the gate's notice keys.</summary>
    private GateNotice Notice(GameObject parent, string name, FeatureGate gate, Action onOkay) =>
        Notice(parent, name, gate.Notice, gate.SecondNotice.Length > 0 ? gate.SecondNotice : null, onOkay);

    /// <summary>A shaded notice: a cream card with a lock, the message and an okay button.</summary>
    private GateNotice Notice(GameObject parent, string name, string key, string? secondKey, Action onOkay)
    {
        var root = UiBuilder.Node(parent, name);
        GameWidgets.Backdrop(root.GameObject);
        var card = GameWidgets.Card(root.GameObject, "Card", BevelStyle.Cream, lip: 12f, cornerRadius: 40f);
        card.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 60f), new Vector2(800f, 500f));

        var ribbon = GameWidgets.Card(card.GameObject, "Title", BevelStyle.Orange, lip: 8f, cornerRadius: 30f);
        ribbon.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, 50f), new Vector2(520f, 112f));
        var title = KeyedLabel(ribbon.GameObject, "Text", "MainMenu/locked", Fonts.Title);
        title.RectTransform.Stretch(14f);
        // Raises only the bottom edge by 8, the same as the ribbon's lip, so the text is centred
        // on the face above the lip.
        title.RectTransform.OffsetMin += new Vector2(0f, 8f);

        var padlock = UiBuilder.Image(card.GameObject, "Lock", UiSprites.Lock);
        padlock.RaycastTarget = false;
        padlock.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -84f), new Vector2(110f, 110f));

        var message = Message(card.GameObject, "Message", key);
        // Both messages get the same rectangle from Message, so only one of them can be readable
        // at a time.
        var second = secondKey != null ? Message(card.GameObject, "SecondMessage", secondKey) : null;

        var okay = GameWidgets.Button(card.GameObject, "OkayButton", T("MainMenu/okay"), BevelStyle.Green, onOkay, Fonts.Large);
        // The button makes its own label, so it is looked up by child name to register its key; if
        // that child were renamed, building the view would fail here.
        _translated.Add((okay.GameObject.Find("Label")!.GetComponent<Text>()!, "MainMenu/okay"));
        okay.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(340f, 118f));
        root.GameObject.SetActive(false);
        return new GateNotice(root.GameObject, message, second, okay);
    }

    private Text Message(GameObject card, string name, string key)
    {
        var text = UiBuilder.Label(card, name, T(key), Fonts.Body, Palette.Ink);
        _translated.Add((text, key));
        text.AutoSize = true;
        // 700 wide in a card of 800 leaves 50 free on each side; longer translations shrink
        // through AutoSize.
        text.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -10f), new Vector2(700f, 150f));
        return text;
    }
}
