namespace CrudeTower.Game.Core.Income;

/// <summary>
/// The neighbours that the once-a-second income step tells, in the order it tells them, after the
/// balance texts and the player level are done.
/// </summary>
public enum IncomeStage
{
    /// <summary>The store tier notice.</summary>
    StoreTier,

    /// <summary>The business-event trigger, with the balance.</summary>
    BusinessEvents,

    /// <summary>The raid trigger, with the balance, right after the business events.</summary>
    Raids,

    /// <summary>The season reward check.</summary>
    SeasonReward,

    /// <summary>Every seventh step only: the balance goes to the missions.</summary>
    MissionEarnings,

    /// <summary>From player level 4 on only: the prestige badge check.</summary>
    PrestigeBadge,
}
