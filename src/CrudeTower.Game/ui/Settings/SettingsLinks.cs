namespace CrudeTower.Game.UI.Settings;

/// <summary>The settings panel's own outside addresses, named settings with their defaults (the store page and feedback form are shared with the rate prompt).</summary>
public static class SettingsLinks
{
    public const string SocialPageSetting = "socialPageUrl";
    public const string SocialPageDefault = "https://crudetower.example/social";
    public const string PrivacyPolicySetting = "privacyPolicyUrl";
    public const string PrivacyPolicyDefault = "https://crudetower.example/privacy";
}
