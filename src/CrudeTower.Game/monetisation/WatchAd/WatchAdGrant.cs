namespace CrudeTower.Game.Monetisation.WatchAd;

/// <summary>What a watch-ad offer gives when it is collected.</summary>
public enum WatchAdGrant
{
    /// <summary>Seconds of timed auto-click.</summary>
    AutoClick,

    /// <summary>A timed boost of money per second.</summary>
    PerSecondBoost,

    /// <summary>A timed boost of money per tap.</summary>
    PerTapBoost,

    /// <summary>The balance is credited with itself.</summary>
    DoubleBalance,

    /// <summary>The balance is credited with a percentage of itself.</summary>
    CashBoost,
}
