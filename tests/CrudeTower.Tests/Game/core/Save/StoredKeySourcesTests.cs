using System.Text.RegularExpressions;

namespace CrudeTower.Tests.Game.Core.Save;

/// <summary>
/// The game's sources keep to the registry: key names are spelled once, in the registry, and only
/// the save front talks to the preference store.
/// </summary>
public partial class StoredKeySourcesTests
{
    // The files allowed to hold the store itself: the save front and its date-time part.
    private static readonly string[] StoreOwners =
    {
        "core/Save/SavedPlayerData.cs", "core/Save/SavedPlayerData.Access.cs", "core/Dates/StoredDateTime.cs", "core/Save/PreferenceFlags.cs",
    };

    [Fact]
    public void No_game_source_passes_a_key_name_of_its_own_to_a_store_read_or_write()
    {
        var offenders = GameSources()
            .SelectMany(f => KeyLiteral().Matches(f.Text).Select(m => $"{f.Path}: {m.Value}"))
            .ToList();

        Assert.Empty(offenders);
    }

    [Fact]
    public void Only_the_save_front_holds_the_preference_store()
    {
        var offenders = GameSources()
            .Where(f => f.Text.Contains("IPreferenceStore", StringComparison.Ordinal) && !StoreOwners.Contains(f.Path))
            .Select(f => f.Path)
            .ToList();

        Assert.Empty(offenders);
    }

    [Fact]
    public void Stored_keys_are_made_in_the_registry_alone()
    {
        var offenders = GameSources()
            .Where(f => f.Path is not ("core/Save/StoredKeys.cs" or "core/Save/StoredKeyFamily.cs"))
            .Where(f => NewStoredKey().IsMatch(f.Text))
            .Select(f => f.Path)
            .ToList();

        Assert.Empty(offenders);
    }

    private static IEnumerable<(string Path, string Text)> GameSources()
    {
        var root = Path.Combine(RepositoryRoot(), "src", "CrudeTower.Game");
        var files = Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
                        && !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .ToList();
        Assert.NotEmpty(files);
        return files.Select(f => (Path.GetRelativePath(root, f).Replace(Path.DirectorySeparatorChar, '/'), File.ReadAllText(f)));
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "CrudeTower.sln")))
                return dir.FullName;
        }

        throw new InvalidOperationException("The repository root (CrudeTower.sln) is not above " + AppContext.BaseDirectory);
    }

    // A store or save call whose key argument starts with a text literal (a literal or a literal joined to an index).
    [GeneratedRegex(@"\b(Get|Set)(Int|Float|String|Text|Flag|DateTimeData)\(\s*(""|\$"")|\b(HasKey|DeleteKey)\(\s*(""|\$"")")]
    private static partial Regex KeyLiteral();

    [GeneratedRegex(@"new\s+StoredKey(Family)?\s*\(")]
    private static partial Regex NewStoredKey();
}
