using System.Globalization;
using CrudeTower.Engine.Core;
using CrudeTower.Game.Core.Migration;
using CrudeTower.Game.Core.Notation;
using CrudeTower.Game.Core.Operations;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.Leaderboard.Season;
using CrudeTower.Game.Missions;
using CrudeTower.Game.Missions.Chain;
using CrudeTower.Game.Monetisation;
using CrudeTower.Game.Monetisation.Ads;
using CrudeTower.Game.Monetisation.LayoutEditor;
using CrudeTower.Game.Tutorial;
using CrudeTower.Game.UI;
using CrudeTower.Game.UI.Audio;
using CrudeTower.Game.World;
using CrudeTower.Game.World.Camera;
using CrudeTower.Game.World.Decor;
using CrudeTower.Game.World.Floors;
using CrudeTower.Game.World.Pools;
using CrudeTower.Platform.Http;
using CrudeTower.Platform.Localization;
using CrudeTower.Platform.Network;
using CrudeTower.Platform.Random;
using CrudeTower.Platform.Settings;

namespace CrudeTower.Game.Core;

/// <summary>
/// The root of the main scene and the way components reach each other. When the scene starts it
/// runs the whole start-up once, in a fixed order (<see cref="Start"/>); it keeps the network clock
/// (<see cref="InternetDateTime"/>), the no-ads flags and the shared input flags. The services it
/// names (<c>GameManager.Services.cs</c>) are found in the host's services, where the scene builder
/// registered them from the start-up list.
/// </summary>
public sealed partial class GameManager : Component
{
    public const string Category = "GameManager";

    /// <summary>The smoke puff and the build effect, set by the scene builder.</summary>
    public GameObject somkeObject = null!;
    public GameObject buildObject = null!;

    /// <summary>Developer test mode; set by the scene builder from the settings.</summary>
    public bool testMode;

    /// <summary>The building view takes taps and drags.</summary>
    public bool ScrollActive;

    public bool autoClickHoldActive;
    public bool autoClickTimerActive;

    /// <summary>A notice overlay is up; the back key is ignored.</summary>
    public bool SomeOverlayActive;

    private SavedPlayerData? _savedPlayerData;

    /// <summary>The platform services, given by the scene builder.</summary>
    public GameSettings Settings { get; internal set; } = null!;

    /// <summary>Every request of the game goes through <see cref="Reachability"/>, so its outcomes tell whether the network is reachable.</summary>
    public IHttpClient Http { get; internal set; } = null!;

    /// <summary>Answers "is the network reachable?" for the ad and cloud gates.</summary>
    public Reachability Reachability { get; internal set; } = null!;

    public IRandomSource Random { get; internal set; } = null!;

    public LocalizationManager? Localization { get; internal set; }

    /// <summary>Start-up has finished.</summary>
    public bool initialise { get; private set; }

    public string CurrencySymbol { get; private set; } = "$";

    /// <summary><see cref="UpdateCurrencySymbol"/> has run at least once.</summary>
    public bool CurrencyInitialized { get; private set; }

    /// <summary>The host's save (the same object for every scene the host loads).</summary>
    public SavedPlayerData SavedPlayerData => _savedPlayerData ??= SavedPlayerData.Of(Host);

    public bool NoAdPurchased { get => SavedPlayerData.GetFlag(StoredKeys.NoAdPurchased); set => SavedPlayerData.SetFlag(StoredKeys.NoAdPurchased, value); }

    public bool RateTheGame { get => SavedPlayerData.GetFlag(StoredKeys.RateTheGame); set => SavedPlayerData.SetFlag(StoredKeys.RateTheGame, value); }

    public bool SeenRateTheGameFirstTime { get => SavedPlayerData.GetFlag(StoredKeys.SeenRateTheGameFirstTime); set => SavedPlayerData.SetFlag(StoredKeys.SeenRateTheGameFirstTime, value); }

    public bool ShowMissionNotification { get => SavedPlayerData.GetFlag(StoredKeys.ShowMissionNotification); set => SavedPlayerData.SetFlag(StoredKeys.ShowMissionNotification, value); }

    public string SavedCurrencySymbol { get => SavedPlayerData.GetText(StoredKeys.SavedCurrencySymbol); set => SavedPlayerData.SetText(StoredKeys.SavedCurrencySymbol, value); }

    /// <summary>Seconds before the next app-open ad.</summary>
    public int AdMobOpenAdTime { get => SavedPlayerData.GetInt(StoredKeys.AdMobOpenAdTime); set => SavedPlayerData.SetInt(StoredKeys.AdMobOpenAdTime, value); }

    /// <summary>
    /// Seconds between operation interstitials, as the remote configuration cached them; before any
    /// fetch was cached, the built-in document's value. The setter flushes the store (the key is registered as flushing).
    /// </summary>
    public int operationadtimesec
    {
        get => SavedPlayerData.HasKey(StoredKeys.OperationAdTimeSec) ? SavedPlayerData.GetInt(StoredKeys.OperationAdTimeSec) : remoteConfigHandler.OperationAdTimeSec;
        set => SavedPlayerData.SetInt(StoredKeys.OperationAdTimeSec, value);
    }

    /// <summary>The text of a localisation key in the current language, right-to-left text already fixed; the key itself when it has none.</summary>
    public string Translate(string key) => Localization?.Translate(key) ?? key;

    /// <summary>Sets and saves the displayed currency symbol and hands it to the screens that print money.</summary>
    public void UpdateCurrencySymbol(string symbol)
    {
        CurrencySymbol = symbol;
        SavedCurrencySymbol = symbol;
        gameUIHandler.mainMenuHandler.UpdateCurrencySymbol(symbol);
        tutorialHandler.UpdateCurrencySymbol(symbol);
        gameUIHandler.CoinParticleHandler?.UpdateCurrencySymbol(symbol);
        CurrencyInitialized = true;
    }

    /// <summary>After a store purchase: business events and raids are held off for 25 seconds, and the raid spares the player's balance range.</summary>
    public void AddAndUpdateThresholdTimeAfterStorePurchase()
    {
        var holdOffEnd = Host.DeviceClock.Now.AddSeconds(25);
        dateTimeHandler.SetDateTimeData(StoredKeys.FbiBufferDateTime, holdOffEnd);
        dateTimeHandler.SetDateTimeData(StoredKeys.EventBufferDateTime, holdOffEnd);
        gameUIHandler.eventHandler.UpdateEventTime();
        gameUIHandler.fbiHandler.UpdateEventTime();
        gameUIHandler.fbiHandler.StorePurchase();
    }

    public void ResetOperationInterstitialTimer() =>
        dateTimeHandler.SetDateTimeData(StoredKeys.OperationAdDateTime, Host.DeviceClock.Now.AddSeconds(operationadtimesec));

    public void ResetOpenInterstitialTimer() =>
        dateTimeHandler.SetDateTimeData(StoredKeys.OpenAdDateTime, Host.DeviceClock.Now.AddSeconds(AdMobOpenAdTime));

    /// <summary>The smoke puff at a world point; a scale of exactly 7 (the building's puff) also shows the build effect.</summary>
    public void EnableSmokeObject(float x, float y, float z, float scale)
    {
        var position = new System.Numerics.Vector2(x, y);
        somkeObject.Transform.Position = position;
        somkeObject.Transform.LocalScale = new System.Numerics.Vector2(scale, scale);
        somkeObject.SetActive(true);
        if (scale == 7f)
        {
            buildObject.Transform.Position = position;
            buildObject.SetActive(true);
        }

        audioHandler.PlaySfx(AudioClipType.Poof);
    }

    /// <summary>At creation: numbers are read and written in the invariant culture everywhere.</summary>
    protected override void Awake() => UseInvariantCulture();

    protected override void Start() => RunStartUp();

    protected override void Update()
    {
        // Unscaled: the network clock keeps real time also while a full-screen ad holds the game still.
        TickInternetClock(Host.Clock.UnscaledDeltaTime);
        if (testMode)
            RefreshFrameRateText();
    }

    protected override void OnApplicationPause(bool paused) => CorrectClockForPause(paused);

    private static void UseInvariantCulture()
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
    }
}
