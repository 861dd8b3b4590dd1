using System.Globalization;
using CrudeTower.Game.Core.Save;

namespace CrudeTower.Game.Monetisation.Deals;

/// <summary>
/// One deal of a deal table, and its saved state under its name ("SpecialDeal" or "EventDeal" and
/// its number from 1): the start time as text ("" until its screen first opens), the launches
/// counted towards it, and whether its time and its cool-down are over. Every write flushes.
/// </summary>
public sealed class DealsInfo
{
    private readonly SavedPlayerData _save;
    private readonly StoredKey _startTime;
    private readonly StoredKey _launch;
    private readonly StoredKey _expired;
    private readonly StoredKey _coolDownExpired;

    public DealsInfo(SavedPlayerData save, DealRow row, bool eventDeal)
    {
        _save = save;
        Row = row;
        dealName = (eventDeal ? "EventDeal" : "SpecialDeal") + row.Number.ToString(CultureInfo.InvariantCulture);
        _startTime = (eventDeal ? StoredKeys.EventDealStartTime : StoredKeys.DealStartTime)[row.Number];
        _launch = (eventDeal ? StoredKeys.EventDealLaunch : StoredKeys.DealLaunch)[row.Number];
        _expired = (eventDeal ? StoredKeys.EventDealExpired : StoredKeys.DealExpired)[row.Number];
        _coolDownExpired = (eventDeal ? StoredKeys.EventDealCoolDownExpired : StoredKeys.DealCoolDownExpired)[row.Number];
        duration = row.Duration.ToTimeSpan();
        coolDown = row.CoolDown.ToTimeSpan();
    }

    public DealRow Row { get; }

    public string dealName { get; }

    public TimeSpan duration { get; set; }

    public TimeSpan coolDown { get; set; }

    public string dealStartTime { get => _save.GetText(_startTime); set => _save.SetText(_startTime, value); }

    public int dealLaunchCount { get => _save.GetInt(_launch); set => _save.SetInt(_launch, value); }

    public bool dealExpired { get => _save.GetInt(_expired) == 1; set => _save.SetInt(_expired, value ? 1 : 0); }

    public bool coolDownExpired { get => _save.GetInt(_coolDownExpired) == 1; set => _save.SetInt(_coolDownExpired, value ? 1 : 0); }

    public bool Started => dealStartTime.Length > 0;

    /// <summary>Whether the key named <paramref name="key"/> reads 1; an unregistered name reads as not bought.</summary>
    public bool KeySet(string key) => StoredKeys.Find(key) is { } stored && _save.GetInt(stored) == 1;

    /// <summary>Part <paramref name="part"/> (1 or 2) is bought by its key in either list.</summary>
    public bool PartBought(int part) =>
        (Row.PartKeys.Count >= part && KeySet(Row.PartKeys[part - 1])) || (Row.LoopKeys.Count >= part && KeySet(Row.LoopKeys[part - 1]));

    public bool FullyBought => PartBought(1) && PartBought(2);

    /// <summary>Back to waiting, for the next loop.</summary>
    public void ResetForLoop()
    {
        dealLaunchCount = 0;
        dealExpired = false;
        coolDownExpired = false;
        dealStartTime = "";
    }

    /// <summary>The start time as the deals write it: month/day/year and the time, culture-invariant.</summary>
    public static string Format(DateTime time) => time.ToString(CultureInfo.InvariantCulture);

    public static bool TryParse(string text, out DateTime time) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out time);
}
