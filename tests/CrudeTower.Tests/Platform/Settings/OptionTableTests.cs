/*
 * Holds OptionTable to the README's settings section and to the setting-name constants that
 * reflection finds in three assemblies. The first test rebuilds the README rows from the table and
 * compares them in order, so a changed row must be changed in both places. The second checks that
 * each constant is known to the table and that the number of names agrees.
 */
using System.Reflection;
using CrudeTower.Desktop.Startup;
using CrudeTower.Game.Core.NetworkClock;
using CrudeTower.Platform.Settings;

namespace CrudeTower.Tests.Platform.Settings;

/// <summary>The one table of options and named settings, against the README that shows it and the code that reads it.</summary>
public sealed class OptionTableTests
{
    [Fact]
    public void The_readmes_settings_tables_are_the_table_row_for_row()
    {
        var readme = File.ReadAllText(Path.Combine(RepositoryRoot(), "README.md")).ReplaceLineEndings("\n");
        var start = readme.IndexOf("\n## Settings and options", StringComparison.Ordinal);
        Assert.True(start >= 0, "the README has no settings section");
        // Searching from start + 1 skips the section's own heading. A result of -1 means no
        // section follows, and the slice then runs to the end of the text.
        var end = readme.IndexOf("\n## ", start + 1, StringComparison.Ordinal);
        var shown = readme[start..(end < 0 ? readme.Length : end)].Split('\n').Where(l => l.StartsWith("| `", StringComparison.Ordinal)).ToList();

        var expected = OptionTable.Options.Select(o => $"| `{o.Usage}` | {Members(o.Member)} | {o.Meaning} |")
            .Concat(OptionTable.NamedSettings.Select(s => $"| `{s.Name}` | {s.Default} | {s.Meaning} |"))
            .ToList();
        Assert.Equal(expected, shown);
    }

    [Fact]
    public void Every_setting_the_code_reads_is_in_the_table()
    {
        // A named setting is a constant whose name ends in "Setting", in the platform, the game or the desktop program.
        var read = new[] { typeof(OptionTable).Assembly, typeof(GameStart).Assembly, typeof(NetworkClockSettings).Assembly }
            .SelectMany(a => a.GetTypes())
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static))
            .Where(f => f.IsLiteral && f.FieldType == typeof(string) && f.Name.EndsWith("Setting", StringComparison.Ordinal))
            .Select(f => (string)f.GetRawConstantValue()!)
            .Distinct()
            .ToList();

        // Two names known to exist prove that the scan works; the All check below would pass on an
        // empty list.
        Assert.Contains(NetworkClockSettings.UrlSetting, read);
        Assert.Contains(GameStart.StartSceneSetting, read);
        Assert.All(read, name => Assert.True(OptionTable.IsKnown(name), $"'{name}' is read but not in the option table"));
        // A table row that no constant backs shows up only as a difference in counts. Distinct
        // keeps a name declared twice from counting double.
        Assert.Equal(read.Count, OptionTable.NamedSettings.Count);
    }

    private static string Members(string members) =>
        members.Length == 0 ? "—" : string.Join(", ", members.Split(", ").Select(m => $"`{m}`"));

    private static string RepositoryRoot()
    {
        // Climbs from the folder the tests run in; Parent is null at the file system root, which
        // ends the loop.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "CrudeTower.sln")))
                return dir.FullName;
        }

        throw new InvalidOperationException("The repository root (with CrudeTower.sln) is not above " + AppContext.BaseDirectory);
    }
}
