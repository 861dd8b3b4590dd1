/*
 * Scans the game's source text for colours written out in code and fails with a list of places
 * when it finds one outside the palette. It reads the source files from disk, so it only works
 * when run from inside the repository tree.
 */
using System.Text.RegularExpressions;

namespace CrudeTower.Tests.Game.UI.Theme;

public class PaletteTests
{
    // A colour written out in a painter or a widget is one the palette cannot change.
    private static readonly Regex Literal = new(@"Color\.FromHex\(|new Color\(|\bColor\s+\w+\s*=\s*new\(", RegexOptions.Compiled);

    [Fact]
    public void Game_code_names_its_colours_in_the_palette_and_writes_none_out()
    {
        var game = Path.Combine(RepositoryRoot(), "src", "CrudeTower.Game");
        var palette = Path.Combine(game, "ui", "Theme", "Palette.cs");
        // Build output under obj is skipped along with the palette. Line numbers are the
        // zero-based index plus one, to match an editor.
        var written = Directory.EnumerateFiles(game, "*.cs", SearchOption.AllDirectories)
            .Where(f => f != palette && !f.Contains(Path.DirectorySeparatorChar + "obj" + Path.DirectorySeparatorChar))
            .SelectMany(f => File.ReadLines(f).Select((line, i) => (File: Path.GetRelativePath(game, f), Line: i + 1, Text: line)))
            .Where(l => Literal.IsMatch(l.Text))
            .Select(l => $"{l.File}:{l.Line}: {l.Text.Trim()}")
            .ToList();

        Assert.True(written.Count == 0, "colours written outside the palette:\n" + string.Join("\n", written));
        // Guards against an empty success: the palette must itself contain the form being searched
        // for.
        Assert.Contains("Color.FromHex(", File.ReadAllText(palette));
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "CrudeTower.sln")))
                return dir.FullName;
        }

        throw new InvalidOperationException("The repository root (with CrudeTower.sln) is not above " + AppContext.BaseDirectory);
    }
}
