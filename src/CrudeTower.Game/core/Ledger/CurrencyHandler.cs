using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Engine.Routines;
using CrudeTower.Game.Core.Boosts;
using CrudeTower.Game.Core.Notation;
using CrudeTower.Game.Core.Prestige;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.Core.Tables;
using CrudeTower.Game.Leaderboard.Season;
using CrudeTower.Game.UI.Audio;
using CrudeTower.Game.UI.MainMenu;
using CrudeTower.Game.UI;

namespace CrudeTower.Game.Core.Ledger;

/// <summary>
/// The money ledger: every running sum of money, in memory, and the one path by which money is
/// credited and debited. Loaded by <see cref="OnInitialise"/> at start-up; from then on it earns
/// per tap and once a second. Every sum of its save set is written to the store as soon as it
/// changes, so the store's next commit (within a second) carries it together with whatever the
/// same action wrote (a purchase's item with its debit); the whole set is written again at focus
/// loss, quit and <see cref="SaveData"/>. Nothing is written before the ledger was loaded nor while
/// a fetched cloud copy waits for the player's choice. Money per tap and per second are written
/// whenever they change.
/// </summary>
public sealed partial class CurrencyHandler : Component
{
    private SavedPlayerData SavedPlayerData => SavedPlayerData.Of(Host);

    public const string Category = "Money";

    private WaitForSeconds? _oneSecond;
    private Routine? _moneyPerSecondRoutine;

    /// <summary>Raised each time the balance text is set on the main screen.</summary>
    public event Action? OnCurrencyChange;

    public GameManager gameManager { get; private set; } = null!;

    public CurrencyConverter currencyConverter { get; private set; } = null!;

    public DataHandler dataHandler { get; private set; } = null!;

    public MainMenuHandler mainMenuHandler { get; private set; } = null!;

    public ResetHandler resetHandler { get; private set; } = null!;

    /// <summary>The balance; never below 0 after a change through <see cref="UpdateCurrency"/>.</summary>
    public BigInteger currency { get; private set; }

    /// <summary>Money spent on game items; the prestige reset pays from it.</summary>
    public BigInteger expenseCurrency { get; private set; }

    /// <summary>Level money: the earnings that drive the player level.</summary>
    public BigInteger currencyLevel { get; private set; }

    /// <summary>Lifetime total of credits.</summary>
    public BigInteger currencyTotal { get; private set; }

    /// <summary>Money per tap before its bonus.</summary>
    public BigInteger perClickCurrency { get; private set; }

    /// <summary>Money per second before its bonus.</summary>
    public BigInteger perSecondCurrency { get; private set; }

    /// <summary>Earnings in the current season.</summary>
    public BigInteger leaderboardWeekCurrency
    {
        get => _leaderboardWeekCurrency;
        set
        {
            _leaderboardWeekCurrency = value;
            WriteChangedSums();
        }
    }

    /// <summary>Earnings since the last rival calculation.</summary>
    public BigInteger leaderboardSessionCurrency
    {
        get => _leaderboardSessionCurrency;
        set
        {
            _leaderboardSessionCurrency = value;
            WriteChangedSums();
        }
    }

    /// <summary>The loaded save is in memory; until then nothing is saved and the level is not handled.</summary>
    public bool isLoaded { get; private set; }

    /// <summary>A copy of the first-time tutorial's completion, taken at initialisation and set by the tutorial when it finishes.</summary>
    public bool TutorialCompleted { get; set; }

    /// <summary>A fetched cloud copy waits for the player's choice: the ledger earns but neither saves nor handles the level.</summary>
    public bool CloudDataAvailable { get; set; }

    /// <summary>The income routine keeps running.</summary>
    public bool moneyPerSecondActive { get; private set; }

    public string currencyShortForm { get; private set; } = "0";

    public string TotalCurrencyShortForm { get; private set; } = "0";

    public void RaiseOnCurrencyChange() => OnCurrencyChange?.Invoke();

    /// <summary>At creation: the host's ledger, found by the badges and the upgrade panel that follow the balance text.</summary>
    protected override void Awake() => Host.Claim(this);

    /// <summary>Start-up: loads the sums and the level, shows them, then the ledger counts as loaded.</summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        currencyConverter = manager.currencyConverter;
        dataHandler = manager.dataHandler;
        mainMenuHandler = manager.gameUIHandler.mainMenuHandler;
        resetHandler = manager.gameUIHandler.resetHandler;
        TutorialCompleted = manager.tutorialHandler.TutorialCompleted;

        lastLevel = SavedPlayerData.Level;
        lastPlayerLevel = SavedPlayerData.LevelAfterCustomize;
        currentPlayerLevel = lastLevel;

        _oneSecond = new WaitForSeconds(1f);

        var balanceReadable = SavedPlayerData.TryGetAmount(StoredKeys.Currency, "The saved balance", out var balance);
        currency = balance;
        expenseCurrency = SavedPlayerData.GetAmount(StoredKeys.ExpenseCurrency, "The saved money spent");
        currencyLevel = SavedPlayerData.GetAmount(StoredKeys.LevelCurrency, "The saved level money");
        currencyTotal = SavedPlayerData.GetAmount(StoredKeys.TotalCurrency, "The saved lifetime total");
        if (!balanceReadable)
            currency = RebuiltBalance();
        if (currencyTotal <= 0)
            currencyTotal = currencyLevel;
        if (currencyTotal <= currency)
            currencyTotal = currency;

        _leaderboardWeekCurrency = SavedPlayerData.GetAmount(StoredKeys.LeaderboardWeekCurrency, "The saved season earnings");
        _leaderboardSessionCurrency = SavedPlayerData.GetAmount(StoredKeys.LeaderboardSessionCurrency, "The saved session earnings");
        perClickCurrency = SavedPlayerData.GetAmount(StoredKeys.PerClickCurrency, "The saved money per tap");
        perSecondCurrency = SavedPlayerData.GetAmount(StoredKeys.PerSecondCurrency, "The saved money per second");

        UpdatePerClickPercentCurrency();
        UpdatePerSecondPercentCurrency();

        currencyShortForm = _balanceShort.Of(currency);
        ShowBalance();
        mainMenuHandler.UpdateLevelTextElement(Number(lastLevel));

        ExtendLevelTable(SavedPlayerData.Level);
        // The lists were just read from the store, so they count as written.
        _writtenBoosts = BoostListsSnapshot.Of(SavedPlayerData);
        isLoaded = true;
    }

    // Everything earned less what purchases took: never more than the lost balance was.
    private BigInteger RebuiltBalance()
    {
        var rebuilt = BigInteger.Max(BigInteger.Zero, currencyTotal - expenseCurrency);
        Log.Warning(Category, $"The balance is rebuilt from the lifetime total less the money spent: {MoneyText.Excerpt(MoneyText.Digits(rebuilt))}");
        return rebuilt;
    }

    /// <summary>
    /// The one credit and debit path. A credit adds to the balance and the lifetime total; a debit
    /// takes from the balance only, which stops at 0. <paramref name="forLevel"/> also adds to the
    /// level money (callers pass it with credits only); <paramref name="forLeaderboard"/> moves the
    /// leaderboard sums while the season runs and the network time is known.
    /// </summary>
    public void UpdateCurrency(BigInteger value, bool addition, bool forLevel, bool forLeaderboard)
    {
        if (addition && TutorialCompleted && !value.IsZero)
        {
            gameManager.audioHandler.PlaySfx(AudioClipType.AnyPurchaseSound);
            gameManager.gameUIHandler.CoinParticleHandler?.SendParticleToEndWithDelay(Short(value));
        }

        if (addition)
        {
            currency += value;
            currencyTotal += value;
        }
        else
        {
            currency -= value;
        }

        if (forLevel)
            currencyLevel += value;
        if (forLeaderboard && LeaderboardEarns)
        {
            _leaderboardWeekCurrency += addition ? value : -value;
            _leaderboardSessionCurrency += addition ? value : -value;
        }

        if (currency < 0)
            currency = BigInteger.Zero;
        WriteChangedSums();
        mainMenuHandler.UpdateCurrencyTextElement(_balanceShort.Of(currency));
    }

    /// <summary>After every purchase with game money.</summary>
    public void UpdateExpenseCurrency(BigInteger value)
    {
        expenseCurrency += value;
        WriteChangedSums();
    }

    /// <summary>Sets money per tap to <paramref name="value"/> (the staff list passes the new total; the flag is not read), saves it and recomputes the tap bonus.</summary>
    public void UpdatePerClickCurrency(BigInteger value, bool addition)
    {
        perClickCurrency = value;
        SavedPlayerData.PerClickCurrency = MoneyText.Digits(perClickCurrency);
        UpdatePerClickPercentCurrency();
    }

    /// <summary>Adds <paramref name="value"/> to money per second (or takes it away), saves it and recomputes the second bonus.</summary>
    public void UpdatePerSecondCurrency(BigInteger value, bool addition)
    {
        perSecondCurrency += addition ? value : -value;
        SavedPlayerData.PerSecondCurrency = MoneyText.Digits(perSecondCurrency);
        UpdatePerSecondPercentCurrency();
    }

    public void DoublePerSecondCurrency(int rewardAmount) => UpdatePerSecondCurrency(perSecondCurrency * rewardAmount, true);

    public void DoubleBalance(int rewardAmount, bool forLeaderboard) => UpdateCurrency(currency * rewardAmount, true, false, forLeaderboard);

    /// <summary>Credits a percentage of the balance (the percentage rule: 2.9% of 1,000 is 20).</summary>
    public void BoostBalance(float percentage) => UpdateCurrency(PercentageRule.Apply(currency, percentage), true, false, true);

    public string DoublePerSecondCurrencyString(int rewardAmount) => Short(perSecondCurrency * rewardAmount);

    public string DoubleBalanceString(int rewardAmount, bool forLeaderboard) => Short(currency * rewardAmount);

    public string BoostBalanceString(float percentage) => Short(PercentageRule.Apply(currency, percentage));

    /// <summary>Tutorial start: balance 0, and the balance text shows it.</summary>
    public void UpdateCurrencyToZero()
    {
        currency = BigInteger.Zero;
        WriteChangedSums();
        mainMenuHandler.UpdateCurrencyTextElement(_balanceShort.Of(currency));
    }

    /// <summary>Tutorial load: balance 0, saved as "0", texts left as they are.</summary>
    public void TutorialCurrencyToZero()
    {
        currency = BigInteger.Zero;
        _written.Write(SavedPlayerData, StoredKeys.Currency, currency);
    }

    /// <summary>Leaderboard sums grow only while the season is not paused and the network time is known.</summary>
    private bool LeaderboardEarns => !gameManager.LeaderboardDataHandler.GlobalLeaderboardPause && gameManager.HasTimeFromInternet;

    private string Short(BigInteger amount) => currencyConverter.MegaShortForm(MoneyText.Digits(amount));

    private static string Number(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
