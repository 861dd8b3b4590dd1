namespace CrudeTower.Game.Missions.Chain.Table;

/// <summary>The fifteen kinds of mission objective; each has one progress entry point on <see cref="ObjectiveManager"/>.</summary>
public enum ObjectiveKind
{
    /// <summary>Tap a number of times within a window of seconds.</summary>
    Tap,

    /// <summary>Do not tap the building for a number of seconds.</summary>
    NoTap,

    /// <summary>Staff member i reaches a level.</summary>
    StaffLevel,

    /// <summary>Operation i reaches a level.</summary>
    OperationLevel,

    /// <summary>Levels of operation i bought since the mission began.</summary>
    OperationUpgrades,

    /// <summary>Levels of territory i bought since the mission began.</summary>
    TerritoryUpgrades,

    /// <summary>Purchases of black-market item i since the mission began.</summary>
    BlackMarketBuys,

    /// <summary>The player level reaches a value.</summary>
    PlayerLevel,

    /// <summary>The passive hourly rate reaches an amount.</summary>
    HourlyRate,

    /// <summary>The passive capacity reaches an amount.</summary>
    Capacity,

    /// <summary>One collection of passive income of at least an amount.</summary>
    SingleCollection,

    /// <summary>Passive income collected since the mission began adds up to an amount.</summary>
    CollectedSum,

    /// <summary>The balance reaches an amount.</summary>
    Balance,

    /// <summary>One completed rewarded video.</summary>
    Video,

    /// <summary>The layout editor closed once.</summary>
    EditLayout,
}
