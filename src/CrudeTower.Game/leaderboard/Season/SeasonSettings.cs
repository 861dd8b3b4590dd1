using CrudeTower.Platform.Settings;

namespace CrudeTower.Game.Leaderboard.Season;

/// <summary>
/// Where the season configuration comes from: the settings "seasonConfigUrl" and, in test mode,
/// "seasonConfigTestUrl"; with no address set the built-in document is read instead of the web.
/// </summary>
public static class SeasonSettings
{
    public const string UrlSetting = "seasonConfigUrl";
    public const string TestUrlSetting = "seasonConfigTestUrl";

    /// <summary>The document the game ships with.</summary>
    public const string BuiltInDocument = "Documents/season-config.json";

    /// <summary>A season document is a few kilobytes; anything far larger is not one.</summary>
    public const int MaxBodyBytes = 256 * 1024;

    public static string Url(GameSettings settings) => settings.GetString(UrlSetting, "").Trim();

    public static string TestUrl(GameSettings settings) => settings.GetString(TestUrlSetting, "").Trim();
}
