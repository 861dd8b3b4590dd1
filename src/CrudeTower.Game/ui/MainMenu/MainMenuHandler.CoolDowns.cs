using System.Collections;
using System.Globalization;
using CrudeTower.Engine.Routines;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.UI.Theme;

namespace CrudeTower.Game.UI.MainMenu;

/// <summary>
/// The three hub buttons that close while their feature cools down and show the time left instead
/// of their label: the black market, the missions and the watch-ad offers. Each restarts at every
/// return to the main screen and counts down once a second against the end time its feature
/// keeps, read again at each tick, so a clock moved forward ends a cool-down at the next tick.
/// When the missions' pause is over, the next mission is built.
/// </summary>
public sealed partial class MainMenuHandler
{
    private Routine? _blackMarketTimer;
    private Routine? _missionTimer;
    private Routine? _watchAdTimer;

    /// <summary>The black-market button cools down.</summary>
    public bool IsBlackMarketCoolDowActive { get; private set; }

    /// <summary>The missions button shows the pause before the next mission (the mission banner waits meanwhile).</summary>
    public bool IsMissionCoolDowActive { get; private set; }

    /// <summary>The watch-ad button cools down after an offer was collected.</summary>
    public bool IsWatchAdCoolDowActive { get; private set; }

    /// <summary>The time left as "mm:ss", or "hh:mm:ss" from one hour on.</summary>
    public static string CoolDownText(TimeSpan remaining)
    {
        var hours = (long)remaining.TotalHours;
        var clock = remaining.Minutes.ToString("00", CultureInfo.InvariantCulture) + ":" + remaining.Seconds.ToString("00", CultureInfo.InvariantCulture);
        return hours > 0 ? hours.ToString("00", CultureInfo.InvariantCulture) + ":" + clock : clock;
    }

    public void ActiveBlackMarketTimer()
    {
        DeactiveBlackMarketTimer();
        IsBlackMarketCoolDowActive = Remaining(BlackMarketEnd) > TimeSpan.Zero;
        _blackMarketTimer = StartRoutine(CoolDownEnumerator(View.BlackMarket, BlackMarketEnd, on => IsBlackMarketCoolDowActive = on, null), "BlackMarketTimer");
    }

    public void ActiveMissionTimer()
    {
        DeactiveMissionTimer();
        _missionTimer = StartRoutine(CoolDownEnumerator(View.Missions, MissionEnd, on => IsMissionCoolDowActive = on, () => gameManager!.objectiveManager.StartMission()), "MissionTimer");
    }

    public void ActiveWatchAdTimer()
    {
        DeactiveWatchAdTimer();
        _watchAdTimer = StartRoutine(CoolDownEnumerator(View.WatchAd, WatchAdEnd, on => IsWatchAdCoolDowActive = on, null), "WatchAdTimer");
    }

    public void DeactiveBlackMarketTimer() => StopRoutine(_blackMarketTimer);

    public void DeactiveMissionTimer() => StopRoutine(_missionTimer);

    public void DeactiveWatchAdTimer() => StopRoutine(_watchAdTimer);

    private DateTime BlackMarketEnd() => Ui.blackMarketHandler.ButtonTime;

    private DateTime MissionEnd() => Ui.missionsHandler.ButtonTime;

    private DateTime WatchAdEnd() => gameManager!.dateTimeHandler.GetDateTimeData(StoredKeys.WatchAdButtonDateTime);

    private TimeSpan Remaining(Func<DateTime> end) => end() - Host.DeviceClock.Now;

    /// <summary>Counts down to the end time, its first step at once; at the end the label comes back, the button opens and <paramref name="onOver"/> runs.</summary>
    private IEnumerator CoolDownEnumerator(HubButton button, Func<DateTime> end, Action<bool> setFlag, Action? onOver)
    {
        var key = View.Translated.FirstOrDefault(t => t.Text == button.Label).Key;
        while (true)
        {
            var remaining = Remaining(end);
            if (remaining <= TimeSpan.Zero)
                break;
            setFlag(true);
            ShowCoolingDown(button, true);
            button.Label.Value = CoolDownText(remaining);
            yield return _oneSecond;
        }

        setFlag(false);
        button.Label.Value = key != null ? gameManager!.Translate(key) : button.Label.Value;
        ShowCoolingDown(button, false);
        onOver?.Invoke();
    }

    /// <summary>While cooling down the button is dimmed and takes no presses.</summary>
    private static void ShowCoolingDown(HubButton button, bool cooling)
    {
        button.Button.Interactable = !cooling;
        if (button.Button.TargetGraphic is BevelBox face)
            face.Dimmed = cooling;
    }
}
