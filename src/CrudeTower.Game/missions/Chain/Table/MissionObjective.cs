using System.Numerics;

namespace CrudeTower.Game.Missions.Chain.Table;

/// <summary>
/// One objective of a mission: its kind, the design-table row it is about (−1 when it is about
/// none), its target (taps, seconds, levels, purchases or money) and, for taps, the window length;
/// <see cref="Locate"/> is the screen its row's locate button opens.
/// </summary>
public sealed record MissionObjective(ObjectiveKind Kind, int Subject, BigInteger Target, int Seconds, EObjectiveType Locate)
{
    /// <summary>The kinds measured in money, whose rows show a percentage of the target.</summary>
    public bool IsMoney => Kind is ObjectiveKind.HourlyRate or ObjectiveKind.Capacity or ObjectiveKind.SingleCollection
        or ObjectiveKind.CollectedSum or ObjectiveKind.Balance;

    /// <summary>The target as a whole number, for the kinds that count (taps, seconds, levels, purchases).</summary>
    public int Count => Target > int.MaxValue ? int.MaxValue : (int)Target;

    /// <summary>Where a row of this kind leads when the table names nothing else.</summary>
    public static EObjectiveType DefaultLocate(ObjectiveKind kind) => kind switch
    {
        ObjectiveKind.StaffLevel => EObjectiveType.Character,
        ObjectiveKind.OperationLevel or ObjectiveKind.OperationUpgrades or ObjectiveKind.HourlyRate or ObjectiveKind.Capacity => EObjectiveType.Operation,
        ObjectiveKind.TerritoryUpgrades => EObjectiveType.Territories,
        ObjectiveKind.BlackMarketBuys => EObjectiveType.BlackMarket,
        ObjectiveKind.SingleCollection or ObjectiveKind.CollectedSum => EObjectiveType.PassiveIncome,
        ObjectiveKind.Video => EObjectiveType.WatchAdReward,
        ObjectiveKind.EditLayout => EObjectiveType.EditLayout,
        _ => EObjectiveType.None,
    };

    /// <summary>The item index written with the locate type: the subject for row-bound kinds, else −1.</summary>
    public int LocateItem => Kind is ObjectiveKind.StaffLevel or ObjectiveKind.OperationLevel or ObjectiveKind.OperationUpgrades
        or ObjectiveKind.TerritoryUpgrades or ObjectiveKind.BlackMarketBuys ? Subject : -1;
}
