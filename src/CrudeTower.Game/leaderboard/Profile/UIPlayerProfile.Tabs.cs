/*
 * Switches the profile panel between avatars, frames, statistics and the flag picker. Each opening
 * first calls DisableContainers to reset everything, then blocks its own button, shows its content
 * and refreshes it. The three tabs save their number in PlayerProfileTabIndex but the flag picker
 * does not, so closing the flags can return to the tab that was open before. While
 * statsPanelActive is set, Update refreshes the balances.
 */
using System.Globalization;
using CrudeTower.Game.Leaderboard.Season;

namespace CrudeTower.Game.Leaderboard.Profile;

public sealed partial class UIPlayerProfile
{
    public void OnClickAvatarContainerButton()
    {
        // The sound belongs to the click and not to OpenAvatars, so AutoSelectPanel can open the
        // same tab without it.
        PlayButtonAudio();
        OpenAvatars();
    }

    public void OnClickFramesContainerButton()
    {
        PlayButtonAudio();
        OpenFrames();
    }

    public void OnClickStatsContainerButton()
    {
        PlayButtonAudio();
        OpenStats();
    }

    /// <summary>The flag picker over the tabs: the tab strips and the close button give way to the flag close button.</summary>
    public void OnClickFlagContainerButton()
    {
        // Must come before the next lines: it makes all four buttons live and hides all four
        // contents, which would undo them.
        DisableContainers();
        View.flagsContainerButtonElement.Interactable = false;
        View.flagsContainerObject.SetActive(true);
        View.flagTabContainerObject.SetActive(true);
        View.tabDownContainerObject.SetActive(false);
        View.tabUpContainerObject.SetActive(false);
        View.closeButtonObject.SetActive(false);
        View.flagCloseButtonObject.SetActive(true);
        UpdateFlagSelection();
        PlayButtonAudio();
    }

    public void OnClickFlagCloseButton()
    {
        PlayButtonAudio();
        // During the profile tutorial the close button stays hidden, so leaving the flags does not
        // offer a way out of the panel.
        View.closeButtonObject.SetActive(!gameManager!.tutorialHandler.PlayerProfileTutorialActive);
        View.flagCloseButtonObject.SetActive(false);
        View.tabDownContainerObject.SetActive(true);
        View.tabUpContainerObject.SetActive(true);
        View.flagTabContainerObject.SetActive(false);
        // Opening the stored tab runs DisableContainers, which hides the flag grid and makes the
        // flag button live again.
        AutoSelectPanel();
    }

    /// <summary>The stored tab: 1 avatars, 2 frames, 3 statistics; any other value opens none.</summary>
    public void AutoSelectPanel()
    {
        switch (PlayerProfileTabIndex)
        {
            case 1:
                OpenAvatars();
                break;
            case 2:
                OpenFrames();
                break;
            case 3:
                OpenStats();
                break;
        }
    }

    /// <summary>Before a tab: the statistics refresh off, every marker hidden, every tab button live, every content hidden.</summary>
    public void DisableContainers()
    {
        // Cleared on each switch, so the refresh in Update stops as soon as the statistics are
        // left; OpenStats sets it again afterwards.
        statsPanelActive = false;
        foreach (var marker in new[] { View.avatarSelectionRectElement, View.avatarCheckRectElement, View.frameSelectionRectElement, View.frameCheckRectElement, View.flagSelectionRectElement, View.flagCheckRectElement })
            marker.SetActive(false);
        foreach (var button in new[] { View.avatarsContainerButtonElement, View.framesContainerButtonElement, View.statsContainerButtonElement, View.flagsContainerButtonElement })
            button.Interactable = true;
        View.avatarsContainerObject.SetActive(false);
        View.framesContainerObject.SetActive(false);
        View.statsContainerObject.SetActive(false);
        View.flagsContainerObject.SetActive(false);
    }

    /// <summary>The statistics: territories and staff above level 0 once; the balances every frame while shown.</summary>
    public void UpdatePlayerStats()
    {
        var save = Save;
        // Entries at level 0 are left out: levels 0, 1 and 3 give a count of 2.
        View.totalGamesText.Value = save.SavedTerritoriesDatas.Count(t => t.level > 0).ToString(CultureInfo.InvariantCulture);
        View.totalEmployeesText.Value = save.SavedCharacterDatas.Count(c => c.level > 0).ToString(CultureInfo.InvariantCulture);
        RefreshBalances();
    }

    /// <summary>
    /// Only the balances are redone here; the two counts keep the values they had when the tab was
    /// opened.
    /// </summary>
    protected override void Update()
    {
        if (statsPanelActive)
            RefreshBalances();
    }

    private void OpenAvatars()
    {
        DisableContainers();
        View.avatarsContainerButtonElement.Interactable = false;
        View.avatarsContainerObject.SetActive(true);
        // Locks are worked out at each opening, so levels claimed since the last visit are taken
        // into account.
        ShowLocks(View.avatarCells, botAvatarFrameHandler.UIAvatarDatas);
        UpdateAvatarSelection();
        PlayerProfileTabIndex = 1;
    }

    private void OpenFrames()
    {
        DisableContainers();
        View.framesContainerButtonElement.Interactable = false;
        View.framesContainerObject.SetActive(true);
        ShowLocks(View.frameCells, botAvatarFrameHandler.UIFrameDatas);
        var frame = gameManager!.Translate("PlayerProfile/frame");
        // Frames are numbered by cell position starting at 1, not by id, and the number follows
        // the translated word without a space: cell 0 gets the word plus "1".
        for (var i = 0; i < View.frameCells.Length; i++)
            View.frameCells[i].Name!.Value = frame + (i + 1).ToString(CultureInfo.InvariantCulture);
        UpdateFrameSelection();
        PlayerProfileTabIndex = 2;
    }

    private void OpenStats()
    {
        DisableContainers();
        View.statsContainerButtonElement.Interactable = false;
        View.statsContainerObject.SetActive(true);
        // Fills the texts at once, so the tab does not show old values until the next Update.
        UpdatePlayerStats();
        // Has to follow DisableContainers, which clears this flag.
        statsPanelActive = true;
        PlayerProfileTabIndex = 3;
    }

    /// <summary>
    /// Shared by avatars and frames; pairs cell and item by position and stops at the shorter of
    /// the two lists.
    /// </summary>
    private void ShowLocks(ProfileCell[] cells, IReadOnlyList<UIAvatarFrameData> items)
    {
        var unlockText = gameManager!.Translate("PlayerProfile/unlockAtLevel");
        for (var i = 0; i < cells.Length && i < items.Count; i++)
        {
            // Reaching the level is enough: an item with UnlockLevel 5 is locked at level 4, with
            // 5 in its text, and can be clicked at level 5.
            var locked = CustomizeLevel < items[i].UnlockLevel;
            cells[i].Lock!.SetActive(locked);
            cells[i].Button.Interactable = !locked;
            if (locked)
                cells[i].LockText!.Value = unlockText + " " + items[i].UnlockLevel.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void RefreshBalances()
    {
        var manager = gameManager!;
        View.currentCurrencyText.Value = manager.gameUIHandler.mainMenuHandler.GetBalanceValue();
        // The symbol comes from the copy that UpdateAvatarVariables takes each time the panel
        // opens.
        View.totalCurrencyText.Value = currencySymbol + " " + manager.currencyHandler.TotalCurrencyShortForm;
    }
}
