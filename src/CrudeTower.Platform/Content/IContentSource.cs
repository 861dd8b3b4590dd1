using System.Diagnostics.CodeAnalysis;

namespace CrudeTower.Platform.Content;

/// <summary>
/// The read-only data the game ships with (design tables, translations). Files are named relative
/// to the content root with '/' between folders: "Tables/levels.json", "Localization/en.json".
/// </summary>
public interface IContentSource
{
    /// <summary>
    /// The whole text of a file; false, with a reason fit for a log line, when the file is missing,
    /// cannot be read, or its name leads outside the content root.
    /// </summary>
    bool TryReadText(string relativePath, [NotNullWhen(true)] out string? text, out string error);
}
