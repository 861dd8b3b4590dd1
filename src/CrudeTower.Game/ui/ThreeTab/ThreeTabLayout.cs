/*
 * Turns an object that has a ThreeTabHandler into a working panel by creating widgets in code and
 * storing references to them on the handler and on one UpgradeTabView per tab. Build runs first
 * and makes the shared window, then loops over the three tabs, calling TabButton for the header
 * and TabContent for what lies below it. TabContent in turn calls Offer, Caption,
 * BuildPurchaseNotice and, for staff, BuildEditName. The class keeps no state of its own: later
 * code reaches the widgets through the handler and the views. Several pieces are created hidden
 * and wait for other code to show them.
 */
using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;
using CrudeTower.Game.Core.Badges;
using CrudeTower.Game.UI.Theme;
using CrudeTower.Game.UI.ThreeTab.Art;

namespace CrudeTower.Game.UI.ThreeTab;

/// <summary>
/// Builds the upgrade panel's widgets under its object: a window with the three tab buttons
/// (each with its tab badge), one content per tab with its offers, captions and scrolled list, the
/// selection frame and the smoke effect; the tabs' purchase notices sit outside the window's
/// canvas group so they stay visible when a purchased offer fades the window out.
/// </summary>
internal static class ThreeTabLayout
{
    private static readonly Vector2 WindowSize = new(1020f, 1700f);
    private const float TabHeight = 150f;
    private const float OfferHeight = 140f;
    private const float CaptionHeight = 60f;
    /// <summary>
    /// Used twice: as the rename button's width and, plus 12, as the left edge of the staff benefit
    /// caption, so widening the button moves the caption along with it.
    /// </summary>
    private const float EditNameWidth = 252f;

    /// <summary>
    /// Writes into tabButtons, tabContents, scrollViews and smokeAnchors by index, so the handler
    /// must already hold arrays with room for three tabs and four anchors. Every call adds a new
    /// set of widgets under the same root.
    /// </summary>
    public static void Build(ThreeTabHandler panel, Func<string, string> translate)
    {
        var root = panel.GameObject;
        DialogLayout.Prepare(root, PanelLayers.Panel);

        var fader = UiBuilder.Node(root, "Content");
        panel.canvasGroup = fader.GameObject.AddComponent<CanvasGroup>();
        var window = GameWidgets.Window(fader.GameObject, translate("ThreeTab/title"), WindowSize, panel.OnClickCloseButton, new Vector2(0f, -40f));
        GameWidgets.PinToFrameEdges(window.Card.RectTransform);
        panel.closeButtonObject = window.Close!.GameObject;
        panel.threeTabRectTransform = window.Card.RectTransform;
        var body = window.Body.GameObject;

        // These four arrays are read with the same index t, so their entries must stay in the same
        // order. The index also picks the translation key and the button's place: t = 1 gives the
        // staff kind, "ThreeTab/tab2" and the middle button.
        var tabKinds = new[] { UpgradeRowKind.Territory, UpgradeRowKind.Staff, UpgradeRowKind.Operation };
        var tabIcons = new[] { ThreeTabArt.TabTerritories, ThreeTabArt.TabStaff, ThreeTabArt.TabOperations };
        var tabBadges = new[] { IndicatorType.TERRITORY_TAB, IndicatorType.CHARACTER_TAB, IndicatorType.OPERATION_TAB };
        var clicks = new Action[] { () => panel.OnClickTab1(-2), () => panel.OnClickTab2(-2), () => panel.OnClickTab3(-2) };
        for (var t = 0; t < 3; t++)
        {
            var button = TabButton(body, t, translate("ThreeTab/tab" + (t + 1)), tabIcons[t], tabBadges[t], clicks[t]);
            panel.tabButtons[t] = button;
            var content = UiBuilder.Node(body, "Tab" + (t + 1) + "Content");
            // Lowers the content's top edge by 150 + 14 = 164 units, leaving the tab buttons their
            // strip plus a small gap. This method does not hide any of the three contents;
            // choosing the visible one is left to the panel.
            content.OffsetMax -= new Vector2(0f, TabHeight + 14f);
            panel.tabContents[t] = content.GameObject;
            var view = TabContent(root, content.GameObject, tabKinds[t], translate);
            panel.scrollViews[t] = view.Scroll;
        }

        // Must follow the loop, because it needs the first tab's content and scroll view, which
        // are stored there.
        panel.tab1tab1Object = Hint(panel.tabContents[0], panel.scrollViews[0], translate("ThreeTab/territoriesHint"));

        // The frame is a child of the window card rather than of a tab's content, so hiding a tab
        // does not hide it. It starts inactive.
        var frame = UiBuilder.Node(window.Card.GameObject, "SelectionFrame").GameObject.AddComponent<SelectionFrame>();
        frame.Color = Palette.Gold;
        frame.GameObject.SetActive(false);
        panel.largeSelectionRectElement = frame.GameObject;

        // Positions are offsets from the card's centre: three in a row near the top, 320 apart,
        // and one in the middle. The loop takes its count from this array, so another entry also
        // needs another slot in panel.smokeAnchors.
        var smokeAnchors = new[] { new Vector2(-320f, 700f), new Vector2(0f, 700f), new Vector2(320f, 700f), new Vector2(0f, 0f) };
        for (var i = 0; i < smokeAnchors.Length; i++)
        {
            var anchor = UiBuilder.Node(window.Card.GameObject, "SmokeAnchor" + (i + 1));
            anchor.Place(new Vector2(0.5f, 0.5f), smokeAnchors[i], new Vector2(10f, 10f));
            panel.smokeAnchors[i] = anchor;
        }

        // One smoke image is made, under the first anchor, and it starts hidden. It ignores
        // raycasts so that it does not take taps meant for the widgets below it.
        var smoke = UiBuilder.Image(panel.smokeAnchors[0].GameObject, "PrestigeSmoke", ThreeTabArt.Smoke);
        smoke.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(420f, 300f));
        smoke.RaycastTarget = false;
        smoke.GameObject.SetActive(false);
        panel.prestigeSmokeObject = smoke.GameObject;
    }

    private static Button TabButton(GameObject body, int t, string label, string icon, IndicatorType badgeType, Action onClick)
    {
        var button = GameWidgets.Button(body, "Tab" + (t + 1) + "Button", "", BevelStyle.Cream, onClick, Fonts.Small);
        // Offsets run from the top centre: t = 0, 1, 2 gives x = -316, 0, 316. With buttons 300
        // wide that leaves 16 units between neighbours.
        button.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2((t - 1) * 316f, 0f), new Vector2(300f, TabHeight));
        // A selected tab is not interactable; it keeps its colours instead of greying out.
        button.DisabledColor = Color.White;
        var text = button.GameObject.Find("Label")!.GetComponent<Text>()!;
        text.Value = label;
        text.Color = Palette.Ink;
        text.Wrap = false;
        text.MinFontSize = Fonts.Tiny;
        // The icon sits above the label, so the label has the tab's whole width, clear of its border.
        text.RectTransform.Stretch();
        // Stretch comes first because these offsets then inset the label from the button's edges.
        // Of the 150 units of height, 20 go at the bottom and 92 at the top for the icon, which
        // leaves 38 for the text.
        text.RectTransform.OffsetMin = new Vector2(14f, 20f);
        text.RectTransform.OffsetMax = new Vector2(-14f, -92f);
        var image = UiBuilder.Image(button.GameObject, "Icon", icon);
        image.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(76f, 76f));
        image.RaycastTarget = false;

        // The indicator sits on a host that stays active, while the marker it refers to is a
        // separate child that starts hidden. Hiding the marker therefore leaves the component's
        // own object active.
        var host = UiBuilder.Node(button.GameObject, "Badge");
        var indicator = host.GameObject.AddComponent<Indicator>();
        indicator._indicatorType = badgeType;
        var marker = GameWidgets.Badge(host.GameObject);
        marker.RectTransform.AnchoredPosition = new Vector2(10f, 10f);
        marker.GameObject.SetActive(false);
        indicator._indicatorGO = marker.GameObject;
        return button;
    }

    /// <summary>
    /// Stacks the tab from the top down, with top holding the height used so far. Territory and
    /// staff: 140 + 12 = 152 for the captions, then 152 + 60 = 212 for the list. Operation: 210 +
    /// 12 = 222, then 282.
    /// </summary>
    private static UpgradeTabView TabContent(GameObject panelRoot, GameObject content, UpgradeRowKind kind, Func<string, string> translate)
    {
        var view = content.AddComponent<UpgradeTabView>();
        var top = 0f;
        // The operations' two offers share the width, so each stands its button under its text.
        var offerHeight = kind == UpgradeRowKind.Operation ? OfferHeight + 70f : OfferHeight;

        // The offer's text is created empty. Below, the territory offer gets a fixed text, while
        // the staff offer and the first operation offer keep the empty one until other code sets
        // OfferText.
        var offer = Offer(content, "Offer", translate("ThreeTab/get"), kind == UpgradeRowKind.Operation ? 0.5f : 1f, 0f, offerHeight, out var offerText, out var offerButton);
        view.OfferText = offerText;
        view.OfferButton = offerButton;
        if (kind == UpgradeRowKind.Territory)
            offerText.Value = translate("ThreeTab/doubleMoneySecondOffer");
        if (kind == UpgradeRowKind.Operation)
        {
            view.AutoClickerOffer = Offer(content, "AutoClickerOffer", translate("ThreeTab/get"), 0.5f, 0.5f, offerHeight, out var autoText, out var autoButton).GameObject;
            autoText.Value = translate("ThreeTab/autoClickerOffer");
            view.AutoClickerButton = autoButton;
            // Takes the same right-hand place and height as the auto-clicker offer. Both exist
            // from the start, with this one hidden, so showing it does not move anything else.
            var owned = UiBuilder.Panel(content, "AutoClickerOwned", Palette.GreenDark, 24f);
            owned.RectTransform.Place(new Vector2(1f, 1f), new Vector2(0f, 0f), new Vector2(468f, offerHeight));
            var ownedText = UiBuilder.Label(owned.GameObject, "Text", translate("ThreeTab/autoClickerOwned"), Fonts.Small, Palette.White);
            ownedText.AutoSize = true;
            ownedText.RectTransform.Stretch(16f);
            owned.GameObject.SetActive(false);
            view.AutoClickerOwned = owned.GameObject;
        }

        _ = offer;
        top += offerHeight + 12f;

        // The staff list's rename button stands before its caption, as wide as "Rename" is in every language ("Umbenennen").
        var benefitLeft = kind == UpgradeRowKind.Staff ? EditNameWidth + 12f : 206f;
        // 206 is also the left edge of the texts in UpgradeRowTemplate, so the caption lines up
        // with the rows' text column; change both together. Staff uses 252 + 12 = 264 to clear the
        // rename button.
        view.BenefitCaption = Caption(content, translate("ThreeTab/benefit"), TextAlignment.MiddleLeft, new Vector2(benefitLeft, -top), 360f);
        // Shares the plain caption's exact position and size, so one can replace the other without
        // a shift. It starts empty and hidden, as does the price's perk caption.
        view.BenefitPerkCaption = Caption(content, "", TextAlignment.MiddleLeft, new Vector2(benefitLeft, -top), 360f);
        view.BenefitPerkCaption.Color = Palette.PurpleDark;
        // The inset of 22 and the width of 252 match the price button in UpgradeRowTemplate, which
        // centres the caption over that column.
        view.PriceCaption = Caption(content, translate("ThreeTab/price"), TextAlignment.MiddleCenter, new Vector2(-22f, -top), 252f, right: true);
        view.PricePerkCaption = Caption(content, "", TextAlignment.MiddleCenter, new Vector2(-22f, -top), 252f, right: true);
        view.PricePerkCaption.Color = Palette.PurpleDark;
        view.BenefitPerkCaption.GameObject.SetActive(false);
        view.PricePerkCaption.GameObject.SetActive(false);
        top += CaptionHeight;

        var scroll = UiBuilder.ScrollList(content, "List", UpgradeRowTemplate.RowSpacing);
        // Must come after top has its final value, since it moves the list's upper edge below the
        // offers and captions.
        scroll.RectTransform.OffsetMax -= new Vector2(0f, top);
        scroll.GameObject.GetComponentInChildren<Engine.UI.Layout.VerticalLayout>(includeInactive: true)!.PaddingBottom = 24f;
        view.Scroll = scroll;
        // No row is built here. The template keeps the kind and calls UpgradeRowTemplate.Build
        // when it is given a parent.
        view.RowTemplate = UpgradeRowTemplate.For(kind);

        // Runs once per tab, so the panel root ends up with three objects named "PurchaseNotice".
        // Reach them through the view, not by name.
        BuildPurchaseNotice(panelRoot, view, translate);
        if (kind == UpgradeRowKind.Staff)
            BuildEditName(content, view, translate);
        return view;
    }

    /// <summary>
    /// Shares are fractions of the parent's width. A half-width card is 12 narrower than its half
    /// and shifted 6 outwards, so the outer edges stay flush and 24 units separate the two. In a
    /// parent 960 wide, each card is 480 - 12 = 468. The test for leftShare == 0f is exact, which
    /// works because callers pass literals.
    /// </summary>
    private static BevelBox Offer(GameObject parent, string name, string buttonLabel, float widthShare, float leftShare, float height, out Text text, out Button button)
    {
        var card = GameWidgets.Card(parent, name, BevelStyle.Blue, lip: 6f, cornerRadius: 26f);
        card.RectTransform.AnchorMin = new Vector2(leftShare, 1f);
        card.RectTransform.AnchorMax = new Vector2(leftShare + widthShare, 1f);
        card.RectTransform.Pivot = new Vector2(0.5f, 1f);
        card.RectTransform.SizeDelta = new Vector2(widthShare < 1f ? -12f : 0f, height);
        card.RectTransform.AnchoredPosition = new Vector2(widthShare < 1f ? (leftShare == 0f ? -6f : 6f) : 0f, 0f);

        var half = widthShare < 1f;
        var icon = UiBuilder.Image(card.GameObject, "Icon", ThreeTabArt.CashStack);
        icon.RectTransform.Place(new Vector2(0f, half ? 1f : 0.5f), half ? new Vector2(12f, -16f) : new Vector2(12f, 4f), half ? new Vector2(76f, 76f) : new Vector2(96f, 96f));
        icon.RaycastTarget = false;
        text = UiBuilder.Label(card.GameObject, "Text", "", Fonts.Small, Palette.White, TextAlignment.MiddleLeft);
        text.AutoSize = true;
        text.MinFontSize = Fonts.Tiny;
        text.OutlineColor = Palette.BlueDark;
        text.RectTransform.Stretch();
        // The insets follow the icon and button: on a half card 12 + 76 + 6 = 94 at the left and
        // 14 + 76 = 90 at the bottom; on a full card 12 + 96 + 10 = 118 at the left and 12 + 172 +
        // 12 = 196 at the right. Resizing either widget means changing these too.
        text.RectTransform.OffsetMin = new Vector2(half ? 94f : 118f, half ? 90f : 14f);
        text.RectTransform.OffsetMax = new Vector2(half ? -12f : -196f, -8f);

        // "Get" is a longer word in some languages ("Obtener"); on a half-width offer it stands under the text.
        button = GameWidgets.Button(card.GameObject, "Button", buttonLabel, BevelStyle.Gold, null, Fonts.Body);
        if (half)
            button.RectTransform.Place(new Vector2(1f, 0f), new Vector2(-12f, 14f), new Vector2(200f, 76f));
        else
            button.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(-12f, 2f), new Vector2(172f, 100f));
        return card;
    }

    /// <summary>
    /// With right set, x is measured from the parent's right edge, so callers pass a negative x to
    /// move inwards. y is measured from the top edge and is negative downwards.
    /// </summary>
    private static Text Caption(GameObject parent, string text, TextAlignment alignment, Vector2 position, float width, bool right = false)
    {
        var caption = UiBuilder.Label(parent, "Caption", text, Fonts.Small, Palette.InkSoft, alignment);
        caption.AutoSize = true;
        caption.MinFontSize = Fonts.Tiny;
        caption.Wrap = false;
        caption.RectTransform.Place(new Vector2(right ? 1f : 0f, 1f), position, new Vector2(width, CaptionHeight));
        return caption;
    }

    /// <summary>A line under the territory list; the list gives it room.</summary>
    private static GameObject Hint(GameObject tabContent, ScrollRect list, string text)
    {
        // Raises the list's bottom edge by 96 to fit the hint's 88 units of height and its offset
        // of 2. The change adds to the current offset, so a second call on the same list would
        // shrink it again.
        list.RectTransform.OffsetMin += new Vector2(0f, 96f);
        var hint = UiBuilder.Label(tabContent, "Tab1Hint", text, Fonts.Tiny, Palette.InkSoft);
        hint.AutoSize = true;
        hint.MinFontSize = Fonts.Tiny;
        hint.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 2f), new Vector2(900f, 88f));
        return hint.GameObject;
    }

    private static void BuildPurchaseNotice(GameObject panelRoot, UpgradeTabView view, Func<string, string> translate)
    {
        var card = DialogLayout.NoticeCard(panelRoot, "PurchaseNotice", "", "Okay", translate("ThreeTab/ok"), new Vector2(820f, 420f), out var text, out var okay);
        card.GameObject.SetActive(false);
        view.PurchaseNotice = card.GameObject;
        view.PurchaseNoticeText = text;
        view.PurchaseNoticeOkay = okay;
    }

    private static void BuildEditName(GameObject content, UpgradeTabView view, Func<string, string> translate)
    {
        var open = GameWidgets.Button(content, "EditNameButton", translate("ThreeTab/editName"), BevelStyle.Orange, null, Fonts.Tiny);
        // Measured from the plain OfferHeight, which holds because staff offers do not get the
        // operations' extra 70. The button spans 146 to 214 below the top, beside captions that
        // span 152 to 212.
        open.RectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, -(OfferHeight + 6f)), new Vector2(EditNameWidth, CaptionHeight + 8f));
        ((BevelBox)open.TargetGraphic!).Lip = 6f;
        var label = open.GameObject.Find("Label")!.GetComponent<Text>()!;
        label.RectTransform.Stretch(8f);
        // Must follow Stretch, which sets the offsets this adds to: the bottom inset becomes 8 + 4
        // = 12 while the other sides keep 8.
        label.RectTransform.OffsetMin += new Vector2(0f, 4f);
        label.MinFontSize = Fonts.Tiny;
        view.EditNameButton = open;

        // The panel belongs to the staff tab's content, so it disappears with that tab, and it
        // starts hidden. Its buttons get no click handler here; they are handed over through the
        // view.
        var panel = GameWidgets.Card(content, "EditNamePanel", BevelStyle.Cream, lip: 10f, cornerRadius: 36f);
        panel.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 120f), new Vector2(860f, 460f));
        var title = UiBuilder.Label(panel.GameObject, "Title", translate("ThreeTab/editNameTitle"), Fonts.Large, Palette.Ink);
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(780f, 70f));
        var field = UiBuilder.InputField(panel.GameObject, "Field", translate("ThreeTab/editNameHint"), Palette.Paper, Palette.Ink, Fonts.Body);
        field.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 10f), new Vector2(760f, 110f));
        // Caps the typed name at 20 characters.
        field.CharacterLimit = 20;
        var back = GameWidgets.Button(panel.GameObject, "Back", translate("ThreeTab/ok"), BevelStyle.Green, null, Fonts.Large);
        back.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(300f, 110f));
        panel.GameObject.SetActive(false);
        view.EditNamePanel = panel.GameObject;
        view.EditNameField = field;
        view.EditNameBack = back;
    }
}
