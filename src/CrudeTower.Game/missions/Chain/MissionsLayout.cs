/*
 * Creates the widget tree of the missions panel once and hands it back as a MissionsView, through
 * which MissionsHandler later shows, hides and fills the widgets. Build makes the window first,
 * then the rows, reward bar, reward texts and reward box inside its body, and last the coming-soon
 * notice beside the window. Several widgets share one spot on purpose and rely on the handler to
 * show them in turn. Place takes an anchor, an offset from it and a size, and the anchor is also
 * the widget's own reference point.
 */
using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;
using CrudeTower.Game.UI;
using CrudeTower.Game.UI.Art;
using CrudeTower.Game.UI.Theme;

namespace CrudeTower.Game.Missions.Chain;

/// <summary>
/// Builds the missions panel: a window with the mission title, three objective rows (text, progress
/// bar with its count, check mark, skip and locate buttons), the reward bar and texts, the reward box with
/// its open, claim and video buttons, and the coming-soon notice.
/// </summary>
internal static class MissionsLayout
{
    /// <summary>
    /// The distance from one row's top to the next; the card itself is 20 shorter, which leaves the
    /// gap. The reward bar's position is derived from it too.
    /// </summary>
    private const float RowHeight = 230f;

    /// <summary>
    /// Uses the panel only for its GameObject and as the target of the clicks, so its gameManager
    /// need not be set yet: the handlers read it when clicked. Storing the result in the panel's
    /// View is left to the caller.
    /// </summary>
    public static MissionsView Build(MissionsHandler panel, Func<string, string> translate)
    {
        var root = panel.GameObject;
        DialogLayout.Prepare(root, PanelLayers.Panel);

        var view = new MissionsView();
        // The window is a child of its own under the root, so that it can be hidden while the root
        // stays active for the coming-soon notice.
        var windowObject = UiBuilder.Node(root, "MissionsWindow");
        windowObject.Stretch();
        view.Window = windowObject.GameObject;
        var window = GameWidgets.Window(view.Window, translate("Missions/mission"), new Vector2(960f, 1260f), panel.OnClickCloseButton);
        // The window's caption is only a first text; OnEnterAnimation replaces it with the mission
        // number added.
        view.MainTitle = window.Title;
        view.CloseButtonObject = window.Close!.GameObject;
        var body = window.Body.GameObject;

        // Stands at the same top offset as the objectives container and would cover the first row,
        // so it starts hidden and OnEnterAnimation hides it again.
        view.MissionCompleteTitle = UiBuilder.Label(body, "MissionCompleteTitle", "", Fonts.Large, Palette.GreenDark);
        view.MissionCompleteTitle.AutoSize = true;
        view.MissionCompleteTitle.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -10f), new Vector2(840f, 90f));
        view.MissionCompleteTitle.GameObject.SetActive(false);

        var objectives = UiBuilder.Node(body, "Objectives");
        objectives.Place(new Vector2(0.5f, 1f), new Vector2(0f, -10f), new Vector2(860f, 3 * RowHeight));
        view.ObjectiveContainer = objectives.GameObject;
        view.Rows = new MissionRowView[3];
        // Rows are numbered from 1 in names, callbacks and handler calls, but stored from 0: row 3
        // is Rows[2].
        for (var k = 1; k <= 3; k++)
            view.Rows[k - 1] = Row(objectives.GameObject, k, panel, translate);

        BuildReward(body, view, translate);
        BuildRewardBox(body, view, panel, translate);
        view.MissionComingSoonPanel = ComingSoon(root, panel, translate);
        return view;
    }

    /// <summary>
    /// Lays out one card, 860 wide: text and bar from 24 to 420, the locate button from 428 to 636,
    /// the skip button from 640 to 840. Widening one of them means moving its neighbours.
    /// </summary>
    private static MissionRowView Row(GameObject parent, int k, MissionsHandler panel, Func<string, string> translate)
    {
        var card = GameWidgets.Card(parent, "Objective" + k, BevelStyle.Paper, lip: 5f, cornerRadius: 28f);
        // Rows 1, 2 and 3 start 0, 230 and 460 below the container's top, each 210 tall.
        card.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -(k - 1) * RowHeight), new Vector2(860f, RowHeight - 20f));
        var row = card.GameObject;

        // A green tint over the whole card, shown by UpdateObjectiveUI when the row is done. It is
        // created before the texts and buttons and takes no pointer hits, so it does not get in
        // their way.
        var effect = UiBuilder.Panel(row, "Effect", Palette.Money.WithAlpha(0.35f), 28f);
        effect.RectTransform.Stretch();
        effect.RaycastTarget = false;

        var text = UiBuilder.Label(row, "Text", "", Fonts.Small, Palette.Ink, TextAlignment.MiddleLeft);
        text.AutoSize = true;
        text.MinFontSize = Fonts.Tiny;
        // Up to the locate button, which stands 428 from the left edge.
        text.RectTransform.Place(new Vector2(0f, 1f), new Vector2(24f, -14f), new Vector2(396f, 110f));

        // An empty track, filled green as the objective progresses.
        var slider = UiBuilder.Slider(row, "Slider", Palette.Track.WithAlpha(0.25f), Palette.Green, 22f);
        slider.RectTransform.Place(new Vector2(0f, 0f), new Vector2(24f, 24f), new Vector2(396f, 48f));
        // Lies over the whole bar; ShowObjectiveCount writes it, and completing the row empties
        // it.
        var count = UiBuilder.Label(slider.GameObject, "Count", "", Fonts.Tiny, Palette.Ink);
        count.AutoSize = true;
        count.RectTransform.Stretch();

        // Covers 700 to 820 from the left, inside the skip button's area, so the two must not show
        // together: UpdateObjectiveUI shows this one when the row is done or the skip is offered
        // on another row. A corner radius of half the size makes it a circle.
        var checkBg = UiBuilder.Panel(row, "CheckBg", Palette.CreamDark, 60f);
        checkBg.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(-40f, 0f), new Vector2(120f, 120f));
        checkBg.RaycastTarget = false;
        // A child of CheckBg, so it is seen only while that is active too. The inset of 4 on each
        // side leaves 112, and the radius of 56 keeps it round.
        var check = UiBuilder.Panel(checkBg.GameObject, "Check", Palette.Green, 56f);
        check.RectTransform.Stretch(4f);
        check.RaycastTarget = false;
        var star = UiBuilder.Image(check.GameObject, "Star", UiSprites.Star);
        star.RectTransform.Stretch(14f);
        star.RaycastTarget = false;

        var skip = GameWidgets.Button(row, "SkipButton" + k, translate("Missions/skip"), BevelStyle.Purple, k switch
        {
            1 => panel.OnClickSkipAdButton1,
            2 => panel.OnClickSkipAdButton2,
            _ => panel.OnClickSkipAdButton3,
        }, Fonts.Small);
        // "Skip" is a long word in some languages too ("ПРОПУСК").
        skip.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(200f, 120f));
        // The button's first Text is its caption. UpdateObjectiveUI empties it on a done row and
        // writes the translated skip word on an open one, so a Text placed ahead of it would be
        // overwritten instead.
        var price = skip.GameObject.GetComponentsInChildren<Text>().First();

        // The lambda captures this method's own k, one per call. Built straight in Build's loop,
        // all three buttons would share the loop variable and send 4, which the handler ignores.
        var locate = GameWidgets.Button(row, "LocateButton" + k, translate("Missions/locate"), BevelStyle.Green, () => panel.OnClickMissionLocateButton(k), Fonts.Small);
        // Wider than tall: "Go" is a long word in some languages ("ПЕРЕЙТИ").
        locate.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(-224f, 0f), new Vector2(208f, 120f));

        return new MissionRowView
        {
            Root = row, Text = text, Slider = slider, Count = count, CheckBg = checkBg.GameObject, Check = check.GameObject,
            SkipButton = skip, SkipPriceText = price, Effect = effect.GameObject, LocateButton = locate.GameObject,
        };
    }

    private static void BuildReward(GameObject body, MissionsView view, Func<string, string> translate)
    {
        var bar = UiBuilder.Node(body, "RewardBar");
        // 3 * 230 + 30 puts the bar 720 below the body's top, 20 under the objectives container,
        // which ends at 700.
        bar.Place(new Vector2(0.5f, 1f), new Vector2(0f, -3 * RowHeight - 30f), new Vector2(860f, 90f));
        view.RewardBarObject = bar.GameObject;
        var caption = UiBuilder.Label(bar.GameObject, "Caption", translate("Missions/reward"), Fonts.Small, Palette.InkSoft, TextAlignment.MiddleLeft);
        // One word, long in some languages ("Récompense"): it shrinks rather than break.
        caption.AutoSize = true;
        caption.Wrap = false;
        caption.MinFontSize = Fonts.Tiny;
        caption.RectTransform.Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(244f, 80f));
        // The colours are swapped against the row bars: the track is gold and the fill is the
        // faint cover. The value is the number of rows still open, and the cover shrinks towards
        // the right, so with one row done it is 2 of 3 and the left third shows gold.
        view.RewardSlider = UiBuilder.Slider(bar.GameObject, "Slider", Palette.Gold, Palette.Track.WithAlpha(0.25f), 26f);
        view.RewardSlider.Direction = SliderDirection.RightToLeft;
        view.RewardSlider.MaxValue = 3f;
        view.RewardSlider.Value = 3f;
        view.RewardSlider.RectTransform.Place(new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(600f, 56f));

        var texts = UiBuilder.Node(body, "RewardTexts");
        // This is the place beside the reward box, from 200 to 400 above the bottom;
        // PlaceRewardTexts lowers it by 100 for the objectives view.
        texts.Place(new Vector2(0.5f, 0f), new Vector2(0f, 200f), new Vector2(860f, 200f));
        view.RewardTextObject = texts.GameObject;
        // RewardText spans 60 to 140 and overlaps both others, while RewardText1 (110 to 190) and
        // RewardText2 (20 to 100) fit together. Show either the first alone or the other two.
        view.RewardText = RewardLine(texts.GameObject, "RewardText", 60f);
        view.RewardText1 = RewardLine(texts.GameObject, "RewardText1", 110f);
        view.RewardText2 = RewardLine(texts.GameObject, "RewardText2", 20f);
    }

    /// <summary>
    /// Where the reward texts stand: beside the objectives under the reward bar, or beside the
    /// reward box over its buttons (the bar and the objectives are hidden then).
    /// </summary>
    internal static void PlaceRewardTexts(MissionsView view, bool besideBox) =>
        view.RewardTextObject.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, besideBox ? 200f : 100f);

    private static Text RewardLine(GameObject parent, string name, float y)
    {
        var text = UiBuilder.Label(parent, name, "", Fonts.Large, Palette.OrangeDark);
        text.AutoSize = true;
        text.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, y), new Vector2(840f, 80f));
        text.GameObject.SetActive(false);
        return text;
    }

    /// <summary>
    /// Leaves the box and its buttons active; OnEnterAnimation hides them at each opening until the
    /// reward is due.
    /// </summary>
    private static void BuildRewardBox(GameObject body, MissionsView view, MissionsHandler panel, Func<string, string> translate)
    {
        var box = GameWidgets.Card(body, "RewardBox", BevelStyle.Gold, lip: 12f, cornerRadius: 36f);
        box.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 120f), new Vector2(320f, 280f));
        var icon = UiBuilder.Image(box.GameObject, "Icon", UiSprites.Star);
        icon.RectTransform.Stretch(50f);
        icon.RaycastTarget = false;
        view.RewardBox = box.GameObject;

        var open = GameWidgets.Button(body, "OpenButton", translate("Missions/open"), BevelStyle.Orange, panel.OnClickOpenButton, Fonts.Title);
        open.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(420f, 140f));
        view.OpenButton = open.GameObject;

        // Same height and offset as the open button, so only one of the two may show at a time.
        var buttons = UiBuilder.Node(body, "ButtonContainer");
        buttons.Place(new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(860f, 140f));
        view.ButtonContainer = buttons.GameObject;
        var claim = GameWidgets.Button(buttons.GameObject, "ClaimButton", translate("Missions/claim"), BevelStyle.Green, panel.OnClickClaimButton, Fonts.Title);
        claim.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(-210f, 0f), new Vector2(380f, 140f));
        var video = GameWidgets.Button(buttons.GameObject, "VideoAdButton", translate("Missions/doubleReward"), BevelStyle.Purple, panel.OnClickDoubleRewardButton, Fonts.Large);
        // Offsets of 210 either way with a width of 380 leave a gap of 40 between claim and video.
        video.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(210f, 0f), new Vector2(380f, 140f));
        view.VideoAdButton = video.GameObject;
    }

    private static GameObject ComingSoon(GameObject root, MissionsHandler panel, Func<string, string> translate)
    {
        // Hangs under the root and not under the window, because the window is hidden while this
        // notice shows.
        var holder = UiBuilder.Node(root, "MissionComingSoonPanel");
        holder.Stretch();
        // No close handler is passed; the okay button below is what takes the player back to the
        // main screen.
        var window = GameWidgets.Window(holder.GameObject, translate("Missions/mission"), new Vector2(860f, 620f), null);
        var text = UiBuilder.Label(window.Body.GameObject, "Text", translate("Missions/moreOnTheWay"), Fonts.Body, Palette.Ink);
        text.AutoSize = true;
        text.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(760f, 240f));
        var okay = GameWidgets.Button(window.Body.GameObject, "ComingSoonOkay", translate("MainMenu/okay"), BevelStyle.Green, panel.OnClickMissionComingSoonOkayButton, Fonts.Title);
        okay.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 10f), new Vector2(320f, 130f));
        holder.GameObject.SetActive(false);
        return holder.GameObject;
    }
}
