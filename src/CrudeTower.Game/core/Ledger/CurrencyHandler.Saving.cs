using System.Numerics;
using CrudeTower.Game.Core.Boosts;
using CrudeTower.Game.Core.Save;

namespace CrudeTower.Game.Core.Ledger;

public sealed partial class CurrencyHandler
{
    private readonly WrittenAmounts _written = new();
    private BigInteger _leaderboardWeekCurrency;
    private BigInteger _leaderboardSessionCurrency;
    private BoostListsSnapshot? _writtenBoosts;

    /// <summary>The save set, for the prestige reset and before a cloud snapshot is read.</summary>
    public void SaveData() => SaveCurrencyData();

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus)
            SaveCurrencyData();
    }

    protected override void OnApplicationQuit() => SaveCurrencyData();

    /// <summary>The save-point rule: nothing is written before the ledger was loaded, nor while a fetched cloud copy waits.</summary>
    private bool MaySave => isLoaded && !CloudDataAvailable;

    /// <summary>
    /// Level (the stored one again while a reached level's save is held back, <see cref="LevelSaveHeldBack"/>), balance, money spent,
    /// level money, both leaderboard sums, lifetime total, then the four boost lists.
    /// </summary>
    private void SaveCurrencyData()
    {
        if (!MaySave)
            return;
        SavedPlayerData.Level = LevelSaveHeldBack ? SavedPlayerData.Level : currentPlayerLevel;
        _written.Write(SavedPlayerData, StoredKeys.Currency, currency);
        _written.Write(SavedPlayerData, StoredKeys.ExpenseCurrency, expenseCurrency);
        _written.Write(SavedPlayerData, StoredKeys.LevelCurrency, currencyLevel);
        _written.Write(SavedPlayerData, StoredKeys.LeaderboardWeekCurrency, _leaderboardWeekCurrency);
        _written.Write(SavedPlayerData, StoredKeys.LeaderboardSessionCurrency, _leaderboardSessionCurrency);
        _written.Write(SavedPlayerData, StoredKeys.TotalCurrency, currencyTotal);
        SavedPlayerData.SaveLoadData();
        _writtenBoosts = BoostListsSnapshot.Of(SavedPlayerData);
    }

    /// <summary>
    /// After every change of a sum: the amounts of the save set that differ from what was last
    /// written go to the store, in the save set's order. The level is not among them: the level
    /// handling writes it when it changes, and it is recomputed from the level money anyway.
    /// </summary>
    private void WriteChangedSums()
    {
        if (!MaySave)
            return;
        _written.WriteIfChanged(SavedPlayerData, StoredKeys.Currency, currency);
        _written.WriteIfChanged(SavedPlayerData, StoredKeys.ExpenseCurrency, expenseCurrency);
        _written.WriteIfChanged(SavedPlayerData, StoredKeys.LevelCurrency, currencyLevel);
        _written.WriteIfChanged(SavedPlayerData, StoredKeys.LeaderboardWeekCurrency, _leaderboardWeekCurrency);
        _written.WriteIfChanged(SavedPlayerData, StoredKeys.LeaderboardSessionCurrency, _leaderboardSessionCurrency);
        _written.WriteIfChanged(SavedPlayerData, StoredKeys.TotalCurrency, currencyTotal);
    }

    /// <summary>Once a second, from the income step: the boost lists are written again when an entry came or went since they were last written.</summary>
    private void WriteChangedBoosts()
    {
        if (!MaySave || (_writtenBoosts?.Matches(SavedPlayerData) ?? false))
            return;
        SavedPlayerData.SaveLoadData();
        _writtenBoosts = BoostListsSnapshot.Of(SavedPlayerData);
    }
}
