using System.Numerics;
using CrudeTower.Game.Core.Boosts;
using CrudeTower.Game.Core.Notation;
using CrudeTower.Game.Core.Save;

namespace CrudeTower.Game.Core.Ledger;

public sealed partial class CurrencyHandler
{
    /// <summary>Tap bonus from the live timed boosts.</summary>
    public BigInteger perClickPercentCurrency { get; private set; }

    /// <summary>Second bonus from the live timed boosts.</summary>
    public BigInteger perSecondPercentCurrency { get; private set; }

    /// <summary>Summed percent of the live tap boosts.</summary>
    public float perClickPercent { get; private set; }

    /// <summary>Summed percent of the live second boosts.</summary>
    public float perSecondPercent { get; private set; }

    /// <summary>Drops expired tap boosts, takes the summed percent of the others once on the base money per tap and announces it (<see cref="PerClickChanged"/>).</summary>
    public void UpdatePerClickPercentCurrency()
    {
        perClickPercent = TimedBoosts.DropExpiredAndSum(SavedPlayerData.PerClickPercentCurrency, Host.DeviceClock.Now);
        perClickPercentCurrency = PercentageRule.Apply(perClickCurrency, perClickPercent);
        PerClickChanged?.Invoke(perClickCurrency, perClickPercent);
    }

    /// <summary>Drops expired second boosts, takes the summed percent of the others once on the base money per second and announces it (<see cref="PerSecondChanged"/>).</summary>
    public void UpdatePerSecondPercentCurrency()
    {
        perSecondPercent = TimedBoosts.DropExpiredAndSum(SavedPlayerData.PerSecondPercentCurrency, Host.DeviceClock.Now);
        perSecondPercentCurrency = PercentageRule.Apply(perSecondCurrency, perSecondPercent);
        PerSecondChanged?.Invoke(perSecondCurrency, perSecondPercent);
    }
}
