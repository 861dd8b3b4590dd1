/*
 * Plays the perk store through its buttons in a running game: open it, pick a perk, confirm, then
 * check the saved keys, levels and percentages against the rows on screen. PerkGame seeds a save
 * that has already prestiged and holds a given number of keys, and OpenPerks brings the store up.
 * The first step of a perk closes the store to show its effect, while later steps leave it open,
 * so the tests seed levels accordingly.
 */
using CrudeTower.Game.Core.Prestige;
using CrudeTower.Tests.Game.Core.Upgrades;
using CrudeTower.Tests.Game.Monetisation.Store;

namespace CrudeTower.Tests.Game.Core.Prestige;

public class PrestigeStoreTests
{
    /// <summary>
    /// The extra setup runs last, so a test can override the values seeded here.
    /// </summary>
    private static GameTestHost PerkGame(int keys, Action<GameTestHost>? setup = null) =>
        StoreTestKit.PlayingGame(setup: g =>
        {
            g.Store.SetInt("prestigelevel", 2);
            g.Store.SetInt("PrestigeStoreCompleted", 1);
            g.Store.SetInt("totalbongs", keys);
            setup?.Invoke(g);
        });

    private static PrestigeStore Perks(GameTestHost game) => game.Game.gameUIHandler.prestigeStore;

    /// <summary>
    /// Needed before a test clicks or reads a row. The short run and the closing frame give the
    /// screen time to settle around the click.
    /// </summary>
    private static void OpenPerks(GameTestHost game)
    {
        game.Run(0.2);
        game.Click("PrestigeStoreButton");
        game.Frame();
    }

    [Fact]
    public void A_first_step_spends_its_keys_sets_its_percentage_and_opens_the_staff_tab_with_smoke()
    {
        using var game = PerkGame(12, g => g.SaveStaffLevels(Enumerable.Repeat(3, 12).ToArray()));
        var staffRow = game.ThreeTab().characterHireHandler.itemHandlers[11];
        // Taken before the purchase, because the staff row's text changes once the perk applies.
        var benefitBefore = staffRow.View.BenefitText.Value;
        OpenPerks(game);

        game.Click("PerkButton0");
        game.Click("PerkYesButton");

        var row = Perks(game).View.Rows[0];
        Assert.Equal(7, game.Store.GetInt("totalbongs", 0));
        Assert.Equal(1, game.Store.GetInt("PrestigeStoreItem0Level", 0));
        Assert.Equal(5, game.Store.GetInt("KavrostelResetPerClick", 0));
        Assert.Equal("5%", row.PercentText.Value);
        Assert.Equal("10", row.ButtonText.Value);
        // The step cost 5 of the 12 keys. The 7 left do not reach the next price of 10, so the
        // button is off and greyed.
        Assert.False(row.BuyButton.Interactable);
        Assert.True(row.Greyscale.ActiveSelf);
        // The store closed; the upgrade panel shows the staff tab, its smoke at anchor 2, and the row earns 5 % more.
        Assert.False(Perks(game).IsOpen);
        var tabs = game.ThreeTab();
        Assert.Equal(2, tabs.tabIndex);
        Assert.Same(tabs.smokeAnchors[1].GameObject, tabs.prestigeSmokeObject.Parent);
        Assert.NotEqual(benefitBefore, staffRow.View.BenefitText.Value);
        Assert.Equal(1, game.Game.gameUIHandler.ActivePanelCount);
    }

    /// <summary>
    /// The price is for the next step and the percentage for the level held. Percentages differ by
    /// perk: level 4 gives 20% on perk 0 but 25% on perk 6. At the top the button stays off even
    /// with 100 keys.
    /// </summary>
    [Theory]
    [InlineData(4, 2, 100, "20", "15%", true)]
    [InlineData(0, 4, 0, "MAX", "20%", false)]
    [InlineData(6, 4, 100, "MAX", "25%", false)]
    [InlineData(3, 0, 4, "5", "0%", false)]
    public void A_row_shows_its_next_price_and_the_percentage_in_force(int perk, int level, int keys, string price, string percent, bool affordable)
    {
        using var game = PerkGame(keys, g => g.Store.SetInt("PrestigeStoreItem" + perk + "Level", level));

        OpenPerks(game);

        var row = Perks(game).View.Rows[perk];
        Assert.Equal(price, row.ButtonText.Value);
        Assert.Equal(percent, row.PercentText.Value);
        Assert.Equal(affordable, row.BuyButton.Interactable);
        // The setup wrote the level alone, so a matching percentage shows that the game derives
        // and saves it by the time the store is open.
        Assert.Equal(PrestigePerks.All[perk].Percent(level), game.Store.GetInt(PrestigePerks.All[perk].PercentKey.Name, -1));
    }

    [Fact]
    public void Every_step_of_every_perk_costs_410_keys_and_later_steps_leave_the_store_open()
    {
        using var game = PerkGame(410, g =>
        {
            // Starting at level 1 skips the first steps, which would close the store and break the
            // chain of clicks below.
            for (var perk = 0; perk < 7; perk++)
                g.Store.SetInt("PrestigeStoreItem" + perk + "Level", 1);
        });
        OpenPerks(game);
        // Seven first steps at 5 keys are never bought here, so 35 of the 410 keys must remain;
        // the later steps cost 375.
        var spentOnFirstSteps = 7 * 5;

        for (var perk = 0; perk < 7; perk++)
        {
            for (var step = 1; step < PrestigePerk.MaxLevel; step++)
            {
                game.Click("PerkButton" + perk);
                game.Click("PerkYesButton");
            }
        }

        Assert.True(Perks(game).IsOpen);
        Assert.Equal(spentOnFirstSteps, game.Store.GetInt("totalbongs", 0));
        Assert.All(Perks(game).View.Rows, r => Assert.False(r.BuyButton.Interactable));
    }

    [Fact]
    public void With_every_member_from_the_second_on_at_the_top_the_staff_perks_show_the_caution()
    {
        // A member's count of level entries is its top level, so this puts the whole staff at the
        // maximum.
        var levels = UpgradeTestData.Tables.Staff.Select(member => member.levelData.Count).ToArray();
        using var game = PerkGame(20, g => g.SaveStaffLevels(levels));
        OpenPerks(game);

        game.Click("PerkButton5");
        Assert.True(Perks(game).View.Caution.ActiveSelf);
        Assert.False(Perks(game).View.Confirmation.ActiveSelf);
        game.Click("CautionOkay");

        // Perk 3 still reaches its confirmation in the same game, so the caution depends on the
        // perk as well as on the staff levels.
        game.Click("PerkButton3");
        Assert.True(Perks(game).View.Confirmation.ActiveSelf);
    }

    [Fact]
    public void An_old_save_gets_its_perk_levels_and_percentages()
    {
        using var game = PerkGame(0, g => g.Store.SetInt("bongBarValue3", 2));

        // Copies the level from the older key to the one the store reads, then writes its
        // percentage: level 2 gives 15.
        Perks(game).UpdateOldUserData();

        Assert.Equal(2, game.Store.GetInt("PrestigeStoreItem3Level", 0));
        Assert.Equal(15, game.Store.GetInt("KavrostelResetPerSecond", 0));
        // A perk at level 0 keeps its percentage as it was.
        Assert.Equal(-1, game.Store.GetInt("KavrostelResetPerClick", -1));
    }
}
