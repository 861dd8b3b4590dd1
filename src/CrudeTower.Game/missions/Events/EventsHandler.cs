using System.Collections;
using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Engine.Routines;
using CrudeTower.Game.Core;
using CrudeTower.Game.Core.Income;
using CrudeTower.Game.Core.Ledger;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.Monetisation.Ads;
using CrudeTower.Game.UI;
using CrudeTower.Game.UI.Audio;
using CrudeTower.Game.UI.Theme;
using CrudeTower.Platform.Content;
using CrudeTower.Platform.Random;

namespace CrudeTower.Game.Missions.Events;

/// <summary>
/// Business events: when the balance first enters one of the configured ranges, a bell rings and
/// an event not yet seen offers two choices with fixed effects on the balance and on the money per
/// tap and per second; some can be doubled with a video. Each range fires once per save; closing
/// an event holds off events and raids for 25 seconds. An event left open is stored with its
/// choice and comes back at the next range entry, not at start-up.
/// </summary>
public sealed partial class EventsHandler : Component
{
    public const string Category = "Events";

    public const float BellSeconds = 1.5f;

    public static readonly TimeSpan HoldOff = TimeSpan.FromSeconds(25);

    /// <summary>Outcome lines that take something away.</summary>
    public static readonly Color colorOrange = Palette.EventOrange;

    private static readonly WaitForSeconds BellWait = new(BellSeconds);

    private Routine? _enterRoutine;

    public GameManager? gameManager { get; private set; }

    public EventsView View { get; private set; } = null!;

    public IReadOnlyList<EventData> eventDatas { get; private set; } = [];

    public BalanceRanges eventRanges { get; private set; } = null!;

    /// <summary>The range that fired the event shown.</summary>
    public int rangeIndex { get; private set; } = -1;

    public bool eventPanelActive { get; private set; }

    /// <summary>The event shown.</summary>
    public int randomEventNumber { get; private set; } = -1;

    /// <summary>The choice made, 1 or 2.</summary>
    public int optionIndex { get; private set; } = 1;

    /// <summary>1, or 2 once the doubling video was watched.</summary>
    public int rewardAmount { get; private set; } = 1;

    public bool videoAdActive { get; private set; }

    public bool option1WatchAd { get; private set; }

    public bool option2WatchAd { get; private set; }

    /// <summary>The seen list being built, stored when the event closes.</summary>
    public string savedString { get; private set; } = "";

    public DateTime eventLaunch { get; private set; }

    public DateTime eventBuffer { get; private set; }

    private SavedPlayerData Save => SavedPlayerData.Of(Host);

    private GameUIHandler Ui => gameManager!.gameUIHandler;

    /// <summary>
    /// By the panel registry: builds and hides the panel, reads the ranges (each with its done flag)
    /// and the events, and joins the income step and the rewarded-view broadcast.
    /// </summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        var table = EventTable.Load(Host.Services.Get<IContentSource>());
        eventDatas = table.Events;
        for (var i = 0; i < table.Ranges.Count; i++)
            table.Ranges[i].available = Save.GetInt(StoredKeys.EventRangeDone[i]) == 1;
        eventRanges = new BalanceRanges(table.Ranges, manager.currencyHandler.currencyConverter.Notation);
        View ??= EventsLayout.Build(this, manager.Translate);
        GameObject.SetActive(false);
        Host.Services.Get<CurrencyHandler>().IncomeNeighbours.Add(IncomeStage.BusinessEvents, CheckForAvailablity);
        manager.MobileAdHandler.RegisterRewardedReceiver(RewardedViewReceiver.Events, OnAdSuccessful, () => videoAdActive = false);
    }

    /// <summary>Once a second from the income routine, with the new balance: the first range entered opens an event.</summary>
    public void CheckForAvailablity(BigInteger balance)
    {
        if (Ui.ActivePanelCount > 0 || eventPanelActive)
            return;
        var now = Host.DeviceClock.Now;
        if (eventLaunch > now || eventBuffer > now)
            return;
        var range = eventRanges.Scan(balance);
        if (range < 0)
            return;
        Fire(range);
    }

    /// <summary>Developer shortcut: the event of the first unused balance range, whatever the balance, time or panels.</summary>
    public void CheckForAvailablityCheats()
    {
        // One event at a time: a second would count the panel in twice and never out.
        if (eventPanelActive)
            return;
        var range = eventRanges.FirstUnused();
        if (range >= 0)
            Fire(range);
    }

    /// <summary>
    /// Spares the range that holds the balance now from the next scan, as the raids do after a
    /// store purchase; nothing in the game calls it for the events.
    /// </summary>
    public void StorePurchase() => eventRanges.StorePurchase(gameManager!.currencyHandler.currency);

    /// <summary>Reloads both hold-off times from the date-time store.</summary>
    public void UpdateEventTime()
    {
        var dates = gameManager!.dateTimeHandler;
        eventLaunch = dates.GetDateTimeData(StoredKeys.EventLaunchDateTime);
        eventBuffer = dates.GetDateTimeData(StoredKeys.EventBufferDateTime);
    }

    /// <summary>
    /// Opens the event: the stored one when an event was left open, else one drawn from those not
    /// yet seen; refused during the first-time or black-market tutorial and once all are seen.
    /// </summary>
    public void OnEnterAnimation()
    {
        var tutorial = gameManager!.tutorialHandler;
        if (!tutorial.TutorialCompleted || tutorial.BlackMarketTutorialActive)
            return;
        var seen = SeenList.Parse(Save.GetText(StoredKeys.EventSaveData));
        var unseen = Enumerable.Range(0, EventEffects.EventCount).Where(i => !seen.Contains(i)).ToList();
        if (unseen.Count == 0)
            return;

        var stored = Save.GetInt(StoredKeys.EventSaveDataIndex);
        var reuse = Save.GetInt(StoredKeys.EventPanelActive) == 1 && stored is >= 0 and < EventEffects.EventCount;
        randomEventNumber = reuse ? stored : unseen[Host.Services.Get<IRandomSource>().Range(0, unseen.Count)];
        Save.SetInt(StoredKeys.EventSaveDataIndex, randomEventNumber);
        savedString = SeenList.Append(Save.GetText(StoredKeys.EventSaveData), randomEventNumber);
        Save.SetInt(StoredKeys.EventPanelActive, 1);

        UpdateUI();
        GameObject.SetActive(true);
        Ui.ActivePanel(true);
        StopRoutine(_enterRoutine);
        _enterRoutine = StartRoutine(OnEnterEnumerator(), nameof(OnEnterEnumerator));
        Ui.notificationHandler.OnHoldNotification = true;
        eventPanelActive = true;

        var choice = reuse ? Save.GetInt(StoredKeys.EventSaveDataIndexChoice) : -1;
        if (choice >= 1)
            ShowEventResult(choice);
    }

    public void OnClickSelect1Button()
    {
        ButtonSound();
        ShowEventResult(1);
    }

    public void OnClickSelect2Button()
    {
        ButtonSound();
        ShowEventResult(2);
    }

    /// <summary>The video button: arms the doubling and asks for a rewarded video.</summary>
    public void OnAdButtonClick()
    {
        videoAdActive = true;
        gameManager!.MobileAdHandler.ShowRewardedVideo();
    }

    /// <summary>The broadcast's eighth receiver: only while armed, the choice's video effects double.</summary>
    public void OnAdSuccessful()
    {
        if (!videoAdActive)
            return;
        rewardAmount = 2;
        videoAdActive = false;
        View.VideoButton.GameObject.SetActive(false);
        foreach (var line in View.ResultOutputs)
        {
            if (line.Value.Length > 0)
                line.Value = "x2 " + line.Value;
        }
    }

    /// <summary>Claim: the chosen effects apply, the event is no longer pending, and it closes.</summary>
    public void OnClickClaimButton()
    {
        ApplyEffects(randomEventNumber, optionIndex);
        Save.SetInt(StoredKeys.EventPanelActive, 0);
        Save.SetInt(StoredKeys.EventSaveDataIndexChoice, -1);
        ButtonSound();
        OnExitAnimation();
    }

    /// <summary>Closing: the seen list and the range are stored, events and raids rest 25 seconds, and the main screen comes back.</summary>
    public void OnExitAnimation()
    {
        var manager = gameManager!;
        View.EventPart1.SetActive(true);
        View.EventPart2.SetActive(false);
        Save.SetText(StoredKeys.EventSaveData, savedString);
        if (rangeIndex >= 0)
            Save.SetInt(StoredKeys.EventRangeDone[rangeIndex], 1);
        var holdOffEnd = Host.DeviceClock.Now + HoldOff;
        manager.dateTimeHandler.SetDateTimeData(StoredKeys.EventBufferDateTime, holdOffEnd);
        manager.dateTimeHandler.SetDateTimeData(StoredKeys.FbiBufferDateTime, holdOffEnd);
        UpdateEventTime();
        Ui.fbiHandler.UpdateEventTime();
        eventPanelActive = false;
        Ui.notificationHandler.OnHoldNotification = false;
        GameObject.SetActive(false);
        Ui.ActivePanel(false);
        Ui.mainMenuHandler.OnEnterAnimation();
    }

    private void Fire(int range)
    {
        eventRanges.Ranges[range].available = true;
        rangeIndex = range;
        Log.Info(Category, "event range " + range);
        OnEnterAnimation();
    }

    /// <summary>The bell for a moment, then the event card.</summary>
    private IEnumerator OnEnterEnumerator()
    {
        View.Bell.SetActive(true);
        View.EventCard.SetActive(false);
        gameManager!.audioHandler.PlaySfx(AudioClipType.Bell);
        yield return BellWait;
        View.Bell.SetActive(false);
        View.EventCard.SetActive(true);
    }

    private void ButtonSound() => gameManager!.audioHandler.PlaySfx(AudioClipType.ButtonSound);
}
