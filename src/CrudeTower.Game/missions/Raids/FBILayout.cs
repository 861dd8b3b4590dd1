/*
 * Creates the raid's whole widget tree under the handler's game object and returns an FBIView that
 * holds the parts needed after the build. Build makes the sections in turn and passes the same
 * view to BuildMain and BuildStore; BuildMain calls BuildCard once for each card. The view's
 * arrays must exist before BuildCard runs, because it writes into them at card − 1. Clicks go
 * straight to methods of the handler, so no outcome is decided here. Texts that depend on the
 * course of the raid start empty.
 */
using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;
using CrudeTower.Game.UI;
using CrudeTower.Game.UI.Art;
using CrudeTower.Game.UI.Behaviours;
using CrudeTower.Game.UI.Theme;

namespace CrudeTower.Game.Missions.Raids;

/// <summary>Builds the raid: the siren, the arrival notice, the five face-down cards and what each one turns out to be, the end panel and the wild-card store.</summary>
internal static class FBILayout
{
    /// <summary>
    /// Shared by the five card faces. The 800 wide texts in BuildCard leave 40 units on each side
    /// of the 880, so a narrower card means narrower texts and buttons too.
    /// </summary>
    private static readonly Vector2 CardSize = new(880f, 900f);

    /// <summary>
    /// Sets no section inactive: which of them is visible is left to whoever holds the returned
    /// view. Labels are translated once, here, so a later change of language does not reach them
    /// through this method.
    /// </summary>
    public static FBIView Build(FBIHandler panel, Func<string, string> translate)
    {
        var root = panel.GameObject;
        DialogLayout.Prepare(root, PanelLayers.Panel);
        var view = new FBIView();
        GameWidgets.Backdrop(root);

        var siren = UiBuilder.Panel(root, "FbiSiren", Palette.RedDark.WithAlpha(0.7f));
        siren.RectTransform.Stretch();
        var sirenText = UiBuilder.Label(siren.GameObject, "SirenText", translate("FBI/raid"), Fonts.Huge * 1.6f, Palette.White);
        sirenText.OutlineColor = Palette.Outline;
        sirenText.OutlineWidth = 8f;
        // One long word in some languages ("PENGGEREBEKAN!"): it shrinks to a box that its pulse keeps on screen.
        sirenText.AutoSize = true;
        // Without wrapping, a long word stays on one line and the automatic size has to shrink it,
        // down to Fonts.Tiny at the least.
        sirenText.Wrap = false;
        sirenText.MinFontSize = Fonts.Tiny;
        // Scaled by the 1.2 set below, the 860 by 300 box becomes 1032 by 360, so a wider box or a
        // stronger pulse has to be checked against the screen width.
        sirenText.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(860f, 300f));
        sirenText.GameObject.AddComponent<UITweenInOut>().tweenScaleUp = 1.2f;
        view.fbiAlert = siren.GameObject;

        // Both texts are final at build time, so the view keeps only the root.
        var arrived = Dialog(root, "FbiArrived", translate("FBI/arrivedTitle"), translate("FBI/arrived"), new Vector2(900f, 800f));
        OkButton(arrived.Card.GameObject, "FbiArrivedOkayButton", translate("MainMenu/okay"), panel.OnClickArivedOkayButton);
        view.fbiArivedObject = arrived.Root;

        BuildMain(panel, view, root, translate);

        // Built with empty title and text because the outcome is not known yet; the view keeps
        // both labels so that they can be filled in.
        var end = Dialog(root, "FbiEndPanel", "", "", new Vector2(900f, 760f));
        view.endPanelTitle = end.Title;
        view.endPanelDescription = end.Text;
        OkButton(end.Card.GameObject, "EndPanelOkayButton", translate("MainMenu/okay"), panel.OnClickEndPanelOkayButton);
        view.endPanel = end.Root;

        BuildStore(panel, view, root, translate);
        return view;
    }

    /// <summary>
    /// Puts the face-down cards, with their title and store button, in one group and the card faces
    /// beside it under the same parent. The group can thus be hidden while a face shows, and hiding
    /// the parent hides both.
    /// </summary>
    private static void BuildMain(FBIHandler panel, FBIView view, GameObject root, Func<string, string> translate)
    {
        var main = UiBuilder.Node(root, "FbiMain");
        main.Stretch();
        view.fbiMainObject = main.GameObject;
        var cards = UiBuilder.Node(main.GameObject, "AllCards");
        cards.Stretch();
        view.allCardPanel = cards.GameObject;
        var title = UiBuilder.Label(cards.GameObject, "FbiTitle", translate("FBI/pickACard"), Fonts.Title, Palette.White);
        title.OutlineColor = Palette.Outline;
        title.OutlineWidth = 6f;
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -330f), new Vector2(1000f, 120f));
        for (var i = 0; i < RaidCard.Count; i++)
        {
            // The five backs share one callback that receives no index, so the handler is not told
            // which position was picked. The number in the name is the position on the table, not
            // a RaidCard number.
            var back = GameWidgets.Button(cards.GameObject, "FaceDownCard" + (i + 1), "?", BevelStyle.Blue, panel.OnClickCardButton, Fonts.Huge);
            var row = i < 3 ? 0 : 1;
            // Centres three cards above two: i = 0, 1, 2 gives x = −320, 0, 320 and i = 3, 4 gives
            // −160, 160. The rows lie at y = 200 and −260. The split suits five cards, so another
            // RaidCard.Count needs new arithmetic.
            var x = row == 0 ? (i - 1) * 320f : (i - 3.5f) * 320f;
            back.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(x, 200f - row * 460f), new Vector2(280f, 400f));
        }

        var storeButton = GameWidgets.Button(cards.GameObject, "WildCardStoreButton", translate("FBI/wildCardStore"), BevelStyle.Gold, panel.OnClickStoreButton, Fonts.Body);
        storeButton.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 200f), new Vector2(560f, 130f));

        // Allocated before the loop below, which fills them. cardText2 and wildCardButtons keep
        // null for cards 2 and 3, so their readers must check for it.
        view.cardPanels = new GameObject[RaidCard.Count];
        view.cardText1 = new Text[RaidCard.Count];
        view.cardText2 = new Text?[RaidCard.Count];
        view.wildCardButtons = new Button?[RaidCard.Count];
        for (var card = 1; card <= RaidCard.Count; card++)
            BuildCard(panel, view, main.GameObject, card, translate);

        // Belongs to the main node and not to a face, so a single label serves the three penalty
        // cards. Centred at y = 540 and 90 high, it starts at 495, just above the faces' top edge
        // at 40 + 450 = 490.
        var halved = UiBuilder.Label(main.GameObject, "PenaltyHalved", translate("FBI/halved"), Fonts.Large, Palette.Money);
        halved.OutlineColor = Palette.Outline;
        halved.OutlineWidth = 5f;
        halved.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 540f), new Vector2(900f, 90f));
        view.penalityPanel = halved.GameObject;
    }

    /// <summary>One card face: its outcome, and the buttons that settle it.</summary>
    private static void BuildCard(FBIHandler panel, FBIView view, GameObject main, int card, Func<string, string> translate)
    {
        var face = GameWidgets.Card(main, "Card" + card + "Panel", card == RaidCard.Win ? BevelStyle.Gold : BevelStyle.Cream, lip: 10f, cornerRadius: 40f);
        // The faces all take the same place and cover one another, so only one should be visible
        // at a time.
        face.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), CardSize);
        var headline = card switch
        {
            RaidCard.Nothing => "FBI/nothingHappened",
            RaidCard.Win => "FBI/youWin",
            _ => "FBI/penalty",
        };
        var head = UiBuilder.Label(face.GameObject, "Headline", translate(headline), Fonts.Title, card == RaidCard.Win ? Palette.GreenDark : Palette.RedDark);
        head.AutoSize = true;
        head.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -90f), new Vector2(800f, 110f));
        var text1 = UiBuilder.Label(face.GameObject, "Card" + card + "Text1", "", Fonts.Large, Palette.Ink);
        text1.AutoSize = true;
        text1.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -230f), new Vector2(800f, 110f));
        // Stored before the early returns below, so cards 2 and 3 have their entries as well.
        view.cardText1[card - 1] = text1;
        view.cardPanels[card - 1] = face.GameObject;

        if (card == RaidCard.Nothing)
        {
            // Nothing happened: the raid settles and closes at once.
            OkButton(face.GameObject, "RaidOkayButton", translate("MainMenu/okay"), panel.OnClickOkayButton).OnClick += panel.DisableMainObject;
            return;
        }

        if (card == RaidCard.Win)
        {
            var claim = GameWidgets.Button(face.GameObject, "RaidClaimButton", translate("FBI/claim"), BevelStyle.Green, panel.OnClickClaimButton, Fonts.Large);
            claim.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 70f), new Vector2(560f, 140f));
            // The list is filled in card order but skips card 2, so its index is not card − 1:
            // cards 1, 3, 4 and 5 land at 0, 1, 2 and 3.
            view.adButtons.Add(VideoButton(face.GameObject, card, translate("FBI/doubleWithVideo"), panel));
            return;
        }

        // Only the penalty cards 1, 4 and 5 get this far; they add a second line and two ways to
        // pay.
        var text2 = UiBuilder.Label(face.GameObject, "Card" + card + "Text2", "", Fonts.Body, Palette.InkSoft);
        text2.AutoSize = true;
        text2.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -350f), new Vector2(800f, 80f));
        view.cardText2[card - 1] = text2;
        var pay = GameWidgets.Button(face.GameObject, "PayPenaltyButton" + card, translate("FBI/payButton"), BevelStyle.Red, panel.OnClickPayPenalityButton, Fonts.Large);
        pay.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(-210f, 70f), new Vector2(380f, 140f));
        // The price in the label comes from RaidCard.WildCards, for example 3 for card 4. The
        // callback is not given the card, so the handler must know which one is open.
        var wild = GameWidgets.Button(face.GameObject, "WildCardButton" + card, translate("FBI/useWildCards") + " " + RaidCard.WildCards(card), BevelStyle.Gold, panel.PayWildCard, Fonts.Body);
        wild.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(210f, 70f), new Vector2(380f, 140f));
        view.wildCardButtons[card - 1] = wild;
        view.adButtons.Add(VideoButton(face.GameObject, card, translate("FBI/halveWithVideo"), panel));
    }

    /// <summary>
    /// Serves the win and the penalties alike: the label differs but the callback is the same, so
    /// doubling or halving is settled by the handler.
    /// </summary>
    private static Button VideoButton(GameObject face, int card, string label, FBIHandler panel)
    {
        var video = GameWidgets.Button(face, "RaidVideoButton" + card, label, BevelStyle.Purple, panel.OnClickWatchAdButton, Fonts.Body);
        video.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 250f), new Vector2(600f, 130f));
        return video;
    }

    /// <summary>
    /// Hangs from the root and not from the main node, so the store's visibility does not depend on
    /// the card table's.
    /// </summary>
    private static void BuildStore(FBIHandler panel, FBIView view, GameObject root, Func<string, string> translate)
    {
        var node = UiBuilder.Node(root, "FbiStore");
        node.Stretch();
        var window = GameWidgets.Window(node.GameObject, translate("FBI/wildCardStore"), new Vector2(900f, 1000f), panel.OnCloseStoreButton);
        var body = window.Body.GameObject;
        var icon = UiBuilder.Image(body, "WildCardIcon", UiSprites.Star);
        icon.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(200f, 200f));
        view.wildCardCount = UiBuilder.Label(body, "WildCardCount", "", Fonts.Large, Palette.Ink);
        view.wildCardCount.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -240f), new Vector2(800f, 80f));
        var five = GameWidgets.Button(body, "Buy5WildCardButton", translate("FBI/buy5"), BevelStyle.Green, panel.OnClickBuy5WildCard, Fonts.Large);
        five.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -350f), new Vector2(620f, 140f));
        var twenty = GameWidgets.Button(body, "Buy20WildCardButton", translate("FBI/buy20"), BevelStyle.Green, panel.OnClickBuy20WildCard, Fonts.Large);
        twenty.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -520f), new Vector2(620f, 140f));
        view.wildCardBoughtNumber = UiBuilder.Label(body, "WildCardBought", "", Fonts.Body, Palette.GreenDark);
        view.wildCardBoughtNumber.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(800f, 70f));
        // The panel and the number are one object: hiding the panel hides the text.
        view.wildCardBoughtPanel = view.wildCardBoughtNumber.GameObject;
        view.fbiStore = node.GameObject;
    }

    /// <summary>
    /// Returns Root for showing and hiding, Card as the parent for the caller's button, and the two
    /// labels for later text.
    /// </summary>
    private static (GameObject Root, BevelBox Card, Text Title, Text Text) Dialog(GameObject parent, string name, string title, string text, Vector2 size)
    {
        var node = UiBuilder.Node(parent, name);
        node.Stretch();
        // The store passes its close callback here; a dialog passes null and is left through the
        // button its caller adds.
        var window = GameWidgets.Window(node.GameObject, title, size, null);
        var label = UiBuilder.Label(window.Body.GameObject, "Text", text, Fonts.Large, Palette.Ink);
        label.AutoSize = true;
        label.MinFontSize = Fonts.Small;
        label.RectTransform.Stretch(20f);
        // Raises the text's lower edge by 170 to keep it clear of the OK button. It adds to the
        // offset that Stretch sets, so it has to come after it.
        label.RectTransform.OffsetMin += new Vector2(0f, 170f);
        return (node.GameObject, window.Card, window.Title, label);
    }

    /// <summary>
    /// Returns the button so that a caller can attach a further handler, as the card with no
    /// outcome does to close the raid.
    /// </summary>
    private static Button OkButton(GameObject parent, string name, string label, Action onClick)
    {
        var ok = GameWidgets.Button(parent, name, label, BevelStyle.Green, onClick, Fonts.Large);
        ok.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 70f), new Vector2(480f, 140f));
        return ok;
    }
}
