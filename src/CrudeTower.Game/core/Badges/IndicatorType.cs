namespace CrudeTower.Game.Core.Badges;

/// <summary>What an upgrade badge sits on.</summary>
public enum IndicatorType
{
    /// <summary>The entry that stands for all three lists (the main screen's upgrade button).</summary>
    ALL_UPGRADE = 0,
    TERRITORY_UPGRADE = 1,
    CHARACTER_UPGRADE = 2,
    OPERATION_UPGRADE = 3,
    TERRITORY_TAB = 4,
    CHARACTER_TAB = 5,
    OPERATION_TAB = 6,
}
