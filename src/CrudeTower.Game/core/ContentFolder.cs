namespace CrudeTower.Game.Core;

/// <summary>
/// The game's own read-only data files (design tables, translations), in the "Content" folder that
/// ships beside the program. Tests point it at a folder of their own.
/// </summary>
public sealed class ContentFolder
{
    public ContentFolder(string root)
    {
        Root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
    }

    /// <summary>The folder beside the program.</summary>
    public static ContentFolder Default { get; } = new(Path.Combine(AppContext.BaseDirectory, "Content"));

    public string Root { get; }

    public string LocalizationFolder => Path.Combine(Root, "Localization");

    /// <summary>The text of a file below the root, "Tables/levels.json" for example; throws <see cref="DesignTableException"/> when it cannot be read.</summary>
    public string ReadText(string relativePath)
    {
        var path = Path.GetFullPath(Path.Combine(Root, relativePath));
        if (!path.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            throw new DesignTableException(relativePath, null, "the path leaves the content folder");
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new DesignTableException(relativePath, null, $"cannot be read from {path} ({ex.Message})");
        }
    }
}
