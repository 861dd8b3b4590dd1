namespace CrudeTower.Game.Tutorial;

/// <summary>
/// The perk store's tutorial, steps 0 to 3 (in memory): its first page on the main screen (in a
/// variant that names the black market once that tutorial is done), then the store opens, its
/// close object waiting, for two more pages. And the prestige panel's tutorial, steps 0 to 2 (in memory, so a relaunch starts it again): two
/// pages tapped through over the panel, whose close button waits; the last step ends it, the
/// prestige hint badge with it.
/// </summary>
public sealed partial class TutorialHandler
{
    private List<TutorialPage>? _prestigePages;
    private List<TutorialPage>? _prestigeStorePages;
    private bool _prestigeStoreCountTaken;

    /// <summary>The perk-store tutorial's pages: the first page with and without the black market, then pages 2 and 3.</summary>
    public IReadOnlyList<TutorialPage> PrestigeStorePages => _prestigeStorePages ??= BuildPages(
        new[] { ("prestigeStoreTutorial1", "Tutorial/prestigeStore1"), ("prestigeStoreTutorial1BlackMarket", "Tutorial/prestigeStore1BlackMarket"),
            ("prestigeStoreTutorial2", "Tutorial/prestigeStore2"), ("prestigeStoreTutorial3", "Tutorial/prestigeStore3") },
        () => OnClickPrestigeStore(true));

    /// <summary>Starts (<paramref name="increment"/> false: from its first page) or advances the perk store's tutorial.</summary>
    public void OnClickPrestigeStore(bool increment)
    {
        if (gameManager == null || !StepCatalogueTutorial(increment))
            return;
        PrestigeStoreActiveNumber = increment ? PrestigeStoreActiveNumber + 1 : 0;
        var ui = gameManager.gameUIHandler;
        var store = ui.prestigeStore;
        switch (PrestigeStoreActiveNumber)
        {
            case 0:
                ui.mainMenuHandler.GlobalPrestigeStoreTutorialActive = true;
                if (!_prestigeStoreCountTaken)
                {
                    _prestigeStoreCountTaken = true;
                    ui.ActivePanel(true);
                }

                canClick = true;
                PrestigeStorePages[BlackMarketTutorialCompleted ? 1 : 0].GameObject.SetActive(true);
                break;
            case 1:
                ui.ActivePanel(false);
                ui.mainMenuHandler.OnExitAnimation();
                store.OnEnterAnimation();
                store.View.CloseObject.SetActive(false);
                ActiveTimer();
                PrestigeStorePages[2].GameObject.SetActive(true);
                break;
            case 2:
                ActiveTimer();
                PrestigeStorePages[3].GameObject.SetActive(true);
                break;
            default:
                PrestigeStoreCompleted = true;
                store.View.CloseObject.SetActive(true);
                ui.mainMenuHandler.GlobalPrestigeStoreTutorialActive = false;
                break;
        }
    }

    /// <summary>The prestige tutorial's step.</summary>
    public int PrestigeTutorialNumber { get; private set; }

    /// <summary>Its two pages ("prestigeTutorial1" and "2"), built on first use.</summary>
    public IReadOnlyList<TutorialPage> PrestigePages => _prestigePages ??= BuildPages(
        new[] { ("prestigeTutorial1", "Tutorial/prestige1"), ("prestigeTutorial2", "Tutorial/prestige2") }, () => PrestigeTutorial(true));

    /// <summary>Starts (<paramref name="increment"/> false: from its first page) or advances the prestige tutorial.</summary>
    public void PrestigeTutorial(bool increment)
    {
        if (gameManager == null || !StepCatalogueTutorial(increment))
            return;
        PrestigeTutorialNumber = increment ? PrestigeTutorialNumber + 1 : 0;
        if (PrestigeTutorialNumber < PrestigePages.Count)
        {
            ActiveTimer();
            PrestigePages[PrestigeTutorialNumber].GameObject.SetActive(true);
            return;
        }

        var panel = gameManager.gameUIHandler.resetHandler;
        panel.ResetTutorialNotificationDone = true;
        panel.ShowCloseButton();
        PrestigeTutorialCompleted = true;
    }

    /// <summary>Tapped-through pages, built on first use; a tap advances with <paramref name="next"/>.</summary>
    private List<TutorialPage> BuildPages((string Name, string TextKey)[] pages, Action next)
    {
        var translate = gameManager!.Translate;
        var built = new List<TutorialPage>();
        foreach (var (name, textKey) in pages)
        {
            var page = View.AddPage(name, textKey, true, translate);
            page.TapButton!.OnClick += () => OnClickFeaturePage(next);
            page.GameObject.SetActive(false);
            built.Add(page);
        }

        return built;
    }
}
