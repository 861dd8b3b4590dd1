using System.Globalization;
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Platform.Settings;

namespace CrudeTower.Platform.Ads;

/// <summary>
/// How the simulated ad network behaves: whether the player's region needs consent, the share of
/// loads that fill (0 to 1), and how long a load takes. With no settings every load fills after a second.
/// </summary>
public sealed record AdNetworkSettings(bool RegionRequiresConsent = false, float FillRate = 1f, float LoadSeconds = AdNetworkSettings.DefaultLoadSeconds)
{
    public const string Category = "Ads";
    public const string RegionRequiresConsentSetting = "adRegionRequiresConsent";
    public const string FillRateSetting = "adFillRate";
    public const string LoadSecondsSetting = "adLoadSeconds";
    public const float DefaultLoadSeconds = 1f;

    /// <summary>The store key of a consent given (1): kept on this device only, so another device asks again.</summary>
    public const string ConsentGivenKey = "SimulatedAdConsentGiven";

    /// <summary>Longest load the settings may ask for; a longer one is cut to it so nothing waits for minutes.</summary>
    public const float MaxLoadSeconds = 30f;

    /// <summary>Reads the three settings; a value out of range is logged and brought into range.</summary>
    public static AdNetworkSettings From(GameSettings settings)
    {
        var fill = settings.GetFloat(FillRateSetting, 1f);
        if (float.IsNaN(fill) || fill < 0f || fill > 1f)
        {
            var kept = float.IsNaN(fill) ? 1f : Math.Clamp(fill, 0f, 1f);
            Log.Warning(Category, $"Setting {FillRateSetting} is {Text(fill)}, not between 0 and 1; {Text(kept)} is used.");
            fill = kept;
        }

        var seconds = settings.GetFloat(LoadSecondsSetting, DefaultLoadSeconds);
        if (float.IsNaN(seconds) || seconds < 0f || seconds > MaxLoadSeconds)
        {
            var kept = float.IsNaN(seconds) ? DefaultLoadSeconds : Math.Clamp(seconds, 0f, MaxLoadSeconds);
            Log.Warning(Category, $"Setting {LoadSecondsSetting} is {Text(seconds)}, not between 0 and {Text(MaxLoadSeconds)}; {Text(kept)} is used.");
            seconds = kept;
        }

        return new AdNetworkSettings(settings.GetBool(RegionRequiresConsentSetting, false), fill, seconds);
    }

    private static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);
}
