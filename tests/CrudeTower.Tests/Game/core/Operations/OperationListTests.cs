/*
 * Drives the operations tab of a running test game: which rows are open, what a purchase changes,
 * and how saved perks appear on a row. Each test seeds or credits a fresh game, reaches the
 * handler through the three-tab panel, then reads handler, save and ledger. Row 0 raises the
 * hourly rate and row 1 the capacity.
 */
using System.Numerics;
using CrudeTower.Game.Core.Operations;
using CrudeTower.Tests.Game.Core.Upgrades;

namespace CrudeTower.Tests.Game.Core.Operations;

public class OperationListTests
{
    private static OperationHandler Tab(GameTestHost game) => game.ThreeTab().operationHandler;

    /// <summary>
    /// Rows open in groups of four. One row at level 2 keeps the second group shut, and the third
    /// group stays shut in both cases.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 3, 3, 2 }, false)]
    [InlineData(new[] { 3, 3, 3, 3 }, true)]
    public void Rows_4_to_7_open_when_rows_0_to_3_all_reached_level_3(int[] firstGroup, bool open)
    {
        using var game = UpgradeTestData.StartedGame(g => g.SaveOperationLevels(firstGroup));
        var rows = Tab(game).itemHandlers;
        Assert.All(rows.Take(4), r => Assert.True(r.Unlocked));
        Assert.All(rows.Skip(4).Take(4), r => Assert.Equal(open, r.Unlocked));
        Assert.All(rows.Skip(8), r => Assert.False(r.Unlocked));
    }

    [Fact]
    public void A_purchase_raises_the_hourly_rate_or_the_capacity_by_its_gain()
    {
        using var game = UpgradeTestData.StartedGame();
        var operations = Tab(game);
        game.Credit(10_000);

        operations.itemHandlers[0].OnClickPriceButton();
        operations.itemHandlers[0].OnClickPriceButton();
        // A new game earns 60 an hour. The first level adds 360 and the second 360 + 180 = 540,
        // making 960.
        Assert.Equal(new BigInteger(60 + 360 + 540), operations.PassiveIncomeHourData);
        Assert.Equal("960", game.Save.PassiveIncomeHourData);

        operations.itemHandlers[1].OnClickPriceButton();
        Assert.Equal(new BigInteger(100 + 2800), operations.PassiveIncomeMoneyData);
        // 50 + 100 for the hourly row, 166 for the capacity row.
        Assert.Equal(new BigInteger(10_000 - 316), game.Ledger.currency);
        Assert.Equal(new[] { 2, 1 }, game.Save.SavedOperationDatas.Take(2).Select(o => o.level));
    }

    [Fact]
    public void An_hourly_perk_and_a_price_perk_show_on_the_rows()
    {
        using var game = UpgradeTestData.StartedGame(g =>
        {
            g.Store.SetInt("KavrostelResetOperationHour", 10);
            g.Store.SetInt("KavrostelResetOperationPercent", 30);
            g.SaveOperationLevels(2);
        });
        var row = Tab(game).itemHandlers[0];
        // 360 + 180 × 2 = 720, plus 10%; 150 × 4 / 3 = 200, less 30%.
        Assert.Equal("792 / hr", row.View.BenefitText.Value);
        Assert.Equal("140", row.View.PriceText.Value);
        Assert.True(row.View.ResetObject.ActiveSelf);
        Assert.Equal("+10%", row.View.ResetText.Value);
        // Row 1 raises capacity, so the hourly perk does not apply to it, and the price perk alone
        // does not light its marker.
        Assert.False(Tab(game).itemHandlers[1].View.ResetObject.ActiveSelf);
    }
}
