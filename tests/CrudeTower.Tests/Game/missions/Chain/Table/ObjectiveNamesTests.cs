/*
 * Walks the shipped mission table and checks that the English text of each staff, territory or
 * operation objective contains the upgrade list's name for its subject. Mismatches are gathered in
 * a list and asserted at the end, so one run shows them all.
 */
using CrudeTower.Game.Missions.Chain.Table;
using CrudeTower.Platform.Content;
using CrudeTower.Platform.Localization;
using CrudeTower.Tests.Game.Core.Upgrades;

namespace CrudeTower.Tests.Game.Missions.Chain.Table;

/// <summary>An objective names the staff member, territory or operation by the name the upgrade list shows for it.</summary>
public class ObjectiveNamesTests
{
    [Fact]
    public void Every_objective_on_an_upgrade_row_names_it_as_the_upgrade_list_does()
    {
        var table = MissionTable.Load(ContentFolder.Default, UpgradeTestData.Notation, UpgradeTestData.Tables);
        var english = LocalizationFolder.Load(ContentFolder.Default);
        // A missing text throws with its key, so it can't pass as an empty name, which any text
        // would contain.
        string Text(string key) => english.TryGetText("en", key, out var text) ? text : throw new KeyNotFoundException(key);

        var wrong = new List<string>();
        for (var mission = 1; mission <= table.Count; mission++)
        {
            for (var slot = 1; slot <= 3; slot++)
            {
                var objective = table[mission]![slot];
                // Subjects count from 0 and the text keys from 1: territory subject 0 is looked up
                // as territoriesField1.
                var nameKey = objective.Kind switch
                {
                    ObjectiveKind.StaffLevel => "ThreeTabCharacter/character" + (objective.Subject + 1),
                    ObjectiveKind.TerritoryUpgrades => "ThreeTabTerritories/territoriesField" + (objective.Subject + 1),
                    ObjectiveKind.OperationLevel or ObjectiveKind.OperationUpgrades => "ThreeTabOperation/operation" + (objective.Subject + 1),
                    _ => null,
                };
                // Kinds without an upgrade row, such as taps or videos, have no name to compare.
                if (nameKey == null)
                    continue;
                var text = Text($"Missions/mission{mission}Objective{slot}");
                if (!text.Contains(Text(nameKey), StringComparison.OrdinalIgnoreCase))
                    wrong.Add($"mission {mission} objective {slot}: \"{text}\" does not name \"{Text(nameKey)}\"");
            }
        }

        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }
}
