/*
 * Holds the whole cloud document as plain fields and converts it to and from its keyed form.
 * Neither conversion names a field: both walk CloudRows.All, and each row's delegates read or set
 * the fields it covers, so a new field reaches the document only once a row refers to it. The same
 * rows can also fill an instance from the device's save and write it back. Field initialisers
 * matter, because FromJson starts from them and overwrites only what the document contains.
 */
using CrudeTower.Game.Core.Boosts;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.Monetisation.LayoutEditor;
using CrudeTower.Platform.Json;

namespace CrudeTower.Game.Cloud.Document;

/// <summary>
/// The cloud copy of the save in memory: one field per key of the document, in document order.
/// A new one holds what a fresh device reads, so a key a document leaves out keeps the device's default.
/// </summary>
public sealed class PlayerCloudData
{
    public bool tutorialCompleted;
    public int tutorialActiveNumber;
    public bool customizeTutorialCompleted;
    public int customizeTutorialActiveNumber;
    public bool blackMarketTutorialCompleted;
    public int blackMarketTutorialActiveNumber;
    public bool blackMarketTutorialActive;
    public bool prestigeStoreCompleted;
    public bool gameStatsTutorialDone;
    public bool editTutorialDone;
    public bool editResetTutorialDone;
    public bool customizeLocateTutorialCompleted;
    public bool prestigeTutorialCompleted;
    /// <summary>
    /// Also gates another value: the SessionCount row writes the leaderboard session count to the
    /// save only when this is true.
    /// </summary>
    public bool globalLeaderboardTutorialCompleted;
    public bool playerProfileTutorialCompleted;
    public int CurrenctTierRandomValue = 1;
    public int CurrenctTier = 1;
    public string WatchAdSaveData = "1";
    public bool WatchAdHandlerSucessful;
    public bool coversionCompleted;
    public bool didPoofFirstTime;
    public int specialDealsRepeatCounter;
    public int shouldStartDeal;
    public int specialDealsReset;
    public int specialDealsCompleted;
    public bool activeNAC;
    public int activeNACNumber = -1;
    public List<SpecialDealCloudData> specialDealCloudDatas = new();
    /// <summary>
    /// Switch rows store the opposite sense, as "muted": true is saved as 0 and false as 1, while
    /// the document holds the plain boolean.
    /// </summary>
    public bool GameSound = true;
    public bool GameMusic = true;
    public bool Notification = true;
    public bool NotificationAlertShown;
    public bool firstTimeDeviceLangaugeCheck;
    public int prestigeLevel = 1;
    public string resetSaveData = "";
    public bool resetTutorialNotificationDone;
    public bool watchedAdPassiveIncome;
    /// <summary>
    /// MissionFlag rows pick the stored objective key by this index when writing to the save. With
    /// 3 here, the flags go under objective[3] even if the device was on mission 5, so this must be
    /// filled before those rows write.
    /// </summary>
    public int CurrentMissionIndex;
    public bool Objective1Done;
    public bool Objective2Done;
    public bool Objective3Done;
    public int RandomMissionAdButton = 1;
    public int Objective1CharacterLevel;
    public int Objective2CharacterLevel;
    public int Objective3CharacterLevel;
    public int Objective1OperationLevel;
    public int Objective2OperationLevel;
    public int Objective3OperationLevel;
    public int Objective1NewGameLevel;
    public int Objective2NewGameLevel;
    public int Objective3NewGameLevel;
    public string OfflineCurrency = "0";
    public bool FirstTimeUpdateMission;
    public int autoClickTotalSecond;
    public bool autoClickerActive;
    public bool autoClickerPurchased;
    public string playerLeaderboardName = "YOU";
    public bool playerLeaderboardNameChanged;
    public bool HasLeaderboardData;
    /// <summary>
    /// Derived, not copied: reading the device gives 1 if it has leaderboard data, otherwise 0.
    /// Writing back ignores this number and stores 1 once the leaderboard tutorial is completed, so
    /// a 5 from a document is never saved as 5.
    /// </summary>
    public int LeaderboardSessionCount;
    public bool createIconButtonActive;
    public bool companyNameChanged;
    public bool noAdPurchased;
    public bool noAdPurchasedTemp;
    /// <summary>
    /// An empty date list in the document leaves this at 0001-01-01 00:00:00, and the NoAdsEnd row
    /// writes even that value to the save.
    /// </summary>
    public DateTime noAdPurchasedTempDateTime = DateTime.MinValue;
    public bool rateTheGame;
    public bool seenRateTheGameFirstTime;
    public bool showMissionNotification;
    public int oneDaysubtitleKeyNumber;
    public int threeDaysubtitleKeyNumber;
    public int passivesubtitleKeyNumber;
    /// <summary>
    /// Shares one document key with changeInCharacterSelectionPanel, and only the latter's value is
    /// written there. With true here and false there, the document holds false, and reading it back
    /// sets both to false.
    /// </summary>
    public bool editCompanyNameTutorial;
    public bool changeInCharacterSelectionPanel = true;
    public int fbiWatchedAd;
    public int fbiActiveIndex;
    public int fbiActive;
    public List<int> FBIDoneRanges = new();
    public bool NotificationDone;
    public bool LocateTutorialNotificationDone;
    public int LastRandomRewardValue = -1;
    public int RandomRewardValue = -1;
    public int RandomRewardSubValue = -1;
    public int RandomSpinValue = -1;
    public bool FounderUpgraded;
    public string userEmail = "";
    public string companyName = "ZEMBRIK";
    public int launchCounter;
    public int goldKey;
    /// <summary>
    /// The CharacterSelection row uses the document key "currency" for the selection panel flag,
    /// not for this amount; look up the row before relying on a key that looks like a field name.
    /// </summary>
    public string currency = "0";
    public string expenseCurrency = "0";
    public string levelCurrency = "0";
    public string totalCurrency = "0";
    public string perClickCurrency = "0";
    public string perSecondCurrency = "0";
    public string passiveIncome = "1";
    public string xxx = "NONE";
    public string passiveIncomeHourData = "60";
    public string passiveIncomeMoneyData = "100";
    public int level = 1;
    public int levelAfterCustomize;
    public int customizeLevel = 1;
    public int wildCard;
    public int blackmarketButtonIndex1 = -1;
    public int blackmarketButtonIndex2 = -1;
    public int threeTabExpansionAnimation = -1;
    public int ThreeTabCharacterAnimation = -1;
    public int ThreeTabCustomizeAnimation = 1;
    public int resetHirePercent;
    public int resetExpandPercent;
    public int resetOperationPercent;
    public int resetPerClick;
    public int resetPerSecond;
    public int resetOperationStorage;
    public int resetOperationHour;
    public int languageButtonNumber;
    public int capacityPercentCurrencyLength;
    public int capcityHourPercentCurrencyLength;
    public int perClickPercentCurrencyLength;
    public int perSecondPercentCurrencyLength;
    /// <summary>
    /// A separate number, not computed from savedCharacterDatas; nothing in this class keeps the
    /// two in step when the list changes.
    /// </summary>
    public int savedCharacterDatasLength;
    public int savedAccessoryDatasLength;
    public int savedOperationDatasLength;
    public int savedFloorDatasLength;
    public int FounderGenderIndex;
    public int FounderCharacterIndex_0;
    public int FounderCharacterIndex_1;
    public int TempFounderGenderIndex;
    public int TempFounderCharacterIndex_0;
    public int TempFounderCharacterIndex_1;
    public bool NewFounderSelectionUpdated;
    public string CurrentLanguage = "";
    public float levelbar;
    public string currencyText = "";
    public string mpsText = "";
    public string mpcText = "";
    /// <summary>
    /// Order is significant in the boost lists: a Boosts row saves element i as percent i and
    /// expiry i. It writes only the elements present, so a list of two touches indexes 0 and 1 and
    /// leaves anything stored at index 2 as it was.
    /// </summary>
    public List<CurrencyPercentData> capacityPercentCurrency = new();
    public List<CurrencyPercentData> capacityHourPercentCurrency = new();
    public List<CurrencyPercentData> perClickPercentCurrency = new();
    public List<CurrencyPercentData> perSecondPercentCurrency = new();
    public List<SaveTerritoriesData> savedTerritoriesDatas = new();
    public List<SaveCharacterData> savedCharacterDatas = new();
    public List<SaveAccessoryData> savedAccessoryDatas = new();
    public List<SaveOperationData> savedOperationDatas = new();
    public List<SaveFloorData> savedFloorDatas = new();
    public List<EditLayoutMovableData> editLayoutMovableDatas = new();
    public List<CharacterCloudData> characterCloudDatas = new();
    public bool Operationaddeactivated;
    public int RemoteLanguageBundleVersion;
    public int PrestigeStoreItem0Level;
    public int PrestigeStoreItem1Level;
    public int PrestigeStoreItem2Level;
    public int PrestigeStoreItem3Level;
    public int PrestigeStoreItem4Level;
    public int PrestigeStoreItem5Level;
    public int PrestigeStoreItem6Level;
    public string EventSaveData = "";
    public int EventPanelActive;
    public int EventSaveDataIndex = -1;
    public int EventSaveDataIndexChoice = -1;
    public List<int> EventRangeDone = new();
    public int PlayerProfileAvatarIndex = -1;
    public int PlayerProfileFrameIndex = -1;
    public int PlayerProfileFlagIndex = -1;
    /// <summary>
    /// An integer although its stored key may be a flag: WriteInt then saves true only for exactly
    /// 1, so 2 would be stored as false, and reading gives 1 or 0.
    /// </summary>
    public int PlayerProfileNotification;
    public List<int> FrameNotification = new();
    public List<int> AvatarNotification = new();
    public int IAPStoreLevel = 1;
    public int StoreNotificationActive;

    /// <summary>The document as an ordered map with its short keys, in document order.</summary>
    public OrderedDictionary<string, object> ToJson()
    {
        // Rows for integer lists and records build new lists, so later changes to this object's
        // lists do not reach the returned map. Keys must be unique among the rows, since a
        // repeated one would replace the earlier value instead of adding an entry.
        var map = new OrderedDictionary<string, object>(CloudRows.All.Count);
        foreach (var row in CloudRows.All)
            map[row.Key] = row.ToJson(this);
        return map;
    }

    /// <summary>Fills a new snapshot from a parsed document; a key it does not hold keeps the device's default.</summary>
    public static PlayerCloudData FromJson(JsonValue node)
    {
        var data = new PlayerCloudData();
        foreach (var row in CloudRows.All)
        {
            // Only absence keeps the default. A present value replaces it even when zero or empty:
            // a field that starts at -1 stays -1 without its key but becomes 0 when the document
            // says 0. Shapes are not checked here.
            var value = node[row.Key];
            if (value.Exists)
                row.FromJson(data, value);
        }

        return data;
    }
}
