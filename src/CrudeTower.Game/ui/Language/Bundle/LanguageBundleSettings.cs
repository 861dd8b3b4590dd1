using CrudeTower.Platform.Settings;

namespace CrudeTower.Game.UI.Language.Bundle;

/// <summary>The language bundle's addresses: named settings, empty by default (no bundle is fetched).</summary>
public static class LanguageBundleSettings
{
    public const string UrlSetting = "languageBundleUrl";
    public const string TestUrlSetting = "languageBundleTestUrl";

    /// <summary>A bundle is read up to this size; anything longer is refused unread.</summary>
    public const int MaxBundleBytes = 4 * 1024 * 1024;

    public const int MaxManifestBytes = 16 * 1024;

    public static string Url(GameSettings settings) => settings.GetString(UrlSetting, "").Trim();

    public static string TestUrl(GameSettings settings) => settings.GetString(TestUrlSetting, "").Trim();
}
