/*
 * Checks that the tank's fill level is the stored passive income divided by the capacity. Each
 * test seeds both values and enters the panel directly, without loading or a click on the main
 * screen.
 */
using CrudeTower.Game.UI.PassiveIncome;
using CrudeTower.Tests.Game.Core.Upgrades;

namespace CrudeTower.Tests.Game.UI.PassiveIncome;

public class TankLevelTests
{
    [Theory]
    [InlineData("0", 0f)]
    [InlineData("250", 0.25f)]
    [InlineData("1000", 1f)]
    public void The_tank_shows_how_full_the_store_is_when_the_panel_opens(string stored, float level)
    {
        using var game = UpgradeTestData.StartedGame(g =>
        {
            g.Store.SetString("KavrostelPassiveIncome", stored);
            g.Store.SetString("totalcapacity", "1000");
        });
        var panel = Panel(game);

        panel.OnEnterAnimation();

        Assert.Equal(level, panel.View.TankLevel.FillAmount, 3);
    }

    [Fact]
    public void The_tank_rises_as_the_store_fills_while_the_panel_is_open()
    {
        using var game = UpgradeTestData.StartedGame(g =>
        {
            g.Store.SetString("KavrostelPassiveIncome", "100");
            g.Store.SetString("totalcapacity", "1000");
            g.Store.SetString("totalhrs", "3600");
        });
        var panel = Panel(game);
        panel.OnEnterAnimation();
        var before = panel.View.TankLevel.FillAmount;

        // Moves the device clock along with game time. At 3600 an hour, 200 seconds bring about
        // 200 of 1000, a rise near 0.2, and the lower bound of 0.15 leaves some slack.
        for (var i = 0; i < 200; i++)
        {
            game.DeviceClock.Advance(TimeSpan.FromSeconds(1));
            game.Run(1.0);
        }

        Assert.InRange(before, 0.05f, 0.15f);
        Assert.InRange(panel.View.TankLevel.FillAmount, before + 0.15f, 1f);
        // The slider shows the empty percentage, so both displays must add up to a full store.
        Assert.Equal(1f - panel.View.Slider.Value / 100f, panel.View.TankLevel.FillAmount, 3);
    }

    private static PassiveIncomeHandler Panel(GameTestHost game) => game.Game.gameUIHandler.passiveIncomeHandler;
}
