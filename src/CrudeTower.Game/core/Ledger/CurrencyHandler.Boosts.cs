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

    /// <summary>
    /// Drops expired tap boosts, takes the summed percent of the others once on the base money per
    /// tap, refreshes the tap texts and the floating money text (doubled while double income runs).
    /// </summary>
    public void UpdatePerClickPercentCurrency()
    {
        perClickPercent = TimedBoosts.DropExpiredAndSum(SavedPlayerData.PerClickPercentCurrency, Host.DeviceClock.Now);
        perClickPercentCurrency = PercentageRule.Apply(perClickCurrency, perClickPercent);
        mainMenuHandler.UpdateMoneyPerClickTextElement(_perClickShort.Of(perClickCurrency, perClickPercent));
        mainMenuHandler.UpdateMoneyPerClickInfoTextElement(_perClickGrouped.Of(perClickCurrency, perClickPercent));

        var oneTap = perClickCurrency + perClickPercentCurrency;
        if (mainMenuHandler.DoubleMoneyActive)
            oneTap *= 2;
        gameManager.objectPoolerCanvas.UpdateDollorMovenetText(_oneTapShort.Of(oneTap));
    }

    /// <summary>Drops expired second boosts, takes the summed percent of the others once on the base money per second and refreshes the per-second texts.</summary>
    public void UpdatePerSecondPercentCurrency()
    {
        perSecondPercent = TimedBoosts.DropExpiredAndSum(SavedPlayerData.PerSecondPercentCurrency, Host.DeviceClock.Now);
        perSecondPercentCurrency = PercentageRule.Apply(perSecondCurrency, perSecondPercent);
        mainMenuHandler.UpdateMoneyPerSecondTextElement(_perSecondShort.Of(perSecondCurrency, perSecondPercent));
        mainMenuHandler.UpdateMoneyPerSecondInfoTextElement(_perSecondGrouped.Of(perSecondCurrency, perSecondPercent));
    }

    /// <summary>"1K + 30.5%", "9 - 25%", or the amount alone at 0%.</summary>
    internal static string WithPercent(string amount, float percent) => amount + BoostPercent.Suffix(percent);
}
