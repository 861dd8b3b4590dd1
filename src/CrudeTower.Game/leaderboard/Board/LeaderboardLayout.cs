/*
 * Creates the widget tree of the leaderboard and records in a LeaderboardView the widgets that are
 * later shown, hidden or filled. Build adds the window with its tabs, lists, name bar and medals
 * first, then the info, reward and name-editor layers on the panel's root; siblings created later
 * lie over earlier ones, so this order keeps the layers on top. Buttons get the handler's methods
 * as callbacks, and several of those read gameManager, so they work only once OnInitialise has
 * run. Fixed labels are translated here, at build time, while changing texts such as the countdown
 * and the player's name start empty.
 */
using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;
using CrudeTower.Game.UI;
using CrudeTower.Game.UI.Art;
using CrudeTower.Game.UI.Behaviours;
using CrudeTower.Game.UI.MainMenu;
using CrudeTower.Game.UI.Theme;

namespace CrudeTower.Game.Leaderboard.Board;

/// <summary>
/// Builds the leaderboard panel: a window with the two tab buttons, the global tab (countdown
/// with its info button, the ranked list, the no-connection notice), the friends tab's list, the
/// name bar, the medals, and over them the info panel with the reward list, the reward screen and
/// the name editor; and the rank-up badge on the main screen's leaderboard button.
/// </summary>
internal static class LeaderboardLayout
{
    /// <summary>
    /// Top edge of the global list, measured down from the top of the tab's content. The countdown
    /// starts at 140 and is 84 high, so it ends at 224 and leaves 16 units before the list;
    /// enlarging the countdown means changing this too.
    /// </summary>
    private const float ListTop = -240f;
    /// <summary>
    /// Bottom edge of both lists, measured up from the bottom. The name bar stands at 56 and is 100
    /// high, so it ends at 156 and 14 units stay free above it.
    /// </summary>
    private const float ListBottom = 170f;

    /// <summary>
    /// The main screen must exist already, because its leaderboard button receives the rank-up
    /// badge. The handler uses its View without null checks, so the result has to be assigned there
    /// before the panel is opened.
    /// </summary>
    public static LeaderboardView Build(LeaderboardHandler panel, Func<string, string> translate, MainScreenView mainScreen)
    {
        var root = panel.GameObject;
        DialogLayout.Prepare(root, PanelLayers.Panel);
        var view = new LeaderboardView();
        var window = GameWidgets.Window(root, translate("MainMenu/leaderboard"), new Vector2(1000f, 1720f), panel.OnClickCloseButton);
        // Relies on the window having made a close button for the callback given above. Its object
        // is kept because the info panel hides it while open, and ToggleCloseButton does so on
        // request.
        view.closeButtonObject = window.Close!.GameObject;
        var body = window.Body.GameObject;

        view.globalRankButtonElement = Tab(body, "GlobalTab", translate("Leaderboard/globalTab"), -1, panel.OnClickGlobalRankTab);
        view.friendsRankButtonElement = Tab(body, "FriendsTab", translate("Leaderboard/friendsTab"), 1, panel.OnClickFriendTab);
        BuildGlobal(body, view, panel, translate);
        BuildFriends(body, view);
        BuildNameBar(body, view, panel, translate);
        // Index 0 holds the medal for place 1. PlaceMedals pairs medals with rows by index, so
        // this order must follow the ranking. The body is only their first parent: PlaceMedals
        // moves them into the rows.
        view.rankContainers = new[] { Medal(body, 1), Medal(body, 2), Medal(body, 3) };
        view.globalRankLearderbaordInfoPanel = BuildInfo(root, view, panel, translate);
        BuildReward(root, view, panel, translate);
        BuildNameEditor(root, view, panel, translate);

        // The badge hangs on the main screen's button, outside the panel's tree, so hiding the
        // panel leaves it alone. ShowRankUpBadge turns it on and OnEnterAnimation turns it off
        // again.
        var badge = GameWidgets.Badge(mainScreen.Leaderboard.Root, "RankUpBadge", "!");
        badge.GameObject.SetActive(false);
        view.globalRankNotificationObject = badge.GameObject;
        return view;
    }

    /// <summary>
    /// The side is -1 for the left tab and 1 for the right: with centres at -225 and 225 and a
    /// width of 430, the buttons span -440 to -10 and 10 to 440, a gap of 20. The sign also picks
    /// the colour, which therefore marks the tab's place and not which one is selected.
    /// </summary>
    private static Button Tab(GameObject body, string name, string label, int side, Action onClick)
    {
        var tab = GameWidgets.Button(body, name, label, side < 0 ? BevelStyle.Orange : BevelStyle.Blue, onClick, Fonts.Body);
        tab.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(side * 225f, -10f), new Vector2(430f, 110f));
        return tab;
    }

    /// <summary>
    /// The tab's parts hang under one container, so a single SetActive shows or hides them
    /// together. The container is left active, unlike the friends one, which matches tabIndex
    /// starting at 1.
    /// </summary>
    private static void BuildGlobal(GameObject body, LeaderboardView view, LeaderboardHandler panel, Func<string, string> translate)
    {
        var global = UiBuilder.Node(body, "GlobalContent");
        view.globalRankContainerObject = global.GameObject;

        var timer = UiBuilder.Panel(global.GameObject, "Countdown", Palette.PillShade, 36f);
        timer.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(-50f, -140f), new Vector2(820f, 84f));
        view.globalRankTimerContainerObject = timer.GameObject;
        var text = UiBuilder.Label(timer.GameObject, "Text", "", Fonts.Small, Palette.White);
        // Shrinks the countdown to fit one line instead of wrapping it, as the translated words
        // vary in length and the bar is only 84 high.
        text.AutoSize = true;
        text.Wrap = false;
        text.RectTransform.Stretch(12f);
        view.globalRankLeaderboardTimerTextElement = text;

        // At 137 down and 90 high its middle lies at 182, the same as the countdown's 140 + 84 /
        // 2, so the two stay level.
        var info = GameWidgets.Button(global.GameObject, "InfoButton", "i", BevelStyle.Blue, panel.OnClickLeaderboardInfoButton, Fonts.Large);
        info.RectTransform.Place(new Vector2(1f, 1f), new Vector2(0f, -137f), new Vector2(90f, 90f));
        view.globalRankLeaderboardInfoButtonObject = info.GameObject;

        (view.globalRankScrollRect, view.globalRankContainer, view.globalRankContainerRect) = List(global.GameObject, "GlobalList", ListTop);

        var offline = UiBuilder.Label(global.GameObject, "NoConnection", translate("Leaderboard/noConnection"), Fonts.Body, Palette.InkSoft);
        offline.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(820f, 300f));
        offline.GameObject.SetActive(false);
        view.globalRankLeaderboardNoInterentObject = offline.GameObject;
    }

    /// <summary>
    /// With no countdown above it, this list starts at 140 instead of 240, which leaves 20 units
    /// under the tab buttons (10 + 110 = 120).
    /// </summary>
    private static void BuildFriends(GameObject body, LeaderboardView view)
    {
        var friends = UiBuilder.Node(body, "FriendsContent");
        view.friendsRankContainerObject = friends.GameObject;
        (view.scrollRect, view.container, view.friendsRankContainerRect) = List(friends.GameObject, "FriendsList", -140f);
        friends.GameObject.SetActive(false);
    }

    /// <summary>
    /// Returns the scroll view, its content and its viewport, in that order. The third goes into
    /// the fields ending in ContainerRect, so those hold the visible window and not the moving
    /// content; scrolling to a row needs both, the content to move and the visible height to limit
    /// how far.
    /// </summary>
    private static (ScrollRect, RectTransform, RectTransform) List(GameObject parent, string name, float top)
    {
        var list = UiBuilder.ScrollList(parent, name);
        // Stretch comes first and fills the parent; the offsets then cut the list back. With y
        // pointing up, a top of -240 lowers the upper edge and 170 raises the lower one.
        list.RectTransform.Stretch();
        list.RectTransform.OffsetMax = new Vector2(0f, top);
        list.RectTransform.OffsetMin = new Vector2(0f, ListBottom);
        // The list glides on after a drag, which is why ScrollTo stops the movement before it
        // tweens the content.
        list.Inertia = true;
        return (list, list.Content!, list.Viewport!);
    }

    private static void BuildNameBar(GameObject body, LeaderboardView view, LeaderboardHandler panel, Func<string, string> translate)
    {
        var bar = UiBuilder.Panel(body, "NameBar", Palette.CreamDark, 30f);
        bar.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 56f), new Vector2(900f, 100f));
        // OnEnterAnimation writes the name each time the panel opens. The text box ends at 30 +
        // 520 = 550 and the edit button begins at 900 - 16 - 300 = 584, so a long name has to
        // shrink on its one line.
        view.playerNameText = UiBuilder.Label(bar.GameObject, "PlayerName", "", Fonts.Body, Palette.Ink, TextAlignment.MiddleLeft);
        view.playerNameText.AutoSize = true;
        view.playerNameText.Wrap = false;
        view.playerNameText.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(520f, 80f));
        var edit = GameWidgets.Button(bar.GameObject, "EditNameButton", translate("Leaderboard/editName"), BevelStyle.Green, panel.OnClickEditNameButton, Fonts.Small);
        edit.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(-16f, 0f), new Vector2(300f, 90f));
    }

    /// <summary>
    /// PlaceMedals resets only position and scale, so the anchor and size set here go with the
    /// medal and must suit a row: 19 + 104 / 2 = 71 is also the middle of the rank column, 16 + 110
    /// / 2. The offset 19 is repeated in PlaceMedals and has to change in both places.
    /// </summary>
    private static GameObject Medal(GameObject parent, int place)
    {
        var medal = UiBuilder.Image(parent, "Medal" + place, LeaderboardSprites.Medal(place));
        medal.RaycastTarget = false;
        medal.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(19f, 0f), new Vector2(104f, 104f));
        medal.GameObject.SetActive(false);
        return medal.GameObject;
    }

    /// <summary>
    /// The parts stack down a card 1200 high: title 70 to 160, description 200 to 360, reward rows
    /// 380 to 886, then the button, whose top is at 990. A fifth row would end at 1016 and run into
    /// the button.
    /// </summary>
    private static GameObject BuildInfo(GameObject root, LeaderboardView view, LeaderboardHandler panel, Func<string, string> translate)
    {
        var layer = UiBuilder.Node(root, "InfoPanel");
        GameWidgets.Backdrop(layer.GameObject);
        var card = GameWidgets.Card(layer.GameObject, "Card", BevelStyle.Cream, lip: 12f, cornerRadius: 40f);
        card.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900f, 1200f));
        var title = UiBuilder.Label(card.GameObject, "Title", translate("Leaderboard/infoTitle"), Fonts.Large, Palette.OrangeDark);
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(820f, 90f));
        var about = UiBuilder.Label(card.GameObject, "About", translate("Leaderboard/info"), Fonts.Small, Palette.Ink);
        about.AutoSize = true;
        about.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -200f), new Vector2(820f, 160f));
        // Both arrays, the labels and the loop share the length 4. Indexes 0 to 2 stand for ranks
        // 1 to 3, and index 3 covers ranks 4 to 10 together, so code that fills the rewards must
        // use the same mapping.
        view.rankImageElements = new Image[4];
        view.rankTextElements = new Text[4];
        string[] ranks = { "1", "2", "3", "4-10" };
        for (var i = 0; i < 4; i++)
        {
            var row = UiBuilder.Panel(card.GameObject, "Reward" + (i + 1), Palette.Paper, 24f);
            // A step of 130 for rows 116 high leaves 14 between them: i = 0 lies at -380 and i = 3
            // at -770.
            row.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -380f - i * 130f), new Vector2(820f, 116f));
            var rank = UiBuilder.Label(row.GameObject, "Rank", ranks[i], Fonts.Large, Palette.OrangeDark);
            rank.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(150f, 90f));
            view.rankImageElements[i] = UiBuilder.Image(row.GameObject, "Icon", UiSprites.Coin);
            view.rankImageElements[i].RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(170f, 0f), new Vector2(84f, 84f));
            view.rankTextElements[i] = UiBuilder.Label(row.GameObject, "Text", "", Fonts.Small, Palette.Ink, TextAlignment.MiddleLeft);
            view.rankTextElements[i].AutoSize = true;
            view.rankTextElements[i].RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(260f, 0f), new Vector2(540f, 100f));
        }

        var okay = GameWidgets.Button(card.GameObject, "InfoOkay", translate("MainMenu/okay"), BevelStyle.Green, panel.OnClickLeaderboardInfoOkayButton);
        okay.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 90f), new Vector2(320f, 120f));
        layer.GameObject.SetActive(false);
        return layer.GameObject;
    }

    /// <summary>
    /// The card holds two alternatives over the same area: Reward with its claim and double
    /// buttons, and NoReward with an okay button. Both are still active when this returns and only
    /// the surrounding layer is hidden, so the code that opens the screen has to show one and hide
    /// the other.
    /// </summary>
    private static void BuildReward(GameObject root, LeaderboardView view, LeaderboardHandler panel, Func<string, string> translate)
    {
        var layer = UiBuilder.Node(root, "RewardScreen");
        GameWidgets.Backdrop(layer.GameObject);
        var card = GameWidgets.Card(layer.GameObject, "Card", BevelStyle.Cream, lip: 12f, cornerRadius: 40f);
        card.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900f, 1000f));
        var ribbon = GameWidgets.Card(card.GameObject, "Ribbon", BevelStyle.Orange, lip: 8f, cornerRadius: 30f);
        ribbon.RectTransform.Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(700f, 120f));
        var heading = UiBuilder.Label(ribbon.GameObject, "Text", translate("Leaderboard/seasonOver"), Fonts.Title, Palette.White);
        heading.AutoSize = true;
        heading.RectTransform.Stretch(16f);
        // A child of the card and not of either alternative, so the rank can show with or without
        // a reward.
        view.resultRankTextElement1 = UiBuilder.Label(card.GameObject, "Rank", "", Fonts.Large, Palette.OrangeDark);
        view.resultRankTextElement1.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -170f), new Vector2(820f, 90f));

        var reward = UiBuilder.Node(card.GameObject, "Reward");
        view.resultRewardObject = reward.GameObject;
        view.resultRankTextElement2 = UiBuilder.Label(reward.GameObject, "Rank", "", Fonts.Small, Palette.InkSoft);
        view.resultRankTextElement2.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -250f), new Vector2(820f, 60f));
        // Hidden by itself, so showing the reward part does not bring this line up; it needs its
        // own SetActive.
        view.resultRankTextElement2.GameObject.SetActive(false);
        var icon = UiBuilder.Panel(reward.GameObject, "IconBack", Palette.Paper, 90f);
        icon.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -380f), new Vector2(200f, 200f));
        view.resultRewardImageElement = UiBuilder.Image(icon.GameObject, "Icon", UiSprites.Coin);
        view.resultRewardImageElement.RectTransform.Stretch(30f);
        view.resultRewardTextElement = UiBuilder.Label(reward.GameObject, "Text", "", Fonts.Large, Palette.GreenDark);
        view.resultRewardTextElement.AutoSize = true;
        view.resultRewardTextElement.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -600f), new Vector2(820f, 140f));
        var claim = GameWidgets.Button(reward.GameObject, "ClaimButton", translate("Leaderboard/claim"), BevelStyle.Green, panel.OnClickResultLeaderboardClaimButton);
        claim.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(-190f, 110f), new Vector2(340f, 130f));
        var video = GameWidgets.Button(reward.GameObject, "DoubleButton", translate("Leaderboard/double"), BevelStyle.Purple, panel.OnClickResultLeaderboardWatchAdButton);
        video.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(190f, 110f), new Vector2(340f, 130f));
        // Kept separately so the double button can be hidden while the claim button stays usable
        // at its place on the left.
        view.resultRewardVideoButtonObject = video.GameObject;

        var none = UiBuilder.Node(card.GameObject, "NoReward");
        view.resultNoRewadObject = none.GameObject;
        var sorry = UiBuilder.Label(none.GameObject, "Text", translate("Leaderboard/noReward"), Fonts.Body, Palette.Ink);
        sorry.AutoSize = true;
        sorry.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), new Vector2(800f, 300f));
        var okay = GameWidgets.Button(none.GameObject, "NoRewardOkay", translate("MainMenu/okay"), BevelStyle.Green, panel.OnClickResultLeaderboardOkayButton);
        okay.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 110f), new Vector2(320f, 130f));
        layer.GameObject.SetActive(false);
        view.resultRewardMainPanel = layer.GameObject;
    }

    private static void BuildNameEditor(GameObject root, LeaderboardView view, LeaderboardHandler panel, Func<string, string> translate)
    {
        var layer = UiBuilder.Node(root, "EditNamePanel");
        GameWidgets.Backdrop(layer.GameObject);
        var card = GameWidgets.Card(layer.GameObject, "Card", BevelStyle.Cream, lip: 12f, cornerRadius: 40f);
        card.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 300f), new Vector2(900f, 560f));
        var title = UiBuilder.Label(card.GameObject, "Title", translate("Leaderboard/enterName"), Fonts.Large, Palette.OrangeDark);
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -80f), new Vector2(820f, 90f));
        view.characterEditNameField = NameField(card.GameObject, translate);
        // The events are connected here and not in NameField, because the profile uses that method
        // too and must not call this panel.
        view.characterEditNameField.OnValueChanged += _ => panel.OnUpdateInputFieldLeaderboardName();
        view.characterEditNameField.OnEndEdit += _ => panel.OnDoneEditingName();
        // EnableClearing switches this component off once the player has changed the name, so a
        // chosen name is not emptied when the editor is shown again.
        view.clearInputField = view.characterEditNameField.GameObject.AddComponent<ClearInputField>();
        var okay = GameWidgets.Button(card.GameObject, "NameOkay", translate("MainMenu/okay"), BevelStyle.Green, panel.OnClickOkayButtonOnNameEditPanel);
        okay.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 90f), new Vector2(320f, 120f));
        layer.GameObject.SetActive(false);
        view.editNamePanel = layer.GameObject;
    }

    /// <summary>The name field shared by this panel and the profile: at most <see cref="LeaderboardNameFilter.MaxLength"/> characters.</summary>
    internal static InputField NameField(GameObject parent, Func<string, string> translate)
    {
        var field = UiBuilder.InputField(parent, "NameField", translate("Leaderboard/enterName"), Palette.Paper, Palette.Ink, Fonts.Large);
        field.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 10f), new Vector2(760f, 120f));
        // The name filter removes characters but does not shorten the text, so this limit is what
        // holds a typed name to MaxLength.
        field.CharacterLimit = LeaderboardNameFilter.MaxLength;
        return field;
    }
}
