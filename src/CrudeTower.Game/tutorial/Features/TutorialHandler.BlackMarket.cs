using CrudeTower.Game.Tutorial.Features;
using CrudeTower.Game.UI;

namespace CrudeTower.Game.Tutorial;

/// <summary>
/// The black-market tutorial, steps 0 to 8, started once from the main screen: two pages there,
/// the market opens on the next three, the player buys the first item for free (never caught),
/// two more pages, and the last step completes it and closes the market. Its step is saved; a
/// restart before the purchase begins again at step 0, one after it counts as completed.
/// </summary>
public sealed partial class TutorialHandler
{
    public const int BlackMarketLastStep = 8;

    private BlackMarketTutorialView? _blackMarketView;
    private BlackMarketTutorialGuide? _blackMarketGuide;
    private bool _blackMarketCountTaken;

    /// <summary>The black-market tutorial's pages and hand, built on first use.</summary>
    public BlackMarketTutorialView BlackMarketView => _blackMarketView ?? BuildBlackMarketView();

    /// <summary>The window point the black-market tutorial's hand points at, or null while it is hidden.</summary>
    public System.Numerics.Vector2? BlackMarketPointerScreenPoint => _blackMarketGuide?.PointerScreenPoint;

    /// <summary>
    /// At the end of loading once the first-time tutorial is finished: a black-market tutorial left
    /// in progress starts again from its first page; a finished one clears its flags. A save whose
    /// notice was spent on a start that never ran (neither finished nor in progress) gets it again.
    /// </summary>
    public void CheckBlackMarketTutorial()
    {
        var manager = gameManager;
        if (manager == null || manager.gameUIHandler.ActivePanelCount > 0)
            return;
        if (BlackMarketTutorialCompleted)
        {
            BlackMarketTutorialActive = false;
            manager.currencyHandler.BlackMarketTutorialActive(false);
        }
        else if (BlackMarketTutorialActive)
        {
            manager.currencyHandler.BlackMarketTutorialActive(true);
            OnClickBlackMarketTutorialNext(false);
        }
        else if (manager.gameUIHandler.mainMenuHandler.BlackMarketNotificaton)
        {
            manager.gameUIHandler.mainMenuHandler.BlackMarketNotificaton = false;
        }
    }

    /// <summary>
    /// Advances the black-market tutorial (<paramref name="increment"/>: a page tap or the market's
    /// result; nothing while taps are blocked), or shows its current step again (a start or resume).
    /// </summary>
    public void OnClickBlackMarketTutorialNext(bool increment)
    {
        var manager = gameManager;
        if (manager == null || (increment && !canClick))
            return;
        DisableAll();
        BlackMarketView.MarketButton.GameObject.SetActive(false);
        canClick = false;
        if (increment)
            BlackMarketTutorialActiveNumber++;
        manager.ScrollActive = false;
        manager.autoClickHoldActive = false;

        var ui = manager.gameUIHandler;
        var mainMenu = ui.mainMenuHandler;
        var market = ui.blackMarketHandler;
        switch (BlackMarketTutorialActiveNumber)
        {
            case 0:
                mainMenu.View.BlackMarket.Root.SetActive(true);
                mainMenu.GlobalBlackMarketTutorialActive = true;
                ActiveTimer();
                ShowBlackMarketPage(1);
                ui.notificationHandler.OnHoldNotification = true;
                TakeBlackMarketCount(ui, true);
                break;
            case 1:
                canClick = true;
                mainMenu.View.BlackMarket.Root.SetActive(true);
                ShowBlackMarketPage(2);
                BlackMarketView.MarketButton.GameObject.SetActive(true);
                break;
            case 2:
                TakeBlackMarketCount(ui, false);
                mainMenu.OnExitAnimation();
                market.OnEnterAnimation();
                market.ToggleCloseButton(false);
                ActiveTimer();
                ShowBlackMarketPage(3);
                break;
            case 3:
            case 4:
                ActiveTimer();
                ShowBlackMarketPage(BlackMarketTutorialActiveNumber + 1);
                break;
            case 5:
                ShowBlackMarketPage(6);
                canClick = true;
                break;
            case 6:
                ActiveTimer();
                ShowBlackMarketPage(7);
                break;
            case 7:
                ActiveTimer();
                ShowBlackMarketPage(8);
                manager.currencyHandler.BlackMarketTutorialActive(false);
                break;
            default:
                BlackMarketTutorialCompleted = true;
                manager.currencyHandler.BlackMarketTutorialActive(false);
                market.OnClickCloseButton();
                BlackMarketTutorialActive = false;
                ui.notificationHandler.OnHoldNotification = false;
                mainMenu.GlobalBlackMarketTutorialActive = false;
                break;
        }
    }

    /// <summary>The first pages count as an open panel until the market opens and counts itself.</summary>
    private void TakeBlackMarketCount(GameUIHandler ui, bool take)
    {
        if (_blackMarketCountTaken == take)
            return;
        _blackMarketCountTaken = take;
        ui.ActivePanel(take);
    }

    private void ShowBlackMarketPage(int number) => BlackMarketView.Page(number).GameObject.SetActive(true);

    private BlackMarketTutorialView BuildBlackMarketView()
    {
        var view = BlackMarketTutorialView.Build(GameObject, key => gameManager?.Translate(key) ?? key);
        foreach (var page in view.Pages)
        {
            _featurePages.Add(page);
            if (page.TapButton is { } button)
                button.OnClick += OnClickBlackMarketPage;
        }

        view.MarketButton.OnClick += OnClickBlackMarketPage;
        _blackMarketGuide = view.Root.AddComponent<BlackMarketTutorialGuide>();
        _blackMarketGuide.Handler = this;
        _blackMarketGuide.View = view;
        _blackMarketView = view;
        return view;
    }

    private void OnClickBlackMarketPage()
    {
        PlayButtonAudio();
        OnClickBlackMarketTutorialNext(true);
    }
}
