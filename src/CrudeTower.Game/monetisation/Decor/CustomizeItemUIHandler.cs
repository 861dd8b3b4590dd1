using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI.Widgets;
using CrudeTower.Game.UI.Theme;

namespace CrudeTower.Game.Monetisation.Decor;

/// <summary>
/// One row of the decor catalogue: the decor object's picture, name and unlock level; once
/// unlocked, a locate button that jumps to it in the layout editor; on the one row that takes the
/// catalogue's video offer, the button that unlocks it early. Built by <see cref="CustomizeItemTemplate"/>.
/// </summary>
public sealed class CustomizeItemUIHandler : Component
{
    private static readonly Color LockedTint = Palette.LockedDecor;

    public CustomizePanelHandler customizePanelHandler { get; private set; } = null!;

    /// <summary>The decor row index.</summary>
    public int index { get; private set; }

    public int movableIndex { get; private set; } = -1;

    public int accessoryFloorLevel { get; private set; }

    public bool canShowLocateButton { get; private set; }

    /// <summary>The row shows unlocked (at the last refresh).</summary>
    public bool unlockedShown { get; private set; }

    public Image itemImageElement { get; internal set; } = null!;

    public Text itemNameTextElement { get; internal set; } = null!;

    public Text itemUnlockDetailElement { get; internal set; } = null!;

    /// <summary>The padlock over a locked object's picture.</summary>
    public GameObject secretBonusText { get; internal set; } = null!;

    public Button adButton { get; internal set; } = null!;

    public Button locateButton { get; internal set; } = null!;

    public GameObject locateButtonGrey { get; internal set; } = null!;

    /// <summary>The floor notice of an object shown only on a floor still to be built; never shown, since decor rows name no floor.</summary>
    public GameObject notification { get; internal set; } = null!;

    public void OnInitialise(CustomizePanelHandler panel, int rowIndex, int movable)
    {
        customizePanelHandler = panel;
        index = rowIndex;
        movableIndex = movable;
        adButton.GameObject.SetActive(false);
    }

    /// <summary>Locked while <paramref name="playerLevel"/> is below the row's level (row + 2); unlocked, the locate button shows when allowed and the row has a movable object.</summary>
    public void UpdateUI(int playerLevel, int currentFloorLevel, int accessoryFloor, string unlockString, bool canShowLocate)
    {
        accessoryFloorLevel = accessoryFloor;
        canShowLocateButton = canShowLocate;
        adButton.GameObject.SetActive(false);
        locateButton.GameObject.SetActive(false);
        locateButtonGrey.SetActive(false);
        notification.SetActive(false);
        itemUnlockDetailElement.GameObject.SetActive(true);
        unlockedShown = playerLevel >= index + 2;
        itemImageElement.Color = unlockedShown ? Color.White : LockedTint;
        secretBonusText.SetActive(!unlockedShown);
        if (!unlockedShown)
            return;
        secretBonusText.SetActive(false);
        itemUnlockDetailElement.GameObject.SetActive(false);
        if (movableIndex >= 0 && canShowLocateButton)
            locateButton.GameObject.SetActive(true);
    }

    /// <summary>Takes the video offer when the row is locked and its level is at most one above the saved player level.</summary>
    public bool EnableAdButton()
    {
        if (index >= customizePanelHandler.SavedLevel || customizePanelHandler.IsRowUnlocked(index))
            return false;
        adButton.GameObject.SetActive(true);
        notification.SetActive(false);
        locateButton.GameObject.SetActive(false);
        locateButtonGrey.SetActive(false);
        return true;
    }

    /// <summary>The video paid: the offer and the locked texts go.</summary>
    public void OnAdSuccessful()
    {
        adButton.GameObject.SetActive(false);
        secretBonusText.SetActive(false);
        itemUnlockDetailElement.GameObject.SetActive(false);
    }

    public void OnClickAdButton() => customizePanelHandler.WatchAd(index);

    public void LocateButton()
    {
        if (movableIndex >= 0)
            customizePanelHandler.LocateCustomize(movableIndex);
    }
}
