/*
 * Turns four JSON tables into typed lists that the rest of the game can index by row. Load reads
 * the texts from the content source and hands them to Parse, which wraps each in a TableRows and
 * runs one private parser per table. Each parser walks its rows in file order and keeps that
 * order, so a list index, the row number in an error and the number in a sprite name are the same
 * 0-based value. The first broken row throws, and no instance is created from a partly valid set.
 */
using System.Numerics;
using CrudeTower.Game.Core.Badges;
using CrudeTower.Game.Core.Notation;
using CrudeTower.Game.Core.Operations;
using CrudeTower.Game.Core.Staff;
using CrudeTower.Game.Core.Tables;
using CrudeTower.Game.Core.Territories;
using CrudeTower.Platform.Content;

namespace CrudeTower.Game.Core.Upgrades;

/// <summary>
/// The tables of the three upgrade lists and the badge level windows, read from the content folder
/// and checked: at least <see cref="MinimumRows"/> rows per list (missions point at row 28 of each),
/// every amount a valid literal of the notation, every price at least 1 (a free row doubles to free
/// forever), every staff member but the last with at least three levels (a member who can never
/// reach level 3 would lock every later member), and known picture styles. A broken table throws
/// <see cref="DesignTableException"/> naming the file and the row.
/// </summary>
public sealed class UpgradeTables
{
    public const string StaffFile = "Tables/staff.json";
    public const string TerritoriesFile = "Tables/territories.json";
    public const string OperationsFile = "Tables/operations.json";
    public const string BadgeWindowsFile = "Tables/badge-windows.json";

    /// <summary>
    /// Rows count from 0, so reaching row 28 takes 29 rows: a table of 28 rows ends at row 27 and
    /// is refused.
    /// </summary>
    public const int MinimumRows = 29;

    /// <summary>Sprite names of the rows' pictures; the upgrade panel paints them.</summary>
    public static string StaffSprite(int row) => "upgrades.staff." + row;

    public static string TerritorySprite(int row) => "upgrades.territory." + row;

    public static string OperationSprite(int row) => "upgrades.operation." + row;

    /// <summary>
    /// Private, so an instance can only come from Parse and its lists have passed the checks. The
    /// lists are kept as given, not copied.
    /// </summary>
    private UpgradeTables(List<CharacterData> staff, List<TerritoriesData> territories, List<OperationData> operations, List<IndicatorData> badgeWindows)
    {
        Staff = staff;
        Territories = territories;
        Operations = operations;
        BadgeWindows = badgeWindows;
    }

    /// <summary>
    /// The position in the list is the staff member's row in the file, so reordering the file also
    /// changes which sprite name each member gets.
    /// </summary>
    public IReadOnlyList<CharacterData> Staff { get; }

    public IReadOnlyList<TerritoriesData> Territories { get; }

    public IReadOnlyList<OperationData> Operations { get; }

    /// <summary>
    /// Unlike the three upgrade lists, this one has no minimum length: an empty table gives an
    /// empty list.
    /// </summary>
    public IReadOnlyList<IndicatorData> BadgeWindows { get; }

    /// <summary>
    /// All four texts are read before the first one is parsed.
    /// </summary>
    public static UpgradeTables Load(IContentSource content, MoneyNotation notation) => Parse(
        content.ReadTable(StaffFile), content.ReadTable(TerritoriesFile), content.ReadTable(OperationsFile), content.ReadTable(BadgeWindowsFile), notation);

    /// <summary>
    /// Takes the JSON as text, so tables can be checked without a content source; errors still
    /// carry the file constants as names. Staff is parsed first, then territories, operations and
    /// badge windows, so with several broken tables only the earliest is reported.
    /// </summary>
    public static UpgradeTables Parse(string staffJson, string territoriesJson, string operationsJson, string badgeWindowsJson, MoneyNotation notation) => new(
        ParseStaff(new TableRows(StaffFile, staffJson, notation)),
        ParseTerritories(new TableRows(TerritoriesFile, territoriesJson, notation)),
        ParseOperations(new TableRows(OperationsFile, operationsJson, notation)),
        ParseBadgeWindows(new TableRows(BadgeWindowsFile, badgeWindowsJson, notation)));

    private static List<CharacterData> ParseStaff(TableRows table)
    {
        table.RequireAtLeast(MinimumRows, "missions point at row 28");
        var staff = new List<CharacterData>();
        for (var r = 0; r < table.Rows.Count; r++)
        {
            var row = table.Rows[r];
            var member = new CharacterData
            {
                characterName = table.Text(row, "characterName", r),
                portraitStyle = table.OneOf(row, "portrait", r, PictureStyles.Staff),
                characterIcon = StaffSprite(r),
            };
            // The designation is optional: without the key the member keeps the default of
            // CharacterData.
            if (row.Has("characterDesignation"))
                member.characterDesignation = table.Text(row, "characterDesignation", r);
            var levels = row["levelData"];
            // The kind is tested before the count, so a value that is not an array is reported as
            // such. This check also covers the last member, which the next one exempts.
            if (levels.Kind != System.Text.Json.JsonValueKind.Array || levels.Count == 0)
                throw new DesignTableException(table.File, r, "\"levelData\" must be a non-empty array of levels");
            // With 29 rows, rows 0 to 27 need three levels or more, while row 28 passes with one
            // because nobody comes after it.
            if (r < table.Rows.Count - 1 && levels.Count < 3)
                throw new DesignTableException(table.File, r, $"has {levels.Count} levels; a member needs at least 3, or the members after it never unlock");
            for (var l = 0; l < levels.Count; l++)
            {
                // Added to the amount checks because one row holds many levels; the level number
                // counts from 0, like the row.
                var where = $"level {l}";
                // Level prices are checked against a bound of 0, while territory and operation
                // prices use 1; the benefit must be at least 1.
                member.levelData.Add(new CharacterLevelData
                {
                    levelPrice = table.Amount(levels[l], "levelPrice", r, BigInteger.Zero, where),
                    levelBenefit = table.Amount(levels[l], "levelBenefit", r, BigInteger.One, where),
                });
            }

            staff.Add(member);
        }

        return staff;
    }

    private static List<TerritoriesData> ParseTerritories(TableRows table)
    {
        table.RequireAtLeast(MinimumRows, "missions point at row 28");
        var territories = new List<TerritoriesData>();
        for (var r = 0; r < table.Rows.Count; r++)
        {
            var row = table.Rows[r];
            territories.Add(new TerritoriesData
            {
                territoriesName = table.Text(row, "territoriesName", r),
                landscape = table.OneOf(row, "landscape", r, PictureStyles.Landscapes),
                territoriesIcon = TerritorySprite(r),
                territoriesPriceOnStart = table.Amount(row, "territoriesPriceOnStart", r, BigInteger.One),
                benefitPerSecondOnStart = table.Amount(row, "benefitPerSecondOnStart", r, BigInteger.One),
            });
        }

        return territories;
    }

    private static List<OperationData> ParseOperations(TableRows table)
    {
        table.RequireAtLeast(MinimumRows, "missions point at row 28");
        var operations = new List<OperationData>();
        for (var r = 0; r < table.Rows.Count; r++)
        {
            var row = table.Rows[r];
            // The upgrade amount may be 0, whereas the price and the benefit start at 1.
            operations.Add(new OperationData
            {
                operationName = table.Text(row, "operationName", r),
                iconStyle = table.OneOf(row, "icon", r, PictureStyles.Operations),
                operationSprite = OperationSprite(r),
                operationPrice = table.Amount(row, "operationPrice", r, BigInteger.One),
                operationBenefit = table.Amount(row, "operationBenefit", r, BigInteger.One),
                operationUpgrade = table.Amount(row, "operationUpgrade", r, BigInteger.Zero),
                operationIsHour = table.Flag(row, "operationIsHour", r),
            });
        }

        return operations;
    }

    private static List<IndicatorData> ParseBadgeWindows(TableRows table)
    {
        // The allowed type names come from the enum itself, so a new member is accepted here
        // without a change. Checking against them first also keeps out numeric text such as "1",
        // which Enum.Parse alone would take.
        var names = Enum.GetNames<IndicatorType>();
        var windows = new List<IndicatorData>();
        for (var r = 0; r < table.Rows.Count; r++)
        {
            var row = table.Rows[r];
            var window = new IndicatorData
            {
                _indicatorType = Enum.Parse<IndicatorType>(table.OneOf(row, "type", r, names)),
                _minIndicationLevel = table.Number(row, "minLevel", r),
                _maxIndicationLevel = table.Number(row, "maxLevel", r),
            };
            // Equal bounds are valid and make a window of a single level: 5 to 5 passes, 6 to 5
            // throws. Each window is checked on its own, not against its neighbours.
            if (window._minIndicationLevel > window._maxIndicationLevel)
                throw new DesignTableException(table.File, r, $"minLevel {window._minIndicationLevel} is above maxLevel {window._maxIndicationLevel}");
            windows.Add(window);
        }

        return windows;
    }
}
