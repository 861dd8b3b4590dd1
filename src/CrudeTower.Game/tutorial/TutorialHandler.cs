using CrudeTower.Engine.Core;
using CrudeTower.Engine.Routines;
using CrudeTower.Game.Core;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.UI.Audio;

namespace CrudeTower.Game.Tutorial;

/// <summary>
/// The tutorial director: runs the first-time tutorial (26 steps, 0 to 25, from the first tap to
/// the first purchases and a money reward) over full-screen pages, and keeps the saved completion
/// flags that other screens test as gates. While the first-time tutorial runs it locks the main
/// screen: the bars are hidden and the building's scroll, holds and taps are off except during
/// the exercises. Its widgets (<see cref="View"/>) are built with the scene.
/// </summary>
public sealed partial class TutorialHandler : Component
{
    public const string Category = "Tutorial";

    /// <summary>The last step of the first-time tutorial; terminal.</summary>
    public const int LastStep = 25;

    public const int HoldClicks = 40;
    public const int TapClicks = 30;

    private Routine? _countdownRoutine;
    private Routine? _delayRoutine;
    private Routine? _hintRoutine;
    private string _currencySymbol = "$";
    private string _finalTutorialText = "";
    private string _tapToContinue = "TAP TO CONTINUE";

    // The feature tutorials' pages, hidden with the first-time ones.
    private readonly List<TutorialPage> _featurePages = new();

    private SavedPlayerData SavedPlayerData => SavedPlayerData.Of(Host);

    public GameManager? gameManager { get; private set; }

    /// <summary>The pages, overlay buttons and hand; built with the scene.</summary>
    public TutorialView View { get; private set; } = null!;

    /// <summary>A page or overlay button may be tapped now.</summary>
    public bool canClick { get; private set; }

    /// <summary>The first-time tutorial waits for a gameplay signal (<see cref="ShowNextTutorialFunction"/>).</summary>
    public bool canShowTutorial { get; private set; }

    /// <summary>The next page tap plays the button sound.</summary>
    public bool activeSound { get; private set; }

    /// <summary>The countdown before a page may be tapped: 3, 2, 1, then 0.</summary>
    public int countdown { get; private set; }

    public bool holdExerciseActive { get; private set; }

    public int holdClickCount { get; private set; }

    public bool tapExerciseActive { get; private set; }

    public int tapClickCount { get; private set; }

    /// <summary>The perk-store tutorial's step (in memory).</summary>
    public int PrestigeStoreActiveNumber { get; private set; }

    /// <summary>The current first-time step, 0 to 25 ("TutorialActiveNumber").</summary>
    public int TutorialActiveNumber
    {
        get => SavedPlayerData.GetInt(StoredKeys.TutorialActiveNumber);
        private set => SavedPlayerData.SetInt(StoredKeys.TutorialActiveNumber, value);
    }

    /// <summary>The black-market tutorial's saved step.</summary>
    public int BlackMarketTutorialActiveNumber
    {
        get => SavedPlayerData.GetInt(StoredKeys.BlackMarketTutorialActiveNumber);
        set => SavedPlayerData.SetInt(StoredKeys.BlackMarketTutorialActiveNumber, value);
    }

    /// <summary>The decor catalogue tutorial's saved step.</summary>
    public int CustomizeTutorialActiveNumber
    {
        get => SavedPlayerData.GetInt(StoredKeys.CustomizeTutorialActiveNumber);
        set => SavedPlayerData.SetInt(StoredKeys.CustomizeTutorialActiveNumber, value);
    }

    /// <summary>The layout editor's tutorial (or its reset tutorial) is running.</summary>
    public bool EditLayoutTutorialInProgress { get; set; }

    /// <summary>The layout tutorial's practice object lies in its target zone.</summary>
    public bool EditLayoutMovedToFinalPosition { get; set; }

    /// <summary>The tap-to-continue text the countdowns end on.</summary>
    public string TapToContinueText => _tapToContinue;

    /// <summary>The final-reward text as last set.</summary>
    public string FinalTutorialText => _finalTutorialText;

    /// <summary>Creates the director on its own object with its widgets.</summary>
    internal static TutorialHandler Create(Scene scene, Func<string, string> translate)
    {
        var root = scene.CreateObject("TutorialHandler");
        var handler = root.AddComponent<TutorialHandler>();
        handler.View = TutorialView.Build(root, translate);
        handler.WireButtons();
        handler.BuildEditLayoutTutorials(translate);
        handler.BuildCustomizeTutorials(translate);
        return handler;
    }

    /// <summary>Does nothing: the start-up calls <see cref="OnLoadTutorial"/>.</summary>
    public void OnInitialise()
    {
    }

    /// <summary>
    /// At start-up, after the save is loaded and the lists are aligned, before the money ledger:
    /// a finished tutorial is held at its last step, and a tutorial left part-way gets back what
    /// the steps it will replay hand out (no money and no hire before the hold exercise, the free
    /// territory, the default vault and the two free operations). The feature tutorials left
    /// part-way start again.
    /// </summary>
    public void OnLoadTutorial(GameManager manager)
    {
        gameManager = manager;
        UpdateCurrencySymbol(manager.CurrencySymbol);
        if (TutorialCompleted)
            TutorialActiveNumber = LastStep;

        var step = TutorialActiveNumber;
        if (step <= 6)
        {
            manager.currencyHandler.TutorialCurrencyToZero();
            SavedPlayerData.TutorialResetCharacter();
        }
        else if (step is 10 or 11)
        {
            ResetNewGame();
        }
        else if (step is >= 13 and <= 23)
        {
            SavedPlayerData.TutorialResetOperation();
        }

        if (!CustomizeTutorialCompleted)
            CustomizeTutorialActiveNumber = 0;
        if (!PrestigeStoreCompleted)
            PrestigeStoreActiveNumber = 0;
        if (BlackMarketTutorialActiveNumber > 5)
        {
            BlackMarketTutorialCompleted = true;
            BlackMarketTutorialActive = false;
        }

        if (!BlackMarketTutorialCompleted)
            BlackMarketTutorialActiveNumber = 0;
        if (TutorialCompleted && BlackMarketTutorialActive)
            manager.currencyHandler.BlackMarketTutorialActive(true);
    }

    /// <summary>The first territory back to level 0 and unrevealed, for a replay of its free purchase.</summary>
    public void ResetNewGame()
    {
        if (gameManager == null || SavedPlayerData.SavedTerritoriesDatas.Count == 0)
            return;
        SavedPlayerData.SavedTerritoriesDatas[0].level = 0;
        SavedPlayerData.SavedTerritoriesDatas[0].animation = 0;
    }

    /// <summary>First launch, at the end of loading: the bars show only once the first-time tutorial is finished.</summary>
    public void SetMainMenuState() => ShowBars(TutorialCompleted, TutorialCompleted);

    /// <summary>Hides every countdown text and every page.</summary>
    public void DisableAll()
    {
        foreach (var page in View.Pages.Concat(_featurePages))
        {
            page.CountdownText.GameObject.SetActive(false);
            page.GameObject.SetActive(false);
        }
    }

    /// <summary>Bound to the pages: the button sound when the countdown asked for it, once.</summary>
    public void PlayButtonAudio()
    {
        if (!activeSound)
            return;
        activeSound = false;
        PlayButtonSfx();
    }

    public void PlayButtonSfx() => gameManager?.audioHandler.PlaySfx(AudioClipType.ButtonSound);

    /// <summary>The currency symbol changed: the goal texts and a final-reward text with "$" follow it.</summary>
    public void UpdateCurrencySymbol(string symbol)
    {
        _currencySymbol = symbol;
        View.HoldGoalText.Value = symbol + HoldClicks;
        View.TapGoalText.Value = symbol + TapClicks;
        if (_finalTutorialText.Contains('$'))
            View.FinalRewardText.Value = _finalTutorialText.Replace("$", symbol, StringComparison.Ordinal);
    }

    /// <summary>Sets the final-reward text; shown (with the currency symbol for "$") only when it holds a "$".</summary>
    public void UpdateFinalTutorialText(string s)
    {
        _finalTutorialText = s;
        if (s.Contains('$'))
            View.FinalRewardText.Value = s.Replace("$", _currencySymbol, StringComparison.Ordinal);
    }

    /// <summary>After a change of language: the pages' texts, and the tap-to-continue text where a countdown shows it.</summary>
    public void UpdateLocalization()
    {
        if (gameManager == null)
            return;
        var old = _tapToContinue;
        _tapToContinue = gameManager.Translate("Tutorial/tapToContinue");
        foreach (var page in View.Pages)
        {
            page.SetText(gameManager.Translate(page.TextKey));
            if (page.CountdownText.Value == old)
                page.CountdownText.Value = _tapToContinue;
        }
    }

    private void ShowBars(bool top, bool bottom)
    {
        var view = gameManager?.gameUIHandler.mainMenuHandler.View;
        if (view == null)
            return;
        view.TopMenu.SetActive(top);
        view.BottomMenu.SetActive(bottom);
        view.SideMenu.SetActive(bottom);
    }

    private void ShowTopBar() => gameManager?.gameUIHandler.mainMenuHandler.View?.TopMenu.SetActive(true);

    private void ShowPage(int number) => View.Page(number).GameObject.SetActive(true);

    private void Send(string eventName) => gameManager?.analyticsHandler.SendEventWithPrefCheck(eventName);
}
