using System.Text.RegularExpressions;

namespace CrudeTower.Game.Leaderboard.Board;

/// <summary>
/// The leaderboard name's filter, applied on every change of the field: blanks in pairs become
/// one, and everything but letters, combining marks, numbers of any script, the blank and
/// ! @ # $ % ^ &amp; * ( ) _ + / , . is removed. Names are filtered, never refused.
/// </summary>
public static partial class LeaderboardNameFilter
{
    /// <summary>The longest name the field takes: room for a full name on one leaderboard row.</summary>
    public const int MaxLength = 16;

    public static string Filter(string text)
    {
        if (text.Contains("  ", StringComparison.Ordinal))
            text = text.Replace("  ", " ", StringComparison.Ordinal);
        return NotAllowed().Replace(text, "");
    }

    /// <summary>The end of editing: the trimmed text, or <paramref name="previous"/> when nothing is left.</summary>
    public static string Finish(string text, string previous)
    {
        var trimmed = Filter(text).Trim();
        return trimmed.Length == 0 ? previous : trimmed;
    }

    [GeneratedRegex(@"[^\p{L}\p{M}\p{N} !@#$%^&*()_+\/,.]")]
    private static partial Regex NotAllowed();
}
