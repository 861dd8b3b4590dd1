using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;
using CrudeTower.Game.Core;
using CrudeTower.Game.Core.Badges;
using CrudeTower.Game.Core.Ledger;
using CrudeTower.Game.Core.Operations;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.Core.Staff;
using CrudeTower.Game.Core.Territories;
using CrudeTower.Game.UI.Audio;
using CrudeTower.Game.UI.Theme;
using CrudeTower.Game.UI.ThreeTab.Art;

namespace CrudeTower.Game.UI.ThreeTab;

/// <summary>
/// The upgrade panel: territories (tab 1), staff (tab 2) and operations (tab 3). It remembers the
/// last tab, switches the tab buttons and contents, moves a selection frame onto a requested row,
/// keeps the lists from scrolling during the first-time tutorial, asks for the interstitials on
/// tab switches and holds one count in the open-panel counter while shown.
/// </summary>
public sealed class ThreeTabHandler : Component
{
    private bool _built;

    private CurrencyHandler? _ledger;

    public GameManager gameManager { get; private set; } = null!;

    public TerritoriesHireHandler territoriesHireHandler { get; private set; } = null!;

    public CharacterHireHandler characterHireHandler { get; private set; } = null!;

    /// <summary>Tab 3, also the owner of the passive income store.</summary>
    public OperationHandler operationHandler { get; private set; } = null!;

    public CanvasGroup canvasGroup { get; internal set; } = null!;

    public Button[] tabButtons { get; } = new Button[3];

    public GameObject[] tabContents { get; } = new GameObject[3];

    public ScrollRect[] scrollViews { get; } = new ScrollRect[3];

    public GameObject tab1tab1Object { get; internal set; } = null!;

    public GameObject closeButtonObject { get; internal set; } = null!;

    public GameObject largeSelectionRectElement { get; internal set; } = null!;

    /// <summary>Where the selection frame goes back to.</summary>
    public RectTransform threeTabRectTransform { get; internal set; } = null!;

    public GameObject prestigeSmokeObject { get; internal set; } = null!;

    public RectTransform[] smokeAnchors { get; } = new RectTransform[4];

    /// <summary>1, 2 or 3; the tab shown at the next opening with tab 0.</summary>
    public int tabIndex { get; private set; } = 1;

    /// <summary>The shown list scrolls to the top at the next tab switch.</summary>
    public bool resetScroller { get; private set; }

    /// <summary>This panel holds one count in the open-panel counter.</summary>
    public bool activePanel { get; private set; }

    /// <summary>The operations-ad time read at the last switch to tab 3.</summary>
    public DateTime operationAdTime { get; private set; }

    public bool IsOpen => GameObject.ActiveSelf;

    /// <summary>By the panel registry, once: builds the panel, hides it, initialises the operation, staff and territory tabs in this order, then selects tab 1.</summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        EnsureBuilt();
        GameObject.SetActive(false);
        operationHandler.OnInitialise(manager);
        characterHireHandler.OnInitialise(manager);
        territoriesHireHandler.OnInitialise(manager);
        AttachHubBadge();
        OnClickTab1(-1);
        manager.gameUIHandler.mainMenuHandler.LiftWithBanner(canvasGroup.GetComponent<RectTransform>()!);
    }

    /// <summary>
    /// Opens the panel. <paramref name="tabIndex"/> 0 keeps the remembered tab, 1 to 3 selects one
    /// (its list then scrolls to the top); <paramref name="itemIndex"/> 0 or more selects that row,
    /// −1 and −2 select none.
    /// </summary>
    public void OnEnterAnimation(int tabIndex, int itemIndex)
    {
        canvasGroup.Alpha = 1f;
        if (tabIndex != 0)
        {
            this.tabIndex = Math.Clamp(tabIndex, 1, 3);
            resetScroller = true;
        }

        var autoClicker = operationHandler.View;
        var owned = gameManager.gameUIHandler.mainMenuHandler.AutoClickerPurchased;
        autoClicker.AutoClickerOffer?.SetActive(!owned);
        autoClicker.AutoClickerOwned?.SetActive(owned);

        var scrollable = gameManager.tutorialHandler.TutorialCompleted;
        foreach (var scroll in scrollViews)
            scroll.Enabled = scrollable;

        if (!activePanel)
        {
            activePanel = true;
            gameManager.gameUIHandler.ActivePanel(true);
        }

        GameObject.SetActive(true);
        SwitchTo(this.tabIndex, itemIndex);
    }

    public void OnClickTab1(int itemIndex) => SwitchTo(1, itemIndex);

    public void OnClickTab2(int itemIndex) => SwitchTo(2, itemIndex);

    public void OnClickTab3(int itemIndex) => SwitchTo(3, itemIndex);

    /// <summary>Releases the count if held and hides the panel.</summary>
    public void OnExitAnimation()
    {
        if (activePanel)
        {
            activePanel = false;
            gameManager.gameUIHandler.ActivePanel(false);
        }

        GameObject.SetActive(false);
    }

    /// <summary>The close button: sound, hide, back to the main screen.</summary>
    public void OnClickCloseButton()
    {
        AudioClick();
        OnExitAnimation();
        gameManager.gameUIHandler.mainMenuHandler.OnEnterAnimation();
    }

    /// <summary>Remembers tab 1 for the next opening without switching the shown tab.</summary>
    public void OnClickForceTab1() => tabIndex = 1;

    /// <summary>After a prestige reset: the selection frame back under the panel, then the territory, staff and operation tabs rebuilt.</summary>
    public void ResetElements()
    {
        largeSelectionRectElement.SetParent(threeTabRectTransform.GameObject);
        largeSelectionRectElement.SetActive(false);
        territoriesHireHandler.ResetData();
        characterHireHandler.ResetData();
        operationHandler.ResetData();
    }

    /// <summary>Shows or hides the close button (the edit-name panel, the not-enough-money notice and the rate prompt hide it).</summary>
    public void ToggleBackButton(bool em) => closeButtonObject.SetActive(em);

    /// <summary>Moves the selection frame under a row, centred on it, and shows it.</summary>
    public void ShowSelectItemIndicator(Transform itemRect)
    {
        var frame = largeSelectionRectElement;
        frame.SetParent(itemRect.GameObject);
        var rect = frame.GetComponent<RectTransform>()!;
        rect.Stretch();
        rect.AnchoredPosition = Vector2.Zero;
        frame.SetActive(true);
    }

    /// <summary>The prestige smoke at anchor 1 to 4 (any other value keeps its place), with the puff sound.</summary>
    public void EnablePrestigeSmoke(int position)
    {
        prestigeSmokeObject.SetActive(false);
        if (position is >= 1 and <= 4)
            prestigeSmokeObject.SetParent(smokeAnchors[position - 1].GameObject);
        prestigeSmokeObject.GetComponent<RectTransform>()!.AnchoredPosition = Vector2.Zero;
        prestigeSmokeObject.SetActive(true);
        gameManager.audioHandler.PlaySfx(AudioClipType.Poof);
    }

    public void AudioClick() => gameManager.audioHandler.PlaySfx(AudioClipType.ButtonSound);

    /// <summary>An offer button: the close button hides while the purchase is asked for; the store reports to <paramref name="onResult"/>.</summary>
    internal void TakeOffer(string offer, Action<bool> onResult)
    {
        AudioClick();
        ToggleBackButton(false);
        gameManager.gameUIHandler.storeHandler.RequestPurchase(offer, onResult);
    }

    /// <summary>While shown, the buy buttons grey and ungrey with the balance.</summary>
    protected override void OnEnable()
    {
        _ledger = Host.Instance<CurrencyHandler>();
        if (_ledger != null)
            _ledger.OnCurrencyChange += RefreshAffordable;
    }

    protected override void OnDisable()
    {
        if (_ledger != null)
            _ledger.OnCurrencyChange -= RefreshAffordable;
        _ledger = null;
    }

    private void RefreshAffordable()
    {
        if (gameManager == null || operationHandler == null)
            return;
        territoriesHireHandler.RefreshAffordable();
        characterHireHandler.RefreshAffordable();
        operationHandler.RefreshAffordable();
    }

    private void SwitchTo(int tab, int itemIndex)
    {
        tabIndex = tab;
        var lists = new Action<int>[] { territoriesHireHandler.OnEnterAnimation, characterHireHandler.OnEnterAnimation, operationHandler.OnEnterAnimation };
        var scrollers = new Action[] { territoriesHireHandler.ResetScroller, characterHireHandler.ResetScroller, operationHandler.ResetScroller };
        if (resetScroller)
        {
            scrollers[tab - 1]();
            resetScroller = false;
        }

        for (var t = 0; t < 3; t++)
        {
            var selected = t == tab - 1;
            var button = tabButtons[t];
            button.Interactable = !selected;
            ((BevelBox)button.TargetGraphic!).Style = selected ? BevelStyle.Orange : BevelStyle.Cream;
            button.GameObject.Find("Label")!.GetComponent<Text>()!.Color = selected ? Palette.White : Palette.Ink;
            tabContents[t].SetActive(selected);
        }

        tab1tab1Object.SetActive(tab == 1);
        lists[tab - 1](itemIndex);

        var ads = gameManager.MobileAdHandler;
        if (tab < 3)
        {
            ads.RequestInterstitial();
            return;
        }

        operationAdTime = gameManager.dateTimeHandler.GetDateTimeData(StoredKeys.OperationAdDateTime);
        if ((operationAdTime - Host.DeviceClock.Now).TotalSeconds <= 0)
            ads.ShowInterstitialOperation();
    }

    private void EnsureBuilt()
    {
        if (_built)
            return;
        _built = true;
        ThreeTabArt.Register(Host.Sprites, gameManager.dataHandler);
        ThreeTabLayout.Build(this, gameManager.Translate);
        territoriesHireHandler = tabContents[0].AddComponent<TerritoriesHireHandler>();
        characterHireHandler = tabContents[1].AddComponent<CharacterHireHandler>();
        operationHandler = tabContents[2].AddComponent<OperationHandler>();
        foreach (var content in tabContents)
        {
            var view = content.GetComponent<UpgradeTabView>()!;
            view.PurchaseNoticeOkay.OnClick += () =>
            {
                view.PurchaseNotice.SetActive(false);
                OnClickCloseButton();
            };
        }
    }

    /// <summary>The all-lists badge sits on the main screen's upgrade button.</summary>
    private void AttachHubBadge()
    {
        var hub = gameManager.gameUIHandler.mainMenuHandler.View?.ThreeTab;
        if (hub == null || hub.Root.Find("UpgradeBadge") != null)
            return;
        var host = UiBuilder.Node(hub.Root, "UpgradeBadge");
        var indicator = host.GameObject.AddComponent<Indicator>();
        indicator._indicatorType = IndicatorType.ALL_UPGRADE;
        var marker = GameWidgets.Badge(host.GameObject);
        marker.GameObject.SetActive(false);
        indicator._indicatorGO = marker.GameObject;
    }
}
