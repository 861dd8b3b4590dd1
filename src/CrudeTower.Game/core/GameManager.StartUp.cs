using CrudeTower.Engine.Diagnostics;

namespace CrudeTower.Game.Core;

public sealed partial class GameManager
{
    private const float _hudRefreshRate = 0.7f;
    private double _timer;

    /// <summary>
    /// The start-up, once, when the main scene starts. Each step completes before the next; a step
    /// that fails stops the start-up there (logged with the step's name), so the game never runs
    /// on a half-made state and the network-clock routine keeps waiting.
    /// </summary>
    private void RunStartUp()
    {
        foreach (var (name, step) in StartUpSteps())
        {
            try
            {
                step();
            }
            catch (Exception ex)
            {
                Log.Error(Category, $"Start-up stopped at \"{name}\"", ex);
                return;
            }
        }
    }

    private IEnumerable<(string Name, Action Step)> StartUpSteps()
    {
        yield return ("invariant culture", UseInvariantCulture);
        yield return ("building may scroll", () => ScrollActive = true);
        yield return ("saved currency symbol", () => CurrencySymbol = SavedCurrencySymbol);
        yield return ("60 frames per second", () => Host.Clock.TargetFrameRate = 60);
        yield return ("network clock", EnableInternetTime);
        yield return ("multi-touch off", () => Host.Input.MultiTouchEnabled = false);
        yield return ("remote configuration", () => remoteConfigHandler.OnInitialise(testMode));
        yield return ("device language", () => gameUIHandler.languageHandler.SetDeviceLanguageToGameLanguage());
        yield return ("saved lists", () => SavedPlayerData.LoadData());
        yield return ("object pools", () =>
        {
            objectPooler.Init();
            objectPoolerCanvas.Init();
        });
        yield return ("upgrade badges", () => indicatorManager.OnInitialise(this));
        yield return ("lists aligned with their tables", () =>
        {
            charactersManager.OnInitialise(this);
            accessoryManager.OnInitialise(this);
            operationManager.OnInitialise(this);
            territoriesManager.OnInitialise(this);
        });
        yield return ("floor list aligned", () => floorsManager.UpdateFloorData(this));
        yield return ("old-save migration", () => converter.OnInitialise(this));
        yield return ("notice panels", () =>
        {
            noadSomePanelActive.OnInitialise(this);
            noNetworkSomePanelActive.OnInitialise(this);
        });
        yield return ("tutorial state", () => tutorialHandler.OnLoadTutorial(this));
        yield return ("audio", () => audioHandler.OnInitialise(this));
        yield return ("ad service", () => MobileAdHandler.OnInitialise(this));
        yield return ("missions", () => objectiveManager.OnInitialise(this));
        yield return ("number notation", () => currencyConverter.OnInitialise(this));
        yield return ("money ledger", () => currencyHandler.OnInitialise(this));
        yield return ("floors", () => floorsManager.OnInitialise(this));
        yield return ("panels", () => gameUIHandler.OnInitialise(this));
        yield return ("camera", () => cameraHandler.OnInitialise(this));
        yield return ("layout editor", () => editLayoutHandler.OnInitialise(this));
        yield return ("income routine", currencyHandler.EnableMoneyPerSecond);
        yield return ("floor and staff lists written back", () =>
        {
            SavedPlayerData.SaveFloorData();
            SavedPlayerData.SaveCharacaterData();
        });
        yield return ("local reminders", () => GameNotificationHandler.OnInitialise(this));
        yield return ("leaderboard engine and cloud save get the manager", () =>
        {
            LeaderboardDataHandler.OnInit(this);
            zembrikCloudStorage.gameManager = this;
        });
        yield return ("operations ad time", () => dateTimeHandler.SetDateTimeData(StoredKeys.OperationAdDateTime, Host.DeviceClock.Now));
        yield return ("start-up finished", () => initialise = true);
    }

    /// <summary>Test mode: "FPS: " and the whole frames per second, refreshed every 0.7 seconds of unscaled time.</summary>
    private void RefreshFrameRateText()
    {
        var clock = Host.Clock;
        if (clock.UnscaledTime <= _timer || clock.UnscaledDeltaTime <= 0)
            return;
        gameUIHandler.mainMenuHandler.UpdateFPSTextElement("FPS: " + ((int)(1f / clock.UnscaledDeltaTime)).ToString(System.Globalization.CultureInfo.InvariantCulture));
        _timer = clock.UnscaledTime + _hudRefreshRate;
    }
}
