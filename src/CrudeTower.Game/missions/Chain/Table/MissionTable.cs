/*
 * Reads the mission chain from JSON and checks it while loading, so that the objective manager can
 * look up missions and slots without checking them again. Load supplies the text and the row
 * counts of the upgrade tables to Parse, which builds the missions in file order through
 * ParseMission and ParseObjective. The first broken rule throws, so a partly read table is never
 * returned. Row indexes count from 0, while mission numbers and slots count from 1.
 */
using System.Numerics;
using System.Text.Json;
using CrudeTower.Game.Core.Notation;
using CrudeTower.Game.Core.Tables;
using CrudeTower.Game.Core.Upgrades;
using CrudeTower.Platform.Content;
using CrudeTower.Platform.Json;

namespace CrudeTower.Game.Missions.Chain.Table;

/// <summary>
/// The mission chain ("Tables/missions.json"): one row per mission, numbered from 1 without gaps,
/// each with three objectives and its skip row. Subjects are checked against the staff,
/// territory and operation tables and the seven black-market items; a broken row throws
/// <see cref="DesignTableException"/> naming the file and the row.
/// </summary>
public sealed class MissionTable
{
    public const string File = "Tables/missions.json";

    /// <summary>The black market sells items 0 to 6.</summary>
    public const int BlackMarketItems = 7;

    /// <summary>
    /// Mission n sits at index n - 1, which holds because ParseMission refuses a row whose number
    /// is not its index plus one.
    /// </summary>
    private readonly IReadOnlyList<MissionDefinition> _missions;

    /// <summary>
    /// Private, so a table can only come from Parse, after its checks.
    /// </summary>
    private MissionTable(IReadOnlyList<MissionDefinition> missions) => _missions = missions;

    /// <summary>How many missions the chain holds.</summary>
    public int Count => _missions.Count;

    /// <summary>Mission <paramref name="number"/> (from 1), or null outside the chain.</summary>
    public MissionDefinition? this[int number] => number >= 1 && number <= _missions.Count ? _missions[number - 1] : null;

    public static MissionTable Load(IContentSource content, MoneyNotation notation, UpgradeTables upgrades) =>
        Parse(content.ReadTable(File), notation, upgrades.Staff.Count, upgrades.Territories.Count, upgrades.Operations.Count);

    public static MissionTable Parse(string json, MoneyNotation notation, int staffRows, int territoryRows, int operationRows)
    {
        var table = new TableRows(File, json, notation);
        table.RequireAtLeast(1, "the chain needs a first mission");
        // Also decides which kinds need a subject: those listed must name one below the given
        // count, the others must name none. The same five kinds are listed in
        // MissionObjective.LocateItem, so change both together.
        var rows = new Dictionary<ObjectiveKind, int>
        {
            [ObjectiveKind.StaffLevel] = staffRows,
            [ObjectiveKind.OperationLevel] = operationRows,
            [ObjectiveKind.OperationUpgrades] = operationRows,
            [ObjectiveKind.TerritoryUpgrades] = territoryRows,
            [ObjectiveKind.BlackMarketBuys] = BlackMarketItems,
        };
        var missions = new List<MissionDefinition>();
        for (var r = 0; r < table.Rows.Count; r++)
            missions.Add(ParseMission(table, table.Rows[r], r, rows, notation));
        return new MissionTable(missions);
    }

    private static MissionDefinition ParseMission(TableRows table, JsonValue row, int r, Dictionary<ObjectiveKind, int> subjectRows, MoneyNotation notation)
    {
        var number = table.Number(row, "mission", r);
        // The third row has r = 2 and must say 3. Saves keep the mission number and key the done
        // flags by it, so moving or inserting rows changes which mission an existing save points
        // to.
        if (number != r + 1)
            throw new DesignTableException(File, r, $"\"mission\" is {number}; missions are numbered from 1 without gaps, so this one must be {r + 1}");

        var list = row["objectives"];
        // The manager loops over slots 1 to 3 and the indexer reads Objectives[slot - 1], so a
        // shorter list would fail during play.
        if (list.Kind != JsonValueKind.Array || list.Count != 3)
            throw new DesignTableException(File, r, "\"objectives\" must be a list of exactly three objectives");
        var objectives = new List<MissionObjective>();
        for (var k = 0; k < 3; k++)
        {
            if (list[k].Kind != JsonValueKind.Object)
                throw new DesignTableException(File, r, $"objective {k + 1} must be an object");
            objectives.Add(ParseObjective(table, list[k], r, k + 1, subjectRows, notation));
        }

        CheckOneReportPerObjective(objectives, r);
        return new MissionDefinition(number, objectives, ParseSkipRow(row, r));
    }

    private static MissionObjective ParseObjective(TableRows table, JsonValue o, int r, int slot, Dictionary<ObjectiveKind, int> subjectRows, MoneyNotation notation)
    {
        var where = $"objective {slot}";
        // The accepted names come from the enum, so a new kind is accepted here at once; without a
        // case in SetUp its row falls to the 0 of 1 default.
        var kindText = table.OneOf(o, "kind", r, Enum.GetNames<ObjectiveKind>());
        var kind = Enum.Parse<ObjectiveKind>(kindText);
        // A throwaway objective, made to ask IsMoney before the target is read. IsMoney looks only
        // at the kind, so the other values do not matter, and the list of money kinds stays in one
        // place.
        var probe = new MissionObjective(kind, -1, BigInteger.One, 0, EObjectiveType.None);

        // Reports for kinds without a subject search with -1, so this value must match theirs or
        // the objective would never be found.
        var subject = -1;
        if (subjectRows.TryGetValue(kind, out var available))
        {
            subject = table.Number(o, "subject", r);
            // With seven black-market items, 0 to 6 pass and 7 throws.
            if (subject < 0 || subject >= available)
                throw new DesignTableException(File, r, $"{where} \"subject\" is {subject}; a {kindText} objective names a row from 0 to {available - 1}");
        }
        else if (o["subject"].Exists)
        {
            throw new DesignTableException(File, r, $"{where} is a {kindText} objective, which names no \"subject\"");
        }

        BigInteger target;
        if (probe.IsMoney)
        {
            var literal = table.Amount(o, "target", r, BigInteger.One, where);
            // Money targets go through the notation into a string and then a BigInteger, so they
            // may exceed the int range. The invariant culture keeps the parsing independent of the
            // device's language settings.
            target = BigInteger.Parse(notation.ConvertToBigString(literal), System.Globalization.CultureInfo.InvariantCulture);
        }
        else
        {
            target = table.Number(o, "target", r);
            // Reports complete at measure >= target, so a target of 0 would be met by a level
            // objective as soon as its row is built.
            if (target < 1)
                throw new DesignTableException(File, r, $"{where} \"target\" must be at least 1");
        }

        // Stays 0 for the other kinds. A no-tap objective keeps its length in the target, which
        // SetUp passes on as Count.
        var seconds = 0;
        if (kind == ObjectiveKind.Tap)
        {
            seconds = table.Number(o, "seconds", r);
            if (seconds < 1)
                throw new DesignTableException(File, r, $"{where} \"seconds\" must be at least 1: the taps are counted within that window");
        }

        // The kind supplies the screen unless the row names one. Naming another screen leaves
        // LocateItem unchanged, as that follows the kind.
        var locate = MissionObjective.DefaultLocate(kind);
        if (o["locate"].Exists)
            locate = Enum.Parse<EObjectiveType>(table.OneOf(o, "locate", r, Enum.GetNames<EObjectiveType>()));
        return new MissionObjective(kind, subject, target, seconds, locate);
    }

    /// <summary>A report reaches one objective: two of a kind must name different rows, and the kinds without a row come once.</summary>
    private static void CheckOneReportPerObjective(List<MissionObjective> objectives, int r)
    {
        // Compares slots 1-2, 1-3 and 2-3. Find stops at the first match, so a second equal
        // objective would get no progress while the first one takes the reports. Two StaffLevel
        // objectives on subjects 0 and 4 pass; two Tap objectives both hold -1 and throw.
        for (var a = 0; a < objectives.Count; a++)
        {
            for (var b = a + 1; b < objectives.Count; b++)
            {
                if (objectives[a].Kind == objectives[b].Kind && objectives[a].Subject == objectives[b].Subject)
                    throw new DesignTableException(File, r, $"objectives {a + 1} and {b + 1} are both {objectives[a].Kind} of the same subject; one report would count for both");
            }
        }
    }

    private static int ParseSkipRow(JsonValue row, int r)
    {
        var value = row["skipRow"];
        // Becomes -1, which tells UpdateSkipButtonIndex to keep the row drawn when the mission
        // advanced.
        if (value.Kind == JsonValueKind.String && value.AsString == "random")
            return MissionDefinition.RandomSkipRow;
        // The comparison with AsDouble stops a fraction such as 1.5 from passing as a row number.
        if (value.Kind == JsonValueKind.Number && value.AsInt is >= 0 and <= 3 && value.AsDouble == value.AsInt)
            return value.AsInt;
        throw new DesignTableException(File, r, "\"skipRow\" must be 0 (none), 1, 2, 3 or \"random\"");
    }
}
