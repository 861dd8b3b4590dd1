using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI.Widgets;
using CrudeTower.Game.Core;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.UI.Audio;

namespace CrudeTower.Game.UI.Language;

/// <summary>
/// The language panel, opened from the settings, and the first-launch choice of a language from
/// the device's. Choosing a button only remembers it (and stores its number); the language
/// changes when the panel closes, and then every listed screen is translated again and the
/// fonts follow. At the first launch the panel returns to the main screen, later to the settings.
/// </summary>
public sealed partial class LanguageHandler : Component
{
    private bool _initialised;

    public GameManager? gameManager { get; private set; }

    /// <summary>The panel's language buttons; the button at position n has number n.</summary>
    public List<Button> allButtons { get; internal set; } = new();

    public int buttonNumber { get; private set; }

    /// <summary>The language chosen in this run; null until a choice is made.</summary>
    public string? currentLanguage { get; private set; }

    /// <summary>Set by the first-launch mapping, cleared when the panel closes.</summary>
    public bool canShowLanguagePanel { get; private set; }

    public bool IsOpen => GameObject.ActiveSelf && _open;

    private bool _open;

    /// <summary>1 once the first-launch mapping ran.</summary>
    public bool FirstTimeDeviceLangaugeCheck
    {
        get => Save.GetInt(StoredKeys.FirstTimeDeviceLangaugeCheck) == 1;
        set => Save.SetInt(StoredKeys.FirstTimeDeviceLangaugeCheck, value ? 1 : 0);
    }

    private SavedPlayerData Save => SavedPlayerData.Of(Host);

    /// <summary>
    /// Start-up, after the remote configuration started and before the save is loaded, once per
    /// install: the device's language code is tested for en, fr, de, es and ru in that order
    /// (anything else is English) and the chosen language becomes the current one.
    /// </summary>
    public void SetDeviceLanguageToGameLanguage()
    {
        if (FirstTimeDeviceLangaugeCheck)
            return;
        var localization = Manager.Localization;
        Select(LanguageButtons.ForDeviceCode(localization?.CurrentLanguageCode ?? ""));
        if (localization != null && currentLanguage != null && localization.HasLanguage(currentLanguage))
            localization.CurrentLanguage = currentLanguage;
        canShowLanguagePanel = true;
        FirstTimeDeviceLangaugeCheck = true;
    }

    /// <summary>By the panel registry: the stored button, the manager; hidden, and in test mode at the first launch opened at once.</summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        buttonNumber = Save.LanguageButtonNumber;
        GameObject.SetActive(false);
        _initialised = true;
        if (manager.testMode && !manager.tutorialHandler.TutorialCompleted && canShowLanguagePanel)
            OnEnterAnimation();
    }

    public void OnEnterAnimation()
    {
        UpdateButtons();
        GameObject.SetActive(true);
        if (!_open)
            Manager.gameUIHandler.ActivePanel(true);
        _open = true;
    }

    public void OnExitAnimation()
    {
        GameObject.SetActive(false);
        if (_open)
            Manager.gameUIHandler.ActivePanel(false);
        _open = false;
    }

    /// <summary>Applies the choice, translates the open screens again and leaves the panel.</summary>
    public void OnClickCloseButton()
    {
        var manager = Manager;
        if (currentLanguage != null && manager.Localization is { } localization && localization.HasLanguage(currentLanguage))
            localization.CurrentLanguage = currentLanguage;
        Retranslate(manager);
        FontSwitch?.OnClickLanguageOkayButton();
        OnExitAnimation();
        if (!manager.tutorialHandler.TutorialCompleted || canShowLanguagePanel)
            manager.gameUIHandler.mainMenuHandler.OnEnterAnimation();
        else
            manager.gameUIHandler.settingsHandler.OnEnterAnimation();
        canShowLanguagePanel = false;
        manager.audioHandler.PlaySfx(AudioClipType.ButtonSound);
    }

    /// <summary>Runs the select operation of button <paramref name="number"/>.</summary>
    public void Select(int number)
    {
        if (number < 0 || number >= LanguageButtons.All.Count)
            return;
        Choose(number, LanguageButtons.All[number].Name);
    }

    /// <summary>Stores the chosen number and makes every button but the chosen one pressable; the button sound once the panel is set up.</summary>
    public void UpdateButtons()
    {
        Save.LanguageButtonNumber = buttonNumber;
        for (var i = 0; i < allButtons.Count; i++)
            allButtons[i].Interactable = i != buttonNumber;
        if (_initialised)
            gameManager?.audioHandler.PlaySfx(AudioClipType.ButtonSound);
    }

    private void Choose(int number, string name)
    {
        buttonNumber = number;
        if (Manager.Localization?.HasLanguage(name) == true)
            currentLanguage = name;
        UpdateButtons();
    }

    private static void Retranslate(GameManager manager)
    {
        var ui = manager.gameUIHandler;
        ui.threeTabHandler.territoriesHireHandler.UpdateTranslation();
        ui.threeTabHandler.operationHandler.UpdateTranslation();
        ui.threeTabHandler.characterHireHandler.UpdateTranslation();
        ui.customizePanelHandler.UpdateTranslation();
        ui.missionsHandler.UpdateLocalizaton();
        ui.notificationHandler.UpdateTranslation();
        manager.GameNotificationHandler.UpdateNotificationTranslation();
        manager.tutorialHandler.UpdateLocalization();
    }

    /// <summary>The font switch, beside the panels (it must run while this panel is hidden).</summary>
    public FontDataHandler? FontSwitch => GameObject.Parent?.GetComponent<FontDataHandler>();

    private GameManager Manager => gameManager ?? Host.Scenes.Active?.FindComponents<GameManager>(includeInactive: true).FirstOrDefault()
        ?? throw new InvalidOperationException("The language panel has no game manager.");
}
