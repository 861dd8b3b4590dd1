/*
 * Drives the player profile panel as a player would, by clicking named buttons and cells, and
 * checks the pictures shown, the stored ids, the new-item markers, the unlock levels and the
 * player name. Opened starts a game at a claimed level, opens the panel and runs one frame; tests
 * that need no open panel start the game themselves and read the view directly. Choices are
 * followed from the store to the main screen, the next launch and the leaderboard row, since these
 * have to agree.
 */
using CrudeTower.Game.Leaderboard.Profile;

namespace CrudeTower.Tests.Game.Leaderboard.Profile;

public class UIPlayerProfileTests
{
    private static UIPlayerProfile Profile(GameTestHost game) => game.Game.gameUIHandler.playerProfile;

    /// <summary>
    /// Level 6 with the tutorial done is the usual starting point; a test about a locked item
    /// passes its own level. The caller owns the returned game and disposes it.
    /// </summary>
    private static GameTestHost Opened(int claimedLevel = 6, bool profileTutorialDone = true)
    {
        var game = SeasonGame.Start(level: claimedLevel, save: s => s.SetInt("PlayerProfileTutorialCompleted", profileTutorialDone ? 1 : 0));
        game.Click("ProfileButton");
        game.Frame();
        return game;
    }

    [Fact]
    public void A_fresh_player_has_the_default_pictures_no_frame_and_the_avatars_tab()
    {
        using var game = Opened();
        var view = Profile(game).View;

        Assert.Equal("profile.avatar.default", view.playerMainAvatarImageElement.Sprite);
        Assert.Equal("flag.None", view.playerMainFlagImageElement.Sprite);
        Assert.False(view.playerMainFrameImageElement.GameObject.ActiveSelf);
        Assert.True(view.avatarsContainerObject.ActiveSelf);
        Assert.False(view.avatarSelectionRectElement.ActiveSelf);
        // The profile is counted as one open panel; the next test expects the count back at 0
        // after closing, as other screens wait for that.
        Assert.Equal(1, game.Game.gameUIHandler.ActivePanelCount);
    }

    [Fact]
    public void Choices_made_by_tapping_are_stored_by_id_shown_on_the_main_screen_and_restored_at_the_next_launch()
    {
        using var game = Opened();
        // Cell names are looked up in what is showing at that moment, so the tab or flag list must
        // be opened before its cell is clicked.
        game.Click("Cell2");
        game.Click("FramesTab");
        game.Click("Cell1");
        game.Click("FlagButton");
        game.Click("Cell6");
        game.Click("FlagClose");
        game.Click("Close");

        Assert.Equal(2, game.Store.GetInt("PlayerProfileAvatarIndex"));
        Assert.Equal(1, game.Store.GetInt("PlayerProfileFrameIndex"));
        // Flags are stored one below the cell's number: Cell6 gives 5. Avatars and frames store
        // the same number as the cell, so Cell2 gives 2.
        Assert.Equal(5, game.Store.GetInt("PlayerProfileFlagIndex"));
        // Choosing avatar 2 also clears its new-item marker in the store.
        Assert.Equal(0, game.Store.GetInt("ShowPPNotificationAvatar2"));
        Assert.Equal(0, game.Game.gameUIHandler.ActivePanelCount);
        var view = Profile(game).View;
        Assert.Equal("profile.avatar.2", view.playerMainMenuAvatarImageElement.Sprite);
        Assert.True(view.playerMainMenuFrameImageElement.GameObject.ActiveSelf);

        // The relaunch reads the choices back from the store. The view is fetched again afterwards
        // so that the checks look at the newly started game.
        game.RelaunchAfter(TimeSpan.FromMinutes(1));
        view = Profile(game).View;
        Assert.Equal("profile.avatar.2", view.playerMainAvatarImageElement.Sprite);
        Assert.Equal("profile.frame.1", view.playerMainFrameImageElement.Sprite);
        Assert.Equal("flag.UK", view.playerMainFlagImageElement.Sprite);
        Assert.Equal("profile.avatar.2", view.playerMainMenuAvatarImageElement.Sprite);
        // The open tab is remembered as well: 1 is the frames tab, the last one clicked.
        Assert.Equal(1, game.Store.GetInt("PlayerProfileTabIndex"));
        // The leaderboard's own row takes the same pictures.
        game.MainMenu.OnClickLeaderboardButton();
        var row = game.Board().globalRankPlayerLeaderboardItemUIHandler!;
        Assert.Equal("profile.avatar.2", row.characterAvatarImageElement!.Sprite);
        Assert.Equal("flag.UK", row.characterFlagImageElement!.Sprite);
    }

    [Fact]
    public void A_stored_id_no_item_has_counts_as_no_choice()
    {
        using var game = SeasonGame.Start(save: s =>
        {
            // Neither number belongs to an item, so the panel must fall back to the default avatar
            // and a hidden frame instead of failing on the lookup.
            s.SetInt("PlayerProfileAvatarIndex", 77);
            s.SetInt("PlayerProfileFrameIndex", 99);
        });
        var view = Profile(game).View;

        Assert.Equal("profile.avatar.default", view.playerMainAvatarImageElement.Sprite);
        Assert.False(view.playerMainFrameImageElement.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Level 3 without the tutorial shows no markers, level 3 with it does, and level 5 does even
    /// without it.
    /// </summary>
    [Theory]
    [InlineData(3, false, false, false)]
    [InlineData(3, true, true, true)]
    [InlineData(5, false, true, true)]
    public void New_markers_show_only_once_the_tutorial_is_done_or_past_level_4(int claimed, bool tutorialDone, bool markers, bool dot)
    {
        using var game = SeasonGame.Start(level: claimed, save: s => s.SetInt("PlayerProfileTutorialCompleted", tutorialDone ? 1 : 0));
        var profile = Profile(game);

        // Recomputes the markers from the level and the tutorial flag; the panel need not be open
        // for this.
        profile.CheckForNotification();

        Assert.Equal(markers, profile.View.avatarCells[0].New!.ActiveSelf);
        Assert.Equal(markers, profile.View.avatarNotificationObject.ActiveSelf);
        Assert.Equal(dot, profile.View.playerProfileNotificationObject.ActiveSelf);
        // Avatar 4 unlocks at level 3 and avatar 5 at level 5.
        Assert.Equal(markers && claimed >= 5, profile.View.avatarCells[4].New!.ActiveSelf);
    }

    [Fact]
    public void Locked_items_read_their_unlock_level_and_cannot_be_chosen()
    {
        using var game = Opened(claimedLevel: 7);
        // The array counts from 0 while the ids count from 1, so index 5 is avatar 6, which
        // unlocks at level 8, one above the claimed level.
        var cell = Profile(game).View.avatarCells[5];

        Assert.True(cell.Lock!.ActiveSelf);
        Assert.Equal("Level 8", cell.LockText!.Value);
        game.Click(cell.Rect.GameObject);
        // The fallback of -1 comes back when the key was not written, which tells a refused click
        // from a stored id of 0.
        Assert.Equal(-1, game.Store.GetInt("PlayerProfileAvatarIndex", -1));
    }

    /// <summary>
    /// A level may unlock a frame, an avatar or neither. The methods return the sprite name or
    /// null, and level 9 gives null for both.
    /// </summary>
    [Theory]
    [InlineData(7, "profile.frame.2", null)]
    [InlineData(8, null, "profile.avatar.6")]
    [InlineData(9, null, null)]
    public void The_level_up_panel_learns_what_a_level_unlocks(int level, string? frame, string? avatar)
    {
        using var game = SeasonGame.Start();
        Assert.Equal(frame, Profile(game).IsFrameUnlockLevel(level));
        Assert.Equal(avatar, Profile(game).IsAvatarUnlockLevel(level));
    }

    [Fact]
    public void A_name_given_here_is_filtered_stored_upper_case_and_shown_on_the_leaderboard()
    {
        using var game = Opened();
        game.Click("EditNameButton");
        var field = Profile(game).View.playerNameInputField;
        Assert.Equal("", field.Text);

        // The typed text is rig, two spaces, then boss\7. The double space shrinks to one, the
        // backslash is dropped and the rest is put in upper case, giving RIG BOSS7.
        field.Text = "rig  boss\\7";
        game.Click("NameOkay");

        Assert.Equal("RIG BOSS7", game.Store.GetString("PlayerLeaderboardName", ""));
        Assert.Equal(1, game.Store.GetInt("PlayerLeaderboardNameChanged"));
        Assert.Equal("RIG BOSS7", Profile(game).View.playerNameText.Value);
        game.Click("Close");
        game.MainMenu.OnClickLeaderboardButton();
        Assert.Equal("RIG BOSS7", game.Board().globalRankPlayerLeaderboardItemUIHandler!.characterNameTextElement.Value);
    }
}
