/*
 * Holds the fixed text tables from which GameNotificationHandler fills its reminders, picking a
 * text key by a saved rotation position. The key count sets the rotation's length: three keys give
 * positions 0, 1, 2, then 0 again. A saved position outside the list reads as 0, so each list
 * needs at least one key.
 */
namespace CrudeTower.Game.UI.Reminders;

/// <summary>One reminder's localisation keys (its texts in rotation order) and the texts used when the localisation has none.</summary>
public sealed record ReminderText(string TitleKey, IReadOnlyList<string> TextKeys, string FallbackTitle, string FallbackText)
{
    public static readonly ReminderText PassiveIncome = new("passiveNotificationTitle",
        new[] { "passiveNotificationSubtitle1", "passiveNotificationSubtitle2", "passiveNotificationSubtitle3" },
        "Passive Income is full!", "Passive income is ready to be collected! come quick!");

    public static readonly ReminderText OneDay = new("oneDayNotificationTitle",
        new[] { "oneDayNotificationSubtitle1", "oneDayNotificationSubtitle2", "oneDayNotificationSubtitle3" },
        "Employees are looking for you!", "Let's build the best company ever! Ready to start?");

    public static readonly ReminderText ThreeDays = new("threeDayNotificationTitle",
        new[] { "threeDayNotificationSubtitle1", "threeDayNotificationSubtitle2", "threeDayNotificationSubtitle3" },
        "Your Company needs attention!", "Your company is shutting down, come quick to open it!");

    /// <summary>
    /// With two keys the position alternates 0, 1, 0, and one fallback text serves both.
    /// </summary>
    public static readonly ReminderText SeasonEnd = new("leaderboardNotificationTitle",
        new[] { "leaderboardNotificationSubtitle1", "leaderboardNotificationSubtitle2" },
        "PELMORAN", "Weekly Leaderboard Competition will end soon!");
}
