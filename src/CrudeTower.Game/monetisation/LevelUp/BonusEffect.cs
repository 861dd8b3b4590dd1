namespace CrudeTower.Game.Monetisation.LevelUp;

/// <summary>What a level-up percentage roll grants on claim, in the order of the roll's bands.</summary>
public enum BonusEffect
{
    PerTapPercent,
    PerSecondPercent,
    HourlyRatePercent,
    CapacityPercent,
    DoublePerSecond,
    DoubleHourlyRate,
    DoubleCapacity,
    DoubleBalance,
}
