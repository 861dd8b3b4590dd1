using System.Globalization;
using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;
using CrudeTower.Game.Core;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.Monetisation.Ads;
using CrudeTower.Game.UI;
using CrudeTower.Game.UI.Audio;
using CrudeTower.Game.UI.MainMenu;
using CrudeTower.Game.UI.Theme;

namespace CrudeTower.Game.Monetisation.Decor;

/// <summary>
/// The decor catalogue: one row per decor object of the design table (levels without a decor
/// object have none) with its picture, name and unlock level. Unlocked rows can locate their object
/// in the layout editor once its tutorial is done; the first locked row whose level is at most one
/// above the player's can be unlocked early by a rewarded video, after which the offer rests for
/// 30 minutes (device clock). The back key closes it through <see cref="OnClickCloseButton"/>.
/// </summary>
public sealed class CustomizePanelHandler : Component
{
    public const int VideoRestMinutes = 30;
    public const int TestModeVideoRestSeconds = 2;

    private SavedPlayerData SavedPlayerData => SavedPlayerData.Of(Host);

    public GameManager? gameManager { get; private set; }

    public List<CustomizeItemUIHandler> customizeItemUIHandlerList { get; } = new();

    public int accessoryDatasCount { get; private set; }

    /// <summary>The row that asked for the video.</summary>
    public int index { get; private set; } = -1;

    /// <summary>1 + the number of unlocked decor objects (not the player level).</summary>
    public int playerLevel { get; private set; }

    /// <summary>Unlocked decor objects that have a row.</summary>
    public int buttonIndex { get; private set; }

    public bool videoAdActive { get; private set; }

    public DateTime customizationBufferTime { get; private set; }

    public int floorIndex { get; private set; }

    public string unlockString { get; private set; } = "";

    public bool canShowLocateButtons { get; private set; }

    public bool notificationLocateActive { get; private set; }

    public bool IsOpen { get; private set; }

    /// <summary>The scrolled list's content, which holds the rows.</summary>
    public RectTransform container { get; private set; } = null!;

    public UiTemplate accessoryPrefab { get; private set; } = null!;

    /// <summary>The dot on the main screen's catalogue button.</summary>
    public GameObject notificationObject { get; private set; } = null!;

    public GameObject closeButton { get; private set; } = null!;

    public bool NotificationDone { get => SavedPlayerData.GetFlag(StoredKeys.CustomizeNotificationDone); set => SavedPlayerData.SetFlag(StoredKeys.CustomizeNotificationDone, value); }

    public bool LocateTutorialNotificationDone { get => SavedPlayerData.GetFlag(StoredKeys.LocateTutorialNotificationDone); set => SavedPlayerData.SetFlag(StoredKeys.LocateTutorialNotificationDone, value); }

    /// <summary>The video offer's rest is over ("CustomizationBufferTime" is now or past).</summary>
    public bool IsCutomizeAdActive => gameManager!.dateTimeHandler.GetDateTimeData(StoredKeys.CustomizationBufferTime) <= Host.DeviceClock.Now;

    /// <summary>The saved player level.</summary>
    public int SavedLevel => SavedPlayerData.Level;

    private GameManager Manager => gameManager!;

    /// <summary>By the panel registry: one row per decor object, hidden; joins the rewarded-view broadcast; shows the catalogue dot when it is owed.</summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        GameObject.SetActive(false);
        manager.MobileAdHandler.RegisterRewardedReceiver(RewardedViewReceiver.CustomizePanel, OnAdSuccessful, () => videoAdActive = false);

        UiBuilder.ClearChildren(container.GameObject);
        customizeItemUIHandlerList.Clear();
        var rows = manager.dataHandler.accessoryElementDatas;
        accessoryDatasCount = rows.Count;
        for (var i = 0; i < rows.Count; i++)
        {
            if (manager.dataHandler.nullAccessorriesDatas.Contains(i + 2))
                continue;
            var row = accessoryPrefab.Instantiate<CustomizeItemUIHandler>(container.GameObject);
            row.OnInitialise(this, i, rows[i].movableIndex);
            row.itemImageElement.Sprite = rows[i].accessorySprite;
            customizeItemUIHandlerList.Add(row);
        }

        UpdateTranslation();
        manager.gameUIHandler.mainMenuHandler.LiftWithBanner(GameObject.GetComponent<RectTransform>()!);
        notificationObject.SetActive(SavedLevel > 1 && !NotificationDone && manager.gameUIHandler.resetHandler.PrestigeLevel <= 1);
    }

    /// <summary>Opens the catalogue: every row refreshed, the video offer placed, then the catalogue's tutorials when owed.</summary>
    public void OnEnterAnimation()
    {
        var manager = Manager;
        var tutorial = manager.tutorialHandler;
        unlockString = manager.Translate("Customize/itemVisible");
        canShowLocateButtons = tutorial.EditTutorialDone;
        ToggleCloseButton(true);
        notificationObject.SetActive(false);

        var saved = SavedPlayerData.SavedAccessoryDatas;
        playerLevel = 1 + saved.Count(r => r.unlocked == 1);
        buttonIndex = customizeItemUIHandlerList.Count(r => IsRowUnlocked(r.index));
        floorIndex = manager.floorsManager.maxFloor;
        customizationBufferTime = manager.dateTimeHandler.GetDateTimeData(StoredKeys.CustomizationBufferTime);

        foreach (var row in customizeItemUIHandlerList)
            row.UpdateUI(playerLevel, floorIndex, 0, unlockString, canShowLocateButtons);

        var rowCount = customizeItemUIHandlerList.Count;
        if (playerLevel - 1 < rowCount && customizationBufferTime <= Host.DeviceClock.Now && rowCount >= playerLevel)
        {
            foreach (var row in customizeItemUIHandlerList)
            {
                if (row.EnableAdButton())
                    break;
            }
        }

        videoAdActive = false;
        if (!IsOpen)
            manager.gameUIHandler.ActivePanel(true);
        IsOpen = true;
        GameObject.SetActive(true);

        if (!tutorial.CustomizeTutorialCompleted)
        {
            ResetScroller();
            ToggleCloseButton(false);
            tutorial.OnClickCustomizeTutorialNext(false);
        }
        else if (canShowLocateButtons && !tutorial.CustomizeLocateTutorialCompleted)
        {
            ResetScroller();
            ToggleCloseButton(false);
            tutorial.ActiveCustomizeLocateTutorial(false);
        }
    }

    /// <summary>Clears the video request, counts the panel out and hides it.</summary>
    public void OnExitAnimation()
    {
        videoAdActive = false;
        if (IsOpen)
            Manager.gameUIHandler.ActivePanel(false);
        IsOpen = false;
        GameObject.SetActive(false);
    }

    public void OnClickCloseButton()
    {
        Manager.audioHandler.PlaySfx(AudioClipType.ButtonSound);
        OnExitAnimation();
        Manager.gameUIHandler.mainMenuHandler.OnEnterAnimation();
    }

    /// <summary>A row's video offer: remembers the row and asks for a rewarded video.</summary>
    public void WatchAd(int rowIndex)
    {
        index = rowIndex;
        videoAdActive = true;
        Manager.MobileAdHandler.ShowRewardedVideo();
        Manager.audioHandler.PlaySfx(AudioClipType.ButtonSound);
    }

    /// <summary>
    /// In the rewarded-view broadcast, only when this catalogue asked for the video: the offer
    /// rests for 30 minutes (2 seconds in test mode), the catalogue closes for the single-decor
    /// claim and the object is unlocked with every row before it.
    /// </summary>
    public void OnAdSuccessful()
    {
        if (!videoAdActive)
            return;
        var manager = Manager;
        var now = Host.DeviceClock.Now;
        manager.dateTimeHandler.SetDateTimeData(StoredKeys.CustomizationBufferTime,
            manager.testMode ? now.AddSeconds(TestModeVideoRestSeconds) : now.AddMinutes(VideoRestMinutes));
        videoAdActive = false;
        customizeItemUIHandlerList.FirstOrDefault(r => r.index == index)?.OnAdSuccessful();
        OnExitAnimation();
        manager.gameUIHandler.customizeClaimOnlyAccesory.OnEnterAnimation(index);
        manager.floorsManager.UpdateAccessory(index + 1);
    }

    /// <summary>
    /// A row's locate: the catalogue closes, the camera goes to the object's floor (the ground
    /// floor for an object standing below every floor), the layout editor opens and the object is
    /// selected there blinking. Before the layout tutorial is done it only opens the editor.
    /// </summary>
    public void LocateCustomize(int movableIndex)
    {
        var manager = Manager;
        OnExitAnimation();
        if (canShowLocateButtons)
            manager.cameraHandler.UpdateFloorIndex(Math.Max(0, manager.editLayoutHandler.GetMovableFloorIndex(movableIndex)));
        manager.gameUIHandler.mainMenuHandler.OnClickEditLayoutButton(true);
        if (canShowLocateButtons)
            manager.editLayoutHandler.SelectFromLocateButton(movableIndex);
    }

    /// <summary>The main screen's return from level 2: the catalogue dot, unless it has been dealt with.</summary>
    public void EnableNotificationForCustomize()
    {
        if (!NotificationDone)
            notificationObject.SetActive(true);
    }

    /// <summary>The main screen's return once the layout tutorials are done: the dot for the locate tutorial, unless dealt with.</summary>
    public void EnableNotificationForCustomizeLocate()
    {
        if (LocateTutorialNotificationDone)
            return;
        notificationObject.SetActive(true);
        notificationLocateActive = true;
    }

    /// <summary>The list back to its top.</summary>
    public void ResetScroller() => container.AnchoredPosition = Vector2.Zero;

    /// <summary>Every row's name and unlock level in the current language.</summary>
    public void UpdateTranslation()
    {
        var manager = Manager;
        foreach (var row in customizeItemUIHandlerList)
        {
            row.itemNameTextElement.Value = manager.Translate("Customize/customize" + (row.index + 1).ToString(CultureInfo.InvariantCulture));
            row.itemUnlockDetailElement.Value = manager.Translate("Customize/unlockAtLevel") + " " + (row.index + 2).ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Shows or hides the close button (the catalogue's tutorials take it away while they run).</summary>
    public void ToggleCloseButton(bool show) => closeButton.SetActive(show);

    /// <summary>Decor row <paramref name="row"/> is unlocked in the save.</summary>
    public bool IsRowUnlocked(int row)
    {
        var saved = SavedPlayerData.SavedAccessoryDatas;
        return row >= 0 && row < saved.Count && saved[row].unlocked == 1;
    }

    /// <summary>With the interface: the window, its list and the row template, and the dot on the main screen's catalogue button.</summary>
    internal void Build(Func<string, string> translate, MainScreenView mainScreen)
    {
        var root = GameObject;
        DialogLayout.Prepare(root, PanelLayers.Panel);
        var window = GameWidgets.Window(root, translate("Customize/title"), new Vector2(1000f, 1640f), OnClickCloseButton, new Vector2(0f, -70f));
        GameWidgets.PinToFrameEdges(window.Card.RectTransform);
        closeButton = window.Close!.GameObject;
        var list = UiBuilder.ScrollList(window.Body.GameObject, "List", CustomizeItemTemplate.RowSpacing);
        list.GameObject.GetComponentInChildren<Engine.UI.Layout.VerticalLayout>(includeInactive: true)!.PaddingBottom = 24f;
        container = list.Content!;
        accessoryPrefab = CustomizeItemTemplate.For(translate);

        var badge = GameWidgets.Badge(mainScreen.Customise.Root, "DecorBadge");
        badge.GameObject.SetActive(false);
        notificationObject = badge.GameObject;
    }
}
