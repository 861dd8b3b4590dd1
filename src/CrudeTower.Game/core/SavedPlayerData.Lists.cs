using CrudeTower.Engine.Diagnostics;

namespace CrudeTower.Game.Core;

/// <summary>
/// The nine saved lists. They live for the whole process (a reload of the main scene keeps them),
/// are filled once per start-up by <see cref="LoadData"/> and written back by their owners. Element i
/// is stored under prefix + i and the list's size under its own length key; a shorter save leaves
/// the keys of higher indices behind, unread.
/// </summary>
public static partial class SavedPlayerData
{
    public const string Category = "SaveSystem";

    /// <summary>A stored length above this is taken for a corrupt value.</summary>
    internal const int MaxStoredListLength = 100_000;

    public static List<CurrencyPercentData> PerClickPercentCurrency { get; private set; } = new();

    public static List<CurrencyPercentData> PerSecondPercentCurrency { get; private set; } = new();

    public static List<CurrencyPercentData> CapacityHourPercentCurrency { get; private set; } = new();

    public static List<CurrencyPercentData> CapacityPercentCurrency { get; private set; } = new();

    public static List<SaveTerritoriesData> SavedTerritoriesDatas { get; set; } = new();

    public static List<SaveCharacterData> SavedCharacterDatas { get; set; } = new();

    public static List<SaveAccessoryData> SavedAccessoryDatas { get; set; } = new();

    public static List<SaveOperationData> SavedOperationDatas { get; set; } = new();

    public static List<SaveFloorData> SavedFloorDatas { get; set; } = new();

    /// <summary>Set by the cloud restore before the reload, cleared at the end of loading; survives the reload.</summary>
    public static bool SkipOnLaunchInterstitial { get; set; }

    /// <summary>Shown by the transit scene; survives the reload.</summary>
    public static string SyncDataText { get; set; } = "";

    public static int SavedTerritoriesDatasLength { get => Int("KavrostelSavedTerritoriesDataLength", 0); set => Store.SetInt("KavrostelSavedTerritoriesDataLength", value); }

    public static int SavedCharacterDatasLength { get => Int("KavrostelSavedCharacterDataLength", 0); set => Store.SetInt("KavrostelSavedCharacterDataLength", value); }

    public static int SavedAccessoryDatasLength { get => Int("KavrostelSavedAccessoryDatasLength", 0); set => Store.SetInt("KavrostelSavedAccessoryDatasLength", value); }

    public static int SavedOperationDatasLength { get => Int("KavrostelSavedOperationDatasLength", 0); set => Store.SetInt("KavrostelSavedOperationDatasLength", value); }

    public static int SavedFloorDatasLength { get => Int("KavrostelSavedFloorDatasLength", 0); set => Store.SetInt("KavrostelSavedFloorDatasLength", value); }

    public static int PerClickPercentCurrencyLength { get => Int("KavrostelPerClickPercentCurrencyLength", 0); set => Store.SetInt("KavrostelPerClickPercentCurrencyLength", value); }

    public static int PerSecondPercentCurrencyLength { get => Int("KavrostelPerSecondPercentCurrencyLength", 0); set => Store.SetInt("KavrostelPerSecondPercentCurrencyLength", value); }

    public static int CapacityHourPercentCurrencyLength { get => Int("KavrostelCapacityHourPercentCurrencyLength", 0); set => Store.SetInt("KavrostelCapacityHourPercentCurrencyLength", value); }

    public static int CapacityPercentCurrencyLength { get => Int("KavrostelCapacityPercentCurrencyLength", 0); set => Store.SetInt("KavrostelCapacityPercentCurrencyLength", value); }

    /// <summary>
    /// Start-up step: appends the stored elements to the nine lists (boosts: capacity, hourly rate,
    /// tap, second; then territories, staff, decor, operations, floors). The lists are not cleared
    /// first: they are empty at process start or after <see cref="ResetLists"/>.
    /// </summary>
    public static void LoadData()
    {
        LoadBoosts(CapacityPercentCurrency, CapacityPercentCurrencyLength, "cpcc", "cpcct", "KavrostelCapacityPercentCurrencyLength");
        LoadBoosts(CapacityHourPercentCurrency, CapacityHourPercentCurrencyLength, "chcc", "chcct", "KavrostelCapacityHourPercentCurrencyLength");
        LoadBoosts(PerClickPercentCurrency, PerClickPercentCurrencyLength, "pcpc", "pcpct", "KavrostelPerClickPercentCurrencyLength");
        LoadBoosts(PerSecondPercentCurrency, PerSecondPercentCurrencyLength, "pspc", "pspct", "KavrostelPerSecondPercentCurrencyLength");

        var territories = Checked(SavedTerritoriesDatasLength, "KavrostelSavedTerritoriesDataLength", TerritoryLevelKey);
        for (var i = 0; i < territories; i++)
            SavedTerritoriesDatas.Add(new SaveTerritoriesData { level = Int(TerritoryLevelKey(i), 0), animation = Int(TerritoryAnimationKey(i), 0) });
        var staff = Checked(SavedCharacterDatasLength, "KavrostelSavedCharacterDataLength", CharacterLevelKey);
        for (var i = 0; i < staff; i++)
            SavedCharacterDatas.Add(new SaveCharacterData { level = Int(CharacterLevelKey(i), 0), animation = Int(CharacterAnimationKey(i), 0) });
        var decor = Checked(SavedAccessoryDatasLength, "KavrostelSavedAccessoryDatasLength", AccessoryUnlockKey);
        for (var i = 0; i < decor; i++)
            SavedAccessoryDatas.Add(new SaveAccessoryData { unlocked = Int(AccessoryUnlockKey(i), 0), animation = Int(AccessoryAnimationKey(i), 0) });
        var operations = Checked(SavedOperationDatasLength, "KavrostelSavedOperationDatasLength", OperationLevelKey);
        for (var i = 0; i < operations; i++)
            SavedOperationDatas.Add(new SaveOperationData { level = Int(OperationLevelKey(i), 0) });
        var floors = Checked(SavedFloorDatasLength, "KavrostelSavedFloorDatasLength", FloorUnlockedKey);
        for (var i = 0; i < floors; i++)
            SavedFloorDatas.Add(new SaveFloorData { unlocked = Int(FloorUnlockedKey(i), 0) });

        Log.Info(Category, "<color=white>SaveSytem: </color>Get data from storage");
    }

    /// <summary>Writes the four boost lists (capacity, hourly rate, tap, second); each expiry write flushes the store.</summary>
    public static void SaveLoadData()
    {
        SaveBoosts(CapacityPercentCurrency, "cpcc", "cpcct", length => CapacityPercentCurrencyLength = length);
        SaveBoosts(CapacityHourPercentCurrency, "chcc", "chcct", length => CapacityHourPercentCurrencyLength = length);
        SaveBoosts(PerClickPercentCurrency, "pcpc", "pcpct", length => PerClickPercentCurrencyLength = length);
        SaveBoosts(PerSecondPercentCurrency, "pspc", "pspct", length => PerSecondPercentCurrencyLength = length);
    }

    public static void SaveTerritoriesData()
    {
        SavedTerritoriesDatasLength = SavedTerritoriesDatas.Count;
        for (var i = 0; i < SavedTerritoriesDatas.Count; i++)
        {
            Store.SetInt(TerritoryLevelKey(i), SavedTerritoriesDatas[i].level);
            Store.SetInt(TerritoryAnimationKey(i), SavedTerritoriesDatas[i].animation);
        }
    }

    public static void SaveCharacaterData()
    {
        SavedCharacterDatasLength = SavedCharacterDatas.Count;
        for (var i = 0; i < SavedCharacterDatas.Count; i++)
        {
            Store.SetInt(CharacterLevelKey(i), SavedCharacterDatas[i].level);
            Store.SetInt(CharacterAnimationKey(i), SavedCharacterDatas[i].animation);
        }
    }

    public static void SaveAccessoryData()
    {
        SavedAccessoryDatasLength = SavedAccessoryDatas.Count;
        for (var i = 0; i < SavedAccessoryDatas.Count; i++)
        {
            Store.SetInt(AccessoryUnlockKey(i), SavedAccessoryDatas[i].unlocked);
            Store.SetInt(AccessoryAnimationKey(i), SavedAccessoryDatas[i].animation);
        }
    }

    public static void SaveOperationData()
    {
        SavedOperationDatasLength = SavedOperationDatas.Count;
        for (var i = 0; i < SavedOperationDatas.Count; i++)
            Store.SetInt(OperationLevelKey(i), SavedOperationDatas[i].level);
    }

    public static void SaveFloorData()
    {
        SavedFloorDatasLength = SavedFloorDatas.Count;
        for (var i = 0; i < SavedFloorDatas.Count; i++)
            Store.SetInt(FloorUnlockedKey(i), SavedFloorDatas[i].unlocked);
    }

    /// <summary>Every territory back to level 0 (unlock flags stay), then the list is saved. Part of the prestige reset.</summary>
    public static void ResetTerritories()
    {
        foreach (var territory in SavedTerritoriesDatas)
            territory.level = 0;
        SaveTerritoriesData();
    }

    /// <summary>A replay of the first-time tutorial: the first staff member and the first floor go back, in memory only.</summary>
    public static void TutorialResetCharacter()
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
    public static void TutorialResetOperation()
    {
        PassiveIncomeHourData = "60";
        PassiveIncomeMoneyData = "100";
        if (SavedOperationDatas.Count > 0)
            SavedOperationDatas[0].level = 0;
        if (SavedOperationDatas.Count > 1)
            SavedOperationDatas[1].level = 0;
    }

    /// <summary>Empties all nine lists, just before the main scene is reloaded over a restored save.</summary>
    public static void ResetLists()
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

    internal static string TerritoryLevelKey(int i) => "MarnivelSavedTerritoriesDataLevel" + Index(i);

    internal static string TerritoryAnimationKey(int i) => "MarnivelSavedTerritoriesDataAnimation" + Index(i);

    internal static string CharacterLevelKey(int i) => "KavrostelSavedCharacterDataLevel" + Index(i);

    internal static string CharacterAnimationKey(int i) => "KavrostelSavedCharacterDataAnimation" + Index(i);

    internal static string AccessoryUnlockKey(int i) => "KavrostelSavedAccessoryDataUnlock" + Index(i);

    internal static string AccessoryAnimationKey(int i) => "KavrostelSavedAccessoryDataAnimation" + Index(i);

    internal static string OperationLevelKey(int i) => "KavrostelSavedOperationDataLevel" + Index(i);

    internal static string FloorUnlockedKey(int i) => "KavrostylSavedFloorData" + Index(i) + "Unlocked";

    private static string Index(int i) => i.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static void LoadBoosts(List<CurrencyPercentData> boosts, int length, string percentPrefix, string expiryPrefix, string lengthKey)
    {
        var count = Checked(length, lengthKey, i => percentPrefix + Index(i));
        for (var i = 0; i < count; i++)
        {
            var key = percentPrefix + Index(i);
            var percent = Store.GetFloat(key, 0f);
            if (!float.IsFinite(percent))
            {
                Log.Error(Category, $"The stored boost \"{key}\" is {percent}; it counts as 0%");
                percent = 0f;
            }

            boosts.Add(new CurrencyPercentData(percent, new DateTimeData(GetDateTimeData(expiryPrefix + Index(i)))));
        }
    }

    private static void SaveBoosts(List<CurrencyPercentData> boosts, string percentPrefix, string expiryPrefix, Action<int> writeLength)
    {
        writeLength(boosts.Count);
        for (var i = 0; i < boosts.Count; i++)
        {
            Store.SetFloat(percentPrefix + Index(i), boosts[i].Percent);
            SetDateTimeData(expiryPrefix + Index(i), boosts[i].DateTimeData.ZembrikDataTime);
        }
    }

    // A length that cannot be right is replaced by the number of elements actually stored, so no progress is dropped.
    private static int Checked(int length, string key, Func<int, string> elementKey)
    {
        if (length is >= 0 and <= MaxStoredListLength)
            return length;
        var found = 0;
        while (found < MaxStoredListLength && Store.HasKey(elementKey(found)))
            found++;
        Log.Error(Category, $"The stored length \"{key}\" = {length} cannot be right; reading the {found} stored elements instead");
        return found;
    }
}
