using System.Globalization;

namespace CrudeTower.Game.Leaderboard.Board;

/// <summary>
/// The season countdown's text: the end word, " : ", then the largest non-zero unit among days,
/// hours and minutes and the next smaller non-zero one (seconds when the smaller ones are 0), or
/// the seconds alone under a minute. A unit takes its plural word above 1, else its singular.
/// </summary>
public static class SeasonCountdown
{
    /// <summary>The text for <paramref name="left"/> (above zero).</summary>
    public static string Text(TimeSpan left, CountdownWords words)
    {
        int d = left.Days, h = left.Hours, m = left.Minutes, s = left.Seconds;
        string first, second;
        if (d > 0)
        {
            first = Part(d, words.Days, words.Day);
            second = h > 0 ? Part(h, words.Hours, words.Hour) : m > 0 ? Part(m, words.Minutes, words.Minute) : Part(s, words.Seconds, words.Second);
        }
        else if (h > 0)
        {
            first = Part(h, words.Hours, words.Hour);
            second = m > 0 ? Part(m, words.Minutes, words.Minute) : Part(s, words.Seconds, words.Second);
        }
        else if (m > 0)
        {
            first = Part(m, words.Minutes, words.Minute);
            second = Part(s, words.Seconds, words.Second);
        }
        else
        {
            return words.EndIn + " : " + Part(s, words.Seconds, words.Second);
        }

        return words.EndIn + " : " + first + " " + second;
    }

    private static string Part(int number, string plural, string singular) =>
        number.ToString(CultureInfo.InvariantCulture) + " " + (number > 1 ? plural : singular);
}
