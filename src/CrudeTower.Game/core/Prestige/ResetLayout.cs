/*
 * Builds the prestige panel's widget tree in code and hands back a ResetView with the references
 * needed to fill, show or hide its parts. Build lays out the window and the offer, then has
 * BuildWarning and BuildReward hang their overlays on the same root and record them in the same
 * view. Clicks go to the ResetHandler passed in; apart from the fixed translated labels, the texts
 * start empty. The overlays, the all-used notice and both badges start inactive.
 */
using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;
using CrudeTower.Game.Monetisation.Store;
using CrudeTower.Game.UI;
using CrudeTower.Game.UI.Art;
using CrudeTower.Game.UI.BackKey;
using CrudeTower.Game.UI.MainMenu;
using CrudeTower.Game.UI.Theme;

namespace CrudeTower.Game.Core.Prestige;

/// <summary>
/// Builds the prestige panel: a window with the balance, the tier's description and its keys and
/// money, the restart and the paid restart; over it the warning, the reward and the all-used
/// notice; and the two badges on the main screen's prestige button.
/// </summary>
internal static class ResetLayout
{
    /// <summary>
    /// The main screen's prestige button must exist already, because the badges are attached to it.
    /// A second call would add a second set of widgets and badges.
    /// </summary>
    public static ResetView Build(ResetHandler panel, Func<string, string> translate, MainScreenView mainScreen)
    {
        var root = panel.GameObject;
        DialogLayout.Prepare(root, PanelLayers.Panel);
        var view = new ResetView();
        var window = GameWidgets.Window(root, "", new Vector2(940f, 1380f), panel.OnClickCloseButton);
        view.Title = window.Title;
        view.CloseButton = window.Close!;
        var body = window.Body.GameObject;

        var offer = UiBuilder.Node(body, "ResetPanel");
        offer.Stretch();
        // One CanvasGroup on the common parent fades and blocks the whole offer at once. AllUsed
        // hangs on the body and the overlays on the root, so they stay visible when the offer is
        // transparent.
        view.ResetPanel = offer.GameObject.AddComponent<CanvasGroup>();
        view.BalanceText = Line(offer.GameObject, "Balance", Fonts.Large, Palette.Ink, 1140f, 100f);
        view.DescriptionText = Line(offer.GameObject, "Description", Fonts.Body, Palette.Ink, 760f, 360f);
        var key = UiBuilder.Image(offer.GameObject, "KeyIcon", UiSprites.PrestigeStore);
        // Same bottom (640) and height (100) as the Keys line, so icon and count form one row;
        // move them together.
        key.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(-300f, 640f), new Vector2(100f, 100f));
        view.KeyText = Line(offer.GameObject, "Keys", Fonts.Large, Palette.GoldDark, 640f, 100f);
        view.MoneyText = Line(offer.GameObject, "Reward", Fonts.Large, Palette.GreenDark, 530f, 100f);

        view.ResetButton = GameWidgets.Button(offer.GameObject, "RestartButton", translate("Prestige/restart"), BevelStyle.Purple, panel.OnClickResetButton, Fonts.Large);
        view.ResetButton.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(-200f, 360f), new Vector2(360f, 150f));
        // Relies on the button's text child being named "Label"; the ! operators check nothing at
        // run time.
        view.ResetButtonText = view.ResetButton.GameObject.Find("Label")!.GetComponent<Text>()!;
        // The price is joined into the label once, here; a later change must be written through
        // PriceResetButtonText.
        var price = translate("Prestige/restartFor") + " " + StoreOffers.PriceOf(ResetHandler.PaidRestartOffer);
        view.PriceResetButton = GameWidgets.Button(offer.GameObject, "PriceRestartButton", price, BevelStyle.Green, panel.OnClickPriceRestart, Fonts.Body);
        view.PriceResetButton.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(200f, 360f), new Vector2(360f, 150f));
        view.PriceResetButtonText = view.PriceResetButton.GameObject.Find("Label")!.GetComponent<Text>()!;

        // The array's length sets the row count: four rows at 250, 194, 138 and 82, each 52 high
        // with a gap of 4. A sixth would fall below the body's foot, at -30.
        for (var i = 0; i < view.TestTexts.Length; i++)
            view.TestTexts[i] = Line(offer.GameObject, "TestText" + i, Fonts.Tiny, Palette.InkSoft, 250f - i * 56f, 52f);

        view.AllUsed = Line(body, "AllUsed", Fonts.Large, Palette.Ink, 500f, 400f).GameObject;
        view.AllUsed.GetComponent<Text>()!.Value = translate("Prestige/allUsed");
        view.AllUsed.SetActive(false);

        BuildWarning(root, view, translate, panel);
        BuildReward(root, view, translate, panel);

        // Parented to the main screen's button rather than this panel, so the badges do not depend
        // on the panel being open.
        view.Badge = GameWidgets.Badge(mainScreen.Reset.Root, "PrestigeBadge").GameObject;
        view.Badge.SetActive(false);
        view.HintBadge = GameWidgets.Badge(mainScreen.Reset.Root, "PrestigeHintBadge", "?").GameObject;
        view.HintBadge.SetActive(false);
        return view;
    }

    /// <summary>A centred, auto-sized line <paramref name="bottom"/> above the body's foot.</summary>
    private static Text Line(GameObject parent, string name, float size, Color color, float bottom, float height)
    {
        var text = UiBuilder.Label(parent, name, "", size, color);
        text.AutoSize = true;
        // Long translations may shrink to this size to fit the box; a line created at Fonts.Tiny
        // is already at that limit.
        text.MinFontSize = Fonts.Tiny;
        text.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, bottom), new Vector2(820f, height));
        return text;
    }

    private static void BuildWarning(GameObject root, ResetView view, Func<string, string> translate, ResetHandler panel)
    {
        var shade = UiBuilder.Panel(root, "WarningPanel", Palette.Shade);
        var card = GameWidgets.Card(shade.GameObject, "Card", BevelStyle.Cream, lip: 10f, cornerRadius: 36f);
        card.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), new Vector2(860f, 600f));
        DialogLayout.Message(card.GameObject, translate("Prestige/warning"), 190f).RectTransform.Stretch(40f);
        var no = DialogLayout.Action(card.GameObject, "NoButton", translate("Prestige/no"), BevelStyle.Red, panel.OnClickNoResetGameButton, -190f);
        // Sets position and size again after Action, so a change of offset belongs here too.
        no.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(-190f, 36f), DialogLayout.ButtonSize);
        // The back key component sits on No, so going back declines the restart.
        no.GameObject.AddComponent<AndroidBackButton>();
        var yes = DialogLayout.Action(card.GameObject, "YesButton", translate("Prestige/yes"), BevelStyle.Green, panel.OnClickYesResetGameButton, 190f);
        yes.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(190f, 36f), DialogLayout.ButtonSize);
        // Card and buttons are children of the shade, so this one switch hides or shows the whole
        // warning.
        shade.GameObject.SetActive(false);
        view.WarningPanel = shade.GameObject;
    }

    private static void BuildReward(GameObject root, ResetView view, Func<string, string> translate, ResetHandler panel)
    {
        var shade = UiBuilder.Panel(root, "RewardPanel", Palette.Shade);
        var card = GameWidgets.Card(shade.GameObject, "Card", BevelStyle.Cream, lip: 10f, cornerRadius: 36f);
        card.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), new Vector2(860f, 640f));
        view.RewardTitle = Line(card.GameObject, "RewardTitle", Fonts.Large, Palette.Ink, 440f, 140f);
        // Line makes boxes 820 wide; 780 leaves 40 on each side of the 860 card. SizeDelta
        // replaces both dimensions, so the height is repeated.
        view.RewardTitle.RectTransform.SizeDelta = new Vector2(780f, 140f);
        view.RewardKeyText = Line(card.GameObject, "RewardKeys", Fonts.Large, Palette.GoldDark, 330f, 90f);
        view.RewardKeyText.RectTransform.SizeDelta = new Vector2(780f, 90f);
        view.RewardMoneyText = Line(card.GameObject, "RewardMoney", Fonts.Large, Palette.GreenDark, 230f, 90f);
        view.RewardMoneyText.RectTransform.SizeDelta = new Vector2(780f, 90f);
        var okay = GameWidgets.Button(card.GameObject, "RewardOkay", translate("MainMenu/okay"), BevelStyle.Green, panel.OnClickRewardOkayButton, Fonts.Large);
        okay.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 36f), new Vector2(300f, 120f));
        okay.GameObject.AddComponent<AndroidBackButton>();
        shade.GameObject.SetActive(false);
        view.RewardPanel = shade.GameObject;
    }
}
