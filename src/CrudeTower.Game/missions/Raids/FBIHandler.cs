using System.Collections;
using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Routines;
using CrudeTower.Game.Core;
using CrudeTower.Game.Core.Income;
using CrudeTower.Game.Core.Ledger;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.Missions.Events;
using CrudeTower.Game.Monetisation.Ads;
using CrudeTower.Game.UI;
using CrudeTower.Game.UI.Audio;
using CrudeTower.Platform.Content;

namespace CrudeTower.Game.Missions.Raids;

/// <summary>
/// The FBI raid card game: a siren, an arrival notice, then the player picks one of five
/// face-down cards: pay a share of the balance (or spend wild cards instead), nothing, or win a
/// share; a video halves a penalty or doubles the win. A raid fires when the balance first enters
/// one of the configured ranges, and when a black-market purchase is caught. The drawn card and
/// the video are stored, so a raid left open reopens at the end of loading.
/// </summary>
public sealed partial class FBIHandler : Component
{
    public const string Category = "FBI";

    public const float SirenSeconds = 1.2f;

    private static readonly WaitForSeconds SirenWait = new(SirenSeconds);

    private Routine? _enterRoutine;

    private SavedPlayerData SavedPlayerData => SavedPlayerData.Of(Host);

    private GameUIHandler Ui => gameManager!.gameUIHandler;

    public GameManager? gameManager { get; private set; }

    public FBIView View { get; private set; } = null!;

    public BalanceRanges fbiRanges { get; private set; } = null!;

    /// <summary>A raid is on screen.</summary>
    public bool fbiPanelActive { get; private set; }

    /// <summary>The card drawn, 1 to 5.</summary>
    public int cardPanelIndex { get; private set; }

    /// <summary>The balance when the card was shown.</summary>
    public BigInteger currentCurrency { get; private set; }

    /// <summary>The penalty or the win of the card shown.</summary>
    public BigInteger someBigInteger { get; private set; }

    /// <summary>Wild cards that pay the current penalty instead.</summary>
    public int wildCard { get; private set; }

    /// <summary>The saved wild cards, as last shown.</summary>
    public int currentWildCard { get; private set; }

    public bool videoAdActive { get; private set; }

    public string currencySymbol { get; private set; } = "$";

    public DateTime fbiLaunch { get; private set; }

    public DateTime fbiBuffer { get; private set; }

    /// <summary>1 from the siren until the raid is settled (stored "fbiActive").</summary>
    public int fbiActive => SavedPlayerData.GetInt(StoredKeys.fbiActive);

    /// <summary>A raid's own video was watched: the missions' video objective lets that view pass. Not saved.</summary>
    public bool FbiWatchAdObjectiveSkip { get; set; }

    /// <summary>
    /// By the panel registry: builds and hides the raid, reads the ranges with their done flags,
    /// and joins the income step (after the events) and the rewarded-view broadcast.
    /// </summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        var ranges = RaidTable.Load(Host.Services.Get<IContentSource>());
        for (var i = 0; i < ranges.Count; i++)
            ranges[i].available = SavedPlayerData.GetInt(StoredKeys.FBIRangeDone[i]) == 1;
        fbiRanges = new BalanceRanges(ranges, manager.currencyHandler.currencyConverter.Notation);
        View ??= FBILayout.Build(this, manager.Translate);
        View.fbiArivedObject.SetActive(false);
        View.fbiMainObject.SetActive(false);
        HideCards();
        View.fbiAlert.SetActive(false);
        View.endPanel.SetActive(false);
        View.fbiStore.SetActive(false);
        GameObject.SetActive(false);
        RequestPurchase ??= (offer, onResult) => Ui.storeHandler.RequestPurchase(offer, onResult);
        Host.Services.Get<CurrencyHandler>().IncomeNeighbours.Add(IncomeStage.Raids, CheckForAvailablity);
        manager.MobileAdHandler.RegisterRewardedReceiver(RewardedViewReceiver.FBI, OnAdSuccessful, () => videoAdActive = false);
    }

    /// <summary>Once a second from the income routine, after the events, with the new balance: the first range entered starts a raid.</summary>
    public void CheckForAvailablity(BigInteger balance)
    {
        if (Ui.ActivePanelCount > 0 || fbiPanelActive)
            return;
        var now = Host.DeviceClock.Now;
        if (fbiLaunch > now || fbiBuffer > now)
            return;
        var range = fbiRanges.Scan(balance);
        if (range >= 0)
            Fire(range);
    }

    /// <summary>Developer shortcut: the raid of the first unused balance range, whatever the balance or time.</summary>
    public void CheckForAvailablityCheats()
    {
        if (Ui.ActivePanelCount > 0)
            return;
        var range = fbiRanges.FirstUnused();
        if (range >= 0)
            Fire(range);
    }

    /// <summary>After a store purchase: the range that holds the balance now does not start a raid until the balance has left it.</summary>
    public void StorePurchase() => fbiRanges.StorePurchase(gameManager!.currencyHandler.currency);

    /// <summary>Reloads both hold-off times from the date-time store.</summary>
    public void UpdateEventTime()
    {
        var dates = gameManager!.dateTimeHandler;
        fbiLaunch = dates.GetDateTimeData(StoredKeys.FbiLaunchDateTime);
        fbiBuffer = dates.GetDateTimeData(StoredKeys.FbiBufferDateTime);
    }

    /// <summary>Starts a raid (also a caught black-market purchase); refused during the first-time or black-market tutorial.</summary>
    public void OnEnterAnimation()
    {
        var manager = gameManager!;
        var tutorial = manager.tutorialHandler;
        if (!tutorial.TutorialCompleted || tutorial.BlackMarketTutorialActive)
            return;
        FbiWatchAdObjectiveSkip = false;
        fbiPanelActive = true;
        currencySymbol = manager.CurrencySymbol;
        HideCards();
        GameObject.SetActive(true);
        Ui.ActivePanel(true);
        StopRoutine(_enterRoutine);
        _enterRoutine = StartRoutine(OnEnterEnumerator(), nameof(OnEnterEnumerator));
    }

    /// <summary>End of loading: a raid left open comes back, on its drawn card (amounts from the balance now) or at the notice.</summary>
    public void OnStartEnterAnimation()
    {
        var tutorial = gameManager!.tutorialHandler;
        if (!tutorial.TutorialCompleted || tutorial.BlackMarketTutorialActive || fbiActive != 1)
            return;
        OnEnterAnimation();
        var card = SavedPlayerData.GetInt(StoredKeys.fbiActiveIndex);
        if (card > 0)
        {
            OnClickArivedOkayButton();
            cardPanelIndex = card;
            ActivePanel(card);
        }
        else
        {
            Ui.notificationHandler.OnHoldNotification = true;
        }
    }

    /// <summary>The arrival notice's OK: the face-down cards.</summary>
    public void OnClickArivedOkayButton()
    {
        ButtonSound();
        View.fbiArivedObject.SetActive(false);
        View.fbiMainObject.SetActive(true);
        View.allCardPanel.SetActive(true);
    }

    /// <summary>A face-down card: one of the five outcomes, drawn and stored.</summary>
    public void OnClickCardButton()
    {
        ButtonSound();
        var card = Host.Services.Get<Platform.Random.IRandomSource>().Range(1, RaidCard.Count + 1);
        cardPanelIndex = card;
        SavedPlayerData.SetInt(StoredKeys.fbiActiveIndex, card);
        ActivePanel(card);
    }

    private void Fire(int range)
    {
        fbiRanges.Ranges[range].available = true;
        SavedPlayerData.SetInt(StoredKeys.FBIRangeDone[range], 1);
        OnEnterAnimation();
    }

    /// <summary>The siren (only before a card is drawn), then the arrival notice.</summary>
    private IEnumerator OnEnterEnumerator()
    {
        videoAdActive = false;
        Ui.notificationHandler.OnHoldNotification = true;
        if (SavedPlayerData.GetInt(StoredKeys.fbiActiveIndex) == 0)
        {
            gameManager!.audioHandler.PlaySfx(AudioClipType.AlarmSiren);
            View.fbiAlert.SetActive(true);
            SavedPlayerData.SetInt(StoredKeys.fbiActive, 1);
            yield return SirenWait;
        }

        SavedPlayerData.SetInt(StoredKeys.fbiActive, 1);
        View.fbiAlert.SetActive(false);
        View.endPanel.SetActive(false);
        View.penalityPanel.SetActive(false);
        View.fbiArivedObject.SetActive(true);
        View.fbiMainObject.SetActive(false);
    }

    private void HideCards()
    {
        foreach (var panel in View.cardPanels)
            panel.SetActive(false);
    }

    private void ButtonSound() => gameManager!.audioHandler.PlaySfx(AudioClipType.ButtonSound);
}
