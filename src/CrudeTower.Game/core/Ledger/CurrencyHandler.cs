using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Engine.Routines;
using CrudeTower.Game.Core.Boosts;
using CrudeTower.Game.Core.Notation;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.Core.Tables;
using CrudeTower.Game.UI.Audio;

namespace CrudeTower.Game.Core.Ledger;

/// <summary>
/// The money ledger: every running sum of money, in memory, and the one path by which money is
/// credited and debited, which ends by announcing the new balance (<see cref="BalanceChanged"/>);
/// the screens that show money subscribe and write their own texts. Loaded by <see cref="OnInitialise"/> at start-up; from then on it earns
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

    /// <summary>
    /// Raised at the end of every credit and debit, of every income step and of the load, with the
    /// new balance; the main screen and the prestige panel write their texts from it.
    /// </summary>
    public event Action<BigInteger>? BalanceChanged;

    /// <summary>Raised right after <see cref="BalanceChanged"/>, for listeners that read what they need from the ledger (the badges, the upgrade panel).</summary>
    public event Action? OnCurrencyChange;

    /// <summary>Money per tap was computed again: its base and the summed percent of its live boosts.</summary>
    public event Action<BigInteger, float>? PerClickChanged;

    /// <summary>Money per second was computed again: its base and the summed percent of its live boosts.</summary>
    public event Action<BigInteger, float>? PerSecondChanged;

    /// <summary>The player level was computed again (every income step, and at the prestige reset).</summary>
    public event Action<int>? LevelUpdated;

    /// <summary>The level bar was computed again, 0 to 100 (more while a reached level waits for its reward step).</summary>
    public event Action<float>? LevelBarUpdated;

    public GameManager gameManager { get; private set; } = null!;

    public CurrencyConverter currencyConverter { get; private set; } = null!;

    public DataHandler dataHandler { get; private set; } = null!;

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

    /// <summary>The balance in short notation ("4.93M").</summary>
    public string currencyShortForm => _balanceShort.Of(currency);

    /// <summary>The lifetime total in short notation.</summary>
    public string TotalCurrencyShortForm => _totalShort.Of(currencyTotal);

    /// <summary>At creation: the host's ledger, found by the badges and the upgrade panel that follow the balance text.</summary>
    protected override void Awake() => Host.Claim(this);

    /// <summary>Start-up: loads the sums and the level, shows them, then the ledger counts as loaded.</summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        currencyConverter = manager.currencyConverter;
        dataHandler = manager.dataHandler;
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

        AnnounceBalance();
        LevelUpdated?.Invoke(lastLevel);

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
    /// A credit or a debit. A credit adds to the balance and the lifetime total; a debit takes from
    /// the balance only, which stops at 0. <paramref name="forLevel"/> also adds to the level money
    /// (callers pass it with credits only); <paramref name="forLeaderboard"/> moves the leaderboard
    /// sums while the season runs and the network time is known. A credit once the first-time
    /// tutorial is done plays the purchase sound and sends the coins.
    /// </summary>
    public void UpdateCurrency(BigInteger value, bool addition, bool forLevel, bool forLeaderboard)
    {
        if (addition && TutorialCompleted && !value.IsZero)
        {
            gameManager.audioHandler.PlaySfx(AudioClipType.AnyPurchaseSound);
            gameManager.gameUIHandler.CoinParticleHandler?.SendParticleToEndWithDelay(Short(value));
        }

        Post(value, addition, forLevel, forLeaderboard);
    }

    /// <summary>
    /// The one path of every credit and debit: moves the sums, keeps the balance at 0 or more,
    /// writes the sums that changed and announces the new balance.
    /// </summary>
    private void Post(BigInteger value, bool addition, bool forLevel, bool forLeaderboard)
    {
        // Adding nothing to a large sum would still build new ones; an idle second with no income allocates nothing.
        if (!value.IsZero)
        {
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
        }

        if (currency < 0)
            currency = BigInteger.Zero;
        WriteChangedSums();
        AnnounceBalance();
    }

    /// <summary>The end of <see cref="Post"/> (and of the load): the balance's event, then the argument-less one.</summary>
    private void AnnounceBalance()
    {
        BalanceChanged?.Invoke(currency);
        OnCurrencyChange?.Invoke();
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
    public void UpdateCurrencyToZero() => Post(currency, addition: false, forLevel: false, forLeaderboard: false);

    /// <summary>
    /// Tutorial load, before the ledger is loaded: balance 0, and "0" in the store, which the load
    /// reads next (nothing listens yet, so no text changes).
    /// </summary>
    public void TutorialCurrencyToZero()
    {
        Post(currency, addition: false, forLevel: false, forLeaderboard: false);
        _written.Write(SavedPlayerData, StoredKeys.Currency, currency);
    }

    /// <summary>Leaderboard sums grow only while the season is not paused and the network time is known.</summary>
    private bool LeaderboardEarns => !gameManager.LeaderboardDataHandler.GlobalLeaderboardPause && gameManager.HasTimeFromInternet;

    private string Short(BigInteger amount) => currencyConverter.MegaShortForm(MoneyText.Digits(amount));

}
