using System.Numerics;

namespace CrudeTower.Game.Leaderboard.Board;

/// <summary>The sort rule of both tabs: an amount of 0 comes before every other; among the rest the larger amount first.</summary>
public static class LeaderboardRanking
{
    public static int Compare(BigInteger a, BigInteger b)
    {
        if (a.IsZero || b.IsZero)
            return b.IsZero.CompareTo(a.IsZero);
        return b.CompareTo(a);
    }

    /// <summary>A stable sort of <paramref name="items"/> by <paramref name="amount"/> under the rule (ties keep their order).</summary>
    public static List<T> Sort<T>(IEnumerable<T> items, Func<T, BigInteger> amount) =>
        items.Select((item, i) => (item, i, amount: amount(item)))
            .OrderBy(x => x, Comparer<(T item, int i, BigInteger amount)>.Create((x, y) =>
            {
                var c = Compare(x.amount, y.amount);
                return c != 0 ? c : x.i.CompareTo(y.i);
            }))
            .Select(x => x.item)
            .ToList();
}
