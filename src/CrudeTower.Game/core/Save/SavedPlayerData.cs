using CrudeTower.Engine.Hosting;
using CrudeTower.Game.Core.Dates;
using CrudeTower.Platform.Preferences;

namespace CrudeTower.Game.Core.Save;

/// <summary>
/// The typed front of the preference store for the core of the save, one per host: the host's
/// store, the nine saved lists and the level event. Every getter reads the store (the registered
/// default when the key is missing) and every setter writes it at once; only the keys registered
/// as flushing (points in time, "OperationAdTimeSec") flush. Components reach it through
/// <see cref="Of"/> (or <see cref="GameManager.SavedPlayerData"/>); it outlives a reload of the
/// main scene, as the host does.
/// </summary>
public sealed partial class SavedPlayerData
{
    private readonly StoredDateTime _dateTimes;

    public SavedPlayerData(IPreferenceStore store)
    {
        Store = store ?? throw new ArgumentNullException(nameof(store));
        _dateTimes = new StoredDateTime(store, FlushStore);
    }

    /// <summary>Raised after every write of <see cref="Level"/>, also when the value did not change.</summary>
    public event Action? OnPlayerLevelChange;

    public IPreferenceStore Store { get; }

    /// <summary>True while the store cannot write what the player earned (a failed commit, or no file at all).</summary>
    public bool IsSaveFailing => Store.IsSaveFailing;

    /// <summary>The save of <paramref name="host"/>, made from the host's preference store on first use.</summary>
    public static SavedPlayerData Of(GameHost host)
    {
        if (host.Services.TryGet<SavedPlayerData>() is { } save)
            return save;
        save = new SavedPlayerData(host.Services.Get<IPreferenceStore>());
        host.Services.Add(save);
        return save;
    }

    public void RaiseOnPlayerLevelChange() => OnPlayerLevelChange?.Invoke();

    public string CompanyName { get => GetText(StoredKeys.CompanyName); set => SetText(StoredKeys.CompanyName, value); }

    public int LaunchCounter { get => GetInt(StoredKeys.LaunchCounter); set => SetInt(StoredKeys.LaunchCounter, value); }

    public int GoldKey { get => GetInt(StoredKeys.GoldKey); set => SetInt(StoredKeys.GoldKey, value); }

    public string Currency { get => GetText(StoredKeys.Currency); set => SetText(StoredKeys.Currency, value); }

    public string ExpenseCurrency { get => GetText(StoredKeys.ExpenseCurrency); set => SetText(StoredKeys.ExpenseCurrency, value); }

    public string LevelCurrency { get => GetText(StoredKeys.LevelCurrency); set => SetText(StoredKeys.LevelCurrency, value); }

    public string TotalCurrency { get => GetText(StoredKeys.TotalCurrency); set => SetText(StoredKeys.TotalCurrency, value); }

    public string LeaderboardWeekCurrency { get => GetText(StoredKeys.LeaderboardWeekCurrency); set => SetText(StoredKeys.LeaderboardWeekCurrency, value); }

    public string LeaderboardSessionCurrency { get => GetText(StoredKeys.LeaderboardSessionCurrency); set => SetText(StoredKeys.LeaderboardSessionCurrency, value); }

    public string PerClickCurrency { get => GetText(StoredKeys.PerClickCurrency); set => SetText(StoredKeys.PerClickCurrency, value); }

    public string PerSecondCurrency { get => GetText(StoredKeys.PerSecondCurrency); set => SetText(StoredKeys.PerSecondCurrency, value); }

    public string PassiveIncome { get => GetText(StoredKeys.PassiveIncome); set => SetText(StoredKeys.PassiveIncome, value); }

    public string xxx { get => GetText(StoredKeys.xxx); set => SetText(StoredKeys.xxx, value); }

    public string PassiveIncomeHourData { get => GetText(StoredKeys.PassiveIncomeHourData); set => SetText(StoredKeys.PassiveIncomeHourData, value); }

    public string PassiveIncomeMoneyData { get => GetText(StoredKeys.PassiveIncomeMoneyData); set => SetText(StoredKeys.PassiveIncomeMoneyData, value); }

    public int Level
    {
        get => GetInt(StoredKeys.Level);
        set
        {
            SetInt(StoredKeys.Level, value);
            RaiseOnPlayerLevelChange();
        }
    }

    public int LevelAfterCustomize { get => GetInt(StoredKeys.LevelAfterCustomize); set => SetInt(StoredKeys.LevelAfterCustomize, value); }

    public int CustomizeLevel { get => GetInt(StoredKeys.CustomizeLevel); set => SetInt(StoredKeys.CustomizeLevel, value); }

    public int WildCard { get => GetInt(StoredKeys.WildCard); set => SetInt(StoredKeys.WildCard, value); }

    public int BlackmarketButtonIndex1 { get => GetInt(StoredKeys.BlackmarketButtonIndex1); set => SetInt(StoredKeys.BlackmarketButtonIndex1, value); }

    public int BlackmarketButtonIndex2 { get => GetInt(StoredKeys.BlackmarketButtonIndex2); set => SetInt(StoredKeys.BlackmarketButtonIndex2, value); }

    public int ThreeTabExpansionAnimation { get => GetInt(StoredKeys.ThreeTabExpansionAnimation); set => SetInt(StoredKeys.ThreeTabExpansionAnimation, value); }

    public int ThreeTabCharacterAnimation { get => GetInt(StoredKeys.ThreeTabCharacterAnimation); set => SetInt(StoredKeys.ThreeTabCharacterAnimation, value); }

    public int ThreeTabCustomizeAnimation { get => GetInt(StoredKeys.ThreeTabCustomizeAnimation); set => SetInt(StoredKeys.ThreeTabCustomizeAnimation, value); }

    public int ResetHirePercent { get => GetInt(StoredKeys.ResetHirePercent); set => SetInt(StoredKeys.ResetHirePercent, value); }

    public int ResetExpandPercent { get => GetInt(StoredKeys.ResetExpandPercent); set => SetInt(StoredKeys.ResetExpandPercent, value); }

    public int ResetOperationPercent { get => GetInt(StoredKeys.ResetOperationPercent); set => SetInt(StoredKeys.ResetOperationPercent, value); }

    public int ResetPerClick { get => GetInt(StoredKeys.ResetPerClick); set => SetInt(StoredKeys.ResetPerClick, value); }

    public int ResetPerSecond { get => GetInt(StoredKeys.ResetPerSecond); set => SetInt(StoredKeys.ResetPerSecond, value); }

    public int ResetOperationStorage { get => GetInt(StoredKeys.ResetOperationStorage); set => SetInt(StoredKeys.ResetOperationStorage, value); }

    public int ResetOperationHour { get => GetInt(StoredKeys.ResetOperationHour); set => SetInt(StoredKeys.ResetOperationHour, value); }

    public int LanguageButtonNumber { get => GetInt(StoredKeys.LanguageButtonNumber); set => SetInt(StoredKeys.LanguageButtonNumber, value); }

    public int IAPStoreLevel { get => GetInt(StoredKeys.IAPStoreLevel); set => SetInt(StoredKeys.IAPStoreLevel, value); }

    /// <summary>
    /// The store's part of the prestige reset, in this order. Balance, lifetime total, gold keys,
    /// perks and the leaderboard sums stay.
    /// </summary>
    public void ResetData()
    {
        Level = 1;
        PassiveIncome = "1";
        LevelCurrency = "0";
        ExpenseCurrency = "0";
        PerClickCurrency = "1";
        PerSecondCurrency = "0";
        PassiveIncomeHourData = "60";
        PassiveIncomeMoneyData = "100";
        IAPStoreLevel = 1;
        ResetTerritories();
    }
}
