/*
 * Builds the store's widget tree once, before the handler is initialised, and returns the
 * StoreView through which StoreHandler reaches it afterwards. Build makes the window and its list,
 * then sends every list entry through Row, with Booster adding the fixed text and the purchase
 * action. Taps lead back to the handler passed in, so no state is kept here. What depends on the
 * moment is left blank or hidden: pack texts, the purchase notice, the tier panel and the badge
 * wait for the handler to fill or show them.
 */
using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;
using CrudeTower.Game.UI;
using CrudeTower.Game.UI.Art;
using CrudeTower.Game.UI.BackKey;
using CrudeTower.Game.UI.MainMenu;
using CrudeTower.Game.UI.Theme;

namespace CrudeTower.Game.Monetisation.Store;

/// <summary>
/// Builds the store: a window over a scrolling list of the four cash packs, the five boosters,
/// the removal of ads and the way to the watch-ad offers; the purchase notice and the tier-change
/// panel over the list; and the tier badge on the main screen's store button.
/// </summary>
internal static class StoreLayout
{
    private const float RowHeight = 170f;

    public static StoreView Build(StoreHandler panel, Func<string, string> translate, MainScreenView mainScreen)
    {
        var root = panel.GameObject;
        DialogLayout.Prepare(root, PanelLayers.Panel);
        var view = new StoreView();
        var window = GameWidgets.Window(root, translate("MainMenu/store"), new Vector2(980f, 1640f), panel.OnClickCloseButton, new Vector2(0f, 20f));
        // Kept because OnEnterAnimation hides this button while the tier panel is up, and that
        // panel's OK brings it back.
        view.BackButton = window.Close!;

        var content = UiBuilder.Node(window.Body.GameObject, "Content");
        // The group covers the list alone. The purchase notice hangs on the root instead, so it
        // stays visible when the list is made transparent.
        view.Content = content.GameObject.AddComponent<CanvasGroup>();
        var scroll = UiBuilder.ScrollList(content.GameObject, "List", 14f);
        view.Scroll = scroll;
        var rows = scroll.Content!.GameObject;

        // Pack texts start empty because their amounts depend on the tier; ShowPacks writes them
        // through PackTexts at each opening. The offer name must match a StoreOffers key, or
        // PriceOf falls back to the lowest price: p = 1 gives pack 2, "instantCash2" and $2.99.
        for (var p = 0; p < StoreTiers.PackCount; p++)
        {
            // A fresh local for each pass, since the click handler captures it. Capturing p would
            // make every button ask for the value p holds after the loop.
            var pack = p + 1;
            var offer = "instantCash" + pack;
            var row = Row(rows, "Pack" + pack, UiSprites.Coin, "", StoreOffers.PriceOf(offer), translate, BevelStyle.Blue, out var text);
            view.PackTexts[p] = text;
            view.PackButtons[p] = row.Button;
            row.Button.OnClick += () => panel.TakePack(pack);
        }

        view.AutoClick = Booster(rows, "AutoClick", UiSprites.Tap, StoreOffers.AutoClick, translate, () => panel.Take(StoreOffers.AutoClick, panel.AutoclickCallback));
        view.AutoClickForever = Booster(rows, "AutoClickForever", UiSprites.Tap, StoreOffers.AutoClickForever, translate, () => panel.Take(StoreOffers.AutoClickForever, panel.AutoclickForeverCallback));
        view.DoubleBalance = Booster(rows, "DoubleBalance", UiSprites.Coin, StoreOffers.DoubleBalance, translate, () => panel.Take(StoreOffers.DoubleBalance, panel.DoubleBalanceCallback));
        view.DoubleMoneySecond = Booster(rows, "DoubleMoneySecond", UiSprites.Lightning, StoreOffers.DoubleMoneyPerSecond, translate, () => panel.Take(StoreOffers.DoubleMoneyPerSecond, panel.DoubleMoneyPerSecondCallback));
        view.DoublePassiveIncome = Booster(rows, "DoublePassiveIncome", UiSprites.PassiveIncome, StoreOffers.DoublePassiveIncome, translate, () => panel.Take(StoreOffers.DoublePassiveIncome, panel.DoublePassiveIncomeCallback));
        view.RemoveAds = Booster(rows, "RemoveAds", UiSprites.Star, StoreOffers.RemoveAds, translate, () => panel.Take(StoreOffers.RemoveAds, panel.RemoveAdCallback));

        var watch = Row(rows, "StoreWatchAd", UiSprites.WatchAd, translate("Store/offer/watchAd"), translate("MainMenu/watchAd"), translate, BevelStyle.Purple, out _);
        view.WatchAdButton = watch.Button;
        // The price label doubles as the countdown: WatchAdCountdown rewrites it once a second
        // while the store is open.
        view.WatchAdLabel = watch.Price.GetComponent<Text>()!;
        watch.Button.OnClick += panel.OnClickWatchAdButton;

        BuildPurchaseNotice(root, view, translate, panel);
        BuildTierPanel(root, view, translate, panel);
        // The badge hangs on the main screen's store button, not on this root, so it can show
        // while the store is hidden. That button must therefore exist before Build runs.
        view.TierBadge = GameWidgets.Badge(mainScreen.Store.Root, "TierBadge").GameObject;
        view.TierBadge.SetActive(false);
        return view;
    }

    /// <summary>
    /// The offer name serves as both price key and text key: "doubleBalance" gives $2.99 and
    /// "Store/offer/doubleBalance". The constant passed here should be the one the take action
    /// buys, or the row would advertise another offer.
    /// </summary>
    private static StoreOfferRow Booster(GameObject rows, string name, string icon, string offer, Func<string, string> translate, Action take)
    {
        var row = Row(rows, name, icon, translate("Store/offer/" + offer), StoreOffers.PriceOf(offer), translate, BevelStyle.Orange, out _);
        row.Button.OnClick += take;
        return row;
    }

    /// <summary>A card with an icon, its text and a buy button named after the row.</summary>
    private static StoreOfferRow Row(GameObject rows, string name, string icon, string text, string price, Func<string, string> translate, BevelStyle style,
        out Text label)
    {
        var card = GameWidgets.Card(rows, name, style, lip: 6f, cornerRadius: 26f);
        card.RectTransform.SizeDelta = new Vector2(0f, RowHeight);
        var picture = UiBuilder.Image(card.GameObject, "Icon", icon);
        picture.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(18f, 4f), new Vector2(110f, 110f));
        picture.RaycastTarget = false;

        label = UiBuilder.Label(card.GameObject, "Text", text, Fonts.Body, Palette.White, TextAlignment.MiddleLeft);
        // Lets longer translations and pack amounts shrink, down to the tiny size, within the
        // fixed space.
        label.AutoSize = true;
        label.MinFontSize = Fonts.Tiny;
        label.OutlineColor = style.Lip;
        label.RectTransform.Stretch();
        // These insets follow the icon and button sizes: the icon ends at 18 + 110 = 128, leaving
        // 18 before the text, and the button takes 16 + 240 = 256 on the right, leaving 14. Change
        // them together.
        label.RectTransform.OffsetMin = new Vector2(146f, 14f);
        label.RectTransform.OffsetMax = new Vector2(-270f, -8f);

        // No click action is given here; each caller subscribes its own to the returned row's
        // button.
        var button = GameWidgets.Button(card.GameObject, name + "Button", price, BevelStyle.Green, null, Fonts.Body);
        button.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(-16f, 2f), new Vector2(240f, 120f));
        // Relies on the button's text child being named "Label". ShowOwned hides this object, and
        // the watch-ad row reads its Text component.
        var priceLabel = button.GameObject.Find("Label")!;
        var owned = UiBuilder.Label(button.GameObject, "Owned", translate("Store/owned"), Fonts.Small, Palette.White);
        owned.AutoSize = true;
        owned.RectTransform.Stretch(14f);
        owned.GameObject.SetActive(false);
        return new StoreOfferRow(card.GameObject, button, priceLabel, owned.GameObject);
    }

    /// <summary>
    /// The message starts empty and its Text goes to the view to be filled later. OK runs the close
    /// action, so it leaves the whole store, not just the notice.
    /// </summary>
    private static void BuildPurchaseNotice(GameObject root, StoreView view, Func<string, string> translate, StoreHandler panel)
    {
        var card = DialogLayout.NoticeCard(root, "PurchaseNotice", "", "PurchaseOkay", translate("MainMenu/okay"), new Vector2(820f, 420f), out var text, out var okay);
        okay.OnClick += panel.OnClickCloseButton;
        okay.GameObject.AddComponent<AndroidBackButton>();
        card.GameObject.SetActive(false);
        view.PurchaseNotice = card.GameObject;
        view.PurchaseNoticeText = text;
        view.PurchaseNoticeOkay = okay;
    }

    /// <summary>The tier-change panel, over a shade that keeps the list behind it from taps until its OK.</summary>
    private static void BuildTierPanel(GameObject root, StoreView view, Func<string, string> translate, StoreHandler panel)
    {
        // The shade is the object stored and toggled, so the card inside it appears and disappears
        // with it. Its OK leaves the store open, unlike the purchase notice's.
        var shade = UiBuilder.Panel(root, "TierPanel", Palette.Shade);
        DialogLayout.NoticeCard(shade.GameObject, "Card", translate("Store/tierChanged"), "TierOkay", translate("MainMenu/okay"), new Vector2(820f, 460f), out _, out var okay);
        okay.OnClick += panel.OnClickOkayValueChangedNotification;
        okay.GameObject.AddComponent<AndroidBackButton>();
        shade.GameObject.SetActive(false);
        view.TierPanel = shade.GameObject;
        view.TierPanelOkay = okay;
    }
}
