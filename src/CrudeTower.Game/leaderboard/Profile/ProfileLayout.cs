/*
 * Builds the widgets of the profile panel and stores in a ProfileView those needed later; clicks
 * and edits go back to UIPlayerProfile's methods. Build makes the window first, since the header,
 * tabs, grids, statistics and markers hang on its body, then adds the name editor on the root and
 * the player's picture on the main screen's button. Grid serves avatars, frames and flags alike.
 * Content and markers start hidden and the player's data is not filled in: both are left to
 * whoever holds the view.
 */
using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;
using CrudeTower.Game.Leaderboard.Board;
using CrudeTower.Game.Leaderboard.Season;
using CrudeTower.Game.UI;
using CrudeTower.Game.UI.Art;
using CrudeTower.Game.UI.Behaviours;
using CrudeTower.Game.UI.MainMenu;
using CrudeTower.Game.UI.Theme;

namespace CrudeTower.Game.Leaderboard.Profile;

/// <summary>
/// Builds the profile panel: the header (avatar in its frame, the flag button, the name and its
/// edit button), the tab strip with its dots, the avatar, frame and flag grids and the statistics,
/// the flag picker's header, the markers, the name editor; and on the main screen's profile button
/// the copies of avatar and frame and the dot.
/// </summary>
internal static class ProfileLayout
{
    /// <summary>
    /// Shared by the grids and the statistics rows, so that they start at the same height. It has
    /// to stay below the tab strip, whose buttons are placed at -290 and are 110 high, down to
    /// -400.
    /// </summary>
    private const float GridTop = -430f;

    /// <summary>
    /// Run it once per panel: nothing checks for widgets from an earlier run, so a second one would
    /// put another picture on the main screen's button. The catalogue's lists must be filled
    /// beforehand; an entry added later gets no cell.
    /// </summary>
    public static ProfileView Build(UIPlayerProfile panel, BotAvatarFrameHandler catalogue, Func<string, string> translate, MainScreenView mainScreen)
    {
        var root = panel.GameObject;
        DialogLayout.Prepare(root, PanelLayers.Panel);
        var view = new ProfileView();
        var window = GameWidgets.Window(root, translate("MainMenu/profile"), new Vector2(1000f, 1720f), panel.OnClickCloseButton);
        view.closeButtonObject = window.Close!.GameObject;
        var body = window.Body.GameObject;

        BuildHeader(body, view, panel, translate);
        BuildTabs(body, view, panel, translate);
        // Cell i shows entry i of the list and passes i to the panel, so the panel has to look the
        // index up in the same order. No room is kept for names here, which leaves each avatar
        // cell's Name null.
        view.avatarsContainerObject = Grid(body, "Avatars", catalogue.UIAvatarDatas.Count, 4, new Vector2(200f, 200f), 0f, i => catalogue.UIAvatarDatas[i].ItemSprite, panel.SelectAvatar, true, out view.avatarCells);
        view.framesContainerObject = Grid(body, "Frames", catalogue.UIFrameDatas.Count, 4, new Vector2(200f, 200f), 60f, i => catalogue.UIFrameDatas[i].ItemSprite, panel.SelectFrame, true, out view.frameCells);
        // Cell i shows flag number i + 1 but passes the zero-based i: the first cell draws flag 1
        // and sends 0. The last cell shows the default flag and sends -1; it is split off below,
        // so an index into flagCells matches the one SelectFlag receives.
        view.flagsContainerObject = Grid(body, "Flags", (int)EFlagType.TotalCount, 4, new Vector2(200f, 140f), 0f,
            i => i == (int)EFlagType.TotalCount - 1 ? FlagPainter.DefaultFlag : BotAvatarFrameHandler.GetFlagSprite(i + 1)!, i => panel.SelectFlag(i == (int)EFlagType.TotalCount - 1 ? -1 : i), false, out var flags);
        view.flagCells = flags[..^1];
        view.flagDefaultRectElement = flags[^1];
        foreach (var frame in view.frameCells)
            FrameUnder(frame);
        BuildStats(body, view, translate);

        // One marker of each kind per grid rather than one per cell; they start on the body, not
        // yet tied to a cell.
        view.avatarSelectionRectElement = Selection(body, "AvatarSelection");
        view.frameSelectionRectElement = Selection(body, "FrameSelection");
        view.flagSelectionRectElement = Selection(body, "FlagSelection");
        view.avatarCheckRectElement = Check(body, "AvatarCheck");
        view.frameCheckRectElement = Check(body, "FrameCheck");
        view.flagCheckRectElement = Check(body, "FlagCheck");

        // The way out of the flag picker, which has no tab of its own.
        var flagClose = GameWidgets.Button(window.Card.GameObject, "FlagClose", "OK", BevelStyle.Green, panel.OnClickFlagCloseButton, Fonts.Body);
        flagClose.RectTransform.Place(new Vector2(1f, 1f), new Vector2(-20f, -20f), new Vector2(150f, 112f));
        flagClose.GameObject.SetActive(false);
        view.flagCloseButtonObject = flagClose.GameObject;
        BuildNameEditor(root, view, panel, translate);
        BuildMainScreenCopies(view, mainScreen);
        return view;
    }

    /// <summary>
    /// Makes two headers for the same spot: the usual one with name, edit button and flag button,
    /// and the picker's one, which starts hidden. The large picture belongs to neither, so
    /// switching between them leaves it in view.
    /// </summary>
    private static void BuildHeader(GameObject body, ProfileView view, UIPlayerProfile panel, Func<string, string> translate)
    {
        var picture = UiBuilder.Panel(body, "MainPicture", Palette.CreamDark, 130f);
        picture.RectTransform.Place(new Vector2(0f, 1f), new Vector2(20f, -20f), new Vector2(240f, 240f));
        view.playerMainAvatarImageElement = UiBuilder.Image(picture.GameObject, "Avatar", AvatarPainter.DefaultAvatar);
        view.playerMainAvatarImageElement.RectTransform.Stretch(14f);
        // Made after the avatar to lie over it, and larger: 252 units against the avatar's 212 on
        // a picture of 240. It has no sprite yet, so it stays off.
        view.playerMainFrameImageElement = UiBuilder.Image(picture.GameObject, "Frame", "");
        view.playerMainFrameImageElement.RectTransform.Stretch(-6f);
        view.playerMainFrameImageElement.GameObject.SetActive(false);

        var header = UiBuilder.Node(body, "Header");
        view.tabDownContainerObject = header.GameObject;
        view.playerNameText = UiBuilder.Label(header.GameObject, "PlayerName", "", Fonts.Large, Palette.Ink, TextAlignment.MiddleLeft);
        view.playerNameText.AutoSize = true;
        view.playerNameText.Wrap = false;
        view.playerNameText.RectTransform.Place(new Vector2(0f, 1f), new Vector2(290f, -30f), new Vector2(600f, 90f));
        var edit = GameWidgets.Button(header.GameObject, "EditNameButton", translate("Leaderboard/editName"), BevelStyle.Green, panel.OnClickEditNameButton, Fonts.Small);
        edit.RectTransform.Place(new Vector2(0f, 1f), new Vector2(290f, -140f), new Vector2(300f, 100f));
        var flagButton = GameWidgets.Card(header.GameObject, "FlagButton", BevelStyle.Paper, lip: 6f, cornerRadius: 20f);
        flagButton.RectTransform.Place(new Vector2(0f, 1f), new Vector2(620f, -135f), new Vector2(170f, 115f));
        view.flagsContainerButtonElement = flagButton.GameObject.AddComponent<Button>();
        view.flagsContainerButtonElement.OnClick += panel.OnClickFlagContainerButton;
        view.playerMainFlagImageElement = UiBuilder.Image(flagButton.GameObject, "Flag", FlagPainter.DefaultFlag);
        view.playerMainFlagImageElement.RaycastTarget = false;
        view.playerMainFlagImageElement.RectTransform.Stretch(18f);

        var flagHeader = UiBuilder.Node(body, "FlagHeader");
        view.flagTabContainerObject = flagHeader.GameObject;
        var title = UiBuilder.Label(flagHeader.GameObject, "Title", translate("PlayerProfile/chooseFlag"), Fonts.Large, Palette.OrangeDark);
        title.AutoSize = true;
        title.RectTransform.Place(new Vector2(0f, 1f), new Vector2(290f, -30f), new Vector2(600f, 90f));
        view.notificationFlagImageElement = UiBuilder.Image(flagHeader.GameObject, "ChosenFlag", FlagPainter.DefaultFlag);
        view.notificationFlagImageElement.RectTransform.Place(new Vector2(0f, 1f), new Vector2(290f, -140f), new Vector2(150f, 100f));
        flagHeader.GameObject.SetActive(false);
    }

    private static void BuildTabs(GameObject body, ProfileView view, UIPlayerProfile panel, Func<string, string> translate)
    {
        var strip = UiBuilder.Node(body, "Tabs");
        view.tabUpContainerObject = strip.GameObject;
        view.avatarsContainerButtonElement = Tab(strip.GameObject, "AvatarsTab", translate("PlayerProfile/avatars"), -1, panel.OnClickAvatarContainerButton);
        view.framesContainerButtonElement = Tab(strip.GameObject, "FramesTab", translate("PlayerProfile/frames"), 0, panel.OnClickFramesContainerButton);
        view.statsContainerButtonElement = Tab(strip.GameObject, "StatsTab", translate("PlayerProfile/stats"), 1, panel.OnClickStatsContainerButton);
        view.avatarNotificationObject = Dot(view.avatarsContainerButtonElement.GameObject, "AvatarsDot");
        view.frameNotificationObject = Dot(view.framesContainerButtonElement.GameObject, "FramesDot");
        // On the tab's corner rather than inside it, clear of a label as wide as the tab ("Çerçeveler").
        foreach (var dot in new[] { view.avatarNotificationObject, view.frameNotificationObject })
            dot.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(22f, 22f);
    }

    private static Button Tab(GameObject parent, string name, string label, int column, Action onClick)
    {
        var tab = GameWidgets.Button(parent, name, label, BevelStyle.Blue, onClick, Fonts.Body);
        // Columns -1, 0 and 1 land at x -300, 0 and 300; with a width of 290 that leaves a gap of
        // 10.
        tab.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(column * 300f, -290f), new Vector2(290f, 110f));
        return tab;
    }

    private static GameObject Dot(GameObject parent, string name)
    {
        var dot = GameWidgets.Badge(parent, name);
        dot.GameObject.SetActive(false);
        return dot.GameObject;
    }

    /// <summary>
    /// Lays out count cells row by row and returns their hidden parent. With catalogue set, a cell
    /// also gets a lock overlay and a "new" badge, both switched off, and a name label if nameRoom
    /// is above zero; otherwise it has just a button and a picture. A count of zero gives an empty
    /// array.
    /// </summary>
    private static GameObject Grid(GameObject body, string name, int count, int columns, Vector2 cell, float nameRoom, Func<int, string> sprite, Action<int> select, bool catalogue, out ProfileCell[] cells)
    {
        var grid = UiBuilder.Node(body, name);
        cells = new ProfileCell[count];
        // The step from cell to cell: the cell, a gap of 20 and, downwards, the room for a name.
        // Frames get 220 × 280, flags 220 × 160.
        var pitch = new Vector2(cell.X + 20f, cell.Y + 20f + nameRoom);
        for (var i = 0; i < count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            // The click handler runs after the loop, when i equals count, so it needs its own
            // copy.
            var index = i;
            var card = GameWidgets.Card(grid.GameObject, "Cell" + (i + 1), BevelStyle.Paper, lip: 6f, cornerRadius: 24f);
            // Columns are centred on the middle: four of them sit at x -330, -110, 110 and 330.
            // The frame at index 5 has row 1, column 1 and lands at x -110, y -430 - 280 = -710. A
            // short last row keeps to the left.
            card.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2((column - (columns - 1) / 2f) * pitch.X, GridTop - row * pitch.Y), cell);
            var button = card.GameObject.AddComponent<Button>();
            button.OnClick += () => select(index);
            var image = UiBuilder.Image(card.GameObject, "Picture", sprite(i));
            image.RaycastTarget = false;
            image.RectTransform.Stretch(catalogue ? 14f : 24f);
            if (!catalogue)
            {
                cells[i] = new ProfileCell(card.RectTransform, button, image);
                continue;
            }

            var locked = UiBuilder.Panel(card.GameObject, "Locked", Palette.Ink.WithAlpha(0.7f), 24f);
            // The overlay covers the picture but leaves clicks to the cell's button, so select can
            // be called for a locked item.
            locked.RaycastTarget = false;
            locked.RectTransform.Stretch();
            var padlock = UiBuilder.Image(locked.GameObject, "Padlock", UiSprites.Lock);
            padlock.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 24f), new Vector2(80f, 80f));
            var lockText = UiBuilder.Label(locked.GameObject, "Text", "", Fonts.Tiny, Palette.White);
            // Under the padlock, on two lines where "Level 11" is long ("Уровень 11").
            lockText.AutoSize = true;
            // The floor equals the label's own size, so long text takes a second line rather than
            // shrinking.
            lockText.MinFontSize = Fonts.Tiny;
            lockText.LineSpacing = 0.95f;
            lockText.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 14f), new Vector2(192f, 70f));
            locked.GameObject.SetActive(false);
            var fresh = GameWidgets.Badge(card.GameObject, "New", "!");
            fresh.GameObject.SetActive(false);
            Text? label = null;
            if (nameRoom > 0f)
            {
                label = UiBuilder.Label(card.GameObject, "Name", "", Fonts.Tiny, Palette.Ink);
                // The negative offset from the bottom edge puts the name below the card, in the
                // room that pitch keeps free; its 220 units are the full column pitch, 20 more
                // than the card.
                label.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, -58f), new Vector2(220f, 50f));
            }

            cells[i] = new ProfileCell(card.RectTransform, button, image) { Lock = locked.GameObject, LockText = lockText, New = fresh.GameObject, Name = label };
        }

        grid.GameObject.SetActive(false);
        return grid.GameObject;
    }

    /// <summary>A frame cell shows its frame around the silhouette, as it would sit on the player's picture.</summary>
    private static void FrameUnder(ProfileCell cell)
    {
        var under = UiBuilder.Image(cell.Rect.GameObject, "Sample", AvatarPainter.DefaultAvatar);
        under.RaycastTarget = false;
        // Inset by 34 against the frame's 14 on a 200 cell: the sample is 132 wide, the frame 172.
        // The ring's inner edge, at radius 52 of 64, then spans about 140, so the silhouette fits
        // inside it.
        under.RectTransform.Stretch(34f);
        // New children go last; taking the picture's index moves the picture up one, which leaves
        // the sample under both the frame and the lock overlay.
        under.GameObject.SetSiblingIndex(cell.Image.GameObject.SiblingIndex);
    }

    private static void BuildStats(GameObject body, ProfileView view, Func<string, string> translate)
    {
        var stats = UiBuilder.Node(body, "Stats");
        view.statsContainerObject = stats.GameObject;
        view.currentCurrencyText = StatRow(stats.GameObject, 0, translate("PlayerProfile/balance"));
        view.totalCurrencyText = StatRow(stats.GameObject, 1, translate("PlayerProfile/totalEarned"));
        view.totalGamesText = StatRow(stats.GameObject, 2, translate("PlayerProfile/territories"));
        view.totalEmployeesText = StatRow(stats.GameObject, 3, translate("PlayerProfile/staff"));
        stats.GameObject.SetActive(false);
    }

    private static Text StatRow(GameObject parent, int row, string caption)
    {
        var card = GameWidgets.Card(parent, "Stat" + (row + 1), BevelStyle.Paper, lip: 6f, cornerRadius: 26f);
        // Rows of 150 every 180 units leave gaps of 30: the four start at -430, -610, -790 and
        // -970.
        card.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, GridTop - row * 180f), new Vector2(880f, 150f));
        var label = UiBuilder.Label(card.GameObject, "Caption", caption, Fonts.Body, Palette.InkSoft, TextAlignment.MiddleLeft);
        label.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(460f, 110f));
        label.AutoSize = true;
        var value = UiBuilder.Label(card.GameObject, "Value", "", Fonts.Large, Palette.GreenDark, TextAlignment.MiddleRight);
        value.AutoSize = true;
        value.Wrap = false;
        // Caption and value share the 880 units without overlap: the caption ends at 30 + 460 =
        // 490 and the value starts at 880 - 30 - 360 = 490. Widening one means narrowing the
        // other.
        value.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(-30f, 0f), new Vector2(360f, 110f));
        return value;
    }

    private static GameObject Selection(GameObject parent, string name)
    {
        var glow = UiBuilder.Panel(parent, name, Palette.Gold, 28f);
        glow.RaycastTarget = false;
        glow.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(0f, 0f));
        // Stretch comes last and sets the final size: the glow reaches 10 units past its parent on
        // each side, so its size follows the parent's.
        glow.RectTransform.Stretch(-10f);
        glow.GameObject.SetActive(false);
        return glow.GameObject;
    }

    /// <summary>
    /// Returns the outer node, not the mark: the mark keeps its place at the node's bottom right
    /// corner wherever the node is put. At 60 units with a radius of 30 it is a circle.
    /// </summary>
    private static GameObject Check(GameObject parent, string name)
    {
        var node = UiBuilder.Node(parent, name);
        var check = UiBuilder.Panel(node.GameObject, "Mark", Palette.Green, 30f);
        check.RaycastTarget = false;
        check.RectTransform.Place(new Vector2(1f, 0f), new Vector2(-16f, 16f), new Vector2(60f, 60f));
        var star = UiBuilder.Image(check.GameObject, "Star", UiSprites.Star);
        star.RaycastTarget = false;
        star.RectTransform.Stretch(8f);
        node.GameObject.SetActive(false);
        return node.GameObject;
    }

    private static void BuildNameEditor(GameObject root, ProfileView view, UIPlayerProfile panel, Func<string, string> translate)
    {
        var layer = UiBuilder.Node(root, "EditNamePanel");
        GameWidgets.Backdrop(layer.GameObject);
        var card = GameWidgets.Card(layer.GameObject, "Card", BevelStyle.Cream, lip: 12f, cornerRadius: 40f);
        card.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 300f), new Vector2(900f, 560f));
        var title = UiBuilder.Label(card.GameObject, "Title", translate("Leaderboard/enterName"), Fonts.Large, Palette.OrangeDark);
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -80f), new Vector2(820f, 90f));
        view.playerNameInputField = LeaderboardLayout.NameField(card.GameObject, translate);
        // The text itself is not passed on, so the panel's methods have to read it from the field.
        // Ending the edit and pressing Okay reach two different methods.
        view.playerNameInputField.OnValueChanged += _ => panel.OnUpdateInputFieldLeaderboardName();
        view.playerNameInputField.OnEndEdit += _ => panel.OnDoneEditingName();
        view.clearInputField = view.playerNameInputField.GameObject.AddComponent<ClearInputField>();
        var okay = GameWidgets.Button(card.GameObject, "NameOkay", translate("MainMenu/okay"), BevelStyle.Green, panel.OnClickOkayButtonOnNameEditPanel);
        okay.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 90f), new Vector2(320f, 120f));
        layer.GameObject.SetActive(false);
        view.editNamePanel = layer.GameObject;
    }

    /// <summary>The player's picture takes the place of the profile button's icon; the dot sits on the button.</summary>
    private static void BuildMainScreenCopies(ProfileView view, MainScreenView mainScreen)
    {
        var button = mainScreen.PlayerProfile;
        var icon = button.Icon.GameObject;
        // Both pictures leave clicks to the profile button beneath. The frame is inset by 2
        // against the avatar's 12, so it surrounds the avatar; it has no sprite yet and stays
        // hidden.
        view.playerMainMenuAvatarImageElement = UiBuilder.Image(button.Root, "PlayerAvatar", AvatarPainter.DefaultAvatar);
        view.playerMainMenuAvatarImageElement.RaycastTarget = false;
        view.playerMainMenuAvatarImageElement.RectTransform.Stretch(12f);
        view.playerMainMenuFrameImageElement = UiBuilder.Image(button.Root, "PlayerFrame", "");
        view.playerMainMenuFrameImageElement.RaycastTarget = false;
        view.playerMainMenuFrameImageElement.RectTransform.Stretch(2f);
        view.playerMainMenuFrameImageElement.GameObject.SetActive(false);
        // Switched off rather than removed, so button.Icon still refers to an existing object.
        icon.SetActive(false);
        view.playerProfileNotificationObject = Dot(button.Root, "ProfileDot");
    }
}
