using CrudeTower.Game.Tutorial.Features;

namespace CrudeTower.Game.Tutorial;

/// <summary>
/// The decor catalogue's tutorial (steps 0 to 3, the step saved; start-up puts an unfinished one
/// back to 0) and the locate tutorial (steps 0 and 1, in memory), both started by the catalogue's
/// opening with its close button hidden, and both tapped through page by page. The pages about
/// the locate buttons are shown only when the catalogue has a locate button to show; until then
/// the locate tutorial waits for a later opening rather than explain a button that is not there.
/// </summary>
public sealed partial class TutorialHandler
{
    private CustomizeTutorialView? _customizeView;

    /// <summary>The decor catalogue tutorials' pages.</summary>
    public CustomizeTutorialView CustomizeView => _customizeView!;

    /// <summary>The locate tutorial's step (in memory).</summary>
    public int CustomizeLocateTutorialNumber { get; private set; }

    /// <summary>Starts (<paramref name="increment"/> false: shows the saved step again) or advances the catalogue's tutorial.</summary>
    public void OnClickCustomizeTutorialNext(bool increment)
    {
        if (gameManager == null || !StepCatalogueTutorial(increment))
            return;
        if (increment)
            CustomizeTutorialActiveNumber++;
        var step = CustomizeTutorialActiveNumber;
        if (step is 0 or 1 || (step == 2 && LocateTutorialOwed()))
        {
            ActiveTimer();
            CustomizeView.Catalogue[step].GameObject.SetActive(true);
            return;
        }

        // Step 2 without the locate page, step 3 after it (and a saved step past the end).
        var catalogue = gameManager.gameUIHandler.customizePanelHandler;
        catalogue.ToggleCloseButton(true);
        catalogue.NotificationDone = true;
        CustomizeTutorialCompleted = true;
        if (step == 2)
            return;
        catalogue.LocateTutorialNotificationDone = true;
        CustomizeLocateTutorialCompleted = true;
    }

    /// <summary>Starts (<paramref name="increment"/> false) or advances the locate tutorial.</summary>
    public void ActiveCustomizeLocateTutorial(bool increment)
    {
        if (gameManager == null || !StepCatalogueTutorial(increment))
            return;
        var catalogue = gameManager.gameUIHandler.customizePanelHandler;
        if (!increment && !LocateTutorialOwed())
        {
            catalogue.ToggleCloseButton(true);
            return;
        }

        CustomizeLocateTutorialNumber = increment ? CustomizeLocateTutorialNumber + 1 : 0;
        if (CustomizeLocateTutorialNumber == 0)
        {
            ActiveTimer();
            CustomizeView.Locate.GameObject.SetActive(true);
            return;
        }

        catalogue.NotificationDone = true;
        catalogue.LocateTutorialNotificationDone = true;
        catalogue.ToggleCloseButton(true);
        CustomizeLocateTutorialCompleted = true;
    }

    /// <summary>The shared opening of the catalogue tutorials' steps: a page tap only once taps are allowed; the pages hidden, taps blocked, the building still.</summary>
    private bool StepCatalogueTutorial(bool increment)
    {
        if (increment && !canClick)
            return false;
        DisableAll();
        canClick = false;
        gameManager!.ScrollActive = false;
        return true;
    }

    /// <summary>The locate pages are owed: the layout tutorial is done, the locate one is not, and a row shows its locate button.</summary>
    private bool LocateTutorialOwed() =>
        EditTutorialDone && !CustomizeLocateTutorialCompleted
        && gameManager!.gameUIHandler.customizePanelHandler.customizeItemUIHandlerList.Any(r => r.locateButton.GameObject.ActiveSelf);

    private void BuildCustomizeTutorials(Func<string, string> translate)
    {
        _customizeView = CustomizeTutorialView.Build(View, translate);
        foreach (var page in _customizeView.Catalogue)
            page.TapButton!.OnClick += () => OnClickFeaturePage(() => OnClickCustomizeTutorialNext(true));
        _customizeView.Locate.TapButton!.OnClick += () => OnClickFeaturePage(() => ActiveCustomizeLocateTutorial(true));
    }
}
