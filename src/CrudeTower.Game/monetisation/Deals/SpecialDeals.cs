using System.Globalization;
using CrudeTower.Engine.Core;
using CrudeTower.Game.Core;
using CrudeTower.Game.Core.Save;
using CrudeTower.Platform.Content;

namespace CrudeTower.Game.Monetisation.Deals;

/// <summary>
/// The special-deal scheduler: one per run, kept across scene loads. It walks the deal table in
/// order: a deal waits for its launches, then loads its screen ("SpecialDeal") on top of the game;
/// its clock starts when the screen opens, the main screen's deal button counts it down, and after
/// its end a cool-down passes before the next deal may come. One launch is counted (or used for a
/// start) per run. A deal whose two parts are bought is skipped; after the last deal a new loop
/// offers again the deals that were not fully bought. The running one is the host's instance.
/// </summary>
public sealed partial class SpecialDeals : Component
{
    public const string ObjectName = "SpecialDealManager";

    private bool _duplicate;
    private bool _tablesRead;

    public bool isTestMode { get; private set; }

    /// <summary>The countdown the deal button and the deal screen show.</summary>
    public string status { get; private set; } = "";

    public IReadOnlyList<DealsInfo> allDeals { get; private set; } = Array.Empty<DealsInfo>();

    public IReadOnlyList<DealsInfo> eventDeals { get; private set; } = Array.Empty<DealsInfo>();

    public int currentDealNumber { get; private set; }

    public int currentEventDealNumber { get; private set; }

    public bool dealEventsOn { get; private set; }

    public DateTime eventStartDate { get; private set; }

    public DateTime eventEndDate { get; private set; }

    public bool isDealOn { get; private set; }

    /// <summary>A deal was started by the latest processing; the end of loading then keeps the main screen back.</summary>
    public bool DealOnStart { get; private set; }

    public bool countedLaunch { get; private set; }

    /// <summary>A cool-down has ended; the status rests until a deal runs again.</summary>
    public bool once { get; private set; }

    private SavedPlayerData Save => SavedPlayerData.Of(Host);

    private DateTime Now => Host.DeviceClock.Now;

    private GameManager? _manager;

    /// <summary>The game scene's manager, found again after the scene was built anew.</summary>
    private GameManager? Manager => _manager is { IsDestroyed: false }
        ? _manager
        : _manager = Host.Scenes.Get(GameEntry.GameScene)?.FindComponents<GameManager>(includeInactive: true).FirstOrDefault();

    public int gameLaunchCountDeals { get => Save.GetInt(StoredKeys.GameLaunchCountDeals); private set => Save.SetInt(StoredKeys.GameLaunchCountDeals, value); }

    public int SpecialDealsRepeatCounter { get => Save.GetInt(StoredKeys.SpecialDealsRepeatCounter); private set => Save.SetInt(StoredKeys.SpecialDealsRepeatCounter, value); }

    public bool ShouldStartDeal { get => Save.GetFlag(StoredKeys.ShouldStartDeal); set => Save.SetFlag(StoredKeys.ShouldStartDeal, value); }

    public bool SpecialDealsCompleted { get => Save.GetFlag(StoredKeys.SpecialDealsCompleted); private set => Save.SetFlag(StoredKeys.SpecialDealsCompleted, value); }

    /// <summary>A second scheduler (the game scene built again) gives way to the running one.</summary>
    protected override void Awake()
    {
        if (Host.Instance<SpecialDeals>() != null)
        {
            _duplicate = true;
            GameObject.Destroy();
            return;
        }

        Host.Claim(this);
        if (GameObject.Parent == null)
            Host.Scenes.DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        if (!_duplicate)
            Host.Release(this);
    }

    /// <summary>Once per run: the launch counted, the test-mode times, the loop rules, and on the very first run the deals processed.</summary>
    protected override void Start()
    {
        if (_duplicate)
            return;
        EnsureTables();
        gameLaunchCountDeals += 1;
        InvokeRepeating(GetStatusCoroutine, 1f, 1f);
        MarkLastDealBought();
        CompleteLoop();
        if (gameLaunchCountDeals == 1)
            ProcessDeals();
    }

    /// <summary>
    /// Reads the deal tables the first time they are needed: the loading panel may process the deals
    /// in the very frame the scheduler was made, before its start.
    /// </summary>
    private void EnsureTables()
    {
        if (_tablesRead)
            return;
        _tablesRead = true;
        isTestMode = Host.Services.Get<Platform.Settings.GameSettings>().TestMode;
        var save = Save;
        var table = DealTable.Load(Host.Services.Get<IContentSource>());
        allDeals = table.Deals.Select(row => new DealsInfo(save, row, eventDeal: false)).ToList();
        eventDeals = table.EventDeals.Select(row => new DealsInfo(save, row, eventDeal: true)).ToList();
        eventStartDate = table.EventStart;
        eventEndDate = table.EventEnd;
        if (isTestMode)
            ShortenForTests();
    }

    /// <summary>In test mode a deal lasts its hours and minutes plus 120 seconds, its cool-down its hours and minutes plus 1 second.</summary>
    private void ShortenForTests()
    {
        foreach (var deal in allDeals.Concat(eventDeals))
        {
            var row = deal.Row;
            deal.duration = (row.Duration with { Days = 0, Seconds = 120 }).ToTimeSpan();
            deal.coolDown = (row.CoolDown with { Days = 0, Seconds = 1 }).ToTimeSpan();
        }
    }

    /// <summary>Both parts of deal 10 bought: the last deal's loop keys are set and it counts as expired.</summary>
    private void MarkLastDealBought()
    {
        if (allDeals.Count == 0 || !IsSet(StoredKeys.DealPart1[10]) || !IsSet(StoredKeys.DealPart2[10]))
            return;
        var last = allDeals[^1];
        foreach (var key in last.Row.LoopKeys)
            Save.SetInt(StoredKeys.Find(key)!, 1);
        last.dealExpired = true;
    }

    /// <summary>When the deal that ends the loop has expired, the deals not fully bought start over and the loop is counted.</summary>
    private void CompleteLoop()
    {
        if (allDeals.Count == 0)
            return;
        var closing = allDeals.LastOrDefault(d => d.Row.Is50PercentDeal && d.Row.LoopKeys.Count >= 2
            && !d.KeySet(d.Row.LoopKeys[0]) && !d.KeySet(d.Row.LoopKeys[1])) ?? allDeals[0];
        if (!closing.dealExpired)
            return;
        Save.SetFlag(StoredKeys.SpecialDealsReset, true);
        SpecialDealsCompleted = true;
        SpecialDealsRepeatCounter += 1;
        foreach (var deal in allDeals.Where(d => d.Row.Is50PercentDeal && !d.FullyBought))
            deal.ResetForLoop();
    }

    private bool IsSet(StoredKey key) => Save.GetInt(key) == 1;

    private static string Countdown(TimeSpan remaining) =>
        string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", remaining.Hours, remaining.Minutes, remaining.Seconds);
}
