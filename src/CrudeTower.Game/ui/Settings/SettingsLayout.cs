/*
 * Builds the settings panel's widget tree in one pass and hands back a SettingsView holding the
 * widgets that change later. Build makes the window first, then adds rows to the scrolling content
 * in the order they appear, and finally hangs the notes and the delete question beside the window.
 * The private helpers each add one kind of row or small window, and nearly all rows start from
 * Row. Clicks go straight to the SettingsHandler's methods, so no state is kept here. Switch
 * states, version and e-mail start blank, and whoever holds the view fills them in.
 */
using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;
using CrudeTower.Game.UI.BackKey;
using CrudeTower.Game.UI.Theme;

namespace CrudeTower.Game.UI.Settings;

/// <summary>
/// Builds the settings panel: the window, a scrolling column of the three switches, the language
/// button, the account row and the outside links, the version line under it, and the small
/// windows that open over it (the two thank-you notes, the copied-share note, the delete question).
/// </summary>
internal static class SettingsLayout
{
    /// <summary>Where the window sits with the banner's strip kept free; with no ads it moves to the centre.</summary>
    public static readonly Vector2 FramePosition = new(0f, 60f);

    /// <summary>The sign-in button's place in the account row, alone and beside the signed-in account.</summary>
    public static readonly Vector2 SignInButtonAlone = Vector2.Zero;
    /// <summary>
    /// The button is 400 wide, so centred at -220 it spans -420 to -20 from the row's middle. That
    /// clears the tick, which spans -5 to 65, and the e-mail, which spans 75 to 425.
    /// </summary>
    public static readonly Vector2 SignInButtonBesideAccount = new(-220f, 0f);

    /// <summary>
    /// The window's body is inset 36 on each side, leaving 868 of the 940. A link pair takes about
    /// that much (420 + 30 + 420 = 870), so this width and LinkWidth need changing together.
    /// </summary>
    private static readonly Vector2 WindowSize = new(940f, 1560f);
    /// <summary>
    /// The buttons in the rows are 124 high, which leaves 16 units of each row free.
    /// </summary>
    private const float RowHeight = 140f;
    // As wide as a long word needs ("Конфиденциальность").
    private const float LinkWidth = 420f;

    public static SettingsView Build(SettingsHandler panel, Func<string, string> translate)
    {
        DialogLayout.Prepare(panel.GameObject, PanelLayers.Panel);
        var view = new SettingsView();
        // Passing a close action is what makes Window create the close button, so window.Close is
        // not null below. The three notes and the delete question pass null and get none.
        var window = GameWidgets.Window(panel.GameObject, translate("MainMenu/settings"), WindowSize, panel.OnClickCloseButton, FramePosition);
        view.panelRectTransform = window.Card.RectTransform;
        view.closeButtonObject = window.Close!.GameObject;

        var body = window.Body.GameObject;
        var list = UiBuilder.ScrollList(body, "Container", 16f);
        list.RectTransform.Stretch();
        // Keeps the bottom 80 units of the body out of the list, for the version line.
        list.RectTransform.OffsetMin = new Vector2(0f, 80f);
        list.Viewport!.Stretch();
        view.container = list.Content!;
        var content = list.Content!.GameObject;

        view.Notification = Switch(content, "Notification", translate("Settings/notifications"), panel.OnClickNotificationButton);
        view.Sound = Switch(content, "Sound", translate("Settings/sound"), panel.OnClickSoundButton);
        view.Music = Switch(content, "Music", translate("Settings/music"), panel.OnClickMusicButton);
        Wide(content, "LanguageButton", translate("Settings/language"), BevelStyle.Blue, panel.OnClickLanguageButton);
        Account(content, view, panel, translate);

        LinkPair(content, "Links1", ("FeedbackButton", translate("Settings/feedback"), panel.OnClickFeedbackButton), ("RateButton", translate("Settings/rate"), panel.OnClickRateButton), out var feedback);
        // The frame becomes a child of the feedback button, so it follows that button as the
        // column scrolls.
        view.MissionSelectionObject = Highlight(feedback);
        LinkPair(content, "Links2", ("ShareButton", translate("Settings/share"), panel.OnClickShareButton), ("LikeUsButton", translate("Settings/likeUs"), panel.OnClickLikeUsButton), out _);
        LinkPair(content, "Links3", ("PrivacyButton", translate("Settings/privacy"), panel.OnClickPrivacyPolicy), ("MoreGamesButton", translate("Settings/moreGames"), panel.OnClickMoreGamesButton), out _);

        // Parented to the body and not to the scrolling content, so it stays put while the rows
        // move.
        view.versionText = UiBuilder.Label(body, "Version", "", Fonts.Tiny, Palette.InkSoft);
        view.versionText.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(820f, 60f));

        // The notes are children of the panel, not of the window's body, so each one's backdrop
        // can cover the settings window as well.
        view.rateThankyou = Note(panel, "RateThankyou", translate("Settings/thanksTitle"), translate("Settings/rateThanks"), translate);
        view.feedbackThankyou = Note(panel, "FeedbackThankyou", translate("Settings/thanksTitle"), translate("Settings/feedbackThanks"), translate);
        view.shareCopied = Note(panel, "ShareCopied", translate("Settings/share"), translate("Settings/shareCopied"), translate);
        view.deleteProgressConfirmPanel = DeleteQuestion(panel, translate);
        return view;
    }

    /// <summary>
    /// Lays the green and orange indicators over the same button area and hides neither.
    /// SettingsSwitch.Show has to run before the row reads properly: it leaves one indicator active
    /// and writes the state text, which is empty until then.
    /// </summary>
    private static SettingsSwitch Switch(GameObject content, string name, string label, Action onClick)
    {
        var row = Row(content, name + "Row");
        var text = UiBuilder.Label(row, "Label", label, Fonts.Large, Palette.Ink, TextAlignment.MiddleLeft);
        text.AutoSize = true;
        text.RectTransform.Stretch();
        text.RectTransform.OffsetMin = new Vector2(20f, 0f);
        // The right inset of 330 keeps long labels clear of the 290-wide button at the row's right
        // end.
        text.RectTransform.OffsetMax = new Vector2(-330f, 0f);

        var button = UiBuilder.Node(row, name + "Button");
        button.Place(new Vector2(1f, 0.5f), new Vector2(-160f, 0f), new Vector2(290f, 124f));
        var click = button.GameObject.AddComponent<Button>();
        click.OnClick += onClick;
        // The indicators are children of the clickable node, so one click handler serves both
        // states.
        var green = Indicator(button.GameObject, name + "Green", BevelStyle.Green, out var text1);
        var orange = Indicator(button.GameObject, name + "Orange", BevelStyle.Orange, out var text2);
        click.TargetGraphic = green.GetComponent<BevelBox>();
        return new SettingsSwitch(text1, text2, green, orange);
    }

    private static GameObject Indicator(GameObject parent, string name, BevelStyle style, out Text text)
    {
        var box = GameWidgets.Card(parent, name, style, lip: 10f);
        box.RectTransform.Stretch();
        text = UiBuilder.Label(box.GameObject, "Text", "", Fonts.Large, Color.White);
        text.AutoSize = true;
        text.RectTransform.Stretch(14f);
        // Raises only the bottom edge of the text, so it centres on the face and not on the
        // 10-unit lip below it.
        text.RectTransform.OffsetMin += new Vector2(0f, 8f);
        return box.GameObject;
    }

    /// <summary>
    /// Creates the widgets for both the signed-in and the signed-out look and hides none of them.
    /// The tick, the second sign-in button and the delete row need their visibility set through the
    /// view, and the sign-in button moves between the two positions declared above.
    /// </summary>
    private static void Account(GameObject content, SettingsView view, SettingsHandler panel, Func<string, string> translate)
    {
        // Centred while no one is signed in; signed in, the button moves left for the tick and the e-mail.
        var row = Row(content, "AccountRow");
        view.signInButtonElement = GameWidgets.Button(row, "SignInButton", translate("Settings/signIn"), BevelStyle.Green, panel.OnClickGoogleSignInButton, Fonts.Body);
        view.signInButtonElement.RectTransform.Place(new Vector2(0.5f, 0.5f), SignInButtonAlone, new Vector2(400f, 124f));
        var tick = UiBuilder.Label(row, "GreenTick", "\u2714", Fonts.Title, Palette.GreenDark);
        tick.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(30f, 0f), new Vector2(70f, 124f));
        view.greenTickObject = tick.GameObject;
        view.emailTextElement = UiBuilder.Label(row, "Email", "", Fonts.Tiny, Palette.Ink, TextAlignment.MiddleLeft);
        view.emailTextElement.AutoSize = true;
        // Without wrapping, a long address stays on one line and auto-sizing has to fit it into
        // the 350 units.
        view.emailTextElement.Wrap = false;
        view.emailTextElement.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(250f, 0f), new Vector2(350f, 124f));
        var apple = GameWidgets.Button(row, "AppleSignInButton", translate("Settings/signIn"), BevelStyle.Grey, panel.OnClickAppleSignInButton, Fonts.Body);
        apple.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(-160f, 0f), new Vector2(300f, 124f));
        view.applesignInButtonElement = apple.GameObject;
        // The whole row hides with the button, so the column closes up while no one is signed in.
        view.deleteProgressButton = Wide(content, "DeleteProgressButton", translate("Settings/deleteProgress"), BevelStyle.Red, panel.OnClickDeleteProgressButton).GameObject.Parent!;
    }

    /// <summary>
    /// Centres the two buttons 225 units either side of the middle (420 / 2 + 15), which leaves a
    /// gap of 30 between them. The left button comes back through first, so that the caller can
    /// attach the mission frame to it.
    /// </summary>
    private static void LinkPair(GameObject content, string name, (string Name, string Label, Action OnClick) left, (string Name, string Label, Action OnClick) right, out Button first)
    {
        var row = Row(content, name);
        first = GameWidgets.Button(row, left.Name, left.Label, BevelStyle.Orange, left.OnClick, Fonts.Body);
        first.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(-LinkWidth / 2f - 15f, 0f), new Vector2(LinkWidth, 124f));
        var second = GameWidgets.Button(row, right.Name, right.Label, BevelStyle.Orange, right.OnClick, Fonts.Body);
        second.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(LinkWidth / 2f + 15f, 0f), new Vector2(LinkWidth, 124f));
    }

    private static Button Wide(GameObject content, string name, string label, BevelStyle style, Action onClick)
    {
        var row = Row(content, name + "Row");
        var button = GameWidgets.Button(row, name, label, style, onClick, Fonts.Large);
        // As wide as a whole link pair: 420 * 2 + 30 = 870, so its edges line up with theirs.
        button.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(LinkWidth * 2f + 30f, 124f));
        return button;
    }

    // A gold frame around the button that a mission points at; it takes no presses.
    private static GameObject Highlight(Button target)
    {
        // The negative stretch below pushes the frame 12 units past the button on every side.
        var frame = UiBuilder.Panel(target.GameObject, "MissionSelection", Palette.Gold, 36f);
        // As a child of the button the frame lies across it, and would otherwise catch the presses
        // meant for it.
        frame.RaycastTarget = false;
        frame.RectTransform.Stretch(-12f);
        frame.Color = Palette.Gold.WithAlpha(0.5f);
        frame.GameObject.SetActive(false);
        return frame.GameObject;
    }

    /// <summary>
    /// Takes its height from RowHeight, while the callers place their widgets against the row's
    /// centre or edges.
    /// </summary>
    private static GameObject Row(GameObject content, string name)
    {
        var row = UiBuilder.Node(content, name);
        row.SizeDelta = new Vector2(0f, RowHeight);
        return row.GameObject;
    }

    /// <summary>
    /// Builds a hidden window with one okay button. All the notes share OnClickOkayButton, which
    /// gets no argument saying which note was open.
    /// </summary>
    private static GameObject Note(SettingsHandler panel, string name, string title, string message, Func<string, string> translate)
    {
        var root = UiBuilder.Node(panel.GameObject, name);
        root.Stretch();
        var window = GameWidgets.Window(root.GameObject, title, new Vector2(860f, 600f), null);
        DialogLayout.Message(window.Body.GameObject, message);
        // With no close button to carry the back-key component, the okay button gets it.
        DialogLayout.Action(window.Body.GameObject, "OkayButton", translate("Settings/okay"), BevelStyle.Green, panel.OnClickOkayButton, 0f)
            .GameObject.AddComponent<AndroidBackButton>();
        root.GameObject.SetActive(false);
        return root.GameObject;
    }

    /// <summary>
    /// Like a note, but with two answers, placed at -190 and 190. The back-key component goes on
    /// No, so it is never tied to the button that deletes progress.
    /// </summary>
    private static GameObject DeleteQuestion(SettingsHandler panel, Func<string, string> translate)
    {
        var root = UiBuilder.Node(panel.GameObject, "DeleteProgressConfirm");
        root.Stretch();
        var window = GameWidgets.Window(root.GameObject, translate("Settings/deleteProgress"), new Vector2(860f, 640f), null);
        DialogLayout.Message(window.Body.GameObject, translate("Settings/deleteQuestion"));
        DialogLayout.Action(window.Body.GameObject, "DeleteNoButton", translate("Settings/no"), BevelStyle.Grey, panel.OnClickDeleteProgressNoButton, -190f)
            .GameObject.AddComponent<AndroidBackButton>();
        DialogLayout.Action(window.Body.GameObject, "DeleteYesButton", translate("Settings/yes"), BevelStyle.Red, panel.OnClickDeleteProgressYesRetryButton, 190f);
        // Hidden only once the whole window is built; the view's reference is used to show it.
        root.GameObject.SetActive(false);
        return root.GameObject;
    }
}
