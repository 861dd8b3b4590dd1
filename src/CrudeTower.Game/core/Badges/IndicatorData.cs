namespace CrudeTower.Game.Core.Badges;

/// <summary>The player levels (both ends included) in which badges of one kind may show; a row of the badge window table.</summary>
public sealed class IndicatorData
{
    public IndicatorType _indicatorType { get; set; }

    public int _minIndicationLevel { get; set; }

    public int _maxIndicationLevel { get; set; }

    public bool CanIndiacte(IndicatorType type, int value) =>
        type == _indicatorType && value >= _minIndicationLevel && value <= _maxIndicationLevel;
}
