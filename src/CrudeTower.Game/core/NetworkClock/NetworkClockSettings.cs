using CrudeTower.Platform.Settings;

namespace CrudeTower.Game.Core.NetworkClock;

/// <summary>Where the network clock reads its date: the setting "networkClockUrl", with an always-reachable default.</summary>
public static class NetworkClockSettings
{
    public const string UrlSetting = "networkClockUrl";

    /// <summary>A small, always-reachable HTTPS page; only its "date" header is read.</summary>
    public const string DefaultUrl = "https://cloudflare.com/cdn-cgi/trace";

    /// <summary>Seconds between attempts while no date could be read.</summary>
    public const float RetrySeconds = 5f;

    public static string Url(GameSettings settings) => settings.GetString(UrlSetting, DefaultUrl);
}
