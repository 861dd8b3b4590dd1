/*
 * Runs the territory tab of a started game: which rows are open, what a purchase does to the
 * income and the balance, and the free first territory of the tutorial. Rows open in groups of
 * three, a group waiting until the three rows before it have reached level 3. The tests seed saved
 * levels or perks through the StartedGame callback, click price buttons and read the rows, the
 * ledger and the save.
 */
using System.Numerics;
using CrudeTower.Game.Core.Territories;
using CrudeTower.Tests.Game.Core.Upgrades;

namespace CrudeTower.Tests.Game.Core.Territories;

public class TerritoryListTests
{
    private static TerritoriesHireHandler Tab(GameTestHost game) => game.ThreeTab().territoriesHireHandler;

    [Theory]
    [InlineData(new[] { 3, 3, 2 }, false)]
    [InlineData(new[] { 2, 3, 3 }, false)]
    [InlineData(new[] { 3, 3, 3 }, true)]
    [InlineData(new[] { 9, 4, 3 }, true)]
    public void Rows_3_to_5_open_only_when_rows_0_to_2_all_reached_level_3(int[] firstGroup, bool open)
    {
        using var game = UpgradeTestData.StartedGame(g => g.SaveTerritoryLevels(firstGroup));
        var rows = Tab(game).itemHandlers;
        Assert.All(rows.Take(3), r => Assert.True(r.Unlocked));
        Assert.All(rows.Skip(3).Take(3), r => Assert.Equal(open, r.Unlocked));
        // Rows 3 to 5 have no levels in these cases, so the third group stays shut even when the
        // second is open.
        Assert.All(rows.Skip(6), r => Assert.False(r.Unlocked));
        Assert.Equal(open ? "Permian Basin" : "??????????", rows[3].View.NameText.Value);
    }

    [Fact]
    public void The_level_that_completes_a_group_opens_the_next_group_at_once()
    {
        using var game = UpgradeTestData.StartedGame(g => g.SaveTerritoryLevels(3, 3, 2));
        var rows = Tab(game).itemHandlers;
        // Row 2's third level costs 8,800 / 3 = 2,933, well within this credit.
        game.Credit(100_000);
        rows[2].OnClickPriceButton();
        // Read straight after the click, with no restart or reopening of the tab in between.
        Assert.True(rows[3].Unlocked);
        Assert.True(rows[3].View.PriceButton.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The perk is truncated at each purchase: 15% of 4, 8 and 12 is 0.6, 1.2 and 1.8, which adds
    /// 0, 1 and 1. Taking it once on the sum of 24 would give 27 instead of 26.
    /// </summary>
    [Theory]
    // Base 4 a second: three purchases add 4 + 8 + 12; with a 15% perk 4 + 9 + 13.
    [InlineData(0, 24)]
    [InlineData(15, 26)]
    public void A_purchase_adds_the_benefit_the_row_showed_to_the_money_per_second(int perk, int perSecond)
    {
        using var game = UpgradeTestData.StartedGame(g => g.Store.SetInt("KavrostelResetPerSecond", perk));
        var row = Tab(game).itemHandlers[1];
        game.Credit(10_000);
        for (var i = 0; i < 3; i++)
        {
            // Read before the click, because the purchase moves the row on to the next level's
            // benefit.
            var shown = row.someCurrentPricePerSecond;
            var before = game.Ledger.perSecondCurrency;
            row.OnClickPriceButton();
            Assert.Equal(before + shown, game.Ledger.perSecondCurrency);
        }

        Assert.Equal(new BigInteger(perSecond), game.Ledger.perSecondCurrency);
        Assert.Equal(3, game.Save.SavedTerritoriesDatas[1].level);
        // 360 a third, doubling: 120 + 240 + 480 spent.
        Assert.Equal(new BigInteger(10_000 - 840), game.Ledger.currency);
    }

    [Fact]
    public void During_the_first_time_tutorial_the_first_territory_is_free_once_and_away_from_its_step_neither_advances_nor_closes()
    {
        using var game = UpgradeTestData.StartedGame(tutorialDone: false);
        var threeTab = game.ThreeTab();
        threeTab.OnEnterAnimation(1, -1);
        var row = Tab(game).itemHandlers[0];
        Assert.Equal("FREE", row.View.PriceText.Value);

        // The purchase works with no credit given beforehand. The price then goes to 40, the
        // normal one for level 1, so the free level still counts in the doubling from 20.
        row.OnClickPriceButton();
        Assert.Equal(1, row.level);
        Assert.Equal(0, game.Game.tutorialHandler.TutorialActiveNumber);
        Assert.True(threeTab.IsOpen);
        Assert.Equal("40", row.View.PriceText.Value);
    }
}
