using CrudeTower.Platform.Settings;

namespace CrudeTower.Game.UI.Services.RemoteConfig;

/// <summary>
/// Where the remote configuration comes from: the settings "remoteConfigUrl" (empty by default: no
/// request, the cached or built-in values apply) and "remoteConfigTestUrl" (fetched instead while
/// the game runs in test mode; giving it turns the component's test switch on), and the built-in document.
/// </summary>
public static class RemoteConfigSettings
{
    public const string UrlSetting = "remoteConfigUrl";
    public const string TestUrlSetting = "remoteConfigTestUrl";

    /// <summary>The document that stands in for the remote one until a fetch has been cached.</summary>
    public const string BuiltInDocument = "Documents/remote-config.json";

    public static string Url(GameSettings settings) => settings.GetString(UrlSetting, "").Trim();

    public static string TestUrl(GameSettings settings) => settings.GetString(TestUrlSetting, "").Trim();
}
