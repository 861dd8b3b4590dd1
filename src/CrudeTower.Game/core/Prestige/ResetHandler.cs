using System.Globalization;
using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Game.Core.Income;
using CrudeTower.Game.Core.Ledger;
using CrudeTower.Game.Core.Notation;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.UI;
using CrudeTower.Game.UI.Audio;
using CrudeTower.Game.UI.MainMenu;
using CrudeTower.Game.UI.Theme;
using CrudeTower.Platform.Content;

namespace CrudeTower.Game.Core.Prestige;

/// <summary>
/// The prestige panel. The balance picks one of the tiers (Content/Tables/prestige.json), each
/// usable once; the restart sets the company back to its start and pays the tier's gold keys and a
/// money reward of the money spent times its multiplier; the paid restart pays the same without the
/// restart. While open the panel follows the ledger's balance; from level 4 the income step runs
/// the badge check on the main screen's prestige button.
/// </summary>
public sealed partial class ResetHandler : Component
{
    public const string Category = "Prestige";

    /// <summary>The paid restart's offer on the purchase card.</summary>
    public const string PaidRestartOffer = "prestigeRestart";

    public static readonly Color resetActiveColor = Palette.White;
    public static readonly Color resetPriceActiveColor = Palette.Gold;
    public static readonly Color resetDectiveColor = Palette.Grey;

    private CurrencyHandler _ledger = null!;
    private AmountTexts _amounts = null!;
    private HashSet<int> _used = new();

    public GameManager gameManager { get; private set; } = null!;

    public ResetView View { get; private set; } = null!;

    public IReadOnlyList<PrestigeTier> Tiers { get; private set; } = Array.Empty<PrestigeTier>();

    /// <summary>The panel is shown.</summary>
    public bool gameobjectActive { get; private set; }

    public bool IsOpen => gameobjectActive;

    /// <summary>A restart or paid grant has happened in this opening: the tier is no longer evaluated.</summary>
    public bool resetActive { get; private set; }

    public bool initialised { get; private set; }

    /// <summary>The tier shown (and, when <see cref="Offered"/>, taken by the buttons); −1 when none is open.</summary>
    public int currentTier { get; private set; } = -1;

    public bool Offered { get; private set; }

    /// <summary>The balance at the last evaluation: what a restart takes.</summary>
    public BigInteger capturedBalance { get; private set; }

    /// <summary>The money spent when the panel opened.</summary>
    public BigInteger capturedExpense { get; private set; }

    /// <summary>The shown tier's money reward.</summary>
    public BigInteger moneyReward { get; private set; }

    public string currencySymbol { get; private set; } = "$";

    private SavedPlayerData Save => SavedPlayerData.Of(Host);

    private GameUIHandler Ui => gameManager.gameUIHandler;

    /// <summary>1 + the number of prestiges done.</summary>
    public int PrestigeLevel { get => Save.GetInt(StoredKeys.PrestigeLevel); set => Save.SetInt(StoredKeys.PrestigeLevel, value); }

    /// <summary>The used tiers, as stored.</summary>
    public string ResetSaveData { get => Save.GetText(StoredKeys.ResetSaveData); set => Save.SetText(StoredKeys.ResetSaveData, value); }

    public bool ResetTutorialNotificationDone { get => Save.GetFlag(StoredKeys.ResetTutorialNotificationDone); set => Save.SetFlag(StoredKeys.ResetTutorialNotificationDone, value); }

    /// <summary>Some tier is still unused.</summary>
    public bool PrestigeAvailable => _used.Count < Tiers.Count;

    /// <summary>By the scene's interface builder, before initialisation.</summary>
    internal void Build(Func<string, string> translate, MainScreenView mainScreen) => View = ResetLayout.Build(this, translate, mainScreen);

    /// <summary>By the panel registry: the tiers are read, the panel hides, the used tiers are parsed; it joins the income step and follows the balance.</summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        _ledger = manager.currencyHandler;
        _amounts = new AmountTexts(manager.currencyConverter);
        Tiers = PrestigeTable.Load(Host.Services.Get<IContentSource>(), manager.currencyConverter.Notation);
        GameObject.SetActive(false);
        ReloadUsed();
        foreach (var text in View.TestTexts)
            text.GameObject.SetActive(manager.testMode);
        _ledger.IncomeNeighbours.Add(IncomeStage.PrestigeBadge, _ => NotificationHandler());
        _ledger.BalanceChanged += FollowBalance;
        initialised = true;
    }

    /// <summary>Opens the panel on the tier the balance reaches now.</summary>
    public void OnEnterAnimation()
    {
        View.HintBadge.SetActive(false);
        currencySymbol = gameManager.CurrencySymbol;
        View.CloseButton.GameObject.SetActive(true);
        gameobjectActive = true;
        resetActive = false;
        oneTime = false;
        View.ResetPanel.Alpha = 1f;
        View.ResetPanel.Interactable = true;
        View.RewardPanel.SetActive(false);
        View.WarningPanel.SetActive(false);

        capturedExpense = _ledger.expenseCurrency;
        View.TestTexts[1].Value = "SPENT " + capturedExpense.ToString("N0", CultureInfo.InvariantCulture);
        FollowBalance(_ledger.currency);
        UpdateLevelTextElement(gameManager.Translate("Prestige/yourPrestigeLevel") + " " + (PrestigeLevel - 1).ToString(CultureInfo.InvariantCulture));
        ProcessValue();
        View.Badge.SetActive(false);
        notificationActive = false;

        GameObject.SetActive(true);
        Ui.ActivePanel(true);
        if (!PrestigeAvailable)
        {
            View.ResetPanel.Alpha = 0f;
            View.ResetPanel.Interactable = false;
            View.WarningPanel.SetActive(false);
            View.RewardPanel.SetActive(false);
            View.AllUsed.SetActive(true);
        }

        if (!gameManager.tutorialHandler.PrestigeTutorialCompleted && PrestigeLevel <= 1)
        {
            View.CloseButton.GameObject.SetActive(false);
            gameManager.tutorialHandler.PrestigeTutorial(false);
        }
    }

    public void UpdateLevelTextElement(string s) => View.Title.Value = s;

    /// <summary>The short balance text; shown, and the tier evaluated again, only while the panel is open.</summary>
    public void UpdateAmountTextElement(string s)
    {
        if (!gameobjectActive)
            return;
        View.BalanceText.Value = currencySymbol + " " + s;
        ProcessValue();
    }

    /// <summary>The full balance text (a test-mode line); only while the panel is open.</summary>
    public void UpdateAmountReal(string s)
    {
        if (gameobjectActive)
            View.TestTexts[2].Value = "BALANCE " + s;
    }

    /// <summary>Chooses the tier for the balance now and writes its texts; the buttons work only when it is offered.</summary>
    public void ProcessValue()
    {
        if (resetActive)
            return;
        if (!oneTime)
            ReloadUsed();
        SetButtons(false);
        capturedBalance = _ledger.currency;
        var offer = PrestigeOffer.For(capturedBalance, Tiers, _used);
        currentTier = offer.Shown;
        Offered = offer.Offered;
        if (offer.Shown < 0)
            return;
        ShowTier(Tiers[offer.Shown]);
        if (offer.Offered)
            SetButtons(true);
    }

    private void ShowTier(PrestigeTier tier)
    {
        var translate = gameManager.Translate;
        View.DescriptionText.Value = translate("Prestige/prestigeDiscription2") + "\n <color=#FDDA0A>" + currencySymbol + " "
            + _amounts.Short.Of(tier.Start) + "</color>\n" + translate("Prestige/prestigeDiscription3");
        moneyReward = tier.Reward(capturedExpense);
        View.TestTexts[0].Value = "MULTIPLIER " + (tier.Multiplier / 10m).ToString(CultureInfo.InvariantCulture);
        View.TestTexts[3].Value = "REWARD " + moneyReward.ToString("N0", CultureInfo.InvariantCulture);
        View.KeyText.Value = tier.Keys.ToString(CultureInfo.InvariantCulture) + " " + translate("Prestige/goldKey");
        View.MoneyText.Value = currencySymbol + " " + _amounts.Short.Of(moneyReward);
        View.RewardKeyText.Value = View.KeyText.Value;
        View.RewardMoneyText.Value = View.MoneyText.Value;
    }

    private void SetButtons(bool on)
    {
        View.ResetButton.Interactable = on;
        View.PriceResetButton.Interactable = on;
        View.ResetButtonText.Color = on ? resetActiveColor : resetDectiveColor;
        View.PriceResetButtonText.Color = on ? resetPriceActiveColor : resetDectiveColor;
    }

    private void FollowBalance(BigInteger balance)
    {
        if (!gameobjectActive)
            return;
        UpdateAmountTextElement(_amounts.Short.Of(balance));
        UpdateAmountReal(_amounts.Grouped.Of(balance));
    }

    private void ReloadUsed()
    {
        _used = UsedTiers.Parse(ResetSaveData, Tiers.Count);
        oneTime = true;
    }

    /// <summary>The used list was reloaded in this opening.</summary>
    private bool oneTime;

    private void ButtonSound() => gameManager.audioHandler.PlaySfx(AudioClipType.ButtonSound);
}
