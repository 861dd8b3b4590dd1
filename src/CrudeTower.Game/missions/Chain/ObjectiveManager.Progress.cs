using System.Numerics;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.Missions.Chain.Table;

namespace CrudeTower.Game.Missions.Chain;

/// <summary>
/// The progress entry points, one per objective kind. A report acts only on an objective of its
/// kind and subject in the current mission (at most one matches); for an open one it takes the
/// measure, completes it at its target and shows its row, done rows with the banner.
/// </summary>
public sealed partial class ObjectiveManager
{
    /// <summary>A staff member was hired or levelled to <paramref name="level"/>.</summary>
    public void CharacterLevelObjective(int characterIndex, int level) =>
        ReportOpen(ObjectiveKind.StaffLevel, characterIndex, (_, o) => (level >= o.Target, level, o.Count));

    /// <summary>A territory level was bought; counts for the mission's upgrades of that territory.</summary>
    public void TerritoriesLevelObjective(int someIndex, int level)
    {
        // The layout of mission 27 repeats the banner for its long territory objective once done.
        if (Find(ObjectiveKind.TerritoryUpgrades, someIndex, out var slot, out _) && IsDone(slot) && currentMission == 27 && slot == 2)
        {
            ShowDone(slot);
            Announce(slot);
            return;
        }

        ReportOpen(ObjectiveKind.TerritoryUpgrades, someIndex, (s, o) => Count(StoredKeys.ObjectiveTerritoriesLevel[s], o));
    }

    /// <summary>An operation level was bought: counts for its upgrades objective, or measures its level objective.</summary>
    public void UpdateOpeartionLevelObjective(int operationIndex, int level)
    {
        if (Find(ObjectiveKind.OperationLevel, operationIndex, out _, out _))
            ReportOperationLevel(operationIndex, level);
        else
            ReportOpen(ObjectiveKind.OperationUpgrades, operationIndex, (s, o) => Count(StoredKeys.ObjectiveOperationLevel[s], o));
    }

    /// <summary>A black-market purchase of item <paramref name="blackmarketindex"/>, when its result shows.</summary>
    public void ObjectiveBlackMarket(int blackmarketindex) =>
        ReportOpen(ObjectiveKind.BlackMarketBuys, blackmarketindex, (s, o) => Count(StoredKeys.ObjectiveBlackMarketLevel[s], o));

    /// <summary>The passive hourly rate after an operation raised it.</summary>
    public void OperationHourObjective(BigInteger currentValue) =>
        ReportOpen(ObjectiveKind.HourlyRate, -1, (_, o) => Money(currentValue, o));

    /// <summary>The passive capacity after an operation raised it.</summary>
    public void OperationCapacityObjective(BigInteger currentValue) =>
        ReportOpen(ObjectiveKind.Capacity, -1, (_, o) => Money(currentValue, o));

    /// <summary>
    /// Passive income collected: one collection for the single-collection objective, added up for
    /// the collected sum. The amount is taken also once the objective is done.
    /// </summary>
    public void ObjectiveOfflineEarning(BigInteger someInterger)
    {
        if (!ActiveMissions)
            return;
        if (Find(ObjectiveKind.SingleCollection, -1, out var slot, out _))
        {
            OfflineCurrency = someInterger;
        }
        else if (Find(ObjectiveKind.CollectedSum, -1, out slot, out _))
        {
            OfflineCurrency += someInterger;
        }
        else
        {
            return;
        }

        ReportMeasured(slot, Money(OfflineCurrency, Current![slot]), showDoneAgain: true);
    }

    /// <summary>Every seventh income step; the balance is read here, the argument is not used.</summary>
    public void ObjectiveTotalEarning(BigInteger someInterger)
    {
        if (!ActiveMissions || gameManager == null || !Find(ObjectiveKind.Balance, -1, out var slot, out var o))
            return;
        ReportMeasured(slot, Money(gameManager.currencyHandler.currency, o), showDoneAgain: true);
    }

    /// <summary>A player level change; the level is read here.</summary>
    public void ObjectiveLevel()
    {
        if (gameManager == null)
            return;
        var level = gameManager.currencyHandler.currentPlayerLevel;
        ReportOpen(ObjectiveKind.PlayerLevel, -1, (_, o) => (level >= o.Target, level, o.Count));
    }

    /// <summary>The tap tracker's count in its current window; a report for a done objective stops the tracker.</summary>
    public void ObjectiveClick(int clickCount) => ReportTimed(ObjectiveKind.Tap, clickCount, ClickObjective);

    /// <summary>The no-tap tracker's whole seconds; a report for a done objective stops the tracker.</summary>
    public void ObjectiveNotClick(int seconds) => ReportTimed(ObjectiveKind.NoTap, seconds, NotClickObjective);

    private MissionDefinition? Current => _table?[currentMission];

    private bool Find(ObjectiveKind kind, int subject, out int slot, out MissionObjective objective)
    {
        if (Current is { } mission)
        {
            for (slot = 1; slot <= 3; slot++)
            {
                objective = mission[slot];
                if (objective.Kind == kind && objective.Subject == subject)
                    return true;
            }
        }

        slot = 0;
        objective = null!;
        return false;
    }

    /// <summary>A report that does nothing once its objective is done.</summary>
    private void ReportOpen(ObjectiveKind kind, int subject, Func<int, MissionObjective, (bool Reached, int Progress, int Target)> measure)
    {
        if (!ActiveMissions || !Find(kind, subject, out var slot, out var o) || IsDone(slot))
            return;
        ReportMeasured(slot, measure(slot, o), showDoneAgain: false);
    }

    private void ReportMeasured(int slot, (bool Reached, int Progress, int Target) m, bool showDoneAgain)
    {
        if (IsDone(slot))
        {
            if (showDoneAgain)
                ShowDone(slot);
            return;
        }

        if (!m.Reached)
        {
            ShowRow(slot, m.Progress, m.Target, false);
            return;
        }

        ObjectComplete(slot, false);
        ShowDone(slot);
        Announce(slot);
    }

    private void ReportTimed(ObjectiveKind kind, int measure, Engine.Core.Component? tracker)
    {
        if (!ActiveMissions || !Find(kind, -1, out var slot, out var o))
            return;
        if (IsDone(slot))
        {
            switch (tracker)
            {
                case ClickObjective taps: taps.ActiveObjective = false; break;
                case NotClickObjective quiet: quiet.ActiveObjective = false; break;
            }

            return;
        }

        ReportMeasured(slot, (measure >= o.Target, measure, o.Count), showDoneAgain: false);
    }

    private void ReportOperationLevel(int operationIndex, int level) =>
        ReportOpen(ObjectiveKind.OperationLevel, operationIndex, (_, o) => (level >= o.Target, level, o.Count));

    /// <summary>A counted kind: the slot's counter goes up by one purchase.</summary>
    private (bool, int, int) Count(StoredKey counter, MissionObjective o)
    {
        var count = SavedPlayerData.GetInt(counter) + 1;
        SavedPlayerData.SetInt(counter, count);
        return (count >= o.Target, count, o.Count);
    }

    private static (bool, int, int) Money(BigInteger value, MissionObjective o) =>
        (value >= o.Target, GetBigIntergerRangeValue(value, o.Target), 100);

    /// <summary>The video and layout objectives: one event completes them.</summary>
    private void CompleteOneShot(ObjectiveKind kind)
    {
        if (!Find(kind, -1, out var slot, out _) || IsDone(slot))
            return;
        ObjectComplete(slot, false);
        ShowDone(slot);
        Announce(slot);
    }

    private string RowText(int slot) => gameManager!.Translate(RowKey(currentMission, slot));

    internal static string RowKey(int mission, int slot) =>
        "Missions/mission" + mission.ToString(System.Globalization.CultureInfo.InvariantCulture) + "Objective" + slot.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private void ShowRow(int slot, float progress, float target, bool done)
    {
        if (gameManager == null)
            return;
        objective = RowText(slot);
        Panel.UpdateObjectiveUI(slot, objective, progress, target, done);
        // Sums of money fill their bar as a share; everything else is counted out.
        var counted = !done && Current is { } mission && !mission[slot].IsMoney;
        Panel.ShowObjectiveCount(slot, counted ? Whole(progress) + " / " + Whole(target) : "");
    }

    private static string Whole(float value) => ((long)value).ToString(System.Globalization.CultureInfo.InvariantCulture);

    private void ShowDone(int slot) => ShowRow(slot, 1f, 1f, true);

    private void Announce(int slot) => gameManager?.gameUIHandler.notificationHandler.MissionComplete(slot, objective);
}
