/*
 * Maps each scalar value of the save to one string key with its own default, all through a single
 * replaceable store reference. No copy of these values is kept in fields, so after UseStore the
 * next read of any property already comes from the new store. Getters go through the Text and Int
 * helpers and setters write to the store directly; Level also raises an event. ResetData works
 * through the same properties and ends in the territory list, so it depends on LoadData having
 * filled that list.
 */
using CrudeTower.Platform.Preferences;

namespace CrudeTower.Game.Core;

/// <summary>
/// The typed front of the preference store for the core of the save. Every getter reads the store
/// (default when the key is missing) and every setter writes it at once; nothing here flushes
/// except the date-time writes. The store is pointed at the host's store when the main scene is
/// built; until then it is an empty in-memory store.
/// </summary>
public static partial class SavedPlayerData
{
    /// <summary>
    /// Starts non-null so that reads before UseStore yield defaults rather than fail. UseStore only
    /// swaps the reference: values written here earlier are not carried over.
    /// </summary>
    private static IPreferenceStore _store = new InMemoryPreferenceStore();

    /// <summary>Raised after every write of <see cref="Level"/>, also when the value did not change.</summary>
    public static event Action? OnPlayerLevelChange;

    /// <summary>
    /// Fetch this anew for each access; a reference kept across UseStore would go on addressing the
    /// previous store.
    /// </summary>
    public static IPreferenceStore Store => _store;

    /// <summary>Points every saved value at <paramref name="store"/>. Called by the main scene's builder.</summary>
    public static void UseStore(IPreferenceStore store) => _store = store ?? throw new ArgumentNullException(nameof(store));

    /// <summary>
    /// Handlers run synchronously, so an exception in one reaches whoever set Level. The event is
    /// static and keeps its subscribers until they unsubscribe, even across a scene reload.
    /// </summary>
    public static void RaiseOnPlayerLevelChange() => OnPlayerLevelChange?.Invoke();

    /// <summary>
    /// The key strings are the save format and often differ from the property names. Changing one
    /// makes existing saves read as the default.
    /// </summary>
    public static string CompanyName { get => Text("playername", "ZEMBRIK"); set => Store.SetString("playername", value); }

    public static int LaunchCounter { get => Int("KavrostelLaunchCounter", 0); set => Store.SetInt("KavrostelLaunchCounter", value); }

    public static int GoldKey { get => Int("totalbongs", 0); set => Store.SetInt("totalbongs", value); }

    /// <summary>
    /// Amounts are digit text because they can outgrow an int; the setter stores the string without
    /// checking it.
    /// </summary>
    public static string Currency { get => Text("gamescore", "0"); set => Store.SetString("gamescore", value); }

    public static string ExpenseCurrency { get => Text("KavrostelExpenseCurrency", "0"); set => Store.SetString("KavrostelExpenseCurrency", value); }

    public static string LevelCurrency { get => Text("KavrostelLevelCurrency", "0"); set => Store.SetString("KavrostelLevelCurrency", value); }

    public static string TotalCurrency { get => Text("KavrostelTotalCurrency", "0"); set => Store.SetString("KavrostelTotalCurrency", value); }

    public static string LeaderboardWeekCurrency { get => Text("LeaderboardWeekCurrency", "0"); set => Store.SetString("LeaderboardWeekCurrency", value); }

    public static string LeaderboardSessionCurrency { get => Text("LeaderboardSessionCurrency", "0"); set => Store.SetString("LeaderboardSessionCurrency", value); }

    public static string PerClickCurrency { get => Text("tatalreput", "0"); set => Store.SetString("tatalreput", value); }

    public static string PerSecondCurrency { get => Text("territorytotal", "0"); set => Store.SetString("territorytotal", value); }

    public static string PassiveIncome { get => Text("KavrostelPassiveIncome", "1"); set => Store.SetString("KavrostelPassiveIncome", value); }

    public static string xxx { get => Text("KavrostelXXX", "NONE"); set => Store.SetString("KavrostelXXX", value); }

    /// <summary>
    /// The defaults "60" here and "100" for PassiveIncomeMoneyData are repeated in ResetData and
    /// TutorialResetOperation; change them together.
    /// </summary>
    public static string PassiveIncomeHourData { get => Text("totalhrs", "60"); set => Store.SetString("totalhrs", value); }

    public static string PassiveIncomeMoneyData { get => Text("totalcapacity", "100"); set => Store.SetString("totalcapacity", value); }

    public static int Level
    {
        get => Int("gamelevel", 1);
        set
        {
            // The write comes first so that a handler reading Level sees the new value.
            Store.SetInt("gamelevel", value);
            RaiseOnPlayerLevelChange();
        }
    }

    public static int LevelAfterCustomize { get => Int("LevelAfterCustomize", 0); set => Store.SetInt("LevelAfterCustomize", value); }

    public static int CustomizeLevel { get => Int("CustomizeLevel", 1); set => Store.SetInt("CustomizeLevel", value); }

    public static int WildCard { get => Int("wildcards", 0); set => Store.SetInt("wildcards", value); }

    public static int BlackmarketButtonIndex1 { get => Int("KavrostelBlackmarketButtonIndex1", -1); set => Store.SetInt("KavrostelBlackmarketButtonIndex1", value); }

    public static int BlackmarketButtonIndex2 { get => Int("KavrostelBlackmarketButtonIndex2", -1); set => Store.SetInt("KavrostelBlackmarketButtonIndex2", value); }

    public static int ThreeTabExpansionAnimation { get => Int("ThreeTabExpansionAnimation", -1); set => Store.SetInt("ThreeTabExpansionAnimation", value); }

    /// <summary>
    /// Highest staff index hired so far. Starting at -1 lets index 0 count: 0 &gt; -1 stores 0, and
    /// hiring index 2 next stores 2, after which a first hire of index 1 leaves it at 2.
    /// </summary>
    public static int ThreeTabCharacterAnimation { get => Int("ThreeTabCharacterAnimation", -1); set => Store.SetInt("ThreeTabCharacterAnimation", value); }

    public static int ThreeTabCustomizeAnimation { get => Int("ThreeTabCustomizeAnimation", 1); set => Store.SetInt("ThreeTabCustomizeAnimation", value); }

    public static int ResetHirePercent { get => Int("KavrostelResetHirePercent", 0); set => Store.SetInt("KavrostelResetHirePercent", value); }

    /// <summary>
    /// Staff rows pass this to StaffPricing.Price, so it bears on hiring prices too.
    /// </summary>
    public static int ResetExpandPercent { get => Int("KavrostelResetExpandPercent", 0); set => Store.SetInt("KavrostelResetExpandPercent", value); }

    public static int ResetOperationPercent { get => Int("KavrostelResetOperationPercent", 0); set => Store.SetInt("KavrostelResetOperationPercent", value); }

    public static int ResetPerClick { get => Int("KavrostelResetPerClick", 0); set => Store.SetInt("KavrostelResetPerClick", value); }

    public static int ResetPerSecond { get => Int("KavrostelResetPerSecond", 0); set => Store.SetInt("KavrostelResetPerSecond", value); }

    public static int ResetOperationStorage { get => Int("KavrostelResetOperationStorage", 0); set => Store.SetInt("KavrostelResetOperationStorage", value); }

    public static int ResetOperationHour { get => Int("KavrostelResetOperationHour", 0); set => Store.SetInt("KavrostelResetOperationHour", value); }

    public static int LanguageButtonNumber { get => Int("KavrostelLanguageButtonNumber", 0); set => Store.SetInt("KavrostelLanguageButtonNumber", value); }

    public static int IAPStoreLevel { get => Int("IAPStoreLevel", 1); set => Store.SetInt("IAPStoreLevel", value); }

    /// <summary>
    /// The store's part of the prestige reset, in this order. Balance, lifetime total, gold keys,
    /// perks and the leaderboard sums stay.
    /// </summary>
    public static void ResetData()
    {
        // Raises the level event immediately, while the values below still hold their amounts from
        // before the reset.
        Level = 1;
        PassiveIncome = "1";
        LevelCurrency = "0";
        ExpenseCurrency = "0";
        // Must be written, not deleted: a missing key would read as "0".
        PerClickCurrency = "1";
        PerSecondCurrency = "0";
        PassiveIncomeHourData = "60";
        PassiveIncomeMoneyData = "100";
        IAPStoreLevel = 1;
        // Rewrites the stored length from the list in memory, so running this before LoadData
        // would store a length of 0.
        ResetTerritories();
    }

    private static string Text(string key, string defaultValue) => Store.GetString(key, defaultValue);

    /// <summary>
    /// List loading also reads its lengths and indexed elements through this, with default 0, so a
    /// missing element loads as level 0 or locked.
    /// </summary>
    private static int Int(string key, int defaultValue) => Store.GetInt(key, defaultValue);
}
