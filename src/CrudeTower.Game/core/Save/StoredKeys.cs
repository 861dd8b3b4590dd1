/*
 * Registers the save's keys as static fields, built by the private factory methods at the end of
 * the class, which fix kind, flushing and default rules so that a registration line states just
 * what differs. All and Families collect those fields by reflection on first use and keep the
 * result. Find walks both lists to turn a raw store key back into its registration, single keys
 * first, then families. Static fields initialise from top to bottom, so the ranges must stay above
 * the keys that take them. DateTimeParts ties the points in time together: one registration stands
 * for six stored keys.
 */
using System.Reflection;
using CrudeTower.Platform.Ads;
using CrudeTower.Platform.Localization;

namespace CrudeTower.Game.Core.Save;

/// <summary>
/// Every key the game keeps in the preference store, each registered once: kind, default, whether
/// a write flushes, whether the cloud copy carries it. Keys are storage format, letter for letter.
/// A feature that saves something adds one line here and reads and writes it through
/// <see cref="SavedPlayerData"/>; nothing else passes a key name to the store.
/// </summary>
public static class StoredKeys
{
    /// <summary>
    /// The highest player level a save can hold. Each level past the designed table costs 1.5 times
    /// the one before and waits for its reward step, so this is far beyond any play; a stored level
    /// above it is corrupt, and reading it would grow the level table row by row toward it.
    /// </summary>
    public const int MaxLevel = 10_000;

    /// <summary>
    /// The highest level of a territory, staff member or operation a save can hold. Prices double
    /// with every level, so at this level one costs some 3,000 digits, past what a balance can hold.
    /// </summary>
    public const int MaxItemLevel = 10_000;

    /// <summary>A stored list length above this is taken for a corrupt value.</summary>
    public const int MaxListLength = 100_000;

    /// <summary>
    /// Names for the inCloud argument, so that a registration reads as "Cloud" or "Device" instead
    /// of a bare true or false. They have to be constants because DealFamily and DealTextFamily use
    /// Cloud as the default value of a parameter.
    /// </summary>
    private const bool Cloud = true;
    private const bool Device = false;

    /// <summary>
    /// Both ends of a range are allowed values. With 1 to 10,000, a stored level of 0 or 10,001 is
    /// refused and reads as the key's default, which is why each default registered with a range
    /// has to lie inside it.
    /// </summary>
    private static readonly StoredRange Levels = new(1, MaxLevel);
    /// <summary>
    /// Adds 0 to the player levels, for LevelAfterCustomize, whose default is 0 and would fall
    /// outside Levels.
    /// </summary>
    private static readonly StoredRange LevelsOrNone = new(0, MaxLevel);
    /// <summary>
    /// Starts at 0, the value an element without a stored level reads as, unlike the player level,
    /// which starts at 1.
    /// </summary>
    private static readonly StoredRange ItemLevels = new(0, MaxItemLevel);
    /// <summary>
    /// A stored length of -1 or 100,001 is refused and reads as 0, so a damaged length cannot make
    /// a reader walk through millions of element keys.
    /// </summary>
    private static readonly StoredRange ListLengths = new(0, MaxListLength);
    /// <summary>
    /// SavedPlayerData.ResetData writes 1, the low end, back to IAPStoreLevel, so moving that end
    /// means changing the reset too.
    /// </summary>
    private static readonly StoredRange StoreTiers = new(1, 7);
    /// <summary>
    /// For an integer the upper end can't be exceeded, so just the check against negative values
    /// has an effect. For an amount the upper end does not apply at all: a balance of thirty digits
    /// passes, although it is far above int.MaxValue.
    /// </summary>
    private static readonly StoredRange NotNegative = new(0, int.MaxValue);
    private static readonly StoredRange WatchAdTiers = new(1, 3);
    private static readonly StoredRange WatchAdNumbers = new(1, 4);
    /// <summary>
    /// For integers used as a switch. Flag takes no range and no default of its own, so a switch
    /// that has to read 1 when its key is missing is registered as an Int with this range.
    /// </summary>
    private static readonly StoredRange OnOff = new(0, 1);
    /// <summary>
    /// Like NotNegative but from 1, so a stored prestige level of 0 reads as the default 1.
    /// </summary>
    private static readonly StoredRange PrestigeLevels = new(1, int.MaxValue);
    /// <summary>
    /// A perk has levels 0 to 4; a stored 5 is refused and reads as 0, not as 4, since a refused
    /// value falls back to the default instead of being clamped.
    /// </summary>
    private static readonly StoredRange PerkLevels = new(0, 4);
    /// <summary>
    /// Limits the stored number of rivals, not their save index: 99 is accepted, 100 reads as 0.
    /// </summary>
    private static readonly StoredRange Rivals = new(0, 99);

    // The core of the save.
    public static readonly StoredKey CompanyName = Text("playername", "ZEMBRIK", Cloud);
    /// <summary>
    /// Registered without a range, so any stored integer is accepted, negative ones included.
    /// </summary>
    public static readonly StoredKey LaunchCounter = Int("KavrostelLaunchCounter", 0, Cloud);
    /// <summary>
    /// The store knows the string, not the field. Renaming the field leaves saves intact, while
    /// changing "totalbongs" would make each existing save read the default 0.
    /// </summary>
    public static readonly StoredKey GoldKey = Int("totalbongs", 0, Cloud, range: NotNegative);
    /// <summary>
    /// Money is kept as text of decimal digits because balances outgrow the integer types. Amount
    /// supplies the default "0", marks the key as an amount and sets the lower limit of 0.
    /// </summary>
    public static readonly StoredKey Currency = Amount("gamescore", Cloud);
    public static readonly StoredKey ExpenseCurrency = Amount("KavrostelExpenseCurrency", Cloud);
    public static readonly StoredKey LevelCurrency = Amount("KavrostelLevelCurrency", Cloud);
    public static readonly StoredKey TotalCurrency = Amount("KavrostelTotalCurrency", Cloud);
    /// <summary>
    /// With mayBeNegative the key gets no range, so a sum such as "-250" is not refused by a lower
    /// limit, as it would be for the amounts above. The key is still marked as an amount.
    /// </summary>
    public static readonly StoredKey LeaderboardWeekCurrency = Amount("LeaderboardWeekCurrency", Device, mayBeNegative: true);
    public static readonly StoredKey LeaderboardSessionCurrency = Amount("LeaderboardSessionCurrency", Device, mayBeNegative: true);
    /// <summary>
    /// The string is an id, not a key that is itself stored. The store holds six integers under it,
    /// such as "LeaderboardDataEndDaydateTime.Day" and "LeaderboardDataEndDaydateTime.Year", and a
    /// write flushes.
    /// </summary>
    public static readonly StoredKey LeaderboardDataEndDay = DateTime("LeaderboardDataEndDay", Device);
    public static readonly StoredKey NotificationTry1Minutes = Int("NotificationTry1Minutes", 360, Device);
    public static readonly StoredKey NotificationTry2Minutes = Int("NotificationTry2Minutes", 240, Device);
    /// <summary>
    /// The stored spelling is part of the save format and has to stay exactly as it is, however the
    /// field is called.
    /// </summary>
    public static readonly StoredKey PerClickCurrency = Amount("tatalreput", Cloud);
    public static readonly StoredKey PerSecondCurrency = Amount("territorytotal", Cloud);
    /// <summary>
    /// Registered as plain text, so it has neither the amount mark nor a lower limit. The default
    /// "1" equals what SavedPlayerData.ResetData writes, so a fresh save and a reset one start with
    /// the same value; change both together.
    /// </summary>
    public static readonly StoredKey PassiveIncome = Text("KavrostelPassiveIncome", "1", Cloud);
    public static readonly StoredKey xxx = Text("KavrostelXXX", "NONE", Cloud);
    /// <summary>
    /// The defaults "60" here and "100" on the next key are the values SavedPlayerData.ResetData
    /// writes as well, so a new default has to be repeated there.
    /// </summary>
    public static readonly StoredKey PassiveIncomeHourData = Text("totalhrs", "60", Cloud);
    public static readonly StoredKey PassiveIncomeMoneyData = Text("totalcapacity", "100", Cloud);
    /// <summary>
    /// A missing or refused level reads as 1, the value the prestige reset writes. Writing through
    /// SavedPlayerData.Level also raises OnPlayerLevelChange, which a write straight to the store
    /// would skip.
    /// </summary>
    public static readonly StoredKey Level = Int("gamelevel", 1, Cloud, range: Levels);
    public static readonly StoredKey LevelAfterCustomize = Int("LevelAfterCustomize", 0, Cloud, range: LevelsOrNone);
    public static readonly StoredKey CustomizeLevel = Int("CustomizeLevel", 1, Cloud, range: Levels);
    public static readonly StoredKey WildCard = Int("wildcards", 0, Cloud, range: NotNegative);
    /// <summary>
    /// A missing key reads as -1, which keeps 0 free as a stored index of its own. The same goes
    /// for the next two lines.
    /// </summary>
    public static readonly StoredKey BlackmarketButtonIndex1 = Int("KavrostelBlackmarketButtonIndex1", -1, Cloud);
    public static readonly StoredKey BlackmarketButtonIndex2 = Int("KavrostelBlackmarketButtonIndex2", -1, Cloud);
    public static readonly StoredKey ThreeTabExpansionAnimation = Int("ThreeTabExpansionAnimation", -1, Cloud);
    public static readonly StoredKey ThreeTabCharacterAnimation = Int("ThreeTabCharacterAnimation", -1, Cloud);
    /// <summary>
    /// Takes Levels and starts at 1, unlike its two neighbours above, which start at -1 and accept
    /// any integer.
    /// </summary>
    public static readonly StoredKey ThreeTabCustomizeAnimation = Int("ThreeTabCustomizeAnimation", 1, Cloud, range: Levels);
    public static readonly StoredKey ResetHirePercent = Int("KavrostelResetHirePercent", 0, Cloud);
    public static readonly StoredKey ResetExpandPercent = Int("KavrostelResetExpandPercent", 0, Cloud);
    public static readonly StoredKey ResetOperationPercent = Int("KavrostelResetOperationPercent", 0, Cloud);
    public static readonly StoredKey ResetPerClick = Int("KavrostelResetPerClick", 0, Cloud);
    public static readonly StoredKey ResetPerSecond = Int("KavrostelResetPerSecond", 0, Cloud);
    public static readonly StoredKey ResetOperationStorage = Int("KavrostelResetOperationStorage", 0, Cloud);
    public static readonly StoredKey ResetOperationHour = Int("KavrostelResetOperationHour", 0, Cloud);
    public static readonly StoredKey LanguageButtonNumber = Int("KavrostelLanguageButtonNumber", 0, Cloud);
    /// <summary>
    /// The prestige reset sets this back to 1, the same value a missing key reads as.
    /// </summary>
    public static readonly StoredKey IAPStoreLevel = Int("IAPStoreLevel", 1, Cloud, range: StoreTiers);
    public static readonly StoredKey StoreNotificationActive = Int("StoreNotificationActive", 0, Cloud);

    // The saved lists: a length key per list and the keys of element i. The cloud copy has no territory length.
    public static readonly StoredKey SavedTerritoriesDatasLength = Int("KavrostelSavedTerritoriesDataLength", 0, Device, range: ListLengths);
    /// <summary>
    /// Length and elements are separate keys: an element can still be in the store above the
    /// length, and a length can cover elements that were never written, which then read as their
    /// family's default.
    /// </summary>
    public static readonly StoredKey SavedCharacterDatasLength = Int("KavrostelSavedCharacterDataLength", 0, Cloud, range: ListLengths);
    public static readonly StoredKey SavedAccessoryDatasLength = Int("KavrostelSavedAccessoryDatasLength", 0, Cloud, range: ListLengths);
    public static readonly StoredKey SavedOperationDatasLength = Int("KavrostelSavedOperationDatasLength", 0, Cloud, range: ListLengths);
    public static readonly StoredKey SavedFloorDatasLength = Int("KavrostelSavedFloorDatasLength", 0, Cloud, range: ListLengths);
    /// <summary>
    /// This and the next three lengths each belong to two families further down, one of percentages
    /// and one of points in time, which share the same element index.
    /// </summary>
    public static readonly StoredKey PerClickPercentCurrencyLength = Int("KavrostelPerClickPercentCurrencyLength", 0, Cloud, range: ListLengths);
    public static readonly StoredKey PerSecondPercentCurrencyLength = Int("KavrostelPerSecondPercentCurrencyLength", 0, Cloud, range: ListLengths);
    public static readonly StoredKey CapacityHourPercentCurrencyLength = Int("KavrostelCapacityHourPercentCurrencyLength", 0, Cloud, range: ListLengths);
    public static readonly StoredKey CapacityPercentCurrencyLength = Int("KavrostelCapacityPercentCurrencyLength", 0, Cloud, range: ListLengths);
    /// <summary>
    /// Element 3 is stored as "MarnivelSavedTerritoriesDataLevel3". The prefix differs from that of
    /// the list's length key, so one can't be derived from the other. The levels travel in the
    /// cloud copy although the length does not.
    /// </summary>
    public static readonly StoredKeyFamily TerritoryLevel = IntFamily("MarnivelSavedTerritoriesDataLevel", "", Cloud, ItemLevels);
    public static readonly StoredKeyFamily TerritoryAnimation = IntFamily("MarnivelSavedTerritoriesDataAnimation", "", Cloud);
    public static readonly StoredKeyFamily CharacterLevel = IntFamily("KavrostelSavedCharacterDataLevel", "", Cloud, ItemLevels);
    public static readonly StoredKeyFamily CharacterAnimation = IntFamily("KavrostelSavedCharacterDataAnimation", "", Cloud);
    public static readonly StoredKeyFamily AccessoryUnlock = IntFamily("KavrostelSavedAccessoryDataUnlock", "", Cloud);
    public static readonly StoredKeyFamily AccessoryAnimation = IntFamily("KavrostelSavedAccessoryDataAnimation", "", Cloud);
    public static readonly StoredKeyFamily OperationLevel = IntFamily("KavrostelSavedOperationDataLevel", "", Cloud, ItemLevels);
    /// <summary>
    /// The index stands in the middle here: element 2 is "KavrostylSavedFloorData2Unlocked". The
    /// prefix is also spelled differently from the length key's "KavrostelSavedFloor...", and both
    /// spellings are storage format.
    /// </summary>
    public static readonly StoredKeyFamily FloorUnlocked = IntFamily("KavrostylSavedFloorData", "Unlocked", Cloud);
    /// <summary>
    /// A percentage and its expiry share an index but not a kind: "pcpc3" is one float, while
    /// "pcpct3" is the id of six integers. Writing the expiry flushes the store, writing the
    /// percentage does not. The three pairs that follow work the same way.
    /// </summary>
    public static readonly StoredKeyFamily PerClickPercent = FloatFamily("pcpc", Cloud);
    /// <summary>
    /// Starts with the prefix of the percentages, "pcpc", yet the two can't be confused: after
    /// "pcpc" the key goes on with a "t", and StoredKeyFamily.Matches accepts nothing but digits as
    /// an index.
    /// </summary>
    public static readonly StoredKeyFamily PerClickPercentExpiry = DateTimeFamily("pcpct", Cloud);
    public static readonly StoredKeyFamily PerSecondPercent = FloatFamily("pspc", Cloud);
    public static readonly StoredKeyFamily PerSecondPercentExpiry = DateTimeFamily("pspct", Cloud);
    public static readonly StoredKeyFamily CapacityHourPercent = FloatFamily("chcc", Cloud);
    public static readonly StoredKeyFamily CapacityHourPercentExpiry = DateTimeFamily("chcct", Cloud);
    public static readonly StoredKeyFamily CapacityPercent = FloatFamily("cpcc", Cloud);
    public static readonly StoredKeyFamily CapacityPercentExpiry = DateTimeFamily("cpcct", Cloud);

    // The start-up hub and the ad timers.
    public static readonly StoredKey NoAdPurchased = Flag("NoAdPurchased", Cloud);
    public static readonly StoredKey NoAdPurchasedTemp = Flag("NoAdPurchasedTemp", Cloud);
    /// <summary>
    /// The one single point in time that the cloud copy carries; the others stay on the device. It
    /// goes with the NoAdPurchasedTemp flag, so a restored save gets the flag and its time
    /// together.
    /// </summary>
    public static readonly StoredKey NoAdPurchasedTempTime = DateTime("NoAdPurchasedTempTime", Cloud);
    /// <summary>
    /// Stays on the device, although the flag and the time it is named after travel with the save.
    /// </summary>
    public static readonly StoredKey NoAdPurchasedTempPending = Flag("NoAdPurchasedTempPending", Device);
    public static readonly StoredKey RateTheGame = Flag("RateTheGame", Cloud);
    public static readonly StoredKey SeenRateTheGameFirstTime = Flag("SeenRateTheGameFirstTime", Cloud);
    public static readonly StoredKey ShowMissionNotification = Flag("ShowMissionNotification", Cloud);
    public static readonly StoredKey SavedCurrencySymbol = Text("SavedCurrencySymbol", "$", Device);
    public static readonly StoredKey AdMobOpenAdTime = Int("AdMobOpenAdTime", 0, Device);
    /// <summary>
    /// Integers don't flush unless asked to; this one commits the store at each write.
    /// </summary>
    public static readonly StoredKey OperationAdTimeSec = Int("OperationAdTimeSec", 0, Device, flushes: true);
    public static readonly StoredKey OperationAdDateTime = DateTime("operationaddatetime", Device);
    public static readonly StoredKey OpenAdDateTime = DateTime("openaddatetime", Device);
    /// <summary>
    /// An Int with the OnOff range instead of a Flag, because a missing key has to read as 1 and a
    /// Flag reads as 0.
    /// </summary>
    public static readonly StoredKey AdMobOpenAdActive = Int("AdMobOpenAdActive", 1, Device, range: OnOff);

    // Written by the simulated ad network's consent card itself; a consent belongs to this device.
    public static readonly StoredKey SimulatedAdConsentGiven = Flag(AdNetworkSettings.ConsentGivenKey, Device);

    // The watch-ad offers.
    public static readonly StoredKey CurrenctTier = Int("currenctTier", 1, Cloud, range: WatchAdTiers);
    /// <summary>
    /// Accepts 1 to 4. A stored 0 or 5 reads as 1, so a reader gets a number inside the range even
    /// from a damaged save.
    /// </summary>
    public static readonly StoredKey CurrenctTierRandomValue = Int("currenctTierRandomValue", 1, Cloud, range: WatchAdNumbers);
    public static readonly StoredKey WatchAdSaveData = Text("WatchAdSaveData", "1", Cloud);
    public static readonly StoredKey WatchAdHandlerSucessful = Flag("WatchAdHandlerSucessful", Cloud);
    public static readonly StoredKey WatchAdHandlerSavedTime = DateTime("WatchAdHandlerSavedTime", Device);
    public static readonly StoredKey WatchAdButtonDateTime = DateTime("watchAdButtonDateTime", Device);

    // The remote configuration's cache (the interval between operation ads is "OperationAdTimeSec" above).
    // The bundle version is kept per game version, so an update reads 0 until its first fetch.
    public static readonly StoredKey OperationAdDeactivated = Flag("OperationAdDeactivated", Cloud, flushes: true);
    /// <summary>
    /// The name is put together once, when the class initialises. A key stored under another
    /// version text equals no registered name, so Find returns null for it.
    /// </summary>
    public static readonly StoredKey RemoteLanguageBundleVersion = Int("RemoteLanguageBundleVersion" + GameVersion.Text, 0, Device, flushes: true);

    // The cloud copy carries the bundle version under the plain key, which nothing else reads.
    public static readonly StoredKey CloudRemoteLanguageBundleVersion = Int("RemoteLanguageBundleVersion", 0, Cloud);
    /// <summary>
    /// Kept on the device and written without a flush, unlike the other cached settings of this
    /// group that a restart must find again.
    /// </summary>
    public static readonly StoredKey RemoteAdNetworkSequence = Text("remoteAdNetworkSequence", "", Device);
    public static readonly StoredKey RemoteInterstitialAdNetworkSequence = Text("remoteInterstitialAdNetworkSequence", "", Device);

    // The level-up reward's pending bonus (kept so that a restart shows the same one) and the rate prompt.
    public static readonly StoredKey LastRandomRewardValue = Int("LastRandomRewardValue", -1, Cloud);
    /// <summary>
    /// Like its neighbours, reads as -1 when missing, so 0 can be stored as a real value and told
    /// apart from "nothing stored".
    /// </summary>
    public static readonly StoredKey RandomRewardValue = Int("RandomRewardValue", -1, Cloud);
    public static readonly StoredKey RandomRewardSubValue = Int("RandomRewardSubValue", -1, Cloud);
    public static readonly StoredKey RandomSpinValue = Int("RandomSpinValue", -1, Cloud);
    public static readonly StoredKey DidPoofFirstTime = Flag("DidPoofFirstTime", Cloud);

    // Passive income.
    public static readonly StoredKey PassiveIncomeUpdateTime = DateTime("MarnivelPassiveIncomeUpdateTime", Device);
    public static readonly StoredKey PassiveIncomeNotification = DateTime("MarnivelPassiveIncomeNotification", Device);
    public static readonly StoredKey WatchedAdPassiveIncome = Int("WatchedAdPassiveIncome", 0, Cloud);

    // The main screen.
    public static readonly StoredKey X2ClickTotalSecond = Int("X2ClickTotalSecond", 0, Device);
    /// <summary>
    /// Travels with the save, while the X2ClickTotalSecond counter above stays on the device.
    /// </summary>
    public static readonly StoredKey AutoClickTotalSecond = Int("AutoClickTotalSecond", 0, Cloud);
    public static readonly StoredKey AutoClickerActive = Flag("AutoClickerActive", Cloud);
    public static readonly StoredKey AutoClickerPurchased = Flag("AutoClickerPurchased", Cloud);
    public static readonly StoredKey BlackMarketNotificaton = Flag("BlackMarketNotificaton", Device);

    // The leaderboard season, its reward rows (by rank 1 to 4), its rivals (by save index) and the rival types' behaviour.
    public static readonly StoredKey HasLeaderboardData = Flag("HasLeaderboardData", Cloud);
    /// <summary>
    /// A count outside 0 to 99 reads as 0. The rivals themselves are elements of the BLDBot and Bot
    /// families below, under keys such as "BLDBotType0".
    /// </summary>
    public static readonly StoredKey TotalBots = Int("TotalBots", 0, Device, range: Rivals);
    public static readonly StoredKey LeaderboardSessionCount = Int("LeaderboardSessionCount", 0, Device, range: NotNegative);
    public static readonly StoredKey LeaderboardDataPause = Flag("LeaderboardDataPause", Device);
    public static readonly StoredKey LeaderboardDataRewardAvailable = Flag("LeaderboardDataRewardAvailable", Device);
    /// <summary>
    /// A stored negative value reads as 15, the same as a missing key, not as 0.
    /// </summary>
    public static readonly StoredKey LeaderboardResetTime = Int("LeaderboardResetTime", 15, Device, range: NotNegative);
    public static readonly StoredKey LeaderboardDataStartDay = DateTime("LeaderboardDataStartDay", Device);
    public static readonly StoredKey LeaderboardDataResetDay = DateTime("LeaderboardDataResetDay", Device);
    /// <summary>
    /// Rows are numbered by rank, so the first key is "LeaderboardRewardType1". An element that was
    /// never written reads as -1, which differs from a stored type 0. The default is passed by name
    /// because the range parameter comes before it.
    /// </summary>
    public static readonly StoredKeyFamily LeaderboardRewardType = IntFamily("LeaderboardRewardType", "", Device, defaultValue: -1);
    /// <summary>
    /// Its keys also begin with "LeaderboardRewardType", the prefix of the family above. They stay
    /// apart because "Percent2" is not a decimal index, so that family refuses
    /// "LeaderboardRewardTypePercent2".
    /// </summary>
    public static readonly StoredKeyFamily LeaderboardRewardTypePercent = IntFamily("LeaderboardRewardTypePercent", "", Device, defaultValue: -1);
    public static readonly StoredKeyFamily LeaderboardRewardTypeMinutes = IntFamily("LeaderboardRewardTypeMinutes", "", Device, defaultValue: -1);
    public static readonly StoredKeyFamily LeaderboardWatchAds = IntFamily("LeaderboardWatchAds", "", Device, range: OnOff);
    public static readonly StoredKeyFamily BLDBotStartRank = IntFamily("BLDBotStartRank", "", Device, defaultValue: -1);
    public static readonly StoredKeyFamily BLDBotCurrentRank = IntFamily("BLDBotCurrentRank", "", Device, defaultValue: -1);
    /// <summary>
    /// An element without a stored name reads as the text "NoData", so a reader gets a string in
    /// that case too and has to compare with this text to notice the gap.
    /// </summary>
    public static readonly StoredKeyFamily BLDBotFullName = TextFamily("BLDBotFullName", "NoData", Device);
    public static readonly StoredKeyFamily BLDBotFlagType = IntFamily("BLDBotFlagType", "", Device);
    public static readonly StoredKeyFamily BLDBotACI = IntFamily("BLDBotACI", "", Device);
    public static readonly StoredKeyFamily BLDBotAI = IntFamily("BLDBotAI", "", Device);
    public static readonly StoredKeyFamily BLDBotFCI = IntFamily("BLDBotFCI", "", Device);
    public static readonly StoredKeyFamily BLDBotFI = IntFamily("BLDBotFI", "", Device);
    public static readonly StoredKeyFamily BLDBotType = IntFamily("BLDBotType", "", Device);
    /// <summary>
    /// Registered through AmountFamily, so a rival's balance keeps the lower limit of 0, while the
    /// player's own leaderboard sums above may go below it.
    /// </summary>
    public static readonly StoredKeyFamily BotStartBalance = AmountFamily("BotStartBalance", Device);
    public static readonly StoredKeyFamily BotCurrentBalance = AmountFamily("BotCurrentBalance", Device);
    public static readonly StoredKeyFamily BotCurrentPercent = TextFamily("BotCurrentPercent", "--", Device);
    /// <summary>
    /// Each rival type has the same eight keys, told apart by the word in front. They are declared
    /// one by one because a StoredKeyFamily can vary a decimal index, not a word. A new type
    /// therefore needs its own eight lines, with the same endings.
    /// </summary>
    public static readonly StoredKey NOOBbotPType = Int("NOOBbotPType", 0, Device);
    public static readonly StoredKey NOOBbcsminp = Int("NOOBbcsminp", 0, Device);
    public static readonly StoredKey NOOBbcsmaxp = Int("NOOBbcsmaxp", 0, Device);
    public static readonly StoredKey NOOBacsminp = Int("NOOBacsminp", 0, Device);
    public static readonly StoredKey NOOBacsmaxp = Int("NOOBacsmaxp", 0, Device);
    public static readonly StoredKey NOOBarminp = Int("NOOBarminp", 0, Device);
    public static readonly StoredKey NOOBarmaxp = Int("NOOBarmaxp", 0, Device);
    /// <summary>
    /// A Flag among integers, so its kind differs from that of the seven keys above it; the same
    /// holds for the last key of each type.
    /// </summary>
    public static readonly StoredKey NOOBminusSpeed = Flag("NOOBminusSpeed", Device);
    public static readonly StoredKey PATIENTbotPType = Int("PATIENTbotPType", 0, Device);
    public static readonly StoredKey PATIENTbcsminp = Int("PATIENTbcsminp", 0, Device);
    public static readonly StoredKey PATIENTbcsmaxp = Int("PATIENTbcsmaxp", 0, Device);
    public static readonly StoredKey PATIENTacsminp = Int("PATIENTacsminp", 0, Device);
    public static readonly StoredKey PATIENTacsmaxp = Int("PATIENTacsmaxp", 0, Device);
    public static readonly StoredKey PATIENTarminp = Int("PATIENTarminp", 0, Device);
    public static readonly StoredKey PATIENTarmaxp = Int("PATIENTarmaxp", 0, Device);
    public static readonly StoredKey PATIENTminusSpeed = Flag("PATIENTminusSpeed", Device);
    public static readonly StoredKey RELAXEDbotPType = Int("RELAXEDbotPType", 0, Device);
    public static readonly StoredKey RELAXEDbcsminp = Int("RELAXEDbcsminp", 0, Device);
    public static readonly StoredKey RELAXEDbcsmaxp = Int("RELAXEDbcsmaxp", 0, Device);
    public static readonly StoredKey RELAXEDacsminp = Int("RELAXEDacsminp", 0, Device);
    public static readonly StoredKey RELAXEDacsmaxp = Int("RELAXEDacsmaxp", 0, Device);
    public static readonly StoredKey RELAXEDarminp = Int("RELAXEDarminp", 0, Device);
    public static readonly StoredKey RELAXEDarmaxp = Int("RELAXEDarmaxp", 0, Device);
    public static readonly StoredKey RELAXEDminusSpeed = Flag("RELAXEDminusSpeed", Device);
    /// <summary>
    /// The spelling of the type's name is part of all eight stored keys and can't be corrected
    /// without losing the saved values.
    /// </summary>
    public static readonly StoredKey COMPETETIVEbotPType = Int("COMPETETIVEbotPType", 0, Device);
    public static readonly StoredKey COMPETETIVEbcsminp = Int("COMPETETIVEbcsminp", 0, Device);
    public static readonly StoredKey COMPETETIVEbcsmaxp = Int("COMPETETIVEbcsmaxp", 0, Device);
    public static readonly StoredKey COMPETETIVEacsminp = Int("COMPETETIVEacsminp", 0, Device);
    public static readonly StoredKey COMPETETIVEacsmaxp = Int("COMPETETIVEacsmaxp", 0, Device);
    public static readonly StoredKey COMPETETIVEarminp = Int("COMPETETIVEarminp", 0, Device);
    public static readonly StoredKey COMPETETIVEarmaxp = Int("COMPETETIVEarmaxp", 0, Device);
    public static readonly StoredKey COMPETETIVEminusSpeed = Flag("COMPETETIVEminusSpeed", Device);
    public static readonly StoredKey AGGRESSIVEbotPType = Int("AGGRESSIVEbotPType", 0, Device);
    public static readonly StoredKey AGGRESSIVEbcsminp = Int("AGGRESSIVEbcsminp", 0, Device);
    public static readonly StoredKey AGGRESSIVEbcsmaxp = Int("AGGRESSIVEbcsmaxp", 0, Device);
    public static readonly StoredKey AGGRESSIVEacsminp = Int("AGGRESSIVEacsminp", 0, Device);
    public static readonly StoredKey AGGRESSIVEacsmaxp = Int("AGGRESSIVEacsmaxp", 0, Device);
    public static readonly StoredKey AGGRESSIVEarminp = Int("AGGRESSIVEarminp", 0, Device);
    public static readonly StoredKey AGGRESSIVEarmaxp = Int("AGGRESSIVEarmaxp", 0, Device);
    public static readonly StoredKey AGGRESSIVEminusSpeed = Flag("AGGRESSIVEminusSpeed", Device);
    public static readonly StoredKey FRIENDLYbotPType = Int("FRIENDLYbotPType", 0, Device);
    public static readonly StoredKey FRIENDLYbcsminp = Int("FRIENDLYbcsminp", 0, Device);
    public static readonly StoredKey FRIENDLYbcsmaxp = Int("FRIENDLYbcsmaxp", 0, Device);
    public static readonly StoredKey FRIENDLYacsminp = Int("FRIENDLYacsminp", 0, Device);
    public static readonly StoredKey FRIENDLYacsmaxp = Int("FRIENDLYacsmaxp", 0, Device);
    public static readonly StoredKey FRIENDLYarminp = Int("FRIENDLYarminp", 0, Device);
    public static readonly StoredKey FRIENDLYarmaxp = Int("FRIENDLYarmaxp", 0, Device);
    public static readonly StoredKey FRIENDLYminusSpeed = Flag("FRIENDLYminusSpeed", Device);

    // The leaderboard name and the player profile's choices (catalogue items by their unique id; the flag by its cell).
    public static readonly StoredKey PlayerLeaderboardName = Text("PlayerLeaderboardName", "YOU", Cloud);
    public static readonly StoredKey PlayerLeaderboardNameChanged = Flag("PlayerLeaderboardNameChanged", Cloud);
    /// <summary>
    /// Reads as -1 when no choice has been stored, so an item with the id 0 remains a valid choice.
    /// The frame and the flag follow the same rule.
    /// </summary>
    public static readonly StoredKey PlayerProfileAvatarIndex = Int("PlayerProfileAvatarIndex", -1, Cloud);
    public static readonly StoredKey PlayerProfileFrameIndex = Int("PlayerProfileFrameIndex", -1, Cloud);
    public static readonly StoredKey PlayerProfileFlagIndex = Int("PlayerProfileFlagIndex", -1, Cloud);
    /// <summary>
    /// The open tab is a matter of this device, so it stays out of the cloud copy, unlike the
    /// choices above.
    /// </summary>
    public static readonly StoredKey PlayerProfileTabIndex = Int("PlayerProfileTabIndex", 1, Device);
    public static readonly StoredKey PlayerProfileNotification = Flag("PlayerProfileNotification", Cloud);
    /// <summary>
    /// Takes default 1: an item that has no stored key reads as on, so a newly added catalogue item
    /// needs no key written first. A stored 0 switches it off.
    /// </summary>
    public static readonly StoredKeyFamily ShowPPNotificationAvatar = IntFamily("ShowPPNotificationAvatar", "", Cloud, OnOff, defaultValue: 1);
    public static readonly StoredKeyFamily ShowPPNotificationFrame = IntFamily("ShowPPNotificationFrame", "", Cloud, OnOff, defaultValue: 1);

    // Settings and language.
    public static readonly StoredKey GameSound = Int("sound", 0, Cloud);
    public static readonly StoredKey GameMusic = Int("music", 0, Cloud);
    /// <summary>
    /// Registered as an Int limited to 0 and 1, so its kind is Int and not Flag, even though it
    /// holds the same two values.
    /// </summary>
    public static readonly StoredKey FirstTimeDeviceLangaugeCheck = Int("FirstTimeDeviceLangaugeCheck", 0, Cloud, range: OnOff);

    // The language bundle last loaded, per game version, so an update starts from none.
    public static readonly StoredKey GameLanguageBundleVersionNumber = Int("GameLanguageBundleVersionNumber" + GameVersion.Text, 0, Device, range: NotNegative);
    /// <summary>
    /// Uses the same version text as the bundle number above, so both start from 0 together after
    /// an update.
    /// </summary>
    public static readonly StoredKey GameLanguageBundleCached = Int("GameLanguageBundleCached" + GameVersion.Text, 0, Device, range: OnOff);

    // The local reminders: the switch, where each text rotation stands, the season reminder's flags.
    public static readonly StoredKey Notification = Int("notification", 1, Cloud, range: OnOff);
    /// <summary>
    /// Carries no upper limit, so the length of the text rotation is not checked here; a reader has
    /// to bring the number into the range of its texts.
    /// </summary>
    public static readonly StoredKey PassivesubtitleKeyNumber = Int("PassivesubtitleKeyNumber", 0, Cloud);
    public static readonly StoredKey OneDaysubtitleKeyNumber = Int("OneDaysubtitleKeyNumber", 0, Cloud);
    public static readonly StoredKey ThreeDaysubtitleKeyNumber = Int("ThreeDaysubtitleKeyNumber", 0, Cloud);
    public static readonly StoredKey LeaderboardSubtitleKeyNumber = Int("LeaderboardSubtitleKeyNumber", 0, Device);
    /// <summary>
    /// Reads as 1 when missing, so this reminder and the second one start out allowed, while
    /// LeaderboardNotificationActive starts at 0.
    /// </summary>
    public static readonly StoredKey CanShowLeaderboardNotification1 = Int("CanShowLeaderboardNotification1", 1, Device, range: OnOff);
    public static readonly StoredKey CanShowLeaderboardNotification2 = Int("CanShowLeaderboardNotification2", 1, Device, range: OnOff);
    public static readonly StoredKey LeaderboardNotificationActive = Int("LeaderboardNotificationActive", 0, Device, range: OnOff);
    public static readonly StoredKey OneDayNotificationSubtitle = DateTime("oneDayNotificationSubtitle", Device);
    public static readonly StoredKey ThreeDayNotificationSubtitle = DateTime("threeDayNotificationSubtitle", Device);

    // Crash reporting: the identifier this install's reports carry, made once.
    public static readonly StoredKey CrashReportUserId = Text("CrashReportUserId", "", Device);

    // Kept by the localisation service itself; the cloud copy carries the language it names.
    public static readonly StoredKey LocalizationLanguage = Text(LocalizationManager.LanguageKey, "", Cloud);

    // Staff, prestige, missions, raids and their hold-off times.
    public static readonly StoredKey FounderUpgraded = Flag("FounderUpgraded", Cloud);
    /// <summary>
    /// Starts at 1, so the first prestige raises it to 2. There is no upper limit other than that
    /// of an integer.
    /// </summary>
    public static readonly StoredKey PrestigeLevel = Int("prestigelevel", 1, Cloud, range: PrestigeLevels);
    public static readonly StoredKey ResetSaveData = Text("ResetSaveData", "", Cloud);
    public static readonly StoredKey ResetTutorialNotificationDone = Flag("ResetTutorialNotificationDone", Cloud);
    /// <summary>
    /// The perks are single keys with the item number in the middle, from 0 to 6. Another perk
    /// needs its own line here; one outside these names would be unknown to Find.
    /// </summary>
    public static readonly StoredKey PrestigeStoreItem0Level = Int("PrestigeStoreItem0Level", 0, Cloud, range: PerkLevels);
    public static readonly StoredKey PrestigeStoreItem1Level = Int("PrestigeStoreItem1Level", 0, Cloud, range: PerkLevels);
    public static readonly StoredKey PrestigeStoreItem2Level = Int("PrestigeStoreItem2Level", 0, Cloud, range: PerkLevels);
    public static readonly StoredKey PrestigeStoreItem3Level = Int("PrestigeStoreItem3Level", 0, Cloud, range: PerkLevels);
    public static readonly StoredKey PrestigeStoreItem4Level = Int("PrestigeStoreItem4Level", 0, Cloud, range: PerkLevels);
    public static readonly StoredKey PrestigeStoreItem5Level = Int("PrestigeStoreItem5Level", 0, Cloud, range: PerkLevels);
    public static readonly StoredKey PrestigeStoreItem6Level = Int("PrestigeStoreItem6Level", 0, Cloud, range: PerkLevels);

    // Special deals: the scheduler's counters, and per deal (named "SpecialDeal" or "EventDeal" and its number from 1) its clock; every write of a deal's state flushes.
    public static readonly StoredKey GameLaunchCountDeals = Int("gameLaunchCountDeals", 0, Device, flushes: true, range: NotNegative);
    /// <summary>
    /// Written without a flush, and carried by the cloud copy; the launch counter above does the
    /// opposite in both respects.
    /// </summary>
    public static readonly StoredKey SpecialDealsRepeatCounter = Int("SpecialDealsRepeatCounter", 0, Cloud, range: NotNegative);
    public static readonly StoredKey ShouldStartDeal = Flag("ShouldStartDeal", Cloud);
    public static readonly StoredKey SpecialDealsReset = Flag("SpecialDealsReset", Cloud);
    public static readonly StoredKey SpecialDealsCompleted = Flag("SpecialDealsCompleted", Cloud);
    public static readonly StoredKey ActiveNAC = Flag("ActiveNAC", Cloud);
    /// <summary>
    /// Reads as -1 when missing, which can't be mistaken for a deal number, as those start at 1.
    /// </summary>
    public static readonly StoredKey ActiveNACNumber = Int("ActiveNACNumber", -1, Cloud);
    /// <summary>
    /// The start time is one text per deal, such as "SpecialDeal2startTime", not a point in time
    /// with six keys, so Find compares the whole key with it.
    /// </summary>
    public static readonly StoredKeyFamily DealStartTime = DealTextFamily("SpecialDeal", "startTime");
    /// <summary>
    /// DealFamily gives an integer that starts at 0, refuses negative values and flushes at each
    /// write, so a deal's clock is on disk before the game can be closed.
    /// </summary>
    public static readonly StoredKeyFamily DealLaunch = DealFamily("SpecialDeal", "launch");
    public static readonly StoredKeyFamily DealExpired = DealFamily("SpecialDeal", "expired");
    public static readonly StoredKeyFamily DealCoolDownExpired = DealFamily("SpecialDeal", "cooldownExpired");
    /// <summary>
    /// Event deals pass Device explicitly, since the factory would otherwise put them in the cloud
    /// copy, as it does for the special deals above.
    /// </summary>
    public static readonly StoredKeyFamily EventDealStartTime = DealTextFamily("EventDeal", "startTime", Device);
    public static readonly StoredKeyFamily EventDealLaunch = DealFamily("EventDeal", "launch", Device);
    public static readonly StoredKeyFamily EventDealExpired = DealFamily("EventDeal", "expired", Device);
    public static readonly StoredKeyFamily EventDealCoolDownExpired = DealFamily("EventDeal", "cooldownExpired", Device);
    /// <summary>
    /// The digit in front of the underscore is the part, the index behind it the deal: part 1 of
    /// deal 3 is "deal1_3". Built by IntFamily, so a write of these does not flush, unlike the
    /// clock families above.
    /// </summary>
    public static readonly StoredKeyFamily DealPart1 = IntFamily("deal1_", "", Cloud, OnOff);
    public static readonly StoredKeyFamily DealPart2 = IntFamily("deal2_", "", Cloud, OnOff);
    /// <summary>
    /// Shares the prefix of DealPart1. "deal1_3loopCount" falls to this family because "3loopCount"
    /// is no decimal index for the other one, whose suffix is empty.
    /// </summary>
    public static readonly StoredKeyFamily DealPart1LoopCount = IntFamily("deal1_", "loopCount", Cloud, NotNegative);
    public static readonly StoredKeyFamily DealPart2LoopCount = IntFamily("deal2_", "loopCount", Cloud, NotNegative);
    /// <summary>
    /// Calls the constructor directly because neither factory fits: IntFamily has no way to ask for
    /// a flush, and DealFamily allows any value from 0 up, where this one may hold 0 or 1 at most.
    /// </summary>
    public static readonly StoredKeyFamily BuyDealPart1Click = new("BuyDeal", "Part1Click", StoredKind.Int, 0, true, Cloud, OnOff);
    public static readonly StoredKeyFamily BuyDealPart2Click = new("BuyDeal", "Part2Click", StoredKind.Int, 0, true, Cloud, OnOff);
    /// <summary>
    /// "BuyDeal2Part1ClickLevel" does not end in "Part1Click", so it can't be taken for a key of
    /// the click family. The level is written without a flush and has no range.
    /// </summary>
    public static readonly StoredKeyFamily BuyDealPart1ClickLevel = IntFamily("BuyDeal", "Part1ClickLevel", Cloud);
    public static readonly StoredKeyFamily BuyDealPart2ClickLevel = IntFamily("BuyDeal", "Part2ClickLevel", Cloud);
    /// <summary>
    /// The "BuyDeal" families don't claim these keys, since a prefix is compared from the first
    /// character on.
    /// </summary>
    public static readonly StoredKeyFamily NACBuyDealPart1Click = new("NACBuyDeal", "Part1Click", StoredKind.Int, 0, true, Cloud, OnOff);
    public static readonly StoredKeyFamily NACBuyDealPart2Click = new("NACBuyDeal", "Part2Click", StoredKind.Int, 0, true, Cloud, OnOff);
    public static readonly StoredKeyFamily NACBuyDealPart1ClickLevel = IntFamily("NACBuyDeal", "Part1ClickLevel", Cloud);
    public static readonly StoredKeyFamily NACBuyDealPart2ClickLevel = IntFamily("NACBuyDeal", "Part2ClickLevel", Cloud);

    // The perk levels of the old save format, read once by the migration.
    public static readonly StoredKeyFamily OldPerkLevel = IntFamily("bongBarValue", "", Device);
    public static readonly StoredKey CurrentMission = Int("CurrentMission", 0, Cloud);
    /// <summary>
    /// The index is the mission's and the last digit the objective's: "Mission4Objective2" is
    /// element 4 of the second family, not element 2 of anything.
    /// </summary>
    public static readonly StoredKeyFamily MissionObjective1 = IntFamily("Mission", "Objective1", Cloud);
    public static readonly StoredKeyFamily MissionObjective2 = IntFamily("Mission", "Objective2", Cloud);
    public static readonly StoredKeyFamily MissionObjective3 = IntFamily("Mission", "Objective3", Cloud);
    /// <summary>
    /// Stays on the device, whereas the three objective values of a mission travel with the save.
    /// </summary>
    public static readonly StoredKeyFamily MissionRewardGiven = IntFamily("Mission", "RewardGiven", Device);
    public static readonly StoredKey RandomMissionAdButton = Int("RandomMissionAdButton", 1, Cloud);
    public static readonly StoredKey FirstTimeUpdateMission = Flag("FirstTimeUpdateMission", Cloud);
    public static readonly StoredKeyFamily ObjectiveCharacterLevel = IntFamily("Objective", "CharacterLevel", Cloud);
    public static readonly StoredKeyFamily ObjectiveOperationLevel = IntFamily("Objective", "OperationLevel", Cloud);
    public static readonly StoredKeyFamily ObjectiveNewGameLevel = IntFamily("Objective", "NewGameLevel", Cloud);
    /// <summary>
    /// This family and the next stay on the device, while the three objective families above are
    /// carried by the cloud copy.
    /// </summary>
    public static readonly StoredKeyFamily ObjectiveTerritoriesLevel = IntFamily("Objective", "TerritoriesLevel", Device);
    public static readonly StoredKeyFamily ObjectiveBlackMarketLevel = IntFamily("Objective", "BlackMarketLevel", Device);
    public static readonly StoredKey OfflineCurrency = Text("OfflineCurrency", "0", Cloud);
    public static readonly StoredKey MissionCoolDownTime = DateTime("MarnivelMissionCoolDownTime", Device);
    public static readonly StoredKey NotificationAlertShown = Int("NotificationAlertShown", 0, Cloud);
    public static readonly StoredKey fbiActive = Int("fbiActive", 0, Cloud);
    public static readonly StoredKey FbiBufferDateTime = DateTime("fbiBufferdatetime", Device);
    /// <summary>
    /// Written "lauch" in the store, as is the event's launch time further down. Both spellings
    /// have to stay.
    /// </summary>
    public static readonly StoredKey FbiLaunchDateTime = DateTime("fbilauchdatetime", Device);
    public static readonly StoredKey EventBufferDateTime = DateTime("eventBufferdatetime", Device);
    public static readonly StoredKey CustomizationBufferTime = DateTime("CustomizationBufferTime", Device);

    // Business events, the raid card game and the black market.
    public static readonly StoredKey EventSaveData = Text("EventSaveData", "", Cloud);
    public static readonly StoredKey EventPanelActive = Int("EventPanelActive", 0, Cloud, range: OnOff);
    /// <summary>
    /// The range begins at -1 so that the default is itself an allowed stored value; 0 to 29 are
    /// the indexes. A stored 30 reads as -1, the same as no index at all.
    /// </summary>
    public static readonly StoredKey EventSaveDataIndex = Int("EventSaveDataIndex", -1, Cloud, range: new(-1, 29));
    /// <summary>
    /// The same scheme with the choices 0 to 2, and -1 when there is none.
    /// </summary>
    public static readonly StoredKey EventSaveDataIndexChoice = Int("EventSaveDataIndexChoice", -1, Cloud, range: new(-1, 2));
    public static readonly StoredKeyFamily EventRangeDone = IntFamily("EventRangeDone", "", Cloud, OnOff);
    public static readonly StoredKey EventLaunchDateTime = DateTime("eventlauchdatetime", Device);
    /// <summary>
    /// Six values, 0 to 5. Since the default is 0, a refused value can't be told apart from a
    /// stored 0.
    /// </summary>
    public static readonly StoredKey fbiActiveIndex = Int("fbiActiveIndex", 0, Cloud, range: new(0, 5));
    public static readonly StoredKey fbiWatchedAd = Int("fbiWatchedAd", 0, Cloud, range: OnOff);
    public static readonly StoredKeyFamily FBIRangeDone = IntFamily("FBIRangeDone", "", Cloud, OnOff);
    public static readonly StoredKey BlackMarketDateTime1 = DateTime("MarnivelBlackMarketDateTime1", Device);
    public static readonly StoredKey BlackMarketDateTime2 = DateTime("MarnivelBlackMarketDateTime2", Device);

    // The decor catalogue and the layout editor's placements (object numbers from 1).
    public static readonly StoredKey CustomizeNotificationDone = Flag("CustomizeNotificationDone", Cloud);
    public static readonly StoredKey LocateTutorialNotificationDone = Flag("LocateTutorialNotificationDone", Cloud);
    /// <summary>
    /// A missing element reads as -2, not as the -1 used for the layer and the positions, so -1 and
    /// 0 can both be stored here. Elements start at "MovableDataFlip1".
    /// </summary>
    public static readonly StoredKeyFamily MovableDataFlip = IntFamily("MovableDataFlip", "", Cloud, defaultValue: -2);
    public static readonly StoredKeyFamily MovableDataLayerID = IntFamily("MovableDataLayerID", "", Cloud, defaultValue: -1);
    /// <summary>
    /// Positions are floats, and a coordinate without a stored key reads as -1. X and Y are
    /// separate keys, so an object needs both written.
    /// </summary>
    public static readonly StoredKeyFamily MovableDataPositionX = FloatFamily("MovableDataPositionX", Cloud, -1f);
    public static readonly StoredKeyFamily MovableDataPositionY = FloatFamily("MovableDataPositionY", Cloud, -1f);

    // Placements in the old save format, read once by their conversion and never written.
    public static readonly StoredKeyFamily OldMovableScale = IntFamily("movableSC", "", Device);
    public static readonly StoredKeyFamily OldMovableLayer = IntFamily("movableLY", "", Device);
    public static readonly StoredKeyFamily OldMovableX = FloatFamily("movableX", Device);
    public static readonly StoredKeyFamily OldMovableY = FloatFamily("movableY", Device);

    // Kept only for the cloud copy of the save: no feature of this game reads them yet.
    public static readonly StoredKey GameStatsTutorialActive = Flag("GameStatsTutorialActive", Cloud);
    public static readonly StoredKey UnlockCreateGameIcon = Flag("unlockCreateGameIcon", Cloud);
    public static readonly StoredKey CompanyNameChanged = Flag("CompanyNameChanged", Cloud);
    public static readonly StoredKey EditCompanyNameTutorial = Flag("EditCompanyNameTutorial", Cloud);
    public static readonly StoredKey ChangeInCharacterSelectionPanel1 = Int("ChangeInCharacterSelectionPanel1", 1, Cloud);
    public static readonly StoredKey FounderGenderIndex = Int("FounderGenderIndex", 0, Cloud);
    public static readonly StoredKeyFamily FounderCharacterIndex = IntFamily("FounderCharacterIndex", "", Cloud);
    public static readonly StoredKey TempFounderGenderIndex = Int("TempFounderGenderIndex", 0, Cloud);
    /// <summary>
    /// Besides the prefix "Temp", this family follows the one for the founder's character exactly:
    /// same index, same default 0, and carried by the cloud copy.
    /// </summary>
    public static readonly StoredKeyFamily TempFounderCharacterIndex = IntFamily("TempFounderCharacterIndex", "", Cloud);
    public static readonly StoredKey NewFounderSelectionUpdated = Flag("NewFounderSelectionUpdated", Cloud);

    // The cloud account: the signed-in e-mail travels with the save; whether and how this device is signed in and synced stays here.
    public static readonly StoredKey UserEmail = Text("UserEmail", "null", Cloud);
    public static readonly StoredKey CheckServerPanelData = Int("CheckServerPanelData", 0, Device);
    public static readonly StoredKey GoogleSignInActive = Int("GoogleSignInActive", 0, Device);
    public static readonly StoredKey AppleSignInActive = Int("AppleSignInActive", 0, Device);
    /// <summary>
    /// The default is the four-letter text "null", not a null reference, so a reader has to compare
    /// with that text. The same goes for UserEmail and AppleUserId.
    /// </summary>
    public static readonly StoredKey GooglePrivateIdKey = Text("GooglePrivateIdKey", "null", Device);
    public static readonly StoredKey AppleUserId = Text("AppleUserId", "null", Device);

    // The old save format, read once by the migration and never written; "DornCoversionCompleted" marks it done.
    public static readonly StoredKey DornCoversionCompleted = Flag("DornCoversionCompleted", Cloud);
    /// <summary>
    /// Has an empty suffix, while the three task families below use the same prefix.
    /// "completedmission3" belongs here; "completedmission3task1" does not, because "3task1" is no
    /// decimal index.
    /// </summary>
    public static readonly StoredKeyFamily OldMissionDone = IntFamily("completedmission", "", Device);
    public static readonly StoredKeyFamily OldMissionTask1 = IntFamily("completedmission", "task1", Device);
    public static readonly StoredKeyFamily OldMissionTask2 = IntFamily("completedmission", "task2", Device);
    public static readonly StoredKeyFamily OldMissionTask3 = IntFamily("completedmission", "task3", Device);
    /// <summary>
    /// The last digit is the suffix and what stands before it is the index: "missionindicator12" is
    /// element 1 of the second family, and "missionindicator121" is element 12 of this one.
    /// "missionindicator1" alone leaves no index and matches none of them.
    /// </summary>
    public static readonly StoredKeyFamily OldMissionProgress1 = IntFamily("missionindicator", "1", Device);
    public static readonly StoredKeyFamily OldMissionProgress2 = IntFamily("missionindicator", "2", Device);
    public static readonly StoredKeyFamily OldMissionProgress3 = IntFamily("missionindicator", "3", Device);
    public static readonly StoredKey OldLevelMoney = Text("levelindicate", "0", Device);
    public static readonly StoredKey OldMale = Int("male", 0, Device);
    public static readonly StoredKey OldFemale = Int("female", 0, Device);
    /// <summary>
    /// The old levels were kept as text, so a reader has to parse them, and no range guards them.
    /// TerritoryLevel, the present form, is an integer from 0 to 10,000.
    /// </summary>
    public static readonly StoredKeyFamily OldTerritoryLevel = TextFamily("territoriesLevel", "0", Device);
    public static readonly StoredKeyFamily OldStaffLevel = TextFamily("reputationLevel", "0", Device);
    public static readonly StoredKeyFamily OldOperationLevel = TextFamily("operationsLevel", "0", Device);
    /// <summary>
    /// A very short prefix that other keys, such as "fbiActive", begin with as well. The
    /// digits-only index keeps them apart: "fbi3" matches, "fbiActive" does not.
    /// </summary>
    public static readonly StoredKeyFamily OldRaidRange = IntFamily("fbi", "", Device);
    public static readonly StoredKeyFamily OldDecorBought = IntFamily("tempCustBtn", "", Device);
    public static readonly StoredKey OldNoAds = Int("purchasednoads", 0, Device);
    public static readonly StoredKey OldTapBoost = Int("moneyperclickvalue", 0, Device);
    public static readonly StoredKey OldSecondBoost = Int("moneypersecondvalue", 0, Device);
    public static readonly StoredKey OldHourlyRateBoost = Int("operationPerHourValue", 0, Device);
    public static readonly StoredKey OldCapacityBoost = Int("operationCapacityvalue", 0, Device);

    // The tutorial director's completion flags.
    public static readonly StoredKey TutorialCompleted = Flag("didtutorialfinish", Cloud);
    /// <summary>
    /// All flags of this group travel with the save, so a tutorial finished on one device counts as
    /// finished where the save is restored.
    /// </summary>
    public static readonly StoredKey CustomizeTutorialCompleted = Flag("CustomizeTutorialCompleted", Cloud);
    public static readonly StoredKey EditTutorialDone = Flag("EditTutorialDone", Cloud);
    public static readonly StoredKey BlackMarketTutorialActive = Flag("BlackMarketTutorialActive", Cloud);
    public static readonly StoredKey BlackMarketTutorialCompleted = Flag("BlackMarketTutorialCompleted", Cloud);
    public static readonly StoredKey CustomizeLocateTutorialCompleted = Flag("CustomizeLocateTutorialCompleted", Cloud);
    public static readonly StoredKey PrestigeStoreCompleted = Flag("PrestigeStoreCompleted", Cloud);
    public static readonly StoredKey PrestigeTutorialCompleted = Flag("PrestigeTutorialCompleted", Cloud);
    public static readonly StoredKey EditResetTutorialDone = Flag("EditResetTutorialDone", Cloud);
    public static readonly StoredKey GlobalLeaderboardTutorialCompleted = Flag("GlobalLeaderboardTutorialCompleted", Cloud);
    public static readonly StoredKey PlayerProfileTutorialCompleted = Flag("PlayerProfileTutorialCompleted", Cloud);

    // The tutorial director's saved steps.
    public static readonly StoredKey TutorialActiveNumber = Int("TutorialActiveNumber", 0, Cloud);
    /// <summary>
    /// The step numbers are separate from the completion flags above: a missing step reads as 0
    /// whether or not the tutorial was finished.
    /// </summary>
    public static readonly StoredKey BlackMarketTutorialActiveNumber = Int("BlackMarketTutorialActiveNumber", 0, Cloud);
    public static readonly StoredKey CustomizeTutorialActiveNumber = Int("CustomizeTutorialActiveNumber", 0, Cloud);

    /// <summary>The six keys of a point in time, in the order they are written, with the part a missing key reads as.</summary>
    public static readonly IReadOnlyList<(string Suffix, int Default)> DateTimeParts = new[]
    {
        ("dateTime.Day", 1), ("dateTime.Month", 1), ("dateTime.Year", 1),
        ("dateTime.Hour", 0), ("dateTime.Minute", 0), ("dateTime.Second", 0),
    };

    /// <summary>
    /// Lazy, because Declared reads the fields' values through reflection and must run after they
    /// have been set. The list is built once, at the first use of All.
    /// </summary>
    private static readonly Lazy<IReadOnlyList<StoredKey>> Keys = new(Declared<StoredKey>);
    /// <summary>
    /// Holds the families under the same rule. A key or family left private would be absent from
    /// both lists, and so unknown to Find.
    /// </summary>
    private static readonly Lazy<IReadOnlyList<StoredKeyFamily>> KeyFamilies = new(Declared<StoredKeyFamily>);

    /// <summary>Every single key, in the order declared above.</summary>
    public static IReadOnlyList<StoredKey> All => Keys.Value;

    /// <summary>Every family of keys, in the order declared above.</summary>
    public static IReadOnlyList<StoredKeyFamily> Families => KeyFamilies.Value;

    /// <summary>
    /// The registered key that <paramref name="storeKey"/> is, or belongs to (an element of a family,
    /// one of the six keys of a point in time); null for a key nobody registered.
    /// </summary>
    public static StoredKey? Find(string storeKey)
    {
        // Single keys come first and are returned as the registered instance, so for them a caller
        // may compare references with the fields above.
        foreach (var key in All)
        {
            // For a point in time the bare id is no match: "openaddatetime" finds nothing,
            // "openaddatetimedateTime.Day" finds OpenAdDateTime. Other keys have to be equal
            // letter for letter.
            if (key.Kind == StoredKind.DateTime ? IsDateTimePart(storeKey, key.Name) : key.Name == storeKey)
                return key;
        }

        // Families follow in the order declared. Where prefixes overlap, the digits-only index and
        // the suffix decide, not the order.
        foreach (var family in Families)
        {
            // In a point-in-time family the index stands before the part, so the part has to come
            // off first: "pcpct3dateTime.Day" becomes "pcpct3", from which Matches can read index
            // 3. Null means the key ends in none of the six parts.
            var name = family.Kind == StoredKind.DateTime ? DateTimeId(storeKey) : storeKey;
            // The result is a new StoredKey at each call, with the same properties as the family's
            // indexer gives. StoredKey defines no equality of its own, so compare Name or Family,
            // not the instances. For a point in time, Name is the id without the part.
            if (name != null && family.Matches(name))
                return new StoredKey(name, family.Kind, family.Default, family.Flushes, family.InCloud, family, family.Range, family.IsAmount);
        }

        return null;
    }

    /// <summary>
    /// Start, end and total length together mean that the key is exactly the id followed by one
    /// part. Without the length check, a longer id that merely begins with this one would match as
    /// well: anything could stand between the two.
    /// </summary>
    private static bool IsDateTimePart(string storeKey, string id) =>
        storeKey.StartsWith(id, StringComparison.Ordinal) && DateTimeParts.Any(p => storeKey.Length == id.Length + p.Suffix.Length && storeKey.EndsWith(p.Suffix, StringComparison.Ordinal));

    /// <summary>
    /// Cuts the part off a key of a point in time and returns what is left, or null when no part is
    /// found. No check is made that the rest is a registered id; Find leaves that to Matches.
    /// </summary>
    private static string? DateTimeId(string storeKey)
    {
        foreach (var (suffix, _) in DateTimeParts)
        {
            // No part is the ending of another, so at most one can match and the order of the loop
            // does not matter. A key that is nothing but a part gives an empty id, which Matches
            // refuses as too short.
            if (storeKey.EndsWith(suffix, StringComparison.Ordinal))
                return storeKey[..^suffix.Length];
        }

        return null;
    }

    /// <summary>
    /// Picks the public static fields whose type is exactly T, which leaves out the constants, the
    /// private ranges and DateTimeParts. Reflection promises no order for GetFields, so the fields
    /// are sorted by metadata token, which follows their order in the source.
    /// </summary>
    private static IReadOnlyList<T> Declared<T>() =>
        typeof(StoredKeys).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.FieldType == typeof(T))
            .OrderBy(f => f.MetadataToken)
            .Select(f => (T)f.GetValue(null)!)
            .ToArray();

    /// <summary>
    /// Without a range any integer is accepted, and without flushes a write waits for the store's
    /// next commit. The default is not checked against the range here, so a registration has to
    /// keep it inside.
    /// </summary>
    private static StoredKey Int(string name, int defaultValue, bool inCloud, bool flushes = false, StoredRange? range = null) =>
        new(name, StoredKind.Int, defaultValue, flushes, inCloud, range: range);

    /// <summary>
    /// Starts at 0 without exception and has no range; its kind tells that it holds 0 or 1. For a
    /// switch that starts at 1, use Int with OnOff.
    /// </summary>
    private static StoredKey Flag(string name, bool inCloud, bool flushes = false) => new(name, StoredKind.Flag, 0, flushes, inCloud);

    /// <summary>
    /// Never flushes and sets no range. Text that holds money belongs in Amount instead, which adds
    /// the amount mark and the lower limit.
    /// </summary>
    private static StoredKey Text(string name, string defaultValue, bool inCloud) => new(name, StoredKind.Text, defaultValue, false, inCloud);

    // An amount of money the ledger keeps, "0" when missing; only the leaderboard sums go below 0 in play.
    private static StoredKey Amount(string name, bool inCloud, bool mayBeNegative = false) =>
        new(name, StoredKind.Text, "0", false, inCloud, range: mayBeNegative ? null : NotNegative, isAmount: true);

    // Every write of a point in time flushes the store.
    private static StoredKey DateTime(string id, bool inCloud) => new(id, StoredKind.DateTime, System.DateTime.MinValue, true, inCloud);

    /// <summary>
    /// Passes false for flushes, so a family that must commit at each write goes through
    /// DealFamily, DealTextFamily or the constructor. The range and default given here hold for
    /// each element.
    /// </summary>
    private static StoredKeyFamily IntFamily(string prefix, string suffix, bool inCloud, StoredRange? range = null, int defaultValue = 0) =>
        new(prefix, suffix, StoredKind.Int, defaultValue, false, inCloud, range);

    /// <summary>
    /// The index ends the key, since the suffix is empty, and writes don't flush.
    /// </summary>
    private static StoredKeyFamily TextFamily(string prefix, string defaultValue, bool inCloud) => new(prefix, "", StoredKind.Text, defaultValue, false, inCloud);

    /// <summary>
    /// The family form of Amount, without its choice of negative values: the lower limit of 0
    /// applies to each element.
    /// </summary>
    private static StoredKeyFamily AmountFamily(string prefix, bool inCloud) => new(prefix, "", StoredKind.Text, "0", false, inCloud, NotNegative, isAmount: true);

    /// <summary>
    /// Differs from IntFamily in three ways: writes flush, negative values are refused, and the
    /// cloud copy carries the elements unless Device is passed.
    /// </summary>
    private static StoredKeyFamily DealFamily(string prefix, string suffix, bool inCloud = Cloud) => new(prefix, suffix, StoredKind.Int, 0, true, inCloud, NotNegative);

    /// <summary>
    /// The text form of DealFamily, with the same flushing and the same cloud default; TextFamily
    /// would not flush.
    /// </summary>
    private static StoredKeyFamily DealTextFamily(string prefix, string suffix, bool inCloud = Cloud) => new(prefix, suffix, StoredKind.Text, "", true, inCloud);

    /// <summary>
    /// Takes no range, so any stored float is accepted. The default is 0 unless given, as it is for
    /// the placement positions.
    /// </summary>
    private static StoredKeyFamily FloatFamily(string prefix, bool inCloud, float defaultValue = 0f) => new(prefix, "", StoredKind.Float, defaultValue, false, inCloud);

    /// <summary>
    /// The family form of DateTime: element 0 of "cpcct" has the id "cpcct0" and is stored as
    /// "cpcct0dateTime.Day" and five more keys. Writes flush, and missing parts add up to
    /// 0001-01-01 00:00:00.
    /// </summary>
    private static StoredKeyFamily DateTimeFamily(string prefix, bool inCloud) => new(prefix, "", StoredKind.DateTime, System.DateTime.MinValue, true, inCloud);
}
