/*
 * Creates the deal screen's widgets once and hands those that change later to the caller in a
 * SpecialDealsView. The window's body holds three siblings: Content with the timer and both part
 * cards, the already-purchased label, and the confirmation card. Clicks go back to the
 * SpecialDealsUI through Exit and OnClickPart. The countdown, part and output texts are created
 * empty, since Build is not told which deal is running.
 */
using System.Numerics;
using CrudeTower.Engine.UI;
using CrudeTower.Game.Monetisation.Store;
using CrudeTower.Game.UI;
using CrudeTower.Game.UI.Theme;

namespace CrudeTower.Game.Monetisation.Deals;

/// <summary>Builds the deal screen over the game: a window with the countdown, the deal's two parts side by side, and the confirmation over them.</summary>
internal static class SpecialDealsLayout
{
    public static SpecialDealsView Build(SpecialDealsUI screen, Func<string, string> translate)
    {
        var root = screen.GameObject;
        DialogLayout.Prepare(root, PanelLayers.Popup);
        var view = new SpecialDealsView();
        var window = GameWidgets.Window(root, translate("Deals/title"), new Vector2(980f, 1400f), screen.Exit);
        view.Title = window.Title;
        // The ! relies on Window having made a close button for the Exit handler passed above;
        // without one this line would throw.
        view.backButtonObject = window.Close!.GameObject;
        var body = window.Body.GameObject;

        var content = UiBuilder.Node(body, "Content");
        content.Stretch();
        // The group sits on Content, so it covers the timer and the cards but not the label or the
        // confirmation, which hang directly on the body.
        view.canvasGroup = content.GameObject.AddComponent<CanvasGroup>();
        view.dealsTimerText = UiBuilder.Label(content.GameObject, "DealTimer", "", Fonts.Large, Palette.RedDark);
        view.dealsTimerText.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -10f), new Vector2(800f, 90f));

        for (var p = 0; p < 2; p++)
        {
            // A copy made inside the loop gives each button's lambda its own number, 1 or 2.
            // Capturing p instead would share one variable, which is 2 for both buttons once the
            // loop ends.
            var part = p + 1;
            var card = GameWidgets.Card(content.GameObject, "DealPart" + part, p == 0 ? BevelStyle.Blue : BevelStyle.Orange, lip: 8f, cornerRadius: 30f);
            // The centres lie 450 apart and each card is 420 wide, which leaves a gap of 30
            // between them.
            card.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(p == 0 ? -225f : 225f, -40f), new Vector2(420f, 980f));
            var heading = UiBuilder.Label(card.GameObject, "Heading", translate("Deals/part" + part), Fonts.Large, Palette.White);
            heading.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(380f, 90f));
            var text = UiBuilder.Label(card.GameObject, "Contents", "", Fonts.Body, Palette.White);
            text.AutoSize = true;
            text.MinFontSize = Fonts.Tiny;
            text.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), new Vector2(380f, 620f));
            // The label is built from deal 1's price for this part, whichever deal is current. The
            // button is kept in PartButtons so the screen can reach it afterwards.
            var button = GameWidgets.Button(card.GameObject, "DealPart" + part + "Button", StoreOffers.PriceOf(StoreOffers.DealPart(1, part)), BevelStyle.Green,
                () => screen.OnClickPart(part), Fonts.Large);
            button.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(320f, 130f));
            view.subDeals[p] = card.GameObject;
            view.PartTexts[p] = text;
            view.PartButtons[p] = button;
        }

        view.alreadyPurchasedObject = UiBuilder.Label(body, "AlreadyPurchased", translate("Store/owned"), Fonts.Large, Palette.Ink).GameObject;
        view.alreadyPurchasedObject.SetActive(false);

        // Created last on the body, after the content it has to cover.
        var confirmation = GameWidgets.Card(body, "Confirmation", BevelStyle.Cream, lip: 10f, cornerRadius: 36f);
        confirmation.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(860f, 700f));
        var got = UiBuilder.Label(confirmation.GameObject, "YouGot", translate("Deals/youGot"), Fonts.Large, Palette.Ink);
        got.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(780f, 100f));
        // The view's array sets how many lines there are; the longest part in DealContents needs
        // three. Each line is 100 high and 110 below the one before, at -180, -290 and -400.
        for (var i = 0; i < view.OutputTexts.Length; i++)
        {
            var line = UiBuilder.Label(confirmation.GameObject, "Output" + (i + 1), "", Fonts.Body, Palette.GreenDark);
            line.AutoSize = true;
            line.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -180f - i * 110f), new Vector2(780f, 100f));
            view.OutputTexts[i] = line;
        }

        // Starts hidden, so the screen opens on the deal's parts; the card stays reachable through
        // the view.
        confirmation.GameObject.SetActive(false);
        view.confirmationPanel = confirmation.GameObject;
        return view;
    }
}
