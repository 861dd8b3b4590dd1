/*
 * Tries to buy from the first row of the staff, territory and operation lists with a balance one
 * short of the price, then checks that the store notice opens and that money, level and income
 * stay as they were. The switch reduces a list to a price, a buy action and a level reader, so the
 * same steps serve the three lists.
 */
using System.Numerics;

namespace CrudeTower.Tests.Game.Core.Upgrades;

public class NotEnoughMoneyTests
{
    public static TheoryData<string> Lists => new() { "staff", "territory", "operation" };

    [Theory]
    [MemberData(nameof(Lists))]
    public void A_purchase_with_too_little_money_opens_the_store_notice_and_changes_nothing(string list)
    {
        // Staff row 0 at level 1 costs 10, territory row 0 costs 20, operation row 0 costs 50.
        using var game = UpgradeTestData.StartedGame(g => g.SaveStaffLevels(1));
        var threeTab = game.ThreeTab();
        threeTab.OnEnterAnimation(0, -2);
        // The price is read once, while level is a function so that it reads the save again after
        // the click. The casts in the first arm fix the tuple's types, to which the method groups
        // and lambdas of the other arms convert.
        var (price, buy, level) = list switch
        {
            "staff" => (threeTab.characterHireHandler.itemHandlers[0].currentPrice, (Action)threeTab.characterHireHandler.itemHandlers[0].OnClickPriceButton, (Func<int>)(() => game.Save.SavedCharacterDatas[0].level)),
            "territory" => (threeTab.territoriesHireHandler.itemHandlers[0].currentPrice, threeTab.territoriesHireHandler.itemHandlers[0].OnClickPriceButton, () => game.Save.SavedTerritoriesDatas[0].level),
            _ => (threeTab.operationHandler.itemHandlers[0].currentPrice, threeTab.operationHandler.itemHandlers[0].OnClickPriceButton, () => game.Save.SavedOperationDatas[0].level),
        };
        // One below the price is the tightest case: with a price of 10 the balance is 9.
        game.SetBalance(price - 1);
        // Taken after the balance is set, so that the click is the only step between the two
        // readings.
        var (levelBefore, perTap, perSecond, rate, spent) = (level(), game.Ledger.perClickCurrency, game.Ledger.perSecondCurrency, game.Save.PassiveIncomeHourData, game.Ledger.expenseCurrency);

        buy();

        Assert.True(game.Game.gameUIHandler.storeNotification.IsOpen);
        Assert.Equal(price - 1, game.Ledger.currency);
        Assert.Equal(levelBefore, level());
        Assert.Equal(perTap, game.Ledger.perClickCurrency);
        Assert.Equal(perSecond, game.Ledger.perSecondCurrency);
        Assert.Equal(rate, game.Save.PassiveIncomeHourData);
        Assert.Equal(spent, game.Ledger.expenseCurrency);
        // Guards the setup: a free row would have made the balance -1 and the test meaningless,
        // which is why staff starts at level 1.
        Assert.True(price > BigInteger.One);
    }
}
