/*
 * Turns three JSON texts into typed rows and refuses any that break the rules below. Load reads
 * the texts and hands them to Parse, whose parsers run in the order levels, suffixes, letters, so
 * the first broken table is the one reported. Each parser lets TableRows check the array shape and
 * field kinds, then applies its own rules row by row. The constructor is private and runs after
 * all three parsers have returned, so an instance holds only checked lists. DataHandler.Fill
 * copies the lists, but the level row objects stay shared between both.
 */
using CrudeTower.Game.Core.Notation;
using CrudeTower.Platform.Content;

namespace CrudeTower.Game.Core.Tables;

/// <summary>
/// The economy's own design tables, read from the content folder and checked against the rules the
/// code relies on: 60 level rows with strictly rising thresholds; at least 5 suffix rows, rows 1 to 4
/// non-empty and not starting with a digit; the letters K, M and B standing for 3, 6 and 9 zeros.
/// A broken table throws <see cref="DesignTableException"/> naming the file and the row.
/// </summary>
public sealed class DesignTables
{
    public const string LevelsFile = "Tables/levels.json";
    public const string SuffixesFile = "Tables/currency-conversion.json";
    public const string LettersFile = "Tables/currency-standard.json";

    /// <summary>
    /// An exact count: 59 and 61 rows both fail. Rows appended later go to DataHandler's own list
    /// and do not pass this check.
    /// </summary>
    public const int DesignedLevelRows = 60;
    /// <summary>
    /// Also the upper bound of the suffix check in ParseSuffixes: raising it to 6 would put row 5
    /// under the non-empty, no-digit rule too.
    /// </summary>
    public const int MinimumSuffixRows = 5;

    private static readonly (string Letter, int Zeros)[] RequiredLetters = { ("K", 3), ("M", 6), ("B", 9) };

    private DesignTables(List<LevelUpgradeData> levels, List<CurrencyConversionData> suffixes, List<CurrencyStandardData> letters)
    {
        Levels = levels;
        Suffixes = suffixes;
        Letters = letters;
    }

    public IReadOnlyList<LevelUpgradeData> Levels { get; }

    public IReadOnlyList<CurrencyConversionData> Suffixes { get; }

    public IReadOnlyList<CurrencyStandardData> Letters { get; }

    /// <summary>
    /// All three files are read before any is parsed, so an unreadable letters file is reported
    /// ahead of a bad level row.
    /// </summary>
    public static DesignTables Load(IContentSource content) =>
        Parse(content.ReadTable(LevelsFile), content.ReadTable(SuffixesFile), content.ReadTable(LettersFile));

    public static DesignTables Parse(string levelsJson, string suffixesJson, string lettersJson) =>
        new(ParseLevels(levelsJson), ParseSuffixes(suffixesJson), ParseLetters(lettersJson));

    internal static List<LevelUpgradeData> ParseLevels(string json)
    {
        var table = new TableRows(LevelsFile, json);
        var rows = table.Rows;
        if (rows.Count != DesignedLevelRows)
            throw new DesignTableException(LevelsFile, null, $"holds {rows.Count} rows; the level table has exactly {DesignedLevelRows}");

        var levels = new List<LevelUpgradeData>(rows.Count);
        for (var r = 0; r < rows.Count; r++)
        {
            var row = rows[r];
            var threshold = table.AnyText(row, "levelCurrency", r);
            // All is true for an empty text, hence the separate length test. Signs, spaces and
            // short forms such as "1.5K" fail here, before Threshold parses the text below.
            if (threshold.Length == 0 || !threshold.All(char.IsAsciiDigit))
                throw new DesignTableException(LevelsFile, r, $"levelCurrency \"{threshold}\" is not a whole amount written in digits");
            var level = new LevelUpgradeData { levelCurrency = threshold };
            // The label is optional: without the field the row keeps its default name, but a value
            // that is not text throws.
            if (row.Has("levelName"))
                level.levelName = table.AnyText(row, "levelName", r);
            // Compares amounts, not texts: "1000" is above "999", though it sorts before it as
            // text. Equal thresholds fail too. Checking the neighbour is enough, because the rows
            // before it already rise.
            if (r > 0 && level.Threshold <= levels[r - 1].Threshold)
                throw new DesignTableException(LevelsFile, r, $"the threshold {threshold} is not above row {r - 1}'s {levels[r - 1].levelCurrency}; thresholds rise strictly");
            levels.Add(level);
        }

        return levels;
    }

    internal static List<CurrencyConversionData> ParseSuffixes(string json)
    {
        var table = new TableRows(SuffixesFile, json);
        var rows = table.Rows;
        if (rows.Count < MinimumSuffixRows)
            throw new DesignTableException(SuffixesFile, null, $"holds {rows.Count} rows; the notation needs at least {MinimumSuffixRows} (row 0, then thousand to trillion)");

        var suffixes = new List<CurrencyConversionData>(rows.Count);
        for (var r = 0; r < rows.Count; r++)
        {
            var suffix = new CurrencyConversionData
            {
                currencyStandardId = rows[r].Has("currencyStandardId") ? table.AnyText(rows[r], "currencyStandardId", r) : "",
                currencyNonStandardId = table.AnyText(rows[r], "currencyNonStandardId", r),
            };
            // Row 0 and rows from 5 on may hold an empty suffix. The length test must come first,
            // since reading the first character of an empty text would throw.
            if (r is >= 1 and < MinimumSuffixRows && (suffix.currencyNonStandardId.Length == 0 || char.IsAsciiDigit(suffix.currencyNonStandardId[0])))
                throw new DesignTableException(SuffixesFile, r, $"the suffix \"{suffix.currencyNonStandardId}\" must be non-empty and must not start with a digit");
            suffixes.Add(suffix);
        }

        return suffixes;
    }

    internal static List<CurrencyStandardData> ParseLetters(string json)
    {
        var table = new TableRows(LettersFile, json);
        var rows = table.Rows;
        var letters = new List<CurrencyStandardData>(rows.Count);
        for (var r = 0; r < rows.Count; r++)
        {
            var letter = new CurrencyStandardData
            {
                currencyId = table.AnyText(rows[r], "currencyId", r),
                currencyValue = table.AnyText(rows[r], "currencyValue", r),
            };
            if (letter.currencyId.Length == 0 || letter.currencyId.Any(c => char.IsAsciiDigit(c) || c == '.'))
                throw new DesignTableException(LettersFile, r, $"the letter \"{letter.currencyId}\" must be non-empty and hold no digit or point");
            // The text's length is the number of zeros, so "000" stands for 3.
            if (letter.currencyValue.Length == 0 || letter.currencyValue.Any(c => c != '0'))
                throw new DesignTableException(LettersFile, r, $"the value \"{letter.currencyValue}\" of \"{letter.currencyId}\" must be a string of zeros");
            letters.Add(letter);
        }

        // Expansion takes the first row whose letter matches, so that row must carry the expected zeros.
        foreach (var (required, zeros) in RequiredLetters)
        {
            // A match is any id containing the letter, case-sensitive. With "KM" = "000" ahead of
            // "M" = "000000", K passes on row 0, but M also finds row 0, and 3 zeros instead of 6
            // throws.
            var index = letters.FindIndex(l => l.currencyId.Contains(required, StringComparison.Ordinal));
            // An empty table gets past the row loop and fails here on "K".
            if (index < 0)
                throw new DesignTableException(LettersFile, null, $"has no row for \"{required}\" ({zeros} zeros)");
            if (letters[index].currencyValue.Length != zeros)
                throw new DesignTableException(LettersFile, index, $"\"{required}\" stands for {letters[index].currencyValue.Length} zeros; it must stand for {zeros}");
        }

        return letters;
    }
}
