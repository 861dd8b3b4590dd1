namespace CrudeTower.Game.Tutorial;

/// <summary>The end of loading: the first-time tutorial picks up at the page its saved step rewinds to.</summary>
public sealed partial class TutorialHandler
{
    /// <summary>
    /// At the end of loading. A finished first-time tutorial hands over to the black-market
    /// resume check. Otherwise the main screen is locked and the saved step rewinds to the start
    /// of the part it was in (0 before the hold exercise ends, 7 and 9 for the exercises, 9 for
    /// the territory, 13 for the vault and operations), whose page is shown.
    /// </summary>
    public void OnInit()
    {
        if (gameManager == null)
            return;
        // The feature tutorials after the first-time one show it too.
        _tapToContinue = gameManager.Translate("Tutorial/tapToContinue");
        if (TutorialCompleted)
        {
            CheckBlackMarketTutorial();
            return;
        }

        var manager = gameManager;
        var ui = manager.gameUIHandler;
        foreach (var text in View.CountdownTexts)
            text.GameObject.SetActive(false);
        ShowBars(false, false);
        manager.ScrollActive = false;
        ui.mainMenuHandler.ForceStopClickForTutorial = true;
        manager.cameraHandler.ForceStopClickForTutorial = true;

        var step = Rewind(TutorialActiveNumber);
        TutorialActiveNumber = step;
        if (step == 0)
            manager.currencyHandler.UpdateCurrencyToZero();
        if (step > 3)
            ShowTopBar();

        DisableAll();
        switch (step)
        {
            case 0:
                ActiveTimer();
                ShowPage(1);
                break;
            case 7:
                holdExerciseActive = false;
                ActiveTimer();
                ShowPage(7);
                break;
            case 9:
                ActiveTimer();
                tapExerciseActive = false;
                ShowPage(9);
                break;
            case 12 or 13:
                ActiveTimer();
                ShowPage(step == 12 ? 10 : 11);
                View.MenuButton.GameObject.SetActive(false);
                break;
            case 24:
                ShowFinalRewardText();
                ActiveTimer();
                ShowPage(20);
                break;
            case LastStep:
                Finish(full: false);
                break;
        }
    }

    /// <summary>The step a saved step resumes at.</summary>
    public static int Rewind(int step) => step switch
    {
        <= 6 => 0,
        8 => 7,
        10 or 11 => 9,
        >= 13 and <= 23 => 13,
        > LastStep => LastStep,
        _ => step,
    };
}
