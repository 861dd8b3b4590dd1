using System.Globalization;

namespace CrudeTower.Game.Missions.Events;

/// <summary>The stored list of events already shown: decimal indexes joined by ",". Pieces that are not numbers are skipped.</summary>
public static class SeenList
{
    public static HashSet<int> Parse(string stored)
    {
        var seen = new HashSet<int>();
        foreach (var piece in stored.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (int.TryParse(piece, NumberStyles.None, CultureInfo.InvariantCulture, out var index))
                seen.Add(index);
        }

        return seen;
    }

    public static string Append(string stored, int index) =>
        stored.Length == 0 ? index.ToString(CultureInfo.InvariantCulture) : stored + "," + index.ToString(CultureInfo.InvariantCulture);
}
