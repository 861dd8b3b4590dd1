/*
 * Handles the editing of the player's leaderboard name in a panel over the profile.
 * OnClickEditNameButton loads the current name, OnUpdateInputFieldLeaderboardName filters the text
 * as it changes, and the okay button finishes the name and passes it to the leaderboard. The edit
 * button's handler has to run first, because finishing uses the name it remembered in onEnterName.
 */
using CrudeTower.Game.Leaderboard.Board;

namespace CrudeTower.Game.Leaderboard.Profile;

public sealed partial class UIPlayerProfile
{
    public string onEnterName { get; private set; } = "";

    public string onExitName { get; private set; } = "";

    /// <summary>The name's edit panel over the profile; the flag close button waits behind it.</summary>
    public void OnClickEditNameButton()
    {
        PlayButtonAudio();
        onEnterName = gameManager!.gameUIHandler.leaderboardHandler.PlayerLeaderboardName;
        // The clearing component is live only as long as the leaderboard reports that the name was
        // not changed yet.
        View.clearInputField.Enabled = !gameManager.gameUIHandler.leaderboardHandler.PlayerLeaderboardNameChanged;
        View.playerNameInputField.SetTextWithoutNotify(onEnterName);
        View.closeButtonObject.SetActive(false);
        View.flagCloseButtonObject.SetActive(false);
        View.editNamePanel.SetActive(true);
    }

    public void OnUpdateInputFieldLeaderboardName()
    {
        var field = View.playerNameInputField;
        var filtered = LeaderboardNameFilter.Filter(field.Text);
        if (filtered != field.Text)
            field.SetTextWithoutNotify(filtered);
    }

    public void OnDoneEditingName() => onExitName = LeaderboardNameFilter.Finish(View.playerNameInputField.Text, onEnterName);

    /// <summary>The name, upper case, shared with the leaderboard; the close button (or the flag one, over the flags) comes back.</summary>
    public void OnClickOkayButtonOnNameEditPanel()
    {
        PlayButtonAudio();
        // Run here too, so onExitName matches the field's present text before it is handed on.
        OnDoneEditingName();
        var board = gameManager!.gameUIHandler.leaderboardHandler;
        board.SetPlayerName(onExitName);
        // Read back from the leaderboard, so the label shows the name as stored there and not the
        // text passed in.
        View.playerNameText.Value = board.PlayerLeaderboardName;
        View.clearInputField.Enabled = false;
        View.editNamePanel.SetActive(false);
        if (View.flagsContainerObject.ActiveSelf)
            View.flagCloseButtonObject.SetActive(true);
        else
            View.closeButtonObject.SetActive(!gameManager.tutorialHandler.PlayerProfileTutorialActive);
    }
}
