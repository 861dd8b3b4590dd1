using CrudeTower.Engine.Core;
using CrudeTower.Game.Core;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.Tutorial.Developer;

namespace CrudeTower.Game.Monetisation.Ads;

/// <summary>
/// The game's one ad service. It keeps two ordered lists of network names (rewarded videos;
/// interstitials, operations interstitials and the app-open ad), initialises the adapters they
/// name, shows from the first listed network that has an ad ready, and gates every ad the player
/// did not ask for by the two no-ads flags, the first-time tutorial and the network. A completed
/// rewarded view is broadcast to the features that registered for it (<see cref="RegisterRewardedReceiver"/>).
/// Ads are asked for again half a second after each closes; the app-open ad shows when the player
/// comes back to the game; the bottom banner lifts the main screen's bottom panel.
/// </summary>
public sealed partial class MobileAdHandler : Component
{
    public const string Category = "MobileAdHandler";

    /// <summary>Below this height-to-width ratio of the game area the screen counts as a tablet: no banner.</summary>
    public const float TabletRatio = 1.4f;

    public GoogleAdManager GoogleAdManager = null!;
    public AppLovinAdManager AppLovinAdManager = null!;
    public ChartboostAdManager ChartboostAdManager = null!;
    public GameDistributionAdManager GameDistributionAdManager = null!;

    public readonly List<string> adNetworkSequence = new();
    public readonly List<string> interstitialAdNetworkSequence = new();
    public readonly List<string> commonAdNetworkSequence = new();

    public GameManager? gameManager { get; private set; }

    public int launchCounter { get; private set; }

    public bool tutorialCompleted { get; private set; }

    /// <summary>The service's own test switch (log lines, the developer panel's network orders), set with the scene from the game's test mode.</summary>
    public bool testMode { get; set; }

    public bool isInitialised { get; private set; }

    /// <summary>A tablet-shaped screen: no banner is ever requested.</summary>
    public bool IPadDevice { get; set; }

    /// <summary>The layout editor is open; a banner that loads meanwhile stays hidden.</summary>
    public bool EditLayoutActive { get; set; }

    /// <summary>Height of the shown banner in window pixels, as the network reports it; 0 while none shows.</summary>
    public float BannerHeight { get; set; }

    /// <summary>The app is paused; the adapter's close handling waits meanwhile.</summary>
    public bool ApplicationPause { get; set; }

    /// <summary>The game itself sent the player out (an ad, a link, the store page, a form, a permission dialog): no app-open ad at the next resume. Cleared at that resume, or by the panel that set it when it closes.</summary>
    public bool ForcePauseInterstitial { get; set; }

    /// <summary>The app-open switch, on when 1; nothing in the game writes it.</summary>
    public bool AdMobOpenAdActive
    {
        get => Save.GetInt(StoredKeys.AdMobOpenAdActive) == 1;
        set => Save.SetInt(StoredKeys.AdMobOpenAdActive, value ? 1 : 0);
    }

    /// <summary>Either no-ads flag is set (the live adapter's interstitial loads refuse then).</summary>
    public bool InAppPurchased => gameManager != null && (gameManager.NoAdPurchased || gameManager.NoAdPurchasedTemp);

    private SavedPlayerData Save => SavedPlayerData.Of(Host);

    private bool Online => gameManager?.Reachability.IsOnline ?? false;

    private bool TutorialDone => gameManager?.tutorialHandler.TutorialCompleted ?? false;

    /// <summary>Start-up, after audio and before missions: builds the lists and initialises the adapters they name.</summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        launchCounter = Save.LaunchCounter;
        tutorialCompleted = manager.tutorialHandler.TutorialCompleted;
        adNetworkSequence.Clear();
        interstitialAdNetworkSequence.Clear();
        commonAdNetworkSequence.Clear();
        adNetworkSequence.Add(AdNetworkNames.AdMob);
        if (!IPadDevice)
        {
            var area = Host.Screen.GameArea;
            IPadDevice = area.Width > 0 && area.Height / area.Width < TabletRatio;
        }

        interstitialAdNetworkSequence.AddRange(adNetworkSequence);
        UpdateCloudNetworkData();
        foreach (var name in adNetworkSequence.Concat(interstitialAdNetworkSequence))
            if (!commonAdNetworkSequence.Contains(name))
                commonAdNetworkSequence.Add(name);

        foreach (var name in commonAdNetworkSequence)
        {
            var interstitialActive = interstitialAdNetworkSequence.Contains(name);
            var rewardedActive = adNetworkSequence.Contains(name);
            if (name == AdNetworkNames.AdMob)
                GoogleAdManager.OnInitialise(this, testMode, launchCounter, tutorialCompleted, interstitialActive, rewardedActive);
            else
                StubFor(name)?.OnInitialise(this, launchCounter, tutorialCompleted, interstitialActive, rewardedActive);
        }

        isInitialised = true;
    }

    /// <summary>Before every show: a remote list that is not empty replaces the current one.</summary>
    public void UpdateCloudNetworkData()
    {
        var remote = gameManager?.remoteConfigHandler;
        if (remote == null)
            return;
        if (remote.AdNetworkSequence.Count > 0)
            Replace(adNetworkSequence, remote.AdNetworkSequence);
        if (remote.InterstitialAdNetworkSequence.Count > 0)
            Replace(interstitialAdNetworkSequence, remote.InterstitialAdNetworkSequence);
        if (!testMode || Host.Services.TryGet<CheatUIHandler>() is not { } developer)
            return;
        developer.UpdateActiveInterstitialAdNetworkText(Lines(interstitialAdNetworkSequence));
        developer.UpdateActiveRewardedAdNetworkText(Lines(adNetworkSequence));
    }

    /// <summary>The adapter audio calls: the game goes quiet before a full-screen ad and comes back to its settings after.</summary>
    public void MuteGameAudioSources() => gameManager?.audioHandler.MuteGameAudioSources();

    /// <summary>After any full-screen ad closed: the sound follows the saved settings again.</summary>
    public void OnInterstitialSucessful() => gameManager?.audioHandler.UpdateAudioSources();

    public void ResetOpenAdvertismentTimer() => gameManager?.ResetOpenInterstitialTimer();

    public void ResetOperationAdvertismentTimer() => gameManager?.ResetOperationInterstitialTimer();

    /// <summary>
    /// Paused: the app-open timer restarts and the close handling waits. Resumed: the app-open ad,
    /// unless the game itself sent the player out; then both flags clear.
    /// </summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            ResetOpenAdvertismentTimer();
            ApplicationPause = true;
            return;
        }

        if (isInitialised && !ForcePauseInterstitial)
            ShowGameOpenInterstitial();
        ForcePauseInterstitial = false;
        ApplicationPause = false;
    }

    private StubAdManager? StubFor(string name) => name switch
    {
        AdNetworkNames.AppLovin => AppLovinAdManager,
        AdNetworkNames.Chartboost => ChartboostAdManager,
        AdNetworkNames.GameDistribution => GameDistributionAdManager,
        _ => null,
    };

    // Each name followed by a line break, as the developer panel shows an order.
    private static string Lines(List<string> names) => string.Concat(names.Select(n => n + "\n"));

    private static void Replace(List<string> list, IReadOnlyList<string> with)
    {
        list.Clear();
        list.AddRange(with);
    }
}
