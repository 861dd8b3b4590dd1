/*
 * Runs the staff tab of a started game from the outside: the tests click a row's price button and
 * then read the result from the ledger, the save, the store and the row's own view. Tab reaches
 * the list through the three-tab panel, and a test builds its own game, so no balance or level
 * carries over. Where a test needs progress it seeds saved levels through the StartedGame
 * callback, with one number per row from row 0. Amounts follow the shipped staff table, so a
 * change to its first rows moves the expected numbers here.
 */
using System.Numerics;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.Core.Staff;
using CrudeTower.Tests.Game.Core.Upgrades;

namespace CrudeTower.Tests.Game.Core.Staff;

public class StaffListTests
{
    private static CharacterHireHandler Tab(GameTestHost game) => game.ThreeTab().characterHireHandler;

    [Fact]
    public void Hiring_sets_the_money_per_tap_to_the_members_benefit_and_a_cheaper_member_lowers_it()
    {
        using var game = UpgradeTestData.StartedGame();
        var rows = Tab(game).itemHandlers;
        game.Credit(1000);

        // Row 0 costs a third: 0 (free), 10, 16, and pays 1, 2, 3 a tap.
        rows[0].OnClickPriceButton();
        // The row must show the next price straight after the free hire: level 1 costs 30 / 3 =
        // 10.
        Assert.Equal("10", rows[0].View.PriceText.Value);
        rows[0].OnClickPriceButton();
        rows[0].OnClickPriceButton();
        Assert.Equal(3, rows[0].level);
        Assert.Equal(new BigInteger(1000 - 10 - 16), game.Ledger.currency);
        // The free hire adds nothing, so the total spent is the same 26 that left the balance.
        Assert.Equal(new BigInteger(26), game.Ledger.expenseCurrency);
        Assert.Equal(new BigInteger(3), game.Ledger.perClickCurrency);
        Assert.Equal("3", game.Save.PerClickCurrency);

        // Row 1 opened at level 3 of row 0; its 200 costs 66 and pays 6 a tap.
        rows[1].OnClickPriceButton();
        Assert.Equal(new BigInteger(6), game.Ledger.perClickCurrency);
        // Buying the cheaper member afterwards replaces the money per tap: 4, not 10.
        rows[0].OnClickPriceButton();
        Assert.Equal(new BigInteger(4), game.Ledger.perClickCurrency);

        Assert.Equal(new[] { 4, 1 }, game.Save.SavedCharacterDatas.Take(2).Select(s => s.level));
        // The default of 0 would fail the check, so a 4 proves the level was written under its own
        // key as well as in the save list.
        Assert.Equal(4, game.Store.GetInt(StoredKeys.CharacterLevel[0].Name, 0));
        Assert.Equal(1, game.Save.ThreeTabCharacterAnimation);
    }

    [Fact]
    public void Prices_free_and_complete_show_on_the_row()
    {
        using var game = UpgradeTestData.StartedGame(g => g.SaveStaffLevels(0, 0));
        var rows = Tab(game).itemHandlers;
        Assert.Equal("FREE", rows[0].View.PriceText.Value);
        Assert.Equal("1 / tap", rows[0].View.BenefitText.Value);

        // The five levels cost 0 + 10 + 16 + 25 + 40 = 91, so 1000 covers them and money is not
        // what stops the sixth click.
        game.Credit(1000);
        for (var i = 0; i < 5; i++)
            rows[0].OnClickPriceButton();
        Assert.True(rows[0].ReachedMaxLevel);
        Assert.Equal("Complete", rows[0].View.BenefitText.Value);
        Assert.True(rows[0].View.MaxButton.GameObject.ActiveSelf);
        Assert.False(rows[0].View.Indicator.GameObject.ActiveSelf);

        // Despite its name, spent holds the balance left after the fifth purchase; a click on a
        // completed row must leave both it and the level alone.
        var spent = game.Ledger.currency;
        rows[0].OnClickPriceButton();
        Assert.Equal(spent, game.Ledger.currency);
        Assert.Equal(5, rows[0].level);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void A_member_opens_once_the_member_before_reached_level_3(int firstLevel, bool secondOpen)
    {
        using var game = UpgradeTestData.StartedGame(g => g.SaveStaffLevels(firstLevel));
        var second = Tab(game).itemHandlers[1];
        Assert.Equal(secondOpen, second.Unlocked);
        Assert.Equal(!secondOpen, second.View.LockedButton.GameObject.ActiveSelf);
        Assert.Equal(secondOpen, second.View.PriceButton.GameObject.ActiveSelf);
        Assert.Equal(secondOpen ? "Roustabout" : "??????????", second.View.DesignationText.Value);
        // Row 1 has no level in these cases, so row 2 stays shut whatever row 0 has reached.
        Assert.False(Tab(game).itemHandlers[2].Unlocked);
    }

    [Fact]
    public void The_first_hire_of_a_member_reveals_it_and_builds_its_floor()
    {
        // Level 3 on row 0 opens row 1 while row 1 itself is still at level 0, which makes the
        // next click its first hire.
        using var game = UpgradeTestData.StartedGame(g => g.SaveStaffLevels(3));
        game.Credit(1000);
        Tab(game).itemHandlers[1].OnClickPriceButton();

        Assert.True(game.Game.gameUIHandler.UnlockAnimationHandler.IsOpen);
        Assert.Equal(1, game.Game.gameUIHandler.UnlockAnimationHandler.unlockCharacterIndex);
        Assert.Equal(1, game.Game.floorsManager.maxFloor);
        Assert.Equal(1, game.Save.SavedFloorDatas[1].unlocked);
    }

    [Fact]
    public void The_prestige_reset_of_the_staff_list_keeps_only_the_first_member_at_level_1()
    {
        using var game = UpgradeTestData.StartedGame(g => g.SaveStaffLevels(5, 4, 2));
        game.Game.charactersManager.ResetCharacter();

        Assert.Equal(new[] { 1, 0, 0 }, game.Save.SavedCharacterDatas.Take(3).Select(s => s.level));
        Assert.Equal(1, game.Save.SavedCharacterDatas[0].animation);
        // The default of -1 separates a level stored as 0 from a key that is missing.
        Assert.Equal(0, game.Store.GetInt(StoredKeys.CharacterLevel[1].Name, -1));
    }
}
