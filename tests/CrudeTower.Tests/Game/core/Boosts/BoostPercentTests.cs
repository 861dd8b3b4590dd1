/*
 * Pins how boost percents are summed and written, first on BoostPercent alone and then on the two
 * screens that show the result. Sum adds the values as their decimals read, and Suffix turns the
 * total into the text that follows a rate. The money rule gets the same total, so a rounding error
 * in the sum would change income as well as text.
 */
using System.Globalization;
using System.Numerics;
using CrudeTower.Game.Core.Boosts;
using CrudeTower.Game.Core.Dates;
using CrudeTower.Game.Core.Notation;
using CrudeTower.Tests.Game.Core.Upgrades;

namespace CrudeTower.Tests.Game.Core.Boosts;

public class BoostPercentTests
{
    /// <summary>
    /// Plain float addition of 10.1 and 20.2 gives 30.300001, so the first row fails if the values
    /// aren't added as decimals. In the fourth row only the text is rounded; the sum keeps 12.345.
    /// A total of 0 gives no suffix, and NaN and infinity are left out of the sum.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10.1f, 20.2f }, 30.3f, " + 30.3%")]
    [InlineData(new[] { 10.5f, 20f }, 30.5f, " + 30.5%")]
    [InlineData(new[] { 0.1f, 0.2f }, 0.3f, " + 0.3%")]
    [InlineData(new[] { 12.345f }, 12.345f, " + 12.35%")]
    [InlineData(new[] { 2.5f, -27.5f }, -25f, " - 25%")]
    [InlineData(new[] { 4f, -4f }, 0f, "")]
    [InlineData(new[] { float.NaN, 3f, float.PositiveInfinity }, 3f, " + 3%")]
    public void Percents_add_up_as_written_and_show_at_most_two_decimals(float[] percents, float sum, string suffix)
    {
        var total = BoostPercent.Sum(percents);
        Assert.Equal(sum, total);
        Assert.Equal(suffix, BoostPercent.Suffix(total));
    }

    [Fact]
    public void Ten_boosts_of_seven_tenths_are_seven_percent_for_the_rule_not_six()
    {
        // The rule counts whole percents, so a float sum a hair under 7 would count as 6 and give
        // 60 of 1000 where 70 is due.
        var total = BoostPercent.Sum(Enumerable.Repeat(0.7f, 10));
        Assert.Equal(new BigInteger(70), PercentageRule.Apply(1000, total));
    }

    [Fact]
    public void The_text_ignores_the_current_culture()
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // German writes a decimal comma, so text formatted with the current culture would read
            // 12,5 here.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            Assert.Equal(" + 12.5%", BoostPercent.Suffix(12.5f));
        }
        finally
        {
            // Restored even when the assertion fails, so that later tests on this thread don't run
            // in German.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void The_main_screen_and_the_passive_income_panel_show_the_clean_sum()
    {
        using var game = UpgradeTestData.StartedGame(g => g.Store.SetString("territorytotal", "1000"));
        // An hour ahead, so neither boost can expire before the screens are read.
        var later = new DateTimeData(game.DeviceClock.Now.AddHours(1));
        foreach (var list in new[] { game.Save.PerSecondPercentCurrency, game.Save.CapacityHourPercentCurrency })
        {
            list.Add(new CurrencyPercentData(10.1f, later));
            list.Add(new CurrencyPercentData(20.2f, later));
        }

        game.Ledger.UpdatePerSecondPercentCurrency();
        var panel = game.Game.gameUIHandler.passiveIncomeHandler;
        panel.OnEnterAnimation();

        Assert.Equal("$ 1K + 30.3%", game.MainMenu.GetMpsValue());
        Assert.Equal("$ 60 + 30.3%", panel.View.RateText.Value);
    }
}
