using System.Collections;
using System.Globalization;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Routines;
using CrudeTower.Engine.UI.Widgets;
using CrudeTower.Game.Core;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.UI.Audio;

namespace CrudeTower.Game.Cloud.Chooser;

/// <summary>
/// The device-versus-cloud chooser of a first sync: the device's progress beside the cloud copy's,
/// a choice and its confirmation. Keeping the device copy uploads it; taking the cloud copy writes
/// it into the store and reloads the game through the transit scene. It keeps its own open flag,
/// so the open-panel count moves once per real opening.
/// </summary>
public sealed partial class UIServerDataPanel : Component
{
    private Routine? _reloadRoutine;

    public GameManager? gameManager { get; private set; }

    /// <summary>Seconds between taking the cloud copy and the scene change.</summary>
    public float waitTime { get; set; } = 3f;

    public WaitForSeconds? waitForSeconds { get; private set; }

    /// <summary>The chooser is open and counted as an open panel.</summary>
    public bool panelActive { get; private set; }

    /// <summary>The device's prestige level, taken when the chooser opens.</summary>
    public int prestigeLevel { get; private set; }

    /// <summary>The pending choice: 1 keep the device copy, 2 take the cloud copy.</summary>
    public int selectionIndex { get; private set; }

    /// <summary>Shares the device's synced flag with the cloud save.</summary>
    public bool CheckServerPanelData { get => Save.GetInt(StoredKeys.CheckServerPanelData) == 1; set => Save.SetInt(StoredKeys.CheckServerPanelData, value ? 1 : 0); }

    private SavedPlayerData Save => SavedPlayerData.Of(Host);

    /// <summary>By the panel registry: the wait of the reload, the manager; hidden.</summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        waitForSeconds = new WaitForSeconds(waitTime);
        notificationPanel.SetActive(false);
        GameObject.SetActive(false);
    }

    /// <summary>The cloud column, from the fetched copy; money texts in the device's currency symbol.</summary>
    public void UpdateServerUIData(int level, float slider, string balance, string mps, string mpc, int prestige)
    {
        serverSlider.Value = slider;
        serverLevel.Value = level.ToString(CultureInfo.InvariantCulture);
        serverBalance.Value = InDeviceSymbol(balance);
        serverMPS.Value = InDeviceSymbol(mps);
        serverMPC.Value = InDeviceSymbol(mpc);
        serverPrestige.Value = PrestigeText(prestige);
    }

    /// <summary>After a fetch found a cloud copy: opens the chooser and counts it in once.</summary>
    public void OnEnterAnimation()
    {
        prestigeLevel = gameManager?.gameUIHandler.resetHandler.PrestigeLevel ?? 1;
        if (!panelActive)
        {
            gameManager?.gameUIHandler.ActivePanel(true);
            panelActive = true;
        }

        UpdateDeviceColumn();
        GameObject.SetActive(true);
    }

    /// <summary>The device copy kept: the chooser closes and counts out; the upload marks the device as synced once it is in.</summary>
    public void OnExitAnimation()
    {
        if (panelActive)
        {
            gameManager?.gameUIHandler.ActivePanel(false);
            panelActive = false;
        }

        GameObject.SetActive(false);
    }

    /// <summary>A choice button (1 device, 2 cloud): asks to confirm it.</summary>
    public void OnClickChooseGameData(int selectionIndex)
    {
        this.selectionIndex = selectionIndex;
        notificationMessage.Value = Translate(selectionIndex == 2 ? "CloudSave/confirmCloud" : "CloudSave/confirmDevice");
        notificationPanel.SetActive(true);
        PlayButtonSound();
    }

    public void OnClickYesButton()
    {
        notificationPanel.SetActive(false);
        PlayButtonSound();
        switch (selectionIndex)
        {
            case 1:
                gameManager?.zembrikCloudStorage.BackupGameDataToServer();
                OnExitAnimation();
                break;
            case 2:
                TakeCloudCopy();
                break;
            default:
                OnClickNoButton();
                break;
        }
    }

    public void OnClickNoButton()
    {
        notificationPanel.SetActive(false);
        PlayButtonSound();
    }

    protected override void Update()
    {
        if (panelActive)
            UpdateDeviceColumn();
    }

    /// <summary>The store gets the cloud copy; taps go silent until the game reloads on it.</summary>
    private void TakeCloudCopy()
    {
        if (gameManager == null)
            return;
        CheckServerPanelData = true;
        gameManager.audioHandler.ToggleForceMuteSfx(true);
        gameManager.zembrikCloudStorage.SetServerDataToGameData();
        StopRoutine(_reloadRoutine);
        _reloadRoutine = StartRoutine(LoadEmptyScene(), nameof(LoadEmptyScene));
    }

    private IEnumerator LoadEmptyScene()
    {
        var manager = gameManager!;
        manager.MobileAdHandler.HideBannerAd();
        Save.SkipOnLaunchInterstitial = true;
        Save.SyncDataText = manager.Translate("CloudSave/inProgress");
        yield return waitForSeconds ??= new WaitForSeconds(waitTime);
        manager.audioHandler.ToggleForceMuteSfx(false);
        Save.ResetLists();
        Host.Scenes.LoadScene(GameEntry.EmptyScene);
    }

    /// <summary>The device column: what the main screen shows now.</summary>
    private void UpdateDeviceColumn()
    {
        if (gameManager == null)
            return;
        var main = gameManager.gameUIHandler.mainMenuHandler;
        deviceSlider.Value = main.GetLevelSliderValue();
        deviceLevel.Value = main.GetLevelValue();
        deviceBalance.Value = main.GetBalanceValue();
        deviceMPS.Value = main.GetMpsValue();
        deviceMPC.Value = main.GetMpcValue();
        devicePrestige.Value = PrestigeText(prestigeLevel);
    }

    /// <summary>A prestige level as the chooser shows it: the resets done, "-" for none.</summary>
    private static string PrestigeText(int prestige) => prestige - 1 <= 0 ? "-" : (prestige - 1).ToString(CultureInfo.InvariantCulture);

    private string InDeviceSymbol(string text) =>
        gameManager != null && text.Contains('$', StringComparison.Ordinal) ? text.Replace("$", gameManager.CurrencySymbol, StringComparison.Ordinal) : text;

    private string Translate(string key) => gameManager?.Translate(key) ?? key;

    private void PlayButtonSound() => gameManager?.audioHandler.PlaySfx(AudioClipType.ButtonSound);
}
