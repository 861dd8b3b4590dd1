/*
 * Creates the editor's widget tree under the panel's own object and returns an EditLayoutView
 * holding the parts that change later. EditLayoutUIHandler.Build stores that view, and its methods
 * then show, grey and move those parts; the clicks wired here lead back to the same handler. The
 * view has to exist before the handler's OnInitialise, which makes one flag per reset button, and
 * before EditLayoutSceneBuilder, which passes the borders to the editor. Borders, veils, spinner,
 * reset view and confirmation start hidden, and the handler decides when each appears.
 */
using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;
using CrudeTower.Game.UI;
using CrudeTower.Game.UI.Art;
using CrudeTower.Game.UI.BackKey;
using CrudeTower.Game.UI.Behaviours;
using CrudeTower.Game.UI.Theme;
using CrudeTower.Game.World.Building;

namespace CrudeTower.Game.Monetisation.LayoutEditor;

/// <summary>
/// Builds the layout editor's overlay. Nothing covers the building but its buttons, so taps and
/// drags reach the decor: the title with the exit and reset buttons at the top, the selected
/// object's bar at the bottom, red borders for an object out of bounds, and the reset view (a
/// button over each built floor, a back button, the spinner) with its yes/no confirmation.
/// </summary>
internal static class EditLayoutLayout
{
    private const float BarHeight = 230f;
    /// <summary>
    /// Thickness of a border across its screen edge; its length comes from the anchors.
    /// </summary>
    private const float BorderWidth = 16f;

    /// <summary>
    /// The panel's View is still unset while this runs, since it is assigned from the return value.
    /// Nothing called from here may read it; the click handlers may, because they run later.
    /// </summary>
    public static EditLayoutView Build(EditLayoutUIHandler panel, Func<string, string> translate)
    {
        var root = panel.GameObject;
        DialogLayout.Prepare(root, PanelLayers.Panel);
        var view = new EditLayoutView();

        // Anchor pairs for the bottom, top, left and right edges, in that order. Each pair spans
        // one axis from 0 to 1 and is equal on the other.
        foreach (var (min, max) in new[] { (Vector2.Zero, new Vector2(1f, 0f)), (new Vector2(0f, 1f), Vector2.One), (Vector2.Zero, new Vector2(0f, 1f)), (new Vector2(1f, 0f), Vector2.One) })
        {
            var border = UiBuilder.Panel(root, "Border", Palette.Red.WithAlpha(0.85f));
            // The borders take no touches, so a drag that starts on the edge of the screen still
            // reaches the decor.
            border.RaycastTarget = false;
            border.RectTransform.AnchorMin = min;
            border.RectTransform.AnchorMax = max;
            // The axis with equal anchors gets the thickness, the stretched axis adds nothing: the
            // bottom edge runs from (0, 0) to (1, 0), which gives (0, 16), and the left edge gives
            // (16, 0). The exact float comparison holds because the anchors are literal zeros and
            // ones.
            border.RectTransform.SizeDelta = new Vector2(min.X == max.X ? BorderWidth : 0f, min.Y == max.Y ? BorderWidth : 0f);
            border.GameObject.SetActive(false);
            view.borders.Add(border.GameObject);
        }

        BuildTop(root, panel, view, translate);
        BuildBar(root, panel, view, translate);
        BuildReset(root, panel, view, translate);
        return view;
    }

    private static void BuildTop(GameObject root, EditLayoutUIHandler panel, EditLayoutView view, Func<string, string> translate)
    {
        var ribbon = GameWidgets.Card(root, "Title", BevelStyle.Orange, lip: 8f, cornerRadius: 30f);
        ribbon.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -50f), new Vector2(560f, 120f));
        ribbon.RaycastTarget = false;
        var title = UiBuilder.Label(ribbon.GameObject, "Text", translate("EditLayout/title"), Fonts.Title, Color.White);
        title.AutoSize = true;
        title.RectTransform.Stretch(16f);
        var hint = UiBuilder.Label(root, "Hint", translate("EditLayout/hint"), Fonts.Small, Color.White);
        hint.OutlineColor = Palette.Outline;
        hint.OutlineWidth = 3f;
        hint.AutoSize = true;
        hint.RaycastTarget = false;
        hint.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -185f), new Vector2(900f, 60f));

        view.exitButton = GameWidgets.Button(root, "ExitButton", translate("EditLayout/done"), BevelStyle.Green, panel.OnClickExitLayoutButton, Fonts.Body);
        view.exitButton.RectTransform.Place(new Vector2(0f, 1f), new Vector2(30f, -50f), new Vector2(220f, 120f));
        // The handler switches this veil together with the button's Interactable flag. Leaving is
        // greyed while an object is selected, so a selection must be accepted or cancelled first.
        view.exitEffectElement = Greyed(view.exitButton);
        view.exitButton.GameObject.AddComponent<AndroidBackButton>();

        view.resetButton = GameWidgets.Button(root, "ResetButton", translate("EditLayout/reset"), BevelStyle.Blue, panel.OnClickResetButton, Fonts.Body);
        view.resetButton.RectTransform.Place(new Vector2(1f, 1f), new Vector2(-30f, -50f), new Vector2(220f, 120f));
        var badge = GameWidgets.Badge(view.resetButton.GameObject, "Notification");
        // On the button's corner, clear of its label.
        badge.RectTransform.Place(new Vector2(1f, 1f), new Vector2(30f, 30f), new Vector2(60f, 60f));
        view.notificationObject = badge.GameObject;
        // Shown and hidden with the reset button by ToggleMovableSelected.
        view.notificationObject.SetActive(false);
    }

    private static void BuildBar(GameObject root, EditLayoutUIHandler panel, EditLayoutView view, Func<string, string> translate)
    {
        // The holder is what the reset view hides; the bar inside it shows only with a selection.
        var holder = UiBuilder.Node(root, "BottomPanel");
        holder.Place(new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(1040f, BarHeight));
        view.bottomPanel = holder.GameObject;
        var bar = GameWidgets.Card(holder.GameObject, "SelectionBar", BevelStyle.Wood, lip: 8f, cornerRadius: 34f);
        bar.RectTransform.Stretch();
        // Holder and bar are switched separately: ToggleBottomPanel hides the holder for the reset
        // view, and the bar keeps its own state for when the holder returns.
        view.selectionBar = bar.GameObject;
        var body = bar.GameObject;

        view.layerDownButton = BarButton(body, "LayerDownButton", translate("EditLayout/layerDown"), BevelStyle.Orange, panel.OnClickLayerDownButton, 0);
        view.layerDownEffectElement = Greyed(view.layerDownButton);

        var layer = GameWidgets.Card(body, "Layer", BevelStyle.Paper, lip: 4f, cornerRadius: 22f);
        layer.RaycastTarget = false;
        layer.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(Column(1), 4f), new Vector2(150f, 150f));
        // Empty until UpdateLayerID writes the label and number.
        view.layerText = UiBuilder.Label(layer.GameObject, "Text", "", Fonts.Small, Palette.Ink);
        view.layerText.AutoSize = true;
        view.layerText.RectTransform.Stretch(10f);
        view.layerObject = layer.GameObject;

        view.layerUpButton = BarButton(body, "LayerUpButton", translate("EditLayout/layerUp"), BevelStyle.Orange, panel.OnClickLayerUpButton, 2);
        view.flipButton = BarButton(body, "FlipButton", translate("EditLayout/flip"), BevelStyle.Blue, panel.OnClickFlipButton, 3);
        view.closeButton = BarButton(body, "CloseButton", translate("EditLayout/close"), BevelStyle.Red, panel.OnClickCloseButton, 4);
        view.closeButton.GameObject.AddComponent<AndroidBackButton>();
        view.acceptButton = BarButton(body, "AcceptButton", translate("EditLayout/accept"), BevelStyle.Green, panel.OnClickAcceptButton, 5);
        view.acceptEffectElement = Greyed(view.acceptButton);
    }

    private static void BuildReset(GameObject root, EditLayoutUIHandler panel, EditLayoutView view, Func<string, string> translate)
    {
        var reset = UiBuilder.Node(root, "ResetPanel");
        view.resetPanel = reset.GameObject;
        // The floor buttons have their own parent so that ToggleResetPanel can hide them together
        // while the spinner, a sibling of that parent, stays visible.
        var buttons = UiBuilder.Node(reset.GameObject, "ResetButtonsPanel");
        view.resetButtonsPanel = buttons.GameObject;
        for (var f = 0; f < BuildingLayout.FloorCount; f++)
        {
            // A copy per pass: the loop variable is shared by the lambdas, so without it each
            // button would pass FloorCount, the value left after the loop.
            var floor = f;
            var button = GameWidgets.Button(buttons.GameObject, "ResetFloor" + f, translate("EditLayout/resetFloor"), BevelStyle.Blue, () => panel.OnClickResetFloorButton(floor), Fonts.Small);
            // The zero position is provisional. FollowFloors moves the button onto its floor's
            // anchor while the reset view is open, and the central pivot set next centres it on
            // that point.
            button.RectTransform.Place(new Vector2(0f, 1f), Vector2.Zero, new Vector2(200f, 100f));
            button.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
            button.GameObject.SetActive(false);
            // The position in this list is the floor index, which the handler relies on for its
            // flags and anchors.
            view.resetButtons.Add(button);
        }

        view.exitResetButton = GameWidgets.Button(reset.GameObject, "ResetBackButton", translate("EditLayout/back"), BevelStyle.Red, panel.OnClickResetCloseButton, Fonts.Large);
        view.exitResetButton.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(360f, 140f));
        view.exitResetEffectElement = Greyed(view.exitResetButton);
        view.exitResetButton.GameObject.AddComponent<AndroidBackButton>();

        var spinner = UiBuilder.Image(reset.GameObject, "ResetLoading", UiSprites.Clock);
        spinner.RaycastTarget = false;
        spinner.RectTransform.Place(new Vector2(0f, 1f), Vector2.Zero, new Vector2(110f, 110f));
        spinner.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        view.resetLoadingElement = spinner.GameObject.AddComponent<UITweenAlwaysRotate>();
        spinner.GameObject.SetActive(false);

        // An empty node without a picture; FollowFloors moves it only while the layout tutorial
        // runs.
        var marker = UiBuilder.Node(reset.GameObject, "RackImage");
        marker.Place(new Vector2(0f, 1f), Vector2.Zero, new Vector2(120f, 120f));
        view.rackImageRect = marker;
        reset.GameObject.SetActive(false);

        // Placed under the root, not the reset view, because asking for confirmation hides the
        // reset view and would hide a child with it.
        var confirm = UiBuilder.Node(root, "ResetConfirmation");
        GameWidgets.Backdrop(confirm.GameObject);
        var card = GameWidgets.Card(confirm.GameObject, "Card", BevelStyle.Cream, lip: 10f, cornerRadius: 36f);
        card.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(860f, 460f));
        var question = UiBuilder.Label(card.GameObject, "Text", translate("EditLayout/resetQuestion"), Fonts.Body, Palette.Ink);
        question.AutoSize = true;
        question.RectTransform.Stretch(40f);
        // Raises the text's lower edge from 40 to 170, above the answer buttons, which reach 40 +
        // 120 = 160.
        question.RectTransform.OffsetMin += new Vector2(0f, 130f);
        view.resetYesButton = GameWidgets.Button(card.GameObject, "Yes", translate("EditLayout/yes"), BevelStyle.Green, panel.OnClickResetYesButton, Fonts.Large);
        view.resetYesButton.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(-180f, 40f), new Vector2(300f, 120f));
        view.resetNoButton = GameWidgets.Button(card.GameObject, "No", translate("EditLayout/no"), BevelStyle.Red, panel.OnClickResetNoButton, Fonts.Large);
        view.resetNoButton.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(180f, 40f), new Vector2(300f, 120f));
        // The back key answers no, so it cannot reset a floor.
        view.resetNoButton.GameObject.AddComponent<AndroidBackButton>();
        confirm.GameObject.SetActive(false);
        view.resetNotificatonPanel = confirm.GameObject;
    }

    /// <summary>
    /// Left edge of a slot in the bar: slots are 171 apart, a 156 wide button plus a gap of 15.
    /// Slot 0 starts at 15 and slot 5 at 870, ending at 1026 within the bar's 1040. Another slot or
    /// a wider button needs a wider holder.
    /// </summary>
    private static float Column(int i) => 15f + i * 171f;

    private static Button BarButton(GameObject bar, string name, string label, BevelStyle style, Action onClick, int column)
    {
        var button = GameWidgets.Button(bar, name, label, style, onClick, Fonts.Small);
        button.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(Column(column), 4f), new Vector2(156f, 156f));
        return button;
    }

    /// <summary>A dark veil over a button, shown while it is greyed.</summary>
    private static GameObject Greyed(Button button)
    {
        // As a child, the veil moves and hides with its button. It takes no touches itself; the
        // handler's Grey blocks clicks through Interactable, so showing the veil alone would not
        // disable the button.
        var veil = UiBuilder.Panel(button.GameObject, "Greyed", Palette.GreyedVeil, 24f);
        veil.RaycastTarget = false;
        veil.RectTransform.Stretch();
        veil.GameObject.SetActive(false);
        return veil.GameObject;
    }
}
