/*
 * Assembles the market's widget tree in code and hands it back as a BlackMarketView, through which
 * the handler shows, hides and rewrites the parts. Build makes the window and the list first, then
 * has Row add a card for each item, Notice make the message cards and BuildWheel the overlay.
 * Presses go straight to methods of the handler, passed in as callbacks. No state is kept here,
 * but the view's lists must stay in item order, because the handler indexes them by item number.
 */
using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;
using CrudeTower.Game.UI;
using CrudeTower.Game.UI.Theme;

namespace CrudeTower.Game.Missions.BlackMarket;

/// <summary>Builds the black market: a window with the warning and the item list, over which the confirmation, the risk wheel, the success notice or the low-balance notice show.</summary>
internal static class BlackMarketLayout
{
    /// <summary>
    /// With RowSpacing this gives the pitch of 155 by which the handler scrolls, so the built rows
    /// must use both values: item 2 is brought into view at 2 × 155 − 77.5 = 232.5.
    /// </summary>
    public const float RowHeight = 150f;
    public const float RowSpacing = 5f;
    public const float WheelSize = 760f;

    /// <summary>The wheel's segments, clockwise from twelve o'clock at their centres: caught on red, safe on green.</summary>
    private static readonly (float Angle, bool Safe)[] Segments = { (60f, false), (120f, false), (180f, true), (240f, false), (300f, false), (360f, true) };

    public static BlackMarketView Build(BlackMarketHandler panel, IReadOnlyList<BlackMarketItem> items, Func<string, string> translate)
    {
        var root = panel.GameObject;
        DialogLayout.Prepare(root, PanelLayers.Panel);
        var view = new BlackMarketView();
        var window = GameWidgets.Window(root, translate("MainMenu/blackMarket"), new Vector2(1000f, 1700f), panel.OnClickCloseButton);
        view.closeButton = window.Close!;
        var body = window.Body.GameObject;

        view.blackMarketWarningTextElement = UiBuilder.Label(body, "Warning", "", Fonts.Small, Palette.RedDark);
        view.blackMarketWarningTextElement.AutoSize = true;
        view.blackMarketWarningTextElement.MinFontSize = Fonts.Tiny - 8f;
        view.blackMarketWarningTextElement.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -5f), new Vector2(900f, 140f));

        var list = UiBuilder.Node(body, "ItemList");
        list.Stretch();
        // Lowers the list's top edge by 150 to clear the warning above it, which starts 5 down and
        // is 140 high, so ends at 145.
        list.OffsetMax -= new Vector2(0f, 150f);
        view.panel1 = list.GameObject;
        view.scrollRect = UiBuilder.ScrollList(list.GameObject, "List", RowSpacing);
        view.scrollRect.RectTransform.Stretch();
        view.container = view.scrollRect.Content!;
        // The container must be set before this loop, as Row parents its cards to it. Adding the
        // rows in order is what makes position i in the view's lists mean item i.
        for (var i = 0; i < items.Count; i++)
            Row(panel, view, items[i], i, translate);

        // Waits hidden in the list until the handler moves it under a chosen row and stretches it
        // over the card; it ignores the pointer so that the price button beneath can still be
        // pressed.
        var highlight = UiBuilder.Panel(view.container.GameObject, "Highlight", Palette.Gold.WithAlpha(0.35f), 24f);
        highlight.RaycastTarget = false;
        view.selectionRectTransform = highlight.RectTransform;
        highlight.GameObject.SetActive(false);

        (view.balanceNotification, _) = Notice(body, "LowBalanceNotice", translate("BlackMarket/lowBalance"));
        (view.panel2, _) = Notice(body, "SuccessNotice", translate("BlackMarket/success"));
        var okay = GameWidgets.Button(view.panel2, "SuccessOkayButton", translate("MainMenu/okay"), BevelStyle.Green, panel.OnClickSuccessOkayButton, Fonts.Large);
        okay.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(460f, 140f));

        (view.panel3, view.percentageText) = Notice(body, "Confirmation", "");
        // The two buttons are 400 wide and centred 220 to either side, which leaves a gap of 40
        // between them and keeps their outer edges at 420, inside the card's half width of 430.
        var yes = GameWidgets.Button(view.panel3, "BlackMarketConfirmButton", translate("BlackMarket/buy"), BevelStyle.Green, panel.Confirm, Fonts.Large);
        yes.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(-220f, 60f), new Vector2(400f, 140f));
        var no = GameWidgets.Button(view.panel3, "BlackMarketCancelButton", translate("BlackMarket/cancel"), BevelStyle.Red, panel.OnClickCancelButton, Fonts.Large);
        no.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(220f, 60f), new Vector2(400f, 140f));

        // Hung on the root instead of the window's body, so that the overlay stretches over the
        // panel's whole area and not just the inside of the window.
        BuildWheel(root, view);
        return view;
    }

    /// <summary>One item: icon, name, what it gives, its risk, and the price button.</summary>
    private static void Row(BlackMarketHandler panel, BlackMarketView view, BlackMarketItem item, int index, Func<string, string> translate)
    {
        var row = GameWidgets.Card(view.container.GameObject, "Item" + index, BevelStyle.Paper, lip: 6f, cornerRadius: 26f);
        row.RectTransform.SizeDelta = new Vector2(0f, RowHeight);
        var icon = UiBuilder.Image(row.GameObject, "Icon", item.icon);
        icon.RaycastTarget = false;
        icon.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(110f, 110f));
        var title = UiBuilder.Label(row.GameObject, "Title", translate("BlackMarket/" + item.title), Fonts.Body, Palette.Ink, TextAlignment.MiddleLeft);
        // The name and what it gives take up to two lines each where a language needs them.
        title.AutoSize = true;
        title.MinFontSize = Fonts.Tiny;
        title.LineSpacing = 0.95f;
        // Title and description are 68 high and centred 35 above and below the middle, so they
        // stay 2 apart and reach 69 of the card's half height of 75. A taller row needs these
        // numbers changed too.
        title.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(150f, 35f), new Vector2(470f, 68f));
        var description = UiBuilder.Label(row.GameObject, "Description", translate("BlackMarket/" + item.description), Fonts.Tiny, Palette.InkSoft, TextAlignment.MiddleLeft);
        description.AutoSize = true;
        description.MinFontSize = Fonts.Tiny;
        description.LineSpacing = 0.95f;
        description.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(150f, -35f), new Vector2(470f, 68f));
        var risk = UiBuilder.Label(row.GameObject, "Risk", translate("BlackMarket/risk") + " <color=#E8503A>" + item.percentage + "%</color>", Fonts.Tiny, Palette.Ink);
        risk.Wrap = false;
        risk.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(-20f, 45f), new Vector2(250f, 40f));
        // The callback captures this call's own index parameter, so each button keeps reporting
        // its own item after the loop in Build has moved on.
        var button = GameWidgets.Button(row.GameObject, "BuyButton" + index, "", BevelStyle.Green, () => panel.BMButton(index), Fonts.Body);
        button.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(-20f, -20f), new Vector2(250f, 84f));
        view.buttons.Add(button);
        // The button is built with an empty caption, and its first Text is kept because the
        // handler writes the price, the word for free or the slot's countdown there. Inactive
        // children are searched too; First throws if the button holds no Text.
        view.buttonTextElement.Add(button.GameObject.GetComponentsInChildren<Text>(includeInactive: true).First());
        view.itemRectTransforms.Add(row.RectTransform);
    }

    /// <summary>
    /// Makes a hidden, centred card and returns it with its label; callers whose text is fixed drop
    /// the label, while the confirmation keeps it to be filled in later.
    /// </summary>
    private static (GameObject, Text) Notice(GameObject parent, string name, string text)
    {
        var card = GameWidgets.Card(parent, name, BevelStyle.Cream, lip: 10f, cornerRadius: 36f);
        card.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(860f, 620f));
        var label = UiBuilder.Label(card.GameObject, "Text", text, Fonts.Large, Palette.Ink);
        label.AutoSize = true;
        label.MinFontSize = Fonts.Tiny;
        label.RectTransform.Stretch(40f);
        // Raises only the text's lower edge, leaving room for the buttons that callers place along
        // the bottom of the card.
        label.RectTransform.OffsetMin += new Vector2(0f, 170f);
        card.GameObject.SetActive(false);
        return (card.GameObject, label);
    }

    /// <summary>The risk wheel over the whole screen: six segments, the pointer at twelve o'clock.</summary>
    private static void BuildWheel(GameObject root, BlackMarketView view)
    {
        var overlay = UiBuilder.Panel(root, "WheelView", Palette.Shade);
        overlay.RectTransform.Stretch();
        var wheel = UiBuilder.Node(overlay.GameObject, "Wheel");
        wheel.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(WheelSize, WheelSize));
        // Turning the wheel must spin it about its centre, or the segments would swing away from
        // the pointer.
        wheel.Pivot = new Vector2(0.5f, 0.5f);
        var rim = Disc(wheel.GameObject, "Rim", Palette.Outline);
        rim.RectTransform.Stretch(-WheelSize * 0.03f);
        // Has to agree with the sixth of a turn each segment fills and with the spacing of the
        // angles in Segments; otherwise gaps or overlaps appear.
        const float step = 60f;
        foreach (var (angle, safe) in Segments)
        {
            var segment = UiBuilder.Panel(wheel.GameObject, "Segment" + angle, safe ? Palette.Green : Palette.Red);
            segment.RaycastTarget = false;
            segment.FillMethod = FillMethod.Radial;
            segment.FillAmount = 1f / 6f;
            segment.RectTransform.Stretch();
            // A segment's fill starts at its leading edge, half a step before its centre, and
            // clockwise is negative. The one at 60 is turned by −30 and covers 30 to 90; the one
            // at 360 covers 330 to 30, so an unturned wheel shows green at the pointer.
            segment.Transform.LocalRotation = -(angle - step / 2f);
        }

        var hub = Disc(wheel.GameObject, "Hub", Palette.Gold);
        hub.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(WheelSize * 0.18f, WheelSize * 0.18f));
        // A child of the overlay and not of the wheel, so it stays at twelve o'clock while the
        // wheel turns. Its centre lies 20 beyond the wheel's radius of 380 and it is 90 high, so
        // it reaches 25 inward over the segments.
        var pointer = UiBuilder.Panel(overlay.GameObject, "Pointer", Palette.White);
        pointer.RaycastTarget = false;
        pointer.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, WheelSize / 2f + 20f), new Vector2(40f, 90f));
        view.wheel = wheel;
        view.panel4 = overlay.GameObject;
        overlay.GameObject.SetActive(false);
    }

    /// <summary>
    /// Gets a round shape from a panel by the same radial fill as the segments, taken to almost a
    /// full turn.
    /// </summary>
    private static Image Disc(GameObject parent, string name, Color colour)
    {
        var disc = UiBuilder.Panel(parent, name, colour);
        disc.RaycastTarget = false;
        disc.FillMethod = FillMethod.Radial;
        disc.FillAmount = 0.9999f;
        return disc;
    }
}
