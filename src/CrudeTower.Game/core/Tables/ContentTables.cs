using CrudeTower.Platform.Content;

namespace CrudeTower.Game.Core.Tables;

/// <summary>Reads the design tables from the game's content.</summary>
internal static class ContentTables
{
    /// <summary>The text of a table ("Tables/levels.json"); throws <see cref="DesignTableException"/> naming the file when it cannot be read.</summary>
    public static string ReadTable(this IContentSource content, string relativePath) =>
        content.TryReadText(relativePath, out var text, out var error) ? text : throw new DesignTableException(relativePath, null, error);
}
