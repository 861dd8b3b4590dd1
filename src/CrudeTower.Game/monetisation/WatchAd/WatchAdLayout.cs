/*
 * Creates the widgets of the watch-ad panel once, on the panel's own game object, and returns them
 * in a WatchAdView. WatchAdHandler.OnInitialise calls it before anything reads the view, and the
 * buttons call straight back into that handler. The title, the intro and the button labels are
 * translated here and then stay; the offer's description and collect line start empty and are
 * filled by UpdateUI.
 */
using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;
using CrudeTower.Game.UI;
using CrudeTower.Game.UI.Art;
using CrudeTower.Game.UI.Theme;

namespace CrudeTower.Game.Monetisation.WatchAd;

/// <summary>Builds the watch-ad panel: a window holding the offer view (picture, offer, video button) or the collected view (reward and OK).</summary>
internal static class WatchAdLayout
{
    public static WatchAdView Build(WatchAdHandler panel, Func<string, string> translate)
    {
        var root = panel.GameObject;
        DialogLayout.Prepare(root, PanelLayers.Panel);

        var view = new WatchAdView();
        var window = GameWidgets.Window(root, translate("MainMenu/watchAd"), new Vector2(900f, 1080f), panel.OnClickCloseButton);
        view.CloseButton = window.Close!;
        var body = window.Body.GameObject;

        var picture = UiBuilder.Image(body, "Picture", UiSprites.WatchAd);
        // Offsets run down from the body's top edge with gaps of 20: the picture takes 20 to 280,
        // the line below it starts at 300 and is 70 high, and the card starts at 390. A change of
        // one height has to be carried through to the rest.
        picture.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(260f, 260f));
        picture.RaycastTarget = false;

        // The offer view and the collected view lie over each other in the same body, so ShowView
        // keeps just one of them active. The picture belongs to the body and stays visible with
        // either.
        view.OfferView = UiBuilder.Node(body, "OfferView").GameObject;
        var intro = UiBuilder.Label(view.OfferView, "Intro", translate("WatchAd/offer"), Fonts.Body, Palette.InkSoft);
        intro.AutoSize = true;
        intro.MinFontSize = Fonts.Tiny;
        intro.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -300f), new Vector2(780f, 70f));
        view.DescriptionText = Offer(view.OfferView);
        view.VideoButton = GameWidgets.Button(view.OfferView, "VideoButton", translate("WatchAd/watch"), BevelStyle.Purple, panel.OnClickAdButton, Fonts.Large);
        view.VideoButton.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(520f, 150f));

        view.CollectedView = UiBuilder.Node(body, "CollectedView").GameObject;
        view.CollectText = UiBuilder.Label(view.CollectedView, "Collect", "", Fonts.Body, Palette.GreenDark);
        view.CollectText.AutoSize = true;
        view.CollectText.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -300f), new Vector2(780f, 70f));
        // A second card is needed because each view holds its own; UpdateUI writes the same
        // description to both.
        view.CollectedDescriptionText = Offer(view.CollectedView);
        view.OkayButton = GameWidgets.Button(view.CollectedView, "OkayButton", translate("MainMenu/okay"), BevelStyle.Green, panel.OnClickOkayButton, Fonts.Large);
        view.OkayButton.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(520f, 150f));
        view.CollectedView.SetActive(false);
        return view;
    }

    /// <summary>The offer's card: the description in large type.</summary>
    private static Engine.UI.Widgets.Text Offer(GameObject parent)
    {
        var card = GameWidgets.Card(parent, "OfferCard", BevelStyle.Paper, lip: 6f, cornerRadius: 30f);
        card.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -390f), new Vector2(780f, 300f));
        var text = UiBuilder.Label(card.GameObject, "Description", "", Fonts.Title, Palette.Ink);
        text.AutoSize = true;
        text.MinFontSize = Fonts.Small;
        text.RectTransform.Stretch(24f);
        return text;
    }
}
