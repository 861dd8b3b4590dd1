/*
 * Creates the perk store's widgets once and hands back the view through which PrestigeStore later
 * reaches them. Build makes the window, the key count and the scrolling list, calls Row for each
 * slot of the view, then Card for the confirmation and the caution. Nothing here reads the save:
 * numbers start blank or at "0%" and are filled by PrestigeStore.UpdateUI on opening. Clicks run
 * the other way, from the buttons into the panel's own methods.
 */
using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;
using CrudeTower.Game.UI;
using CrudeTower.Game.UI.Art;
using CrudeTower.Game.UI.BackKey;
using CrudeTower.Game.UI.Theme;

namespace CrudeTower.Game.Core.Prestige;

/// <summary>Builds the perk store: the key count over the seven perk rows, and the confirmation and caution cards over them.</summary>
internal static class PrestigeStoreLayout
{
    // Room for a perk said in three lines ("Улучшения хранилища наполняются быстрее").
    private const float RowHeight = 190f;

    /// <summary>
    /// Titles, perk names and card messages are translated here, once; a refresh rewrites only the
    /// numbers and the "max" caption.
    /// </summary>
    public static PrestigeStoreView Build(PrestigeStore panel, Func<string, string> translate)
    {
        var root = panel.GameObject;
        DialogLayout.Prepare(root, PanelLayers.Panel);
        var view = new PrestigeStoreView();
        var window = GameWidgets.Window(root, translate("MainMenu/prestigeStore"), new Vector2(980f, 1640f), panel.OnClickCloseButton, new Vector2(0f, 20f));
        // Kept in the view because the panel hides the close button while a card is up, leaving
        // the card's own buttons to end it.
        view.CloseObject = window.Close!.GameObject;
        var body = window.Body.GameObject;

        var keys = GameWidgets.Pill(body, "KeyCount", UiSprites.PrestigeStore, out var pill);
        pill.Place(new Vector2(0.5f, 1f), new Vector2(0f, -10f), new Vector2(420f, 110f));
        view.KeyCount = keys;
        view.Sparkle = UiBuilder.Image(pill.GameObject, "Sparkle", UiSprites.Star).GameObject;
        view.Sparkle.GetComponent<RectTransform>()!.Place(new Vector2(1f, 1f), new Vector2(10f, 10f), new Vector2(60f, 60f));
        // Hidden from the start, yet UpdateUI writes the key count to it on each refresh along
        // with the visible one.
        view.TutorialKeyCount = UiBuilder.Label(body, "TutorialKeyCount", "", Fonts.Large, Palette.GoldDark);
        view.TutorialKeyCount.GameObject.SetActive(false);

        var list = UiBuilder.Node(body, "Perks");
        list.Stretch();
        // Keeps the top 140 units of the body free for the key count.
        list.OffsetMax = new Vector2(0f, -140f);
        var scroll = UiBuilder.ScrollList(list.GameObject, "List", 14f);
        view.ItemContainer = scroll.Content!;
        // The row's position is also the perk's index in PrestigePerks.All and the suffix of its
        // translation key, so the three must keep one order. UpdateUI loops over the perks, not
        // the rows: a perk added without a longer Rows array would index past its end.
        for (var i = 0; i < view.Rows.Length; i++)
            view.Rows[i] = Row(scroll.Content!.GameObject, i, translate, panel);

        view.Confirmation = Card(root, "Confirmation", translate("PrestigeStore/areYouSure"), out var confirmationButtons);
        DialogLayout.Action(confirmationButtons, "PerkYesButton", translate("PrestigeStore/yes"), BevelStyle.Green, panel.OnPrestigeAreYouSureYesButtonClick, 190f);
        var no = DialogLayout.Action(confirmationButtons, "PerkNoButton", translate("PrestigeStore/no"), BevelStyle.Red, panel.OnClickConfirmationNo, -190f);
        // The back-key component sits on No rather than Yes; No forgets the chosen perk and spends
        // nothing.
        no.GameObject.AddComponent<AndroidBackButton>();
        view.Caution = Card(root, "Caution", translate("PrestigeStore/caution"), out var cautionButtons);
        var okay = DialogLayout.Action(cautionButtons, "CautionOkay", translate("MainMenu/okay"), BevelStyle.Green, panel.OnClickCautionOkay, 0f);
        okay.GameObject.AddComponent<AndroidBackButton>();
        return view;
    }

    private static PrestigePerkRow Row(GameObject rows, int perk, Func<string, string> translate, PrestigeStore panel)
    {
        var card = GameWidgets.Card(rows, "Perk" + perk, BevelStyle.Purple, lip: 6f, cornerRadius: 26f);
        card.RectTransform.SizeDelta = new Vector2(0f, RowHeight);
        var label = UiBuilder.Label(card.GameObject, "Text", translate("PrestigeStore/perk" + perk), Fonts.Small, Palette.White, TextAlignment.MiddleLeft);
        // Long translations shrink, down to the tiny size, to fit a box 120 high: the row's 190
        // less 60 below and 10 above.
        label.AutoSize = true;
        label.MinFontSize = Fonts.Tiny;
        label.RectTransform.Stretch();
        label.RectTransform.OffsetMin = new Vector2(30f, 60f);
        // Clear of the percentage, which stands 400 from the right edge.
        label.RectTransform.OffsetMax = new Vector2(-404f, -10f);
        var steps = UiBuilder.Slider(card.GameObject, "Steps", Palette.PurpleDark, Palette.Gold, 14f);
        steps.RectTransform.Place(new Vector2(0f, 0f), new Vector2(30f, 22f), new Vector2(420f, 28f));
        // With the pivot at its lower left corner the bar spans 22 to 50 above the row's bottom,
        // just under the label, which begins at 60.
        steps.RectTransform.Pivot = new Vector2(0f, 0f);
        steps.MinValue = 0f;
        // The bar shows steps still to buy, so it empties: with a maximum of 4, level 0 fills it,
        // level 1 leaves 3 and level 4 leaves none.
        steps.MaxValue = PrestigePerk.MaxLevel;
        var percent = UiBuilder.Label(card.GameObject, "Percent", "0%", Fonts.Large, Palette.Gold);
        // Spans 250 to 400 from the right edge, between the label's end at 404 and the button,
        // which spans 16 to 236.
        percent.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(-250f, 0f), new Vector2(150f, 100f));

        // The lambda captures this method's parameter, so each button keeps its own index; written
        // inside Build's for loop it would share the loop variable and pass 7 from every row.
        var button = GameWidgets.Button(card.GameObject, "PerkButton" + perk, "", BevelStyle.Green, () => panel.PrestigeButtonActiveIndex(perk), Fonts.Body);
        button.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(-16f, 2f), new Vector2(220f, 120f));
        var grey = UiBuilder.Panel(button.GameObject, "Greyed", Palette.GreyedVeil, 24f);
        grey.RectTransform.Stretch();
        // The veil only dims. It must not catch clicks itself, as Interactable decides whether the
        // button works.
        grey.RaycastTarget = false;
        // The caption is found by the child name "Label", so renaming that child in the button
        // widget breaks the build of the store here.
        return new PrestigePerkRow(button, button.GameObject.Find("Label")!.GetComponent<Text>()!, percent, grey.GameObject, steps);
    }

    /// <summary>A shaded card with a message; its buttons go in the returned body.</summary>
    private static GameObject Card(GameObject root, string name, string message, out GameObject body)
    {
        var shade = UiBuilder.Panel(root, name, Palette.Shade);
        var card = GameWidgets.Card(shade.GameObject, "Card", BevelStyle.Cream, lip: 10f, cornerRadius: 36f);
        card.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), new Vector2(860f, 560f));
        var inner = UiBuilder.Node(card.GameObject, "Body");
        inner.Stretch(36f);
        DialogLayout.Message(inner.GameObject, message);
        body = inner.GameObject;
        // The shade is the card's parent and is what gets returned, so one SetActive call shows or
        // hides both.
        shade.GameObject.SetActive(false);
        return shade.GameObject;
    }
}
