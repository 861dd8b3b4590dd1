using System.Numerics;
using CrudeTower.Game.Core;

namespace CrudeTower.Game.Monetisation.Deals;

/// <summary>What a deal part can grant, at the amounts of the screen's tier. Credits count neither for the level nor for the leaderboard.</summary>
public sealed class DealGrants(GameManager manager, Func<DealAmount, BigInteger> amount, int currentDeal)
{
    public void Credit(DealAmount pack) => manager.currencyHandler.UpdateCurrency(amount(pack), true, false, false);

    public void DoubleBalance(int times) => manager.currencyHandler.DoubleBalance(times, false);

    public void DoublePerSecond(int times) => manager.currencyHandler.DoublePerSecondCurrency(times);

    public void IncreasePassiveIncome(int times) => manager.gameUIHandler.threeTabHandler.operationHandler.IncreasePassiveIncome(times);

    public void AutoClickMinute()
    {
        var menu = manager.gameUIHandler.mainMenuHandler;
        menu.AutoClickTotalSecond += 60;
        menu.AutoClickTotalSecondChanged = true;
    }

    /// <summary>The permanent auto-clicker, remembering which deal (from 0) granted it.</summary>
    public void AutoClickerForever()
    {
        manager.gameUIHandler.mainMenuHandler.AutoClickerPurchased = true;
        manager.SavedPlayerData.SetInt(Core.Save.StoredKeys.ActiveNACNumber, currentDeal);
    }
}
