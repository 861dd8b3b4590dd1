using System.Globalization;
using System.Numerics;
using CrudeTower.Game.Core.Save;

namespace CrudeTower.Game.Tutorial;

/// <summary>The first-time tutorial's steps: advancing, what each step shows and locks, the exercises and the finish.</summary>
public sealed partial class TutorialHandler
{
    /// <summary>The credit at the end of the first-time tutorial.</summary>
    public static readonly BigInteger FinalReward = 15000;

    /// <summary>
    /// Advances one step, only while a tap is allowed: the pages go, the building locks, the step
    /// rises by one (saved) and the new step is shown and reported. Bound to the pages and the
    /// overlay buttons; called by the first territory's purchase, the exercises and the delays.
    /// </summary>
    public void OnClickTutorialNext()
    {
        if (!canClick || gameManager == null || TutorialActiveNumber >= LastStep)
            return;
        DisableAll();
        var leaving = TutorialActiveNumber;
        if (CheckpointLeaving(leaving) is { } checkpoint)
            Send(checkpoint);

        canClick = false;
        var step = leaving + 1;
        TutorialActiveNumber = step;
        gameManager.ScrollActive = false;
        ShowStep(step);
        if (step != LastStep && EventFor(step) is { } name)
            Send(name);
    }

    /// <summary>The gameplay signal (the hire reveal closed, an operation bought, the vault paid out or sent to the operations): advances when a step waits for it.</summary>
    public void ShowNextTutorialFunction()
    {
        if (!canShowTutorial)
            return;
        canShowTutorial = false;
        OnClickTutorialNext();
    }

    /// <summary>The first territory's purchase advances the tutorial only at the step that asks for it.</summary>
    public bool WaitsForFirstTerritory => !TutorialCompleted && TutorialActiveNumber == 11;

    /// <summary>Every hold click of the main screen: counts for the hold exercise while it runs.</summary>
    public void TapHoldClick()
    {
        if (!holdExerciseActive)
            return;
        View.HoldSlider.Value = HoldClicks - 1 - holdClickCount;
        holdClickCount++;
        View.HoldHint.SetActive(false);
        EnableClickAnimation();
        if (holdClickCount < HoldClicks)
            return;
        View.HoldHint.SetActive(false);
        DisableClickAnimation();
        canClick = true;
        holdExerciseActive = false;
        OnClickTutorialNext();
    }

    /// <summary>Every tap on the building: counts for the tap exercise while it runs.</summary>
    public void TapTapClick()
    {
        if (!tapExerciseActive)
            return;
        View.TapSlider.Value = TapClicks - 1 - tapClickCount;
        tapClickCount++;
        View.TapHint.SetActive(false);
        EnableClickAnimation();
        if (tapClickCount < TapClicks)
            return;
        View.TapHint.SetActive(false);
        DisableClickAnimation();
        canClick = true;
        tapExerciseActive = false;
        OnClickTutorialNext();
    }

    /// <summary>The fixed event name reported on entering <paramref name="step"/>; none for 0 and 12.</summary>
    public static string? EventFor(int step) => step switch
    {
        >= 1 and <= 11 => "ftue_tutorial_" + (step + 1).ToString("00", CultureInfo.InvariantCulture),
        >= 13 and <= LastStep => "ftue_tutorial_" + (step + 17).ToString("00", CultureInfo.InvariantCulture),
        _ => null,
    };

    private static string? CheckpointLeaving(int step) => step switch
    {
        6 => "tutorial_checkpoint_01",
        8 => "tutorial_checkpoint_02",
        12 => "tutorial_checkpoint_04",
        _ => null,
    };

    private void ShowStep(int step)
    {
        var manager = gameManager!;
        var ui = manager.gameUIHandler;
        var menu = View.MenuButton.GameObject;
        var passive = View.PassiveButton.GameObject;
        switch (step)
        {
            case 1 or 10:
                canClick = true;
                menu.SetActive(true);
                ShowPage(2);
                break;
            case 2 or 11:
                canClick = true;
                canShowTutorial = true;
                PlayButtonSfx();
                ui.mainMenuHandler.OnExitAnimation(true);
                ui.threeTabHandler.OnEnterAnimation(0, -2);
                if (step == 2)
                    ui.threeTabHandler.OnClickTab2(-1);
                else
                    ui.threeTabHandler.OnClickTab1(-1);
                ShowPage(3);
                menu.SetActive(false);
                break;
            case 3 or 4:
                DelayTutorial(0.25f);
                break;
            case 5:
                ActiveTimer();
                ShowPage(5);
                break;
            case 6:
                holdExerciseActive = true;
                holdClickCount = 0;
                View.HoldSlider.MaxValue = HoldClicks;
                View.HoldSlider.Value = HoldClicks;
                ShowPage(6);
                EnableClickAnimation();
                ui.mainMenuHandler.ForceStopClickForTutorial = false;
                manager.ScrollActive = true;
                break;
            case 7:
                ActiveTimer();
                holdExerciseActive = false;
                ShowPage(7);
                ui.mainMenuHandler.ForceStopClickForTutorial = true;
                break;
            case 8:
                tapExerciseActive = true;
                tapClickCount = 0;
                View.TapSlider.MaxValue = TapClicks;
                View.TapSlider.Value = TapClicks;
                ShowPage(8);
                EnableClickAnimation();
                manager.cameraHandler.ForceStopClickForTutorial = false;
                manager.ScrollActive = true;
                break;
            case 9:
                ActiveTimer();
                tapExerciseActive = false;
                ShowPage(9);
                manager.cameraHandler.ForceStopClickForTutorial = true;
                break;
            case 12:
                manager.ScrollActive = true;
                canShowTutorial = false;
                DelayTutorial(0.25f);
                break;
            case 13:
                ActiveTimer();
                ShowPage(11);
                menu.SetActive(false);
                break;
            case 14 or 21:
                canClick = true;
                // The vault button stands in for the bar's: the operations tab, if still open, goes first.
                if (ui.threeTabHandler.IsOpen)
                    ui.threeTabHandler.OnExitAnimation();
                ShowPage(12);
                ui.mainMenuHandler.View.BottomMenu.SetActive(false);
                passive.SetActive(true);
                break;
            case 15 or 22:
                ActiveTimer();
                PlayButtonSfx();
                passive.SetActive(false);
                ui.mainMenuHandler.OnExitAnimation(true);
                ui.passiveIncomeHandler.OnEnterAnimation();
                ShowPage(step == 15 ? 13 : 18);
                break;
            case 16:
                ActiveTimer();
                passive.SetActive(false);
                ShowPage(14);
                break;
            case 17 or 18 or 19 or 23:
                canClick = true;
                canShowTutorial = true;
                passive.SetActive(false);
                if (step is 18 or 19)
                    OpenOperationsTab();
                ShowPage(step switch { 17 => 15, 18 => 3, 19 => 16, _ => 19 });
                break;
            case 20:
                canClick = true;
                ShowPage(17);
                break;
            case 24:
                ShowFinalRewardText();
                ActiveTimer();
                ShowPage(20);
                break;
            case LastStep:
                Finish(full: true);
                break;
        }
    }

    /// <summary>
    /// The operation steps wait on a purchase in the operations tab. A vault payout at the step
    /// before returns to the main screen instead of going there, so the tab is opened here
    /// whenever it is not the one shown.
    /// </summary>
    private void OpenOperationsTab()
    {
        var threeTab = gameManager!.gameUIHandler.threeTabHandler;
        if (threeTab.IsOpen && threeTab.tabIndex == 3)
            return;
        var passive = gameManager.gameUIHandler.passiveIncomeHandler;
        if (passive.IsOpen)
            passive.OnExitAnimation();
        gameManager.gameUIHandler.mainMenuHandler.OnExitAnimation(true);
        threeTab.OnEnterAnimation(3, -2);
        gameManager.ScrollActive = false;
    }

    private void ShowFinalRewardText()
    {
        var text = gameManager!.Translate("Tutorial/tutorial20_1");
        if (text.Contains('$'))
            View.FinalRewardText.Value = text.Replace("$", _currencySymbol, StringComparison.Ordinal);
    }

    /// <summary>
    /// The end of the first-time tutorial: the main screen is given back whole and every gate that
    /// waits on it opens, then the reward. <paramref name="full"/> also counts the launch, returns
    /// to the main screen, reports the event and asks for the banner (a resumed finish does not).
    /// </summary>
    private void Finish(bool full)
    {
        var manager = gameManager!;
        var ui = manager.gameUIHandler;
        ShowBars(true, true);
        manager.ScrollActive = true;
        ui.mainMenuHandler.ForceStopClickForTutorial = false;
        manager.cameraHandler.ForceStopClickForTutorial = false;
        TutorialCompleted = true;
        TutorialActiveNumber = LastStep;
        manager.currencyHandler.TutorialCompleted = true;
        ui.UnlockAnimationHandler.TutorialCompleted = true;
        manager.currencyHandler.UpdateCurrency(FinalReward, true, false, true);
        View.MenuButton.GameObject.SetActive(false);
        View.PassiveButton.GameObject.SetActive(false);
        canClick = false;
        canShowTutorial = false;
        holdExerciseActive = false;
        tapExerciseActive = false;
        DisableClickAnimation();
        if (!full)
            return;

        SavedPlayerData.LaunchCounter += 1;
        manager.floorsManager.UpdateTutorialBool();
        // Back to the main screen means no tutorial panel is left open over it.
        if (ui.passiveIncomeHandler.IsOpen)
            ui.passiveIncomeHandler.OnExitAnimation();
        if (ui.threeTabHandler.IsOpen)
            ui.threeTabHandler.OnExitAnimation();
        ui.mainMenuHandler.OnEnterAnimation();
        Send(EventFor(LastStep)!);
        manager.MobileAdHandler.ShowAdMobBanner();
    }
}
