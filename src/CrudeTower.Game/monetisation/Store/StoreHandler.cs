using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Game.Core;
using CrudeTower.Game.Core.Ledger;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.UI.Audio;
using CrudeTower.Game.UI.MainMenu;

namespace CrudeTower.Game.Monetisation.Store;

/// <summary>
/// The store: four cash packs whose amounts grow with the store tier, five boosters and the
/// removal of ads, each bought through the purchase service and granted on success only. The tier
/// (1 to 7, saved) is the highest the balance has reached; the income routine updates it once a
/// second, and a rise after start-up lights the badge on the main screen's store button, which the
/// store explains at its next opening. The pack amounts belong to the last opening.
/// </summary>
public sealed partial class StoreHandler : Component
{
    public const string Category = "Store";

    private StoreTiers? _tiers;

    public GameManager gameManager { get; private set; } = null!;

    public StoreView View { get; private set; } = null!;

    /// <summary>The balance seen at the last tier update (at an opening, the amount that selects the packs' row).</summary>
    public BigInteger balance { get; private set; }

    public int currentLevel { get; private set; }

    /// <summary>The tier at the previous update.</summary>
    public int lastLevel { get; private set; }

    /// <summary>True until initialisation ends: the tier update it runs lights no badge.</summary>
    public bool firstTime { get; private set; } = true;

    /// <summary>Closing returns to the hire panel.</summary>
    public bool threeTab { get; private set; }

    /// <summary>This panel has raised the open-panel count.</summary>
    public bool activePanel { get; private set; }

    /// <summary>The translated "instant", as at the last opening.</summary>
    public string instantText { get; private set; } = "";

    /// <summary>The packs' amounts and labels, as at the last opening.</summary>
    public BigInteger[] storeReward { get; } = new BigInteger[StoreTiers.PackCount];

    public string[] storeLabel { get; } = new string[StoreTiers.PackCount];

    public bool IsOpen => GameObject.ActiveSelf;

    private SavedPlayerData Save => SavedPlayerData.Of(Host);

    private CurrencyHandler Ledger => gameManager.currencyHandler;

    private MainMenuHandler MainMenu => gameManager.gameUIHandler.mainMenuHandler;

    /// <summary>By the scene's interface builder, before initialisation.</summary>
    internal void Build(Func<string, string> translate, MainScreenView mainScreen) => View = StoreLayout.Build(this, translate, mainScreen);

    /// <summary>
    /// By the panel registry: hides the panel and the tier badge, computes the tiers' amounts and
    /// labels, runs the tier update once without a badge, and joins the income step.
    /// </summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        GameObject.SetActive(false);
        View.TierBadge.SetActive(false);
        _tiers = new StoreTiers(manager.currencyConverter.Notation);
        lastLevel = Save.IAPStoreLevel;
        NoticeChange();
        firstTime = false;
        manager.currencyHandler.IncomeNeighbours.Add(Core.Income.IncomeStage.StoreTier, _ => NoticeChange());
        OpenPurchases();
    }

    /// <summary>The tier update, once a second from the income routine: a tier that changed after start-up lights the badge.</summary>
    public void NoticeChange()
    {
        if (_tiers == null)
            return;
        balance = Ledger.currency;
        RaiseTier();
        currentLevel = Save.IAPStoreLevel;
        if (currentLevel != lastLevel && !firstTime)
        {
            View.TierBadge.SetActive(true);
            gameManager.audioHandler.PlaySfx(AudioClipType.Notification);
            ResetScroller();
        }

        lastLevel = currentLevel;
    }

    /// <summary>
    /// The tier rule on <see cref="balance"/>: the saved tier rises to the tier it reaches and never
    /// falls. Returns the amount that selects the packs' row: the saved tier's threshold, or the
    /// live balance at tier 1.
    /// </summary>
    public BigInteger UpdateStoreBalance()
    {
        var saved = RaiseTier();
        return saved >= 2 ? _tiers!.Threshold(saved) : Ledger.currency;
    }

    /// <summary>Opens the store: from the main screen with false, from the not-enough-money pop-up with true (closing then returns to the hire panel).</summary>
    public void OnEnterAnimation(bool threeTab)
    {
        var view = View;
        this.threeTab = threeTab;
        view.Content.Alpha = 1f;
        view.Content.Interactable = true;
        view.PurchaseNotice.SetActive(false);
        view.TierPanel.SetActive(false);

        balance = UpdateStoreBalance();
        view.BackButton.GameObject.SetActive(true);
        if (view.TierBadge.ActiveSelf)
        {
            view.BackButton.GameObject.SetActive(false);
            view.TierPanel.SetActive(true);
        }

        view.TierBadge.SetActive(false);
        ShowPacks(_tiers!.TierOf(balance));

        if (!activePanel)
        {
            activePanel = true;
            gameManager.gameUIHandler.ActivePanel(true);
        }

        GameObject.SetActive(true);
        ResetScroller();
        if (MainMenu.AutoClickerPurchased)
        {
            view.AutoClick.ShowOwned();
            view.AutoClickForever.ShowOwned();
        }

        if (gameManager.NoAdPurchased)
            view.RemoveAds.ShowOwned();
        StartWatchAdCountdown();
    }

    /// <summary>Hides the store and releases its count.</summary>
    public void OnExitAnimation()
    {
        StopWatchAdCountdown();
        GameObject.SetActive(false);
        if (!activePanel)
            return;
        activePanel = false;
        gameManager.gameUIHandler.ActivePanel(false);
    }

    /// <summary>The back button (and the purchase notice's OK): back to the hire panel when the store was opened from it, else to the main screen.</summary>
    public void OnClickCloseButton()
    {
        OnExitAnimation();
        if (threeTab)
            MainMenu.OnClickThreeTabButton();
        else
            MainMenu.OnEnterAnimation();
        ButtonSound();
        threeTab = false;
    }

    /// <summary>The store's way to the watch-ad offers.</summary>
    public void OnClickWatchAdButton()
    {
        ButtonSound();
        OnExitAnimation();
        MainMenu.OnEnterAnimation();
        gameManager.gameUIHandler.watchAdHandler.OnEnterAnimation();
    }

    /// <summary>OK of the tier-change panel: the back button comes back.</summary>
    public void OnClickOkayValueChangedNotification()
    {
        View.BackButton.GameObject.SetActive(true);
        View.TierPanel.SetActive(false);
        ButtonSound();
    }

    /// <summary>The list back to its top (the scroll container at (0, 0)).</summary>
    public void ResetScroller() => View.Scroll.Content!.AnchoredPosition = System.Numerics.Vector2.Zero;

    private int RaiseTier()
    {
        var computed = _tiers!.TierOf(balance);
        if (Save.IAPStoreLevel < computed)
            Save.IAPStoreLevel = computed;
        return Save.IAPStoreLevel;
    }

    private void ShowPacks(int tier)
    {
        instantText = gameManager.Translate("Store/instant");
        for (var p = 0; p < StoreTiers.PackCount; p++)
        {
            storeReward[p] = _tiers!.Amount(tier, p + 1);
            storeLabel[p] = instantText + " " + _tiers.Label(tier, p + 1);
            View.PackTexts[p].Value = storeLabel[p];
        }
    }

    private void ButtonSound() => gameManager.audioHandler.PlaySfx(AudioClipType.ButtonSound);
}
