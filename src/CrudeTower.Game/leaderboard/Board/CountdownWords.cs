/*
 * Bundles the countdown's words, each time unit in plural and singular, so the text can be
 * composed without further lookups.
 */
namespace CrudeTower.Game.Leaderboard.Board;

/// <summary>The ten translated words of the season countdown.</summary>
public sealed record CountdownWords(string EndIn, string Ended, string Days, string Day, string Hours, string Hour, string Minutes, string Minute, string Seconds, string Second)
{
    /// <summary>
    /// Arguments are matched by position and all are strings, so a swapped pair would still
    /// compile.
    /// </summary>
    public static CountdownWords Load(Func<string, string> translate) => new(
        translate("Leaderboard/endIn"), translate("Leaderboard/ended"), translate("Leaderboard/days"), translate("Leaderboard/day"),
        translate("Leaderboard/hours"), translate("Leaderboard/hour"), translate("Leaderboard/minutes"), translate("Leaderboard/minute"),
        translate("Leaderboard/seconds"), translate("Leaderboard/second"));
}
