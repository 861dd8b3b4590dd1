using System.Collections;
using CrudeTower.Engine.Routines;
using CrudeTower.Game.Core;

namespace CrudeTower.Game.UI;

public sealed partial class MainMenuHandler
{
    private Routine? _watchAdTimer;

    /// <summary>The black-market button cools down.</summary>
    public bool IsBlackMarketCoolDowActive { get; private set; }

    /// <summary>The missions button cools down (the mission banner waits meanwhile).</summary>
    public bool IsMissionCoolDowActive { get; private set; }

    /// <summary>The watch-ad button cools down after an offer was collected.</summary>
    public bool IsWatchAdCoolDowActive { get; private set; }

    /// <summary>Restarts the black-market button's cool-down from its end time; the cool-downs are not in the game yet.</summary>
    public void ActiveBlackMarketTimer() => NotYetBuilt.Once(this);

    public void ActiveMissionTimer() => NotYetBuilt.Once(this);

    /// <summary>
    /// Restarts the watch-ad button from its end time ("watchAdButtonDateTime", device clock): while
    /// time is left its highlight is on, it takes no presses and its label counts down once a second.
    /// </summary>
    public void ActiveWatchAdTimer()
    {
        StopRoutine(_watchAdTimer);
        var coolingDown = WatchAdSecondsLeft() > 0;
        View.WatchAd.Highlight.SetActive(coolingDown);
        View.WatchAd.Button.Interactable = !coolingDown;
        _watchAdTimer = StartRoutine(WatchAdCountdown(), nameof(WatchAdCountdown));
    }

    public void DeactiveWatchAdTimer() => StopRoutine(_watchAdTimer);

    private long WatchAdSecondsLeft()
    {
        var end = gameManager!.dateTimeHandler.GetDateTimeData(StoredKeys.WatchAdButtonDateTime);
        return (long)Math.Ceiling((end - Host.DeviceClock.Now).TotalSeconds);
    }

    private IEnumerator WatchAdCountdown()
    {
        var button = View.WatchAd;
        var left = WatchAdSecondsLeft();
        if (left > 0)
        {
            IsWatchAdCoolDowActive = true;
            button.Label.Value = CountdownText.Format(left);
            yield return _oneSecond;
            ActiveWatchAdTimer();
            yield break;
        }

        IsWatchAdCoolDowActive = false;
        button.Label.Value = gameManager!.Translate("MainMenu/watchAd");
        button.Button.Interactable = true;
        button.Highlight.SetActive(false);
    }
}
