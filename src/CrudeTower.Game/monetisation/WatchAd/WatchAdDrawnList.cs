using System.Globalization;
using CrudeTower.Engine.Diagnostics;

namespace CrudeTower.Game.Monetisation.WatchAd;

/// <summary>The offers of the current tier already drawn, stored as decimal numbers joined by ",".</summary>
public static class WatchAdDrawnList
{
    /// <summary>The numbers of a stored text; an empty text is an empty list, and a part that is no number is skipped with a warning.</summary>
    public static List<int> Parse(string text)
    {
        var numbers = new List<int>();
        if (string.IsNullOrEmpty(text))
            return numbers;
        foreach (var part in text.Split(','))
            if (int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n))
                numbers.Add(n);
            else
                Log.Warning(WatchAdHandler.Category, $"The drawn offers \"{text}\" hold \"{part}\", which is no number; it is left out.");
        return numbers;
    }

    /// <summary>The text with <paramref name="number"/> appended.</summary>
    public static string Append(string text, int number)
    {
        var n = number.ToString(CultureInfo.InvariantCulture);
        return string.IsNullOrEmpty(text) ? n : text + "," + n;
    }
}
