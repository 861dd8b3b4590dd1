using CrudeTower.Engine.Diagnostics;
using CrudeTower.Game.Core.Boosts;
using CrudeTower.Game.Core.Dates;

namespace CrudeTower.Game.Core.Save;

/// <summary>
/// The nine saved lists. They live as long as the host (a reload of the main scene keeps them),
/// are filled once per start-up by <see cref="LoadData"/> and written back by their owners. Element i
/// is stored under prefix + i and the list's size under its own length key; a shorter save leaves
/// the keys of higher indices behind, unread.
/// </summary>
public sealed partial class SavedPlayerData
{
    public const string Category = "SaveSystem";

    public List<CurrencyPercentData> PerClickPercentCurrency { get; private set; } = new();

    public List<CurrencyPercentData> PerSecondPercentCurrency { get; private set; } = new();

    public List<CurrencyPercentData> CapacityHourPercentCurrency { get; private set; } = new();

    public List<CurrencyPercentData> CapacityPercentCurrency { get; private set; } = new();

    public List<SaveTerritoriesData> SavedTerritoriesDatas { get; set; } = new();

    public List<SaveCharacterData> SavedCharacterDatas { get; set; } = new();

    public List<SaveAccessoryData> SavedAccessoryDatas { get; set; } = new();

    public List<SaveOperationData> SavedOperationDatas { get; set; } = new();

    public List<SaveFloorData> SavedFloorDatas { get; set; } = new();

    /// <summary>Set by the cloud restore before the reload, cleared at the end of loading; survives the reload.</summary>
    public bool SkipOnLaunchInterstitial { get; set; }

    /// <summary>Shown by the transit scene; survives the reload.</summary>
    public string SyncDataText { get; set; } = "";

    public int SavedTerritoriesDatasLength { get => GetInt(StoredKeys.SavedTerritoriesDatasLength); set => SetInt(StoredKeys.SavedTerritoriesDatasLength, value); }

    public int SavedCharacterDatasLength { get => GetInt(StoredKeys.SavedCharacterDatasLength); set => SetInt(StoredKeys.SavedCharacterDatasLength, value); }

    public int SavedAccessoryDatasLength { get => GetInt(StoredKeys.SavedAccessoryDatasLength); set => SetInt(StoredKeys.SavedAccessoryDatasLength, value); }

    public int SavedOperationDatasLength { get => GetInt(StoredKeys.SavedOperationDatasLength); set => SetInt(StoredKeys.SavedOperationDatasLength, value); }

    public int SavedFloorDatasLength { get => GetInt(StoredKeys.SavedFloorDatasLength); set => SetInt(StoredKeys.SavedFloorDatasLength, value); }

    public int PerClickPercentCurrencyLength { get => GetInt(StoredKeys.PerClickPercentCurrencyLength); set => SetInt(StoredKeys.PerClickPercentCurrencyLength, value); }

    public int PerSecondPercentCurrencyLength { get => GetInt(StoredKeys.PerSecondPercentCurrencyLength); set => SetInt(StoredKeys.PerSecondPercentCurrencyLength, value); }

    public int CapacityHourPercentCurrencyLength { get => GetInt(StoredKeys.CapacityHourPercentCurrencyLength); set => SetInt(StoredKeys.CapacityHourPercentCurrencyLength, value); }

    public int CapacityPercentCurrencyLength { get => GetInt(StoredKeys.CapacityPercentCurrencyLength); set => SetInt(StoredKeys.CapacityPercentCurrencyLength, value); }

    /// <summary>
    /// Start-up step: appends the stored elements to the nine lists (boosts: capacity, hourly rate,
    /// tap, second; then territories, staff, decor, operations, floors). The lists are not cleared
    /// first: they are empty when the host starts or after <see cref="ResetLists"/>. An item list
    /// is read up to its table's rows (<paramref name="tables"/>; without them, up to <see cref="StoredKeys.MaxListLength"/>).
    /// </summary>
    public void LoadData(SavedListBounds? tables = null)
    {
        const int anyLength = StoredKeys.MaxListLength;
        LoadBoosts(CapacityPercentCurrency, StoredKeys.CapacityPercentCurrencyLength, StoredKeys.CapacityPercent, StoredKeys.CapacityPercentExpiry);
        LoadBoosts(CapacityHourPercentCurrency, StoredKeys.CapacityHourPercentCurrencyLength, StoredKeys.CapacityHourPercent, StoredKeys.CapacityHourPercentExpiry);
        LoadBoosts(PerClickPercentCurrency, StoredKeys.PerClickPercentCurrencyLength, StoredKeys.PerClickPercent, StoredKeys.PerClickPercentExpiry);
        LoadBoosts(PerSecondPercentCurrency, StoredKeys.PerSecondPercentCurrencyLength, StoredKeys.PerSecondPercent, StoredKeys.PerSecondPercentExpiry);

        var territories = Checked(StoredKeys.SavedTerritoriesDatasLength, StoredKeys.TerritoryLevel, tables?.Territories ?? anyLength);
        for (var i = 0; i < territories; i++)
            SavedTerritoriesDatas.Add(new SaveTerritoriesData { level = GetInt(StoredKeys.TerritoryLevel[i]), animation = GetInt(StoredKeys.TerritoryAnimation[i]) });
        var staff = Checked(StoredKeys.SavedCharacterDatasLength, StoredKeys.CharacterLevel, tables?.Staff ?? anyLength);
        for (var i = 0; i < staff; i++)
            SavedCharacterDatas.Add(new SaveCharacterData { level = GetInt(StoredKeys.CharacterLevel[i]), animation = GetInt(StoredKeys.CharacterAnimation[i]) });
        var decor = Checked(StoredKeys.SavedAccessoryDatasLength, StoredKeys.AccessoryUnlock, tables?.Decor ?? anyLength);
        for (var i = 0; i < decor; i++)
            SavedAccessoryDatas.Add(new SaveAccessoryData { unlocked = GetInt(StoredKeys.AccessoryUnlock[i]), animation = GetInt(StoredKeys.AccessoryAnimation[i]) });
        var operations = Checked(StoredKeys.SavedOperationDatasLength, StoredKeys.OperationLevel, tables?.Operations ?? anyLength);
        for (var i = 0; i < operations; i++)
            SavedOperationDatas.Add(new SaveOperationData { level = GetInt(StoredKeys.OperationLevel[i]) });
        var floors = Checked(StoredKeys.SavedFloorDatasLength, StoredKeys.FloorUnlocked, tables?.Floors ?? anyLength);
        for (var i = 0; i < floors; i++)
            SavedFloorDatas.Add(new SaveFloorData { unlocked = GetInt(StoredKeys.FloorUnlocked[i]) });

        Log.Info(Category, "Get data from storage");
    }

    /// <summary>Writes the four boost lists (capacity, hourly rate, tap, second); each expiry write flushes the store.</summary>
    public void SaveLoadData()
    {
        SaveBoosts(CapacityPercentCurrency, StoredKeys.CapacityPercentCurrencyLength, StoredKeys.CapacityPercent, StoredKeys.CapacityPercentExpiry);
        SaveBoosts(CapacityHourPercentCurrency, StoredKeys.CapacityHourPercentCurrencyLength, StoredKeys.CapacityHourPercent, StoredKeys.CapacityHourPercentExpiry);
        SaveBoosts(PerClickPercentCurrency, StoredKeys.PerClickPercentCurrencyLength, StoredKeys.PerClickPercent, StoredKeys.PerClickPercentExpiry);
        SaveBoosts(PerSecondPercentCurrency, StoredKeys.PerSecondPercentCurrencyLength, StoredKeys.PerSecondPercent, StoredKeys.PerSecondPercentExpiry);
    }

    public void SaveTerritoriesData()
    {
        SavedTerritoriesDatasLength = SavedTerritoriesDatas.Count;
        for (var i = 0; i < SavedTerritoriesDatas.Count; i++)
        {
            SetInt(StoredKeys.TerritoryLevel[i], SavedTerritoriesDatas[i].level);
            SetInt(StoredKeys.TerritoryAnimation[i], SavedTerritoriesDatas[i].animation);
        }
    }

    public void SaveCharacaterData()
    {
        SavedCharacterDatasLength = SavedCharacterDatas.Count;
        for (var i = 0; i < SavedCharacterDatas.Count; i++)
        {
            SetInt(StoredKeys.CharacterLevel[i], SavedCharacterDatas[i].level);
            SetInt(StoredKeys.CharacterAnimation[i], SavedCharacterDatas[i].animation);
        }
    }

    public void SaveAccessoryData()
    {
        SavedAccessoryDatasLength = SavedAccessoryDatas.Count;
        for (var i = 0; i < SavedAccessoryDatas.Count; i++)
        {
            SetInt(StoredKeys.AccessoryUnlock[i], SavedAccessoryDatas[i].unlocked);
            SetInt(StoredKeys.AccessoryAnimation[i], SavedAccessoryDatas[i].animation);
        }
    }

    public void SaveOperationData()
    {
        SavedOperationDatasLength = SavedOperationDatas.Count;
        for (var i = 0; i < SavedOperationDatas.Count; i++)
            SetInt(StoredKeys.OperationLevel[i], SavedOperationDatas[i].level);
    }

    public void SaveFloorData()
    {
        SavedFloorDatasLength = SavedFloorDatas.Count;
        for (var i = 0; i < SavedFloorDatas.Count; i++)
            SetInt(StoredKeys.FloorUnlocked[i], SavedFloorDatas[i].unlocked);
    }

    /// <summary>Every territory back to level 0 (unlock flags stay), then the list is saved. Part of the prestige reset.</summary>
    public void ResetTerritories()
    {
        foreach (var territory in SavedTerritoriesDatas)
            territory.level = 0;
        SaveTerritoriesData();
    }

    /// <summary>A replay of the first-time tutorial: the first staff member and the first floor go back, in memory only.</summary>
    public void TutorialResetCharacter()
    {
        ThreeTabCharacterAnimation = -1;
        if (SavedCharacterDatas.Count == 0)
            return;
        SavedCharacterDatas[0].level = 0;
        SavedCharacterDatas[0].animation = 0;
        if (SavedFloorDatas.Count > 0)
            SavedFloorDatas[0].unlocked = 0;
    }

    /// <summary>A replay of the first-time tutorial: passive income rate and capacity and the first two operations go back (the levels in memory only).</summary>
    public void TutorialResetOperation()
    {
        PassiveIncomeHourData = "60";
        PassiveIncomeMoneyData = "100";
        if (SavedOperationDatas.Count > 0)
            SavedOperationDatas[0].level = 0;
        if (SavedOperationDatas.Count > 1)
            SavedOperationDatas[1].level = 0;
    }

    /// <summary>Empties all nine lists, just before the main scene is reloaded over a restored save.</summary>
    public void ResetLists()
    {
        PerClickPercentCurrency = new List<CurrencyPercentData>();
        PerSecondPercentCurrency = new List<CurrencyPercentData>();
        CapacityHourPercentCurrency = new List<CurrencyPercentData>();
        CapacityPercentCurrency = new List<CurrencyPercentData>();
        SavedTerritoriesDatas = new List<SaveTerritoriesData>();
        SavedCharacterDatas = new List<SaveCharacterData>();
        SavedAccessoryDatas = new List<SaveAccessoryData>();
        SavedOperationDatas = new List<SaveOperationData>();
        SavedFloorDatas = new List<SaveFloorData>();
    }

    private void LoadBoosts(List<CurrencyPercentData> boosts, StoredKey lengthKey, StoredKeyFamily percents, StoredKeyFamily expiries)
    {
        var count = Checked(lengthKey, percents, StoredKeys.MaxListLength);
        for (var i = 0; i < count; i++)
        {
            var key = percents[i];
            var percent = GetFloat(key);
            if (!float.IsFinite(percent))
            {
                Log.Error(Category, $"The stored boost \"{key.Name}\" is {percent}; it counts as 0%");
                percent = 0f;
            }

            boosts.Add(new CurrencyPercentData(percent, new DateTimeData(GetDateTimeData(expiries[i]))));
        }
    }

    private void SaveBoosts(List<CurrencyPercentData> boosts, StoredKey lengthKey, StoredKeyFamily percents, StoredKeyFamily expiries)
    {
        SetInt(lengthKey, boosts.Count);
        for (var i = 0; i < boosts.Count; i++)
        {
            SetFloat(percents[i], boosts[i].Percent);
            SetDateTimeData(expiries[i], boosts[i].DateTimeData.ZembrikDataTime);
        }
    }

    // A length that cannot be right (outside its range or past its table, or not an integer) is replaced
    // by the number of elements actually stored, up to the table's rows, so no progress is dropped
    // and no list grows past what the game can use.
    private int Checked(StoredKey lengthKey, StoredKeyFamily elements, int max)
    {
        var length = Store.GetInt(lengthKey.Name, -1);
        if (length == -1 && !Store.HasKey(lengthKey.Name))
            return 0;
        if (lengthKey.Range!.Contains(length) && length <= max)
            return length;
        var found = 0;
        while (found < max && HasKey(elements[found]))
            found++;
        Log.Error(Category, $"The stored length \"{lengthKey.Name}\" = {length} cannot be right (at most {max}); reading the {found} stored elements instead");
        return found;
    }
}
