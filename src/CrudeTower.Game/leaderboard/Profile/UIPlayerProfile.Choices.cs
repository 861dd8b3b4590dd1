/*
 * Applies the player's pick of an avatar, frame or flag and keeps the markers for new items up to
 * date. Each Select method stores the pick in the save, changes the panel's image and moves the
 * selection and check markers through Mark. Avatar and frame picks also clear the item's new flag
 * and then run CheckForNotification, which works out the dots again from the items still new. The
 * local index fields hold cell positions, while the save holds ids for avatars and frames but the
 * position itself for flags.
 */
using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;
using CrudeTower.Game.Leaderboard.Season;

namespace CrudeTower.Game.Leaderboard.Profile;

public sealed partial class UIPlayerProfile
{
    /// <summary>Avatar cell <paramref name="avatarIndex"/> becomes the choice: stored by its id, no longer new, shown.</summary>
    public void SelectAvatar(int avatarIndex)
    {
        PlayButtonAudio();
        var item = botAvatarFrameHandler.UIAvatarDatas[avatarIndex];
        localPlayerProfileAvatarIndex = avatarIndex;
        // The id survives a reordering of the catalogue where a position would not. If cell 2
        // holds id 7, 7 is saved, and UpdateAvatarVariables later searches the list to get back to
        // 2.
        PlayerProfileAvatarIndex = item.UniqueID;
        SetNew(item, false);
        // MarkNew only switches markers on, so the marker of the chosen cell has to be hidden
        // here.
        View.avatarCells[avatarIndex].New!.SetActive(false);
        View.playerMainAvatarImageElement.Sprite = View.avatarCells[avatarIndex].Image.Sprite;
        UpdateAvatarSelection();
        CheckForNotification();
    }

    public void SelectFrame(int frameIndexIndex)
    {
        PlayButtonAudio();
        var item = botAvatarFrameHandler.UIFrameDatas[frameIndexIndex];
        localPlayerProfileFrameIndex = frameIndexIndex;
        PlayerProfileFrameIndex = item.UniqueID;
        SetNew(item, false);
        View.frameCells[frameIndexIndex].New!.SetActive(false);
        View.playerMainFrameImageElement.Sprite = View.frameCells[frameIndexIndex].Image.Sprite;
        // UpdateAvatarVariables deactivates the frame image while no frame is chosen, so the first
        // pick must switch it on again.
        View.playerMainFrameImageElement.GameObject.SetActive(true);
        UpdateFrameSelection();
        CheckForNotification();
    }

    /// <summary>Flag cell <paramref name="flagIndex"/>, or −1 for the default flag.</summary>
    public void SelectFlag(int flagIndex)
    {
        // FlagCell gives null for −1 and for an index past the last cell, and both then show the
        // default flag.
        var sprite = FlagCell(flagIndex)?.Image.Sprite ?? FlagPainter.DefaultFlag;
        View.notificationFlagImageElement.Sprite = sprite;
        View.playerMainFlagImageElement.Sprite = sprite;
        localPlayerProfileFlagIndex = flagIndex;
        PlayerProfileFlagIndex = flagIndex;
        PlayButtonAudio();
        UpdateFlagSelection();
    }

    /// <summary>
    /// With no valid choice Mark receives null and leaves both markers as they are, which after
    /// DisableContainers means hidden.
    /// </summary>
    public void UpdateAvatarSelection() => Mark(localPlayerProfileAvatarIndex >= 0 && localPlayerProfileAvatarIndex < View.avatarCells.Length ? View.avatarCells[localPlayerProfileAvatarIndex] : null,
        View.avatarSelectionRectElement, View.avatarCheckRectElement);

    public void UpdateFrameSelection() => Mark(localPlayerProfileFrameIndex >= 0 && localPlayerProfileFrameIndex < View.frameCells.Length ? View.frameCells[localPlayerProfileFrameIndex] : null,
        View.frameSelectionRectElement, View.frameCheckRectElement);

    /// <summary>A chosen flag cell gets both markers; −1 puts them on the no-flag cell; any other value places nothing.</summary>
    public void UpdateFlagSelection() => Mark(localPlayerProfileFlagIndex == -1 ? View.flagDefaultRectElement : FlagCell(localPlayerProfileFlagIndex),
        View.flagSelectionRectElement, View.flagCheckRectElement);

    /// <summary>
    /// The "new" markers and dots, once the profile tutorial is done or the claimed level is past 4:
    /// each unlocked item still new carries its marker and lights its tab's dot, and while the panel
    /// is closed the main screen's dot too.
    /// </summary>
    public void CheckForNotification()
    {
        // Returning here leaves the dots untouched. With the tutorial not completed, level 4 stops
        // here and level 5 goes on.
        if (gameManager == null || (!gameManager.tutorialHandler.PlayerProfileTutorialCompleted && CustomizeLevel <= 4))
            return;
        // All dots go off first because MarkNew can only light them; a dot whose last new item was
        // just chosen stays dark.
        View.avatarNotificationObject.SetActive(false);
        View.frameNotificationObject.SetActive(false);
        View.playerProfileNotificationObject.SetActive(false);
        MarkNew(View.avatarCells, botAvatarFrameHandler.UIAvatarDatas, View.avatarNotificationObject);
        MarkNew(View.frameCells, botAvatarFrameHandler.UIFrameDatas, View.frameNotificationObject);
    }

    private void MarkNew(ProfileCell[] cells, IReadOnlyList<UIAvatarFrameData> items, GameObject tabDot)
    {
        for (var i = 0; i < cells.Length && i < items.Count; i++)
        {
            // An item counts as unlocked from its own level on: UnlockLevel 5 passes at level 5
            // and is skipped at 4.
            if (CustomizeLevel < items[i].UnlockLevel || !IsNew(items[i]))
                continue;
            cells[i].New!.SetActive(true);
            tabDot.SetActive(true);
            if (panelActive)
                continue;
            View.playerProfileNotificationObject.SetActive(true);
            // Saved as well as shown, so OnInitialise can restore the dot in the next run.
            PlayerProfileNotification = true;
        }
    }

    private static void Mark(ProfileCell? cell, GameObject selection, GameObject check)
    {
        if (cell == null)
            return;
        var parent = cell.Rect.GameObject;
        selection.SetParent(parent, 0);
        check.SetParent(parent);
        foreach (var marker in new[] { selection, check })
        {
            var rect = marker.GetComponent<RectTransform>()!;
            rect.AnchoredPosition = Vector2.Zero;
            marker.Transform.LocalScale = Vector2.One;
            // DisableContainers hides the markers whenever a tab changes, so placing them must
            // also show them.
            marker.SetActive(true);
        }
    }
}
