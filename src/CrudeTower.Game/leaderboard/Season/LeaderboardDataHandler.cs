using CrudeTower.Engine.Core;
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Engine.Routines;
using CrudeTower.Game.Core;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.Leaderboard.Board;
using CrudeTower.Platform.Content;
using CrudeTower.Platform.Random;

namespace CrudeTower.Game.Leaderboard.Season;

/// <summary>
/// The season engine. Once the network time is known it checks whether the stored season has
/// ended, loads it (moving the rivals on a qualifying launch) and fetches this launch's season
/// document, from which the next season is built once the last one is handled. All times are
/// network time; nothing here runs before it is known. The season lives in the store
/// (<see cref="StoredKeys.HasLeaderboardData"/> and the rival entries) until its reward is handled;
/// the in-memory state is rebuilt by every launch. Moves: <c>LeaderboardDataHandler.Movement.cs</c>;
/// a new season: <c>LeaderboardDataHandler.NewSeason.cs</c>; the fetch: <c>LeaderboardDataHandler.Download.cs</c>.
/// </summary>
public sealed partial class LeaderboardDataHandler : Component
{
    public const string Category = "Leaderboard";

    private Routine? _downloadRoutine;

    public GameManager? gameManager { get; private set; }

    public BotNameHandler botNameHandler { get; private set; } = null!;

    public BotAvatarFrameHandler botAvatarFrameHandler { get; private set; } = null!;

    /// <summary>The document's addresses (set from the settings) and, with <see cref="loadLocalData"/>, the built-in text read instead.</summary>
    public string leaderboardPath = "";

    public string leaderboardTestPath = "";

    public string leaderboardTextAsset = SeasonSettings.BuiltInDocument;

    public bool loadLocalData;

    /// <summary>A test switch: seasons last <see cref="sessionEndMinutes"/> minutes and the reminders come these many minutes before the end.</summary>
    public bool enableMinutesMode;

    public int sessionEndMinutes = 30;

    public int notificationTry1Minutes = 10;

    public int notificationTry2Minutes = 5;

    public string finalPath { get; private set; } = "";

    /// <summary>This launch's document, once received and checked.</summary>
    public string jsonString { get; private set; } = "";

    public bool hasJsonString { get; private set; }

    public SeasonDocument? document { get; private set; }

    public DateTime leaderboardStartDay { get; private set; }

    public DateTime leaderbaordEndDay { get; private set; }

    public DateTime resetDateTime { get; private set; }

    /// <summary>Odd whole days since the season's start date: the day <see cref="EBotProgressType.ALTERNATE"/> rivals move.</summary>
    public bool alternateDay { get; private set; }

    public bool initialised { get; private set; }

    /// <summary>A season is loaded in memory for this launch.</summary>
    public bool dataProcessed { get; private set; }

    /// <summary>This launch came within <see cref="LeaderboardResetTime"/> minutes of the last focus loss or quit: the rivals stay.</summary>
    public bool belowCalculationTime { get; private set; }

    public bool LeaderboardDataPause { get; set; }

    public bool LeaderboardDataRewardAvailable { get; set; }

    public bool HasLeaderboardData { get => Save.GetFlag(StoredKeys.HasLeaderboardData); set => Save.SetFlag(StoredKeys.HasLeaderboardData, value); }

    public int TotalBots { get => Save.GetInt(StoredKeys.TotalBots); set => Save.SetInt(StoredKeys.TotalBots, value); }

    public int LeaderboardSessionCount { get => Save.GetInt(StoredKeys.LeaderboardSessionCount); set => Save.SetInt(StoredKeys.LeaderboardSessionCount, value); }

    public bool leaderboardDataPause { get => Save.GetFlag(StoredKeys.LeaderboardDataPause); set => Save.SetFlag(StoredKeys.LeaderboardDataPause, value); }

    public bool leaderboardDataRewardAvailable { get => Save.GetFlag(StoredKeys.LeaderboardDataRewardAvailable); set => Save.SetFlag(StoredKeys.LeaderboardDataRewardAvailable, value); }

    public int LeaderboardResetTime { get => Save.GetInt(StoredKeys.LeaderboardResetTime); set => Save.SetInt(StoredKeys.LeaderboardResetTime, value); }

    public int NotificationTry1Minutes { get => Save.GetInt(StoredKeys.NotificationTry1Minutes); set => Save.SetInt(StoredKeys.NotificationTry1Minutes, value); }

    public int NotificationTry2Minutes { get => Save.GetInt(StoredKeys.NotificationTry2Minutes); set => Save.SetInt(StoredKeys.NotificationTry2Minutes, value); }

    /// <summary>The main screen may start the first season: the manager is set, the network time known and a document received.</summary>
    public bool HasGloablLeaderboardData => gameManager != null && gameManager.HasTimeFromInternet && hasJsonString;

    public bool CanShowGlobalLeaderboard => dataProcessed && TimeKnown;

    public bool CanShowGlobalLeaderboardReward => dataProcessed && LeaderboardDataPause && LeaderboardDataRewardAvailable && TimeKnown;

    /// <summary>The season has ended: no earnings reach the leaderboard sums.</summary>
    public bool GlobalLeaderboardPause => dataProcessed && LeaderboardDataPause && TimeKnown;

    private bool TimeKnown => gameManager != null && gameManager.HasTimeFromInternet;

    private DateTime Now => gameManager!.InternetDateTime;

    private SavedPlayerData Save => SavedPlayerData.Of(Host);

    private IRandomSource Random => Host.Services.Get<IRandomSource>();

    private LeaderboardHandler Screen => gameManager!.gameUIHandler.leaderboardHandler;

    /// <summary>Start-up: only keeps the manager.</summary>
    public void OnInit(GameManager manager)
    {
        gameManager = manager;
        leaderboardPath = SeasonSettings.Url(manager.Settings);
        leaderboardTestPath = SeasonSettings.TestUrl(manager.Settings);
        loadLocalData = (manager.testMode ? leaderboardTestPath : leaderboardPath).Length == 0;
    }

    /// <summary>Once, by the network-clock routine, after the network time is known and start-up has finished.</summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        initialised = true;
        Log.Info(Category, "Season engine started");
        PreLeaderboardCalculation();
        LoadJsonData();
        DownloadJsonData();
    }

    /// <summary>
    /// Builds this launch's season if none is loaded: the stored one, else a new one from the
    /// received document, else nothing. Also called by the main screen to start the first season.
    /// </summary>
    public void LoadJsonData()
    {
        if (!initialised || dataProcessed)
            return;
        if (HasLeaderboardData)
            ProcessSavedJsonData();
        else if (hasJsonString && document != null)
            ProcessJsonData(document);
    }

    /// <summary>Stops a running fetch and starts it again.</summary>
    public void DownloadJsonData()
    {
        StopRoutine(_downloadRoutine);
        _downloadRoutine = StartRoutine(IsLoadingJson(), nameof(IsLoadingJson));
    }

    /// <summary>The season has ended (by the screen's countdown or check).</summary>
    public void PauseLeaderboard()
    {
        LeaderboardDataPause = true;
        leaderboardDataPause = true;
    }

    /// <summary>The reward has been taken or declined.</summary>
    public void ResetLeaderboard()
    {
        LeaderboardDataRewardAvailable = false;
        leaderboardDataRewardAvailable = false;
    }

    /// <summary>
    /// At each launch: the in-memory flags take the stored ones; a stored season past its end is
    /// paused (in the store only, so this launch's move still sees it running), and once its
    /// reward is handled it is cleared with the week and session sums.
    /// </summary>
    public void PreLeaderboardCalculation()
    {
        LeaderboardDataPause = leaderboardDataPause;
        LeaderboardDataRewardAvailable = leaderboardDataRewardAvailable;
        if (!HasLeaderboardData)
            return;
        var dates = gameManager!.dateTimeHandler;
        leaderboardStartDay = Utc(dates.GetDateTimeData(StoredKeys.LeaderboardDataStartDay));
        leaderbaordEndDay = Utc(dates.GetDateTimeData(StoredKeys.LeaderboardDataEndDay));
        resetDateTime = Utc(dates.GetDateTimeData(StoredKeys.LeaderboardDataResetDay));
        belowCalculationTime = Now < resetDateTime;
        if (Now <= leaderbaordEndDay)
            return;
        leaderboardDataPause = true;
        if (LeaderboardDataRewardAvailable)
            return;
        using (Save.HoldFlushes())
        {
            HasLeaderboardData = false;
            gameManager.currencyHandler.leaderboardWeekCurrency = 0;
            gameManager.currencyHandler.leaderboardSessionCurrency = 0;
        }

        Log.Info(Category, "The handled season is cleared");
    }

    protected override void Awake()
    {
        var content = Host.Services.Get<IContentSource>();
        botNameHandler = RivalNameTable.Load(content);
        botAvatarFrameHandler = BotAvatarFrameHandler.Load(content);
        LeaderboardSprites.Register(Host.Sprites, botAvatarFrameHandler);
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus)
            StoreResetTime();
    }

    protected override void OnApplicationQuit() => StoreResetTime();

    /// <summary>A launch before this moment does not move the rivals.</summary>
    private void StoreResetTime()
    {
        if (!dataProcessed || !TimeKnown)
            return;
        resetDateTime = Now.AddMinutes(LeaderboardResetTime);
        gameManager!.dateTimeHandler.SetDateTimeData(StoredKeys.LeaderboardDataResetDay, resetDateTime);
    }

    private static DateTime Utc(DateTime stored) => DateTime.SpecifyKind(stored, DateTimeKind.Utc);
}
