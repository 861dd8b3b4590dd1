using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Game.Core;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.Monetisation.Store;
using CrudeTower.Game.UI.Audio;

namespace CrudeTower.Game.Monetisation.Deals;

/// <summary>
/// The special-deal screen of the scene "SpecialDeal", over the game: the current deal's two
/// parts, each bought on the purchase card and granted once per save, with cash amounts from the
/// store's packs at the store tier (a bought part keeps the tier it was bought at). While it is up it
/// is the host's instance; the end of loading waits for it to close.
/// </summary>
public sealed partial class SpecialDealsUI : Component
{
    private GameManager _manager = null!;
    private SpecialDeals _deals = null!;
    private StoreTiers _tiers = null!;
    private bool _closed;

    public SpecialDealsView View { get; private set; } = null!;

    /// <summary>The store tier whose amounts a new purchase gets.</summary>
    public int balanceLevel { get; private set; } = 1;

    /// <summary>The tier of each part's amounts (its purchase's tier once bought).</summary>
    public int[] partLevel { get; } = { 1, 1 };

    public string currencySymbol { get; private set; } = "$";

    public bool updateCurrencyOnce { get; private set; }

    private SavedPlayerData Save => SavedPlayerData.Of(Host);

    /// <summary>The deal shown, from 0.</summary>
    public int currentDeal => _deals.dealEventsOn ? _deals.currentEventDealNumber : _deals.currentDealNumber;

    /// <summary>The owners' versions of deals 1 and 2 show.</summary>
    public bool ShowsOwnersVersion { get; private set; }

    protected override void Awake() => Host.Claim(this);

    protected override void OnDestroy() => Host.Release(this);

    protected override void Start()
    {
        _manager = GameScene();
        _deals = Host.Instance<SpecialDeals>() ?? throw new InvalidOperationException("The deal screen opened without the deal scheduler.");
        _tiers = new StoreTiers(_manager.currencyConverter.Notation);
        View = SpecialDealsLayout.Build(this, _manager.Translate);
        View.canvasGroup.Alpha = 1f;
        _manager.gameUIHandler.ActivePanel(true);
        _manager.gameUIHandler.mainMenuHandler.OnEnterAnimation();
        currencySymbol = _manager.CurrencySymbol;

        ChooseVersion();
        View.alreadyPurchasedObject.SetActive(false);
        _deals.ProcessDeals();
        if (_deals.ShouldStartDeal)
        {
            _deals.StartDealReal();
            _deals.ShouldStartDeal = false;
        }

        balanceLevel = _tiers.TierOf(Host.Services.Get<StoreHandler>().UpdateStoreBalance());
        partLevel[0] = partLevel[1] = balanceLevel;
        for (var part = 1; part <= 2; part++)
        {
            if (Save.GetInt(ClickKey(part)) == 1)
                partLevel[part - 1] = Math.Clamp(Save.GetInt(ClickLevelKey(part)), 1, StoreTiers.Highest);
        }

        ProcessSubDeals();
        FillTexts();
    }

    /// <summary>Each frame: the countdown, and once the currency symbol is known the pack texts carry it.</summary>
    protected override void Update()
    {
        if (View == null)
            return;
        View.dealsTimerText.Value = _manager.Translate("Deals/endsIn") + " " + _deals.status;
        if (!updateCurrencyOnce && _manager.CurrencyInitialized)
        {
            updateCurrencyOnce = true;
            currencySymbol = _manager.CurrencySymbol;
            FillTexts();
        }
    }

    /// <summary>The back button: back to the main screen, the vault checked, the scene unloaded.</summary>
    public void Exit()
    {
        if (_closed)
            return;
        _manager.audioHandler.PlaySfx(AudioClipType.ButtonSound);
        Close();
        _manager.gameUIHandler.passiveIncomeHandler.CheckForStartPassiveIncomeFull();
    }

    /// <summary>The deal ran out while the screen was open: it closes without the sound and the vault check.</summary>
    public void CloseOnExpiry()
    {
        if (!_closed)
            Close();
    }

    private void Close()
    {
        _closed = true;
        _manager.gameUIHandler.ActivePanel(false);
        _manager.gameUIHandler.mainMenuHandler.OnEnterAnimation();
        Host.Scenes.UnloadScene(GameEntry.SpecialDeal);
    }

    /// <summary>The owners' versions once the permanent auto-clicker is owned and no deal of this one's gave it.</summary>
    private void ChooseVersion()
    {
        var owned = _manager.gameUIHandler.mainMenuHandler.AutoClickerPurchased;
        var nacNumber = Save.GetInt(StoredKeys.ActiveNACNumber);
        if ((nacNumber == -1 && owned) || (nacNumber != -1 && nacNumber != _deals.currentDealNumber))
            Save.SetFlag(StoredKeys.ActiveNAC, true);
        ShowsOwnersVersion = owned && Save.GetFlag(StoredKeys.ActiveNAC) && currentDeal is 0 or 1 && !_deals.dealEventsOn;
    }

    /// <summary>A part bought already (in this loop or, by its loop count, an earlier one) is hidden, and the other fills the screen.</summary>
    private void ProcessSubDeals()
    {
        var table = _deals.dealEventsOn ? _deals.eventDeals : _deals.allDeals;
        if (currentDeal >= table.Count)
            return;
        var row = table[currentDeal].Row;
        var counter = Save.GetInt(StoredKeys.SpecialDealsRepeatCounter);
        for (var part = 1; part <= 2; part++)
        {
            var bought = row.PartKeys.Count == 2 && table[currentDeal].KeySet(row.PartKeys[part - 1]);
            if (!_deals.dealEventsOn && row.LoopKeys.Count == 2 && table[currentDeal].KeySet(row.LoopKeys[part - 1])
                && Save.GetInt(StoredKeys.Find(row.LoopKeys[part - 1] + "loopCount") ?? StoredKeys.SpecialDealsRepeatCounter) < counter)
                bought = true;
            if (bought)
                HidePart(part);
        }
    }

    private void HidePart(int part)
    {
        View.subDeals[part - 1].SetActive(false);
        var other = View.subDeals[2 - part].GetComponent<Engine.UI.RectTransform>()!;
        other.AnchoredPosition = new Vector2(0f, other.AnchoredPosition.Y);
    }

    private GameManager GameScene() =>
        Host.Scenes.Get(GameEntry.GameScene)?.FindComponents<GameManager>(includeInactive: true).FirstOrDefault()
        ?? throw new InvalidOperationException("The deal screen opened without the game scene.");
}
