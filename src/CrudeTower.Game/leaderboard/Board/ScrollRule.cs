namespace CrudeTower.Game.Leaderboard.Board;

/// <summary>Where a tab's list scrolls to show the player's row: rows of 142 units, the player at position P of N, never past either end.</summary>
public static class ScrollRule
{
    public static float Target(int position, int rows, float visibleHeight, float extra)
    {
        var y = (position - 1) * LeaderboardRowTemplate.RowHeight;
        var last = rows * LeaderboardRowTemplate.RowHeight - visibleHeight + extra;
        // A list shorter than the view has its last position above the top; it stays at the top.
        return Math.Max(0f, Math.Min(y, last));
    }
}
