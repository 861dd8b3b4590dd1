using CrudeTower.Game.Core.Tables;
using CrudeTower.Platform.Content;

namespace CrudeTower.Game.Leaderboard.Board;

/// <summary>The friends tab's fixed entries, "Tables/leaderboard-friends.json", highest balance first (their order on screen).</summary>
public static class FriendsTable
{
    public const string File = "Tables/leaderboard-friends.json";

    public static IReadOnlyList<LeaderboardData> Load(IContentSource content)
    {
        var rows = new TableRows(File, content.ReadTable(File));
        // The medals go into the first three rows, the player's among them.
        rows.RequireAtLeast(2, "three rows with the player's for the medals");
        return rows.Rows.Select((row, r) => new LeaderboardData(rows.Text(row, "name", r), rows.Text(row, "picture", r), rows.Text(row, "balance", r))).ToList();
    }
}
