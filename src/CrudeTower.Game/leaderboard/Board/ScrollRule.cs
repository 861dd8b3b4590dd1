namespace CrudeTower.Game.Leaderboard.Board;

/// <summary>Where a tab's list scrolls to show the player's row: rows of 142 units, the player at position P of N.</summary>
public static class ScrollRule
{
    public static float Target(int position, int rows, float visibleHeight, float extra)
    {
        var y = (position - 1) * LeaderboardRowTemplate.RowHeight;
        var last = rows * LeaderboardRowTemplate.RowHeight - visibleHeight + extra;
        if (y > last)
            y = last;
        else if (y < 0f)
            y = 0f;
        return y;
    }
}
