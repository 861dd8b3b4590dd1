using System.Diagnostics.CodeAnalysis;

namespace CrudeTower.Platform.Content;

/// <summary>
/// Content read from files below a folder: by default the "Content" folder that ships beside the
/// program. Tests point it at a folder of their own.
/// </summary>
public sealed class ContentFolder : IContentSource
{
    public ContentFolder(string root)
    {
        Root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
    }

    /// <summary>The folder beside the program.</summary>
    public static ContentFolder Default { get; } = new(Path.Combine(AppContext.BaseDirectory, "Content"));

    public string Root { get; }

    public bool TryReadText(string relativePath, [NotNullWhen(true)] out string? text, out string error)
    {
        text = null;
        string path;
        try
        {
            path = Path.GetFullPath(Path.Combine(Root, relativePath));
        }
        catch (ArgumentException)
        {
            error = "is not a usable file name";
            return false;
        }

        if (!path.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            error = "the path leaves the content folder";
            return false;
        }

        try
        {
            text = File.ReadAllText(path);
            error = "";
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error = $"cannot be read from {path} ({ex.Message})";
            return false;
        }
    }
}
