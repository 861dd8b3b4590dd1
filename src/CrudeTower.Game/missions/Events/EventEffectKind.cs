namespace CrudeTower.Game.Missions.Events;

/// <summary>What one effect of an event's choice changes.</summary>
public enum EventEffectKind
{
    /// <summary>A share of the balance won (percent above 0) or lost.</summary>
    Balance,

    /// <summary>A timed boost of money per tap.</summary>
    Tap,

    /// <summary>A timed boost of money per second.</summary>
    Second,

    /// <summary>Seconds of double taps.</summary>
    X2Click,
}
