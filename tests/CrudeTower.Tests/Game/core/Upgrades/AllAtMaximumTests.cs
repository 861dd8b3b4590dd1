using CrudeTower.Game.Core.Upgrades;
using CrudeTower.Game.UI.ThreeTab;

namespace CrudeTower.Tests.Game.Core.Upgrades;

/// <summary>
/// The last row of each list hides its badge and the tab marker once every row from the second on
/// is at its maximum, and not before: a start-up where only the last row still has levels to buy
/// must leave it offered.
/// </summary>
public class AllAtMaximumTests
{
    public static TheoryData<string> Lists => new() { "staff", "territories", "operations" };

    [Theory]
    [MemberData(nameof(Lists))]
    public void Only_the_last_row_below_its_maximum_keeps_its_badge_and_the_tab_marker_until_it_is_bought_up(string list)
    {
        var tables = UpgradeTestData.Tables;
        var rows = list switch
        {
            "staff" => tables.Staff.Count,
            "territories" => tables.Territories.Count,
            _ => tables.Operations.Count,
        };
        // Every row but the last at its maximum (staff: the member's last level; the others: level 3).
        var levels = Enumerable.Range(0, rows).Select(i => i == rows - 1 ? 0 : list == "staff" ? tables.Staff[i].levelData.Count : 3).ToArray();

        using var game = UpgradeTestData.StartedGame(g =>
        {
            switch (list)
            {
                case "staff": g.SaveStaffLevels(levels); break;
                case "territories": g.SaveTerritoryLevels(levels); break;
                default: g.SaveOperationLevels(levels); break;
            }

            // Operation badges start at player level 2.
            g.Store.SetInt("gamelevel", 2);
            g.Store.SetInt("ThreeTabCustomizeAnimation", 2);
            g.Store.SetInt("LevelAfterCustomize", 2);
        });
        var panel = game.ThreeTab();
        var (tab, last) = list switch
        {
            "staff" => (2, Last(panel.characterHireHandler)),
            "territories" => (1, Last(panel.territoriesHireHandler)),
            _ => (3, Last(panel.operationHandler)),
        };
        game.SetBalance(UpgradeTestData.Amount("1000000000000000000000000000000000000000000000000000000"));
        panel.OnEnterAnimation(tab, -1);

        Assert.True(last.Unlocked());
        Assert.False(last.AllMax());
        Assert.True(last.View.AllNotificationObject.ActiveSelf);
        Assert.True(last.View.Indicator.IsShowing);

        // Buying the last row up to its maximum: now every row is, and the marker goes.
        for (var i = 0; i < 10 && !last.AtMax(); i++)
            last.Buy();
        Assert.True(last.AtMax());
        Assert.True(last.AllMax());
        Assert.False(last.View.AllNotificationObject.ActiveSelf);
    }

    private sealed record LastRow(UpgradeRowView View, Func<bool> Unlocked, Func<bool> AtMax, Action Buy, Func<bool> AllMax);

    private static LastRow Last<TRow>(UpgradeTabHandler<TRow> tab)
        where TRow : UpgradeRowHandler<TRow>, new()
    {
        var row = tab.itemHandlers[^1];
        return new LastRow(row.View, () => row.Unlocked, () => row.ReachedMaxLevel, row.OnClickPriceButton, tab.IsAllMaxLevel);
    }
}
