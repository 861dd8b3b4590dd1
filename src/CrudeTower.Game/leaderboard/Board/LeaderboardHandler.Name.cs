namespace CrudeTower.Game.Leaderboard.Board;

public sealed partial class LeaderboardHandler
{
    public string onEnterName { get; private set; } = "";

    public string onExitName { get; private set; } = "";

    /// <summary>The name's edit panel, with the current name in the field (emptied as it shows while the name was never changed).</summary>
    public void OnClickEditNameButton()
    {
        ButtonSound();
        onEnterName = PlayerLeaderboardName;
        EnableClearing();
        View.characterEditNameField.SetTextWithoutNotify(onEnterName);
        View.closeButtonObject.SetActive(false);
        View.editNamePanel.SetActive(true);
    }

    /// <summary>Every change of the field: filtered as the player types.</summary>
    public void OnUpdateInputFieldLeaderboardName()
    {
        var field = View.characterEditNameField;
        var filtered = LeaderboardNameFilter.Filter(field.Text);
        if (filtered != field.Text)
            field.SetTextWithoutNotify(filtered);
    }

    public void OnDoneEditingName() => onExitName = LeaderboardNameFilter.Finish(View.characterEditNameField.Text, onEnterName);

    /// <summary>Stores the name in upper case; both player rows show it.</summary>
    public void OnClickOkayButtonOnNameEditPanel()
    {
        ButtonSound();
        OnDoneEditingName();
        SetPlayerName(onExitName);
        View.closeButtonObject.SetActive(!TutorialRuns);
        View.editNamePanel.SetActive(false);
    }

    /// <summary>The leaderboard name from here or from the profile: stored upper case, marked as changed, shown on the player rows.</summary>
    public void SetPlayerName(string name)
    {
        var upper = name.ToUpperInvariant();
        PlayerLeaderboardName = upper;
        PlayerLeaderboardNameChanged = true;
        View.clearInputField.Enabled = false;
        View.playerNameText.Value = upper;
        if (playerLeaderboardItemUIHandler != null)
            playerLeaderboardItemUIHandler.characterNameTextElement.Value = upper;
        if (globalRankPlayerLeaderboardItemUIHandler != null)
            globalRankPlayerLeaderboardItemUIHandler.characterNameTextElement.Value = upper;
    }
}
