/*
 * Checks that the design tables load when they are sound and are refused with a precise error when
 * they are not. The helpers build a level table as JSON text or read a shipped table, and a test
 * breaks one table while the other two stay as shipped, so the error can come only from the broken
 * one. Expected rows count from zero, and a null row means the problem belongs to the file as a
 * whole. The last tests go through real folders, to show that a bad table halts the scene load and
 * a missing one is named.
 */
using System.Numerics;
using CrudeTower.Game;
using CrudeTower.Game.Core.Tables;
using CrudeTower.Platform.Content;
using CrudeTower.Tests.Platform;

namespace CrudeTower.Tests.Game.Core.Tables;

public class DesignTablesTests
{
    /// <summary>
    /// Level names count from 1 while error rows count from 0, so row 12 is "Level 13". The
    /// thresholds go into the JSON unescaped, so they must not hold quotes or backslashes.
    /// </summary>
    private static string Levels(IEnumerable<string> thresholds) =>
        "[" + string.Join(",", thresholds.Select((t, i) => $"{{\"levelName\":\"Level {i + 1}\",\"levelCurrency\":\"{t}\"}}")) + "]";

    /// <summary>
    /// Row i gets i × 100, which is where the numbers in the expected messages come from: row 11
    /// holds 1100 and row 39 holds 3900.
    /// </summary>
    private static IEnumerable<string> Rising(int count) => Enumerable.Range(0, count).Select(i => (i * 100).ToString(System.Globalization.CultureInfo.InvariantCulture));

    private static string ShippedText(string file) => ContentFolder.Default.ReadTable(file);

    [Fact]
    public void The_shipped_level_table_has_60_strictly_rising_rows_and_early_levels_come_quickly()
    {
        var levels = DesignTables.Load(ContentFolder.Default).Levels;

        Assert.Equal(60, levels.Count);
        Assert.Equal(BigInteger.Zero, levels[0].Threshold);
        // Starts at row 1 because each row is compared with the one before it; an equal threshold
        // fails too.
        for (var r = 1; r < levels.Count; r++)
            Assert.True(levels[r].Threshold > levels[r - 1].Threshold, $"row {r} does not rise");
        // A starting player earns a few hundred a minute: level 2 within about a minute, level 5 within the first few thousand.
        Assert.InRange(levels[1].Threshold, 100, 600);
        // InRange includes both ends, so 1,000 and 5,000 themselves would pass.
        Assert.InRange(levels[4].Threshold, 1_000, 5_000);
    }

    /// <summary>
    /// The first two cases sit one row either side of the required 60. Row 12 repeats row 11's
    /// 1100, so equal counts as not rising. Row 5 holds the right amount, 500, but as a JSON
    /// number, and is refused for its type.
    /// </summary>
    public static TheoryData<string, int?, string> BrokenLevelTables => new()
    {
        { Levels(Rising(59)), null, "holds 59 rows" },
        { Levels(Rising(61)), null, "holds 61 rows" },
        { Levels(Rising(60).Select((t, i) => i == 12 ? "1100" : t)), 12, "not above row 11's 1100" },
        { Levels(Rising(60).Select((t, i) => i == 30 ? "2,900" : t)), 30, "levelCurrency \"2,900\" is not a whole amount" },
        { Levels(Rising(60).Select((t, i) => i == 7 ? "-5" : t)), 7, "not a whole amount" },
        { Levels(Rising(60)).Replace("\"levelCurrency\":\"500\"", "\"levelCurrency\":500", StringComparison.Ordinal), 5, "\"levelCurrency\" must be a text" },
        { "{\"rows\":[]}", null, "the top level must be an array" },
        { "[1, 2", null, "not valid JSON" },
    };

    [Theory]
    [MemberData(nameof(BrokenLevelTables))]
    public void A_broken_level_table_names_the_file_and_the_row(string json, int? row, string problem)
    {
        // Parse takes the levels, the suffixes and the letters in that order; all three are
        // strings, so the compiler would not notice a swap.
        var error = Assert.Throws<DesignTableException>(() => DesignTables.Parse(json, ShippedText(DesignTables.SuffixesFile), ShippedText(DesignTables.LettersFile)));

        Assert.Equal(DesignTables.LevelsFile, error.File);
        Assert.Equal(row, error.Row);
        Assert.Contains(problem, error.Message, StringComparison.Ordinal);
        Assert.StartsWith($"Design table {DesignTables.LevelsFile}", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// An empty suffix is accepted in the first row but refused in row 2. A letter's zeros must
    /// match its size, so "M" with five instead of six fails. The last case also lacks K, M and B,
    /// yet the error names row 0: the bad letter is reported ahead of the missing ones.
    /// </summary>
    public static TheoryData<string, string, int?, string> BrokenNotationTables => new()
    {
        { DesignTables.SuffixesFile, "[{\"currencyNonStandardId\":\"\"},{\"currencyNonStandardId\":\"K\"},{\"currencyNonStandardId\":\"M\"},{\"currencyNonStandardId\":\"B\"}]", null, "at least 5" },
        { DesignTables.SuffixesFile, "[{\"currencyNonStandardId\":\"\"},{\"currencyNonStandardId\":\"K\"},{\"currencyNonStandardId\":\"\"},{\"currencyNonStandardId\":\"B\"},{\"currencyNonStandardId\":\"T\"}]", 2, "must be non-empty" },
        { DesignTables.SuffixesFile, "[{\"currencyNonStandardId\":\"\"},{\"currencyNonStandardId\":\"K\"},{\"currencyNonStandardId\":\"M\"},{\"currencyNonStandardId\":\"9B\"},{\"currencyNonStandardId\":\"T\"}]", 3, "must not start with a digit" },
        { DesignTables.LettersFile, "[{\"currencyId\":\"K\",\"currencyValue\":\"000\"},{\"currencyId\":\"M\",\"currencyValue\":\"000000\"}]", null, "no row for \"B\"" },
        { DesignTables.LettersFile, "[{\"currencyId\":\"K\",\"currencyValue\":\"000\"},{\"currencyId\":\"M\",\"currencyValue\":\"00000\"},{\"currencyId\":\"B\",\"currencyValue\":\"000000000\"}]", 1, "\"M\" stands for 5 zeros" },
        { DesignTables.LettersFile, "[{\"currencyId\":\"K\",\"currencyValue\":\"0x0\"},{\"currencyId\":\"M\",\"currencyValue\":\"000000\"},{\"currencyId\":\"B\",\"currencyValue\":\"000000000\"}]", 0, "must be a string of zeros" },
        { DesignTables.LettersFile, "[{\"currencyId\":\"5\",\"currencyValue\":\"000\"}]", 0, "hold no digit or point" },
    };

    [Theory]
    [MemberData(nameof(BrokenNotationTables))]
    public void A_broken_notation_table_names_the_file_and_the_row(string file, string json, int? row, string problem)
    {
        // Hands out the broken text for the file under test and the shipped text for the other
        // two.
        string Text(string name) => name == file ? json : ShippedText(name);

        var error = Assert.Throws<DesignTableException>(() => DesignTables.Parse(Text(DesignTables.LevelsFile), Text(DesignTables.SuffixesFile), Text(DesignTables.LettersFile)));

        Assert.Equal(file, error.File);
        Assert.Equal(row, error.Row);
        Assert.Contains(problem, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_broken_table_stops_the_game_scene_before_anything_starts()
    {
        using var folder = new TempFolder();
        // The table names include the "Tables/" folder, and WriteAllText does not create folders.
        Directory.CreateDirectory(Path.Combine(folder.Path, "Tables"));
        // Row 40 falls to 0 after row 39's 3900, which breaks the strict rise late in an otherwise
        // valid table.
        File.WriteAllText(Path.Combine(folder.Path, DesignTables.LevelsFile), Levels(Rising(60).Select((t, i) => i == 40 ? "0" : t)));
        File.WriteAllText(Path.Combine(folder.Path, DesignTables.SuffixesFile), ShippedText(DesignTables.SuffixesFile));
        File.WriteAllText(Path.Combine(folder.Path, DesignTables.LettersFile), ShippedText(DesignTables.LettersFile));
        using var game = new GameTestHost();
        // The source is registered before Configure, so the game reads its tables from the
        // temporary folder instead of the shipped content.
        game.Host.Services.Add<IContentSource>(new ContentFolder(folder.Path));
        GameEntry.Configure(game.Host);

        // The error must come out of the scene load itself; no frame is run here.
        var error = Assert.Throws<DesignTableException>(() => game.Host.Scenes.LoadNow(GameEntry.GameScene));

        Assert.Equal("Design table Tables/levels.json, row 40: the threshold 0 is not above row 39's 3900; thresholds rise strictly", error.Message);
        // Passes both when the scene was not kept and when it exists without a GameManager, since
        // either way nothing was started.
        Assert.Null(game.Host.Scenes.Get(GameEntry.GameScene)?.Find("GameManager"));
    }

    [Fact]
    public void A_missing_table_file_is_named()
    {
        // The folder is empty, so all three tables are missing; the level table is the one
        // expected in the error.
        using var folder = new TempFolder();

        var error = Assert.Throws<DesignTableException>(() => DesignTables.Load(new ContentFolder(folder.Path)));

        Assert.Equal(DesignTables.LevelsFile, error.File);
        Assert.Contains("cannot be read", error.Message, StringComparison.Ordinal);
    }
}
