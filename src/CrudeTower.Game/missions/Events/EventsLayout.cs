/*
 * Builds the business event's widget tree under the panel's game object and hands back an
 * EventsView holding the widgets that change later. Build lays down the backdrop, then the bell,
 * then the card, whose body carries two overlapping parts: the choices and the result. Choice
 * makes one option's button with its outcome card, Icon and Output make the pieces that repeat,
 * and button clicks go straight to the EventsHandler passed in. Only the second part is switched
 * off here, so showing the bell, the card and the right part in turn is left to whoever holds the
 * view.
 */
using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;
using CrudeTower.Game.UI;
using CrudeTower.Game.UI.Art;
using CrudeTower.Game.UI.Theme;

namespace CrudeTower.Game.Missions.Events;

/// <summary>Builds the business event: a bell that rings first, then a card with the event and its two choices, which turns into the chosen result.</summary>
internal static class EventsLayout
{
    /// <summary>
    /// Fixed captions are translated once, here; labels created with "" have no text until the
    /// holder of the view writes it.
    /// </summary>
    public static EventsView Build(EventsHandler panel, Func<string, string> translate)
    {
        var root = panel.GameObject;
        DialogLayout.Prepare(root, PanelLayers.Panel);
        var view = new EventsView();

        GameWidgets.Backdrop(root);
        var bell = UiBuilder.Node(root, "Bell");
        bell.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600f, 600f));
        var bellIcon = UiBuilder.Image(bell.GameObject, "BellIcon", UiSprites.Star);
        bellIcon.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 60f), new Vector2(320f, 320f));
        var bellText = UiBuilder.Label(bell.GameObject, "BellText", translate("Events/newEvent"), Fonts.Huge, Palette.Gold);
        bellText.OutlineColor = Palette.Outline;
        bellText.OutlineWidth = 6f;
        // Auto-sizing with a floor of Fonts.Tiny lets a long translation shrink to fit the 900 by
        // 120 box.
        bellText.AutoSize = true;
        bellText.MinFontSize = Fonts.Tiny;
        bellText.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(900f, 120f));
        view.Bell = bell.GameObject;

        var window = GameWidgets.Window(root, "", new Vector2(960f, 1500f), null);
        view.EventCard = window.Card.GameObject;
        view.TitleText = window.Title;
        var body = window.Body.GameObject;

        // Parented to the body and not to a part, so switching between the parts does not hide it.
        // It stays active here and has to be toggled by itself.
        var best = UiBuilder.Label(body, "BestEntrepreneur", translate("Events/bestEntrepreneur"), Fonts.Small, Palette.GoldDark);
        best.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -245f), new Vector2(800f, 45f));
        view.bestEntreprenuertextObject = best.GameObject;

        var part1 = UiBuilder.Node(body, "EventPart1");
        part1.Stretch();
        view.EventPart1 = part1.GameObject;
        view.eventIcon1ImageElement = Icon(view.EventPart1, "EventIcon1");
        view.DescriptionText = UiBuilder.Label(view.EventPart1, "Description", "", Fonts.Body, Palette.Ink);
        view.DescriptionText.AutoSize = true;
        view.DescriptionText.MinFontSize = Fonts.Tiny;
        view.DescriptionText.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -290f), new Vector2(860f, 220f));
        // The outer array must exist before the two assignments below, which store each choice's
        // lines straight into slots 0 and 1.
        view.OptionOutputs = new Text[2][];
        (view.Select1Button, view.option1TitleText, view.option1TitleText_New, view.OptionOutputs[0]) = Choice(view.EventPart1, "EventChoice1Button", -525f, BevelStyle.Blue, panel.OnClickSelect1Button);
        (view.Select2Button, view.option2TitleText, view.option2TitleText_New, view.OptionOutputs[1]) = Choice(view.EventPart1, "EventChoice2Button", -875f, BevelStyle.Purple, panel.OnClickSelect2Button);

        // Both parts stretch over the same body, so only one should be active at a time.
        var part2 = UiBuilder.Node(body, "EventPart2");
        part2.Stretch();
        view.EventPart2 = part2.GameObject;
        view.eventIcon2ImageElement = Icon(view.EventPart2, "EventIcon2");
        view.ResultTitleText = UiBuilder.Label(view.EventPart2, "ResultTitle", "", Fonts.Large, Palette.Ink);
        view.ResultTitleText.AutoSize = true;
        view.ResultTitleText.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -260f), new Vector2(860f, 90f));
        var outcome = GameWidgets.Card(view.EventPart2, "ResultOutcome", BevelStyle.Wood, lip: 6f, cornerRadius: 28f);
        outcome.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -370f), new Vector2(860f, 200f));
        // The two lines sit 45 above and 45 below the card's centre; at 50 high each, that leaves
        // a gap of 40 between them.
        view.ResultOutputs = new[] { Output(outcome.GameObject, "ResultOutput1", 45f), Output(outcome.GameObject, "ResultOutput2", -45f) };
        view.ResultText = UiBuilder.Label(view.EventPart2, "ResultText", "", Fonts.Body, Palette.InkSoft);
        view.ResultText.AutoSize = true;
        view.ResultText.MinFontSize = Fonts.Tiny;
        view.ResultText.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -600f), new Vector2(860f, 240f));
        view.VideoButton = GameWidgets.Button(view.EventPart2, "EventVideoButton", translate("Events/watchVideo"), BevelStyle.Purple, panel.OnAdButtonClick, Fonts.Large);
        view.VideoButton.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 200f), new Vector2(620f, 140f));
        view.ClaimButton = GameWidgets.Button(view.EventPart2, "EventClaimButton", translate("Events/claim"), BevelStyle.Green, panel.OnClickClaimButton, Fonts.Large);
        view.ClaimButton.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(520f, 140f));
        // Hidden last, once its children are in place, so the card starts on the choices.
        view.EventPart2.SetActive(false);
        return view;
    }

    private static Image Icon(GameObject parent, string name)
    {
        var icon = UiBuilder.Image(parent, name, UiSprites.Coin);
        // The icon is decoration, so it must not catch pointer input.
        icon.RaycastTarget = false;
        icon.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(220f, 220f));
        return icon;
    }

    /// <summary>A choice: its title on a button, and under the button its title again with its two outcome lines.</summary>
    private static (Button, Text, Text, Text[]) Choice(GameObject parent, string name, float y, BevelStyle style, Action onClick)
    {
        var button = GameWidgets.Button(parent, name, "", style, onClick, Fonts.Large);
        button.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(860f, 130f));
        // The button makes its own label, so it is looked up among the children, inactive ones
        // included. First throws if the button has no Text.
        var title = button.GameObject.GetComponentsInChildren<Text>(includeInactive: true).First();
        var outcome = GameWidgets.Card(parent, name + "Outcome", BevelStyle.Wood, lip: 6f, cornerRadius: 28f);
        // The outcome card follows its button: 130 of button height plus 10 of gap gives 140, so y
        // = -525 puts the card at -665. With its height of 190 and a gap of 20, the next choice
        // starts at -875.
        outcome.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, y - 140f), new Vector2(860f, 190f));
        var again = UiBuilder.Label(outcome.GameObject, "OptionTitle", "", Fonts.Tiny, Palette.Cream);
        again.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(800f, 44f));
        // Both titles are Text, so swapping them would still compile; the order must match the
        // assignments in Build.
        return (button, title, again, new[] { Output(outcome.GameObject, "Output1", -5f), Output(outcome.GameObject, "Output2", -57f) });
    }

    private static Text Output(GameObject parent, string name, float y)
    {
        var text = UiBuilder.Label(parent, name, "", Fonts.Small, Palette.White);
        text.OutlineColor = Palette.Outline;
        text.OutlineWidth = 3f;
        text.AutoSize = true;
        // Kept on one line, so a long outcome has to shrink, down to 10 below Fonts.Tiny, instead
        // of wrapping into the line beneath.
        text.Wrap = false;
        text.MinFontSize = Fonts.Tiny - 10f;
        text.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, y), new Vector2(800f, 50f));
        return text;
    }
}
