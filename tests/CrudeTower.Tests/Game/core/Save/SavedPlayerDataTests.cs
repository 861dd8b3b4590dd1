/*
 * Pins what the rest of the game relies on in the save front: the defaults, the store key behind
 * each money property, the reading of flags, the level event and what a prestige reset keeps. Most
 * tests work on a fresh store and compare the properties with the raw keys beneath them, while the
 * logging test starts a whole game.
 */
using CrudeTower.Game.Core.Save;

namespace CrudeTower.Tests.Game.Core.Save;

public class SavedPlayerDataTests
{
    private readonly SaveStoreScope _save = new();

    [Fact]
    public void A_fresh_install_reads_the_defaults()
    {
        // The store is empty, so every value here comes from a missing key. Money defaults are
        // text, hence "0" and not 0.
        Assert.Equal(1, _save.Save.Level);
        Assert.Equal("0", _save.Save.Currency);
        Assert.Equal("0", _save.Save.PerClickCurrency);
        Assert.Equal("0", _save.Save.PerSecondCurrency);
        Assert.Equal("1", _save.Save.PassiveIncome);
        Assert.Equal("60", _save.Save.PassiveIncomeHourData);
        Assert.Equal("100", _save.Save.PassiveIncomeMoneyData);
        Assert.Equal(1, _save.Save.IAPStoreLevel);
        Assert.Equal(-1, _save.Save.BlackmarketButtonIndex1);
        Assert.Equal(-1, _save.Save.BlackmarketButtonIndex2);
        Assert.Equal(1, _save.Save.ThreeTabCustomizeAnimation);
        Assert.Equal("ZEMBRIK", _save.Save.CompanyName);
        Assert.Equal("NONE", _save.Save.xxx);
    }

    [Fact]
    public void Reading_the_save_at_start_logs_plain_text()
    {
        using var game = new GameTestHost().StartGame();

        // Level, category and message are compared together, so the line must match in full.
        Assert.Contains(game.Logs.Lines, l => l == (CrudeTower.Engine.Diagnostics.LogLevel.Info, SavedPlayerData.Category, "Get data from storage"));
        Assert.DoesNotContain(game.Logs.Lines, l => l.Message.Contains("<color", StringComparison.Ordinal));
    }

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
        // The property is found by name at run time, so renaming it breaks the row when the test
        // runs, not when it compiles.
        var info = typeof(SavedPlayerData).GetProperty(property)!;
        // Thirty digits are beyond the range of a long and the precision of a double, so a detour
        // through either type would change the text.
        info.SetValue(_save.Save, "123456789012345678901234567890");

        Assert.Equal("123456789012345678901234567890", _save.Store.GetString(key));
        Assert.Equal("123456789012345678901234567890", info.GetValue(_save.Save));
    }

    [Fact]
    public void A_flag_holding_2_reads_as_false()
    {
        // A flag is true only when it holds exactly 1; testing for "not zero" would turn this 2
        // into true.
        _save.Store.SetInt("NoAdPurchased", 2);
        Assert.False(_save.Store.GetFlag("NoAdPurchased"));
        _save.Store.SetInt("NoAdPurchased", 1);
        Assert.True(_save.Store.GetFlag("NoAdPurchased"));
    }

    [Fact]
    public void Every_write_of_the_level_raises_the_level_event_even_without_a_change()
    {
        var raised = 0;
        void Count() => raised++;
        _save.Save.OnPlayerLevelChange += Count;
        try
        {
            // The first write equals the default and the second repeats it, so three events for
            // the writes 1, 1 and 4 show that the setter does not compare old and new.
            _save.Save.Level = 1;
            _save.Save.Level = 1;
            _save.Save.Level = 4;
        }
        finally
        {
            _save.Save.OnPlayerLevelChange -= Count;
        }

        Assert.Equal(3, raised);
        Assert.Equal(4, _save.Store.GetInt("gamelevel"));
    }

    [Fact]
    public void The_prestige_reset_of_the_store_sets_tap_money_to_1_and_keeps_balance_and_perks()
    {
        // Every value differs from its default, so a kept value cannot be mistaken for a reset
        // one.
        _save.Save.Currency = "5000";
        _save.Save.TotalCurrency = "90000";
        _save.Save.GoldKey = 7;
        _save.Save.ResetPerClick = 15;
        _save.Save.Level = 9;
        _save.Save.PerClickCurrency = "400";
        _save.Save.IAPStoreLevel = 5;
        _save.Save.SavedTerritoriesDatas.Add(new SaveTerritoriesData { level = 3, animation = 1 });

        _save.Save.ResetData();

        // Tap money goes to "1", while a fresh install reads "0", so the reset is not the same as
        // deleting the key.
        Assert.Equal("1", _save.Save.PerClickCurrency);
        Assert.Equal(1, _save.Save.Level);
        Assert.Equal(1, _save.Save.IAPStoreLevel);
        Assert.Equal("0", _save.Save.LevelCurrency);
        Assert.Equal("5000", _save.Save.Currency);
        Assert.Equal("90000", _save.Save.TotalCurrency);
        Assert.Equal(7, _save.Save.GoldKey);
        Assert.Equal(15, _save.Save.ResetPerClick);
        // The test never saves the list itself, so the animation mark of 1 found in the store
        // shows that ResetData wrote the record, with its level cleared and its mark kept.
        Assert.Equal(0, _save.Store.GetInt("MarnivelSavedTerritoriesDataLevel0"));
        Assert.Equal(1, _save.Store.GetInt("MarnivelSavedTerritoriesDataAnimation0"));
    }
}
