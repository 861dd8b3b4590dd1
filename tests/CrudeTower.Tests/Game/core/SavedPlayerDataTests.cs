/*
 * Checks defaults, money keys, flag reading, the level event and the prestige reset through the
 * static members of SavedPlayerData. That state is shared by the whole process, so each test first
 * creates a SaveStoreScope, which points the class at an empty store and resets its lists. Tests
 * then set static properties and read the raw keys through the scope's store, or the other way
 * round.
 */
using CrudeTower.Game.Core;

namespace CrudeTower.Tests.Game.Core;

/// <summary>
/// xUnit does not run tests of the same collection in parallel. Tests that share the static save
/// need this, or one could replace the store while another is using it.
/// </summary>
[Collection(GameCollection.Name)]
public class SavedPlayerDataTests
{
    /// <summary>
    /// The field is initialized again for each test, before its body runs, so values left by an
    /// earlier test are not seen.
    /// </summary>
    private readonly SaveStoreScope _save = new();

    [Fact]
    public void A_fresh_install_reads_the_defaults()
    {
        // These are the values read when no key exists; money and income are text, levels and
        // button indexes are integers.
        Assert.Equal(1, SavedPlayerData.Level);
        Assert.Equal("0", SavedPlayerData.Currency);
        Assert.Equal("0", SavedPlayerData.PerClickCurrency);
        Assert.Equal("0", SavedPlayerData.PerSecondCurrency);
        Assert.Equal("1", SavedPlayerData.PassiveIncome);
        Assert.Equal("60", SavedPlayerData.PassiveIncomeHourData);
        Assert.Equal("100", SavedPlayerData.PassiveIncomeMoneyData);
        Assert.Equal(1, SavedPlayerData.IAPStoreLevel);
        Assert.Equal(-1, SavedPlayerData.BlackmarketButtonIndex1);
        Assert.Equal(-1, SavedPlayerData.BlackmarketButtonIndex2);
        Assert.Equal(1, SavedPlayerData.ThreeTabCustomizeAnimation);
        Assert.Equal("ZEMBRIK", SavedPlayerData.CompanyName);
        Assert.Equal("NONE", SavedPlayerData.xxx);
    }

    /// <summary>
    /// Each row ties a store key to the property that must use it. Several keys do not resemble
    /// their property, such as "tatalreput" for PerClickCurrency, so the pairs cannot be derived
    /// from the names.
    /// </summary>
    [Theory]
    [InlineData("gamescore", "Currency")]
    [InlineData("KavrostelExpenseCurrency", "ExpenseCurrency")]
    [InlineData("KavrostelLevelCurrency", "LevelCurrency")]
    [InlineData("KavrostelTotalCurrency", "TotalCurrency")]
    [InlineData("tatalreput", "PerClickCurrency")]
    [InlineData("territorytotal", "PerSecondCurrency")]
    [InlineData("totalhrs", "PassiveIncomeHourData")]
    [InlineData("totalcapacity", "PassiveIncomeMoneyData")]
    [InlineData("LeaderboardWeekCurrency", "LeaderboardWeekCurrency")]
    [InlineData("LeaderboardSessionCurrency", "LeaderboardSessionCurrency")]
    public void Money_is_stored_as_digit_text_under_its_fixed_key(string key, string property)
    {
        var info = typeof(SavedPlayerData).GetProperty(property)!;
        // The target is null because the property is static. The thirty digits fit no built-in
        // integer type, so the value survives only if it is handled as text.
        info.SetValue(null, "123456789012345678901234567890");

        Assert.Equal("123456789012345678901234567890", _save.Store.GetString(key));
        Assert.Equal("123456789012345678901234567890", info.GetValue(null));
    }

    [Fact]
    public void A_flag_holding_2_reads_as_false()
    {
        _save.Store.SetInt("NoAdPurchased", 2);
        // Only an exact 1 counts as true, so an unexpected 2 leaves the purchase flag off.
        Assert.False(_save.Store.GetFlag("NoAdPurchased"));
        _save.Store.SetInt("NoAdPurchased", 1);
        Assert.True(_save.Store.GetFlag("NoAdPurchased"));
    }

    [Fact]
    public void Every_write_of_the_level_raises_the_level_event_even_without_a_change()
    {
        var raised = 0;
        void Count() => raised++;
        // The event is static and outlives the test, so the handler has to be removed in the
        // finally block even when a write throws; otherwise later level writes would still call
        // it.
        SavedPlayerData.OnPlayerLevelChange += Count;
        try
        {
            // Level already reads as 1 here, so the first two writes change nothing and must still
            // raise the event.
            SavedPlayerData.Level = 1;
            SavedPlayerData.Level = 1;
            SavedPlayerData.Level = 4;
        }
        finally
        {
            SavedPlayerData.OnPlayerLevelChange -= Count;
        }

        Assert.Equal(3, raised);
        Assert.Equal(4, _save.Store.GetInt("gamelevel"));
    }

    [Fact]
    public void The_prestige_reset_of_the_store_sets_tap_money_to_1_and_keeps_balance_and_perks()
    {
        SavedPlayerData.Currency = "5000";
        SavedPlayerData.TotalCurrency = "90000";
        SavedPlayerData.GoldKey = 7;
        SavedPlayerData.ResetPerClick = 15;
        SavedPlayerData.Level = 9;
        SavedPlayerData.PerClickCurrency = "400";
        SavedPlayerData.IAPStoreLevel = 5;
        // The record is added in memory only; the raw keys read at the end exist because ResetData
        // saves the list.
        SavedPlayerData.SavedTerritoriesDatas.Add(new SaveTerritoriesData { level = 3, animation = 1 });

        SavedPlayerData.ResetData();

        // The reset gives tap money "1" where an empty store gives "0", so a player taps for
        // something right after a prestige.
        Assert.Equal("1", SavedPlayerData.PerClickCurrency);
        Assert.Equal(1, SavedPlayerData.Level);
        Assert.Equal(1, SavedPlayerData.IAPStoreLevel);
        Assert.Equal("0", SavedPlayerData.LevelCurrency);
        // Balance, lifetime total, gold keys and the tap perk keep the values set above, while the
        // level and the store level return to 1.
        Assert.Equal("5000", SavedPlayerData.Currency);
        Assert.Equal("90000", SavedPlayerData.TotalCurrency);
        Assert.Equal(7, SavedPlayerData.GoldKey);
        Assert.Equal(15, SavedPlayerData.ResetPerClick);
        // Only the level of the territory is cleared; its animation mark is written back
        // unchanged.
        Assert.Equal(0, _save.Store.GetInt("MarnivelSavedTerritoriesDataLevel0"));
        Assert.Equal(1, _save.Store.GetInt("MarnivelSavedTerritoriesDataAnimation0"));
    }
}
