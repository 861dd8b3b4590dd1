using System.Text.RegularExpressions;
using CrudeTower.Game.Core.Tables;
using CrudeTower.Platform.Content;

namespace CrudeTower.Game.Tutorial.MoreGames;

/// <summary>
/// The more-games screen's titles (Content/Tables/more-games.json), in their order on screen. A
/// package id goes into a store address, so it is letters, digits, points and underscores only.
/// </summary>
public static partial class MoreGamesTable
{
    public const string File = "Tables/more-games.json";

    public static IReadOnlyList<MoreGamesTitle> Load(IContentSource content) => Parse(content.ReadTable(File));

    public static IReadOnlyList<MoreGamesTitle> Parse(string json)
    {
        var table = new TableRows(File, json);
        var titles = new List<MoreGamesTitle>(table.Rows.Count);
        for (var r = 0; r < table.Rows.Count; r++)
        {
            var row = table.Rows[r];
            var id = table.Text(row, "packageId", r);
            if (!PackageId().IsMatch(id))
                throw new DesignTableException(File, r, $"\"packageId\" \"{id}\" may hold only letters, digits, points and underscores");
            if (titles.Any(t => t.PackageId == id))
                throw new DesignTableException(File, r, $"the package \"{id}\" already has a row");
            titles.Add(new MoreGamesTitle(table.Text(row, "title", r), id));
        }

        return titles;
    }

    [GeneratedRegex(@"^[A-Za-z0-9_]+(\.[A-Za-z0-9_]+)*$")]
    private static partial Regex PackageId();
}
