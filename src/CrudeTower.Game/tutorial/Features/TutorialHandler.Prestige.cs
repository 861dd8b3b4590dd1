using CrudeTower.Game.Tutorial.Features;

namespace CrudeTower.Game.Tutorial;

/// <summary>
/// The prestige panel's tutorial, steps 0 to 2 (in memory, so a relaunch starts it again): two
/// pages tapped through over the panel, whose close button waits; the last step ends it, the
/// prestige hint badge with it.
/// </summary>
public sealed partial class TutorialHandler
{
    private List<TutorialPage>? _prestigePages;

    /// <summary>The prestige tutorial's step.</summary>
    public int PrestigeTutorialNumber { get; private set; }

    /// <summary>Its two pages ("prestigeTutorial1" and "2"), built on first use.</summary>
    public IReadOnlyList<TutorialPage> PrestigePages => _prestigePages ??= BuildPrestigePages();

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

    private List<TutorialPage> BuildPrestigePages()
    {
        var translate = gameManager!.Translate;
        var pages = new List<TutorialPage>();
        for (var i = 1; i <= 2; i++)
        {
            var page = View.AddPage("prestigeTutorial" + i, "Tutorial/prestige" + i, true, translate);
            page.TapButton!.OnClick += () => OnClickFeaturePage(() => PrestigeTutorial(true));
            page.GameObject.SetActive(false);
            pages.Add(page);
        }

        return pages;
    }
}
