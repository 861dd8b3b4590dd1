using System.Globalization;
using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Game.Core;
using CrudeTower.Game.Core.Income;
using CrudeTower.Game.Core.Notation;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.Missions.Chain.Table;
using CrudeTower.Game.Monetisation.Ads;

namespace CrudeTower.Game.Missions.Chain;

/// <summary>
/// The mission chain: starts it once the player has passed level 1, builds the current mission's
/// rows and trackers when the pause before it is over, takes the progress reports of the whole game
/// (<c>ObjectiveManager.Progress.cs</c>), marks objectives done and runs the reward check that opens
/// the reward box; the claim advances to the next mission. Rows are shown through the missions
/// panel and completions announced by the mission banner; it owns no screen of its own.
/// </summary>
public sealed partial class ObjectiveManager : Component
{
    public const string Category = "Missions";

    private SavedPlayerData SavedPlayerData => SavedPlayerData.Of(Host);

    private MissionTable? _table;

    public GameManager? gameManager { get; private set; }

    /// <summary>The mission chain; set with the scene. Its length is the number of missions offered.</summary>
    public MissionTable Table
    {
        get => _table ?? throw new InvalidOperationException("The mission table is set with the scene.");
        set
        {
            _table = value;
            missionCount = value.Count;
        }
    }

    /// <summary>Missions offered; past it the chain is over (the missions button hides, the panel shows its coming-soon notice).</summary>
    public int missionCount { get; set; } = 38;

    public ClickObjective? ClickObjective { get; set; }

    public NotClickObjective? NotClickObjective { get; set; }

    /// <summary>Set by <see cref="OnInitialise"/>; until then every report does nothing.</summary>
    public bool ActiveMissions { get; private set; }

    /// <summary>Copy of the saved mission number.</summary>
    public int currentMission { get; private set; }

    public bool objective1Done { get; private set; }

    public bool objective2Done { get; private set; }

    public bool objective3Done { get; private set; }

    /// <summary>The translated row text last shown.</summary>
    public string objective { get; private set; } = "";

    /// <summary>The current mission still has to be built (true after each launch and each advance).</summary>
    public bool CanProcessMission { get; private set; } = true;

    /// <summary>The last reward check found the reward paid or due.</summary>
    public bool rwardGiven { get; private set; }

    /// <summary>The row (1 to 3) of the current mission that offers the skip-by-video button; 0 for none.</summary>
    public int RandomMissionAdButton
    {
        get => SavedPlayerData.GetInt(StoredKeys.RandomMissionAdButton);
        set => SavedPlayerData.SetInt(StoredKeys.RandomMissionAdButton, value);
    }

    public bool FirstTimeUpdateMission
    {
        get => SavedPlayerData.GetFlag(StoredKeys.FirstTimeUpdateMission);
        set => SavedPlayerData.SetFlag(StoredKeys.FirstTimeUpdateMission, value);
    }

    /// <summary>Passive income collected toward the current mission's collection objective.</summary>
    public BigInteger OfflineCurrency
    {
        get => MoneyText.Parse(SavedPlayerData.GetText(StoredKeys.OfflineCurrency), "The collected passive income of the current mission");
        set => SavedPlayerData.SetText(StoredKeys.OfflineCurrency, MoneyText.Digits(value));
    }

    private int SavedMission
    {
        get => SavedPlayerData.GetInt(StoredKeys.CurrentMission);
        set => SavedPlayerData.SetInt(StoredKeys.CurrentMission, value);
    }

    private MissionsHandler Panel => gameManager!.gameUIHandler.missionsHandler;

    /// <summary>Start-up, after the ad service: the trackers get their owner, the income step its seventh-step neighbour.</summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        ClickObjective ??= manager.gameUIHandler.mainMenuHandler.clickObjective
            ?? new GameObject("ClickObjective", GameObject).AddComponent<ClickObjective>();
        NotClickObjective ??= new GameObject("NotClickObjective", GameObject).AddComponent<NotClickObjective>();
        ClickObjective.OnInit(manager, this);
        NotClickObjective.OnInit(manager, this);
        currentMission = SavedMission;
        ActiveMissions = true;
        manager.currencyHandler.IncomeNeighbours.Add(IncomeStage.MissionEarnings, ObjectiveTotalEarning);
        manager.MobileAdHandler.RegisterRewardedReceiver(RewardedViewReceiver.ObjectiveWatchAd, ObjectiveWatchAd, null);
    }

    /// <summary>The first return to the main screen past level 1 starts the chain: mission 1 becomes current.</summary>
    public void UpdateObjectiveForFirstTime()
    {
        if (FirstTimeUpdateMission || SavedPlayerData.Level <= 1)
            return;
        FirstTimeUpdateMission = true;
        UpdateMission();
    }

    /// <summary>
    /// Advances to the next mission: a new random skip row, the counters back to 0, the number up
    /// by one. The mission is built later, when the main screen finds the pause over. Running
    /// trackers stop here, so a window of the old mission never counts for the new one.
    /// </summary>
    public void UpdateMission()
    {
        RandomMissionAdButton = gameManager!.Random.Range(1, 4);
        ResetObejctiveData();
        StopTrackers();
        SavedMission = SavedMission + 1;
        currentMission = SavedMission;
        CanProcessMission = true;
        UpdateSkipButtonIndex();
        if (SavedMission > missionCount)
            gameManager.gameUIHandler.mainMenuHandler.ToggleMissionButton(false);
    }

    /// <summary>Reloads the mission number and done flags; the skip row follows the table (the random one stays where it says so).</summary>
    public void UpdateSkipButtonIndex()
    {
        currentMission = SavedMission;
        LoadDoneFlags();
        if (Table[currentMission] is { } mission && mission.SkipRow != MissionDefinition.RandomSkipRow)
            RandomMissionAdButton = mission.SkipRow;
    }

    /// <summary>The main screen found the pause over: the current mission is built once.</summary>
    public void StartMission()
    {
        if (!CanProcessMission)
            return;
        if (SavedMission > missionCount)
            gameManager!.gameUIHandler.mainMenuHandler.ToggleMissionButton(false);
        ProcessMission();
        CanProcessMission = false;
    }

    /// <summary>
    /// Marks objective <paramref name="objectiveIndex"/> of the current mission done. The event is
    /// sent only the first time; the caller shows the row and the banner.
    /// </summary>
    public void ObjectComplete(int objectiveIndex, bool throughVideo)
    {
        if (objectiveIndex is < 1 or > 3)
            return;
        var key = DoneKey(currentMission, objectiveIndex);
        var alreadyCompleted = SavedPlayerData.GetInt(key) == 1;
        SavedPlayerData.SetInt(key, 1);
        if (alreadyCompleted)
            return;
        SetDone(objectiveIndex, true);
        var letter = (char)('a' + objectiveIndex - 1);
        gameManager?.analyticsHandler.SendEvent(MissionEventName("mission_", currentMission) + letter + (throughVideo ? "_skip" : ""));
    }

    /// <summary>The reward bar follows the done rows; with all three done the reward box opens, unless the reward is marked paid.</summary>
    public void CheckForReward()
    {
        if (gameManager == null)
            return;
        if (SavedPlayerData.GetInt(StoredKeys.MissionRewardGiven[currentMission]) == 1)
        {
            rwardGiven = true;
            return;
        }

        var panel = Panel;
        panel.UpdateReward(objective1Done, objective2Done, objective3Done);
        if (!objective1Done || !objective2Done || !objective3Done)
            return;
        rwardGiven = true;
        panel.UpdateReward(currentMission);
    }

    /// <summary>After every completed rewarded view: the current mission's video objective, unless the view was the missions panel's own or a raid's.</summary>
    public void ObjectiveWatchAd()
    {
        if (!ActiveMissions || gameManager == null || Panel.MissionPanelActive || gameManager.gameUIHandler.fbiHandler.FbiWatchAdObjectiveSkip)
            return;
        CompleteOneShot(ObjectiveKind.Video);
    }

    /// <summary>Every close of the layout editor: the current mission's layout objective.</summary>
    public void ObjectiveEditLayout()
    {
        if (!ActiveMissions || gameManager == null)
            return;
        CompleteOneShot(ObjectiveKind.EditLayout);
    }

    /// <summary>What share of <paramref name="maxValue"/> <paramref name="currentValue"/> is, in whole percent (truncated; above 100 past the target, 0 for a target of 0).</summary>
    public static int GetBigIntergerRangeValue(BigInteger currentValue, BigInteger maxValue)
    {
        if (maxValue.IsZero)
            return 0;
        var percent = currentValue * 100 / maxValue;
        return percent > int.MaxValue ? int.MaxValue : percent < int.MinValue ? int.MinValue : (int)percent;
    }

    /// <summary>A prestige reset: counted objectives start again from 0 and the mission is built at once; done objectives stay done.</summary>
    public void ResetObejctiveOnPrestige()
    {
        ResetCounters();
        ProcessMission();
    }

    /// <summary>Developer panel: the twelve counters and the collected sum back to 0.</summary>
    public void ResetAllData() => ResetCounters();

    /// <summary>Old-save migration: marks the chain started, without advancing, for a save past level 1.</summary>
    public void UpdateObjectiveForFirstTimeForOldVesionGame()
    {
        if (!FirstTimeUpdateMission && SavedPlayerData.Level > 1)
            FirstTimeUpdateMission = true;
    }

    /// <summary>Old-save migration: <paramref name="count"/> into the four counters of slot 1.</summary>
    public void SetDataFor1(int count) => SetSlotCounters(1, count);

    public void SetDataFor2(int count) => SetSlotCounters(2, count);

    public void SetDataFor3(int count) => SetSlotCounters(3, count);

    internal static StoredKey DoneKey(int mission, int slot) => slot switch
    {
        1 => StoredKeys.MissionObjective1[mission],
        2 => StoredKeys.MissionObjective2[mission],
        _ => StoredKeys.MissionObjective3[mission],
    };

    /// <summary>"mission_0" + n below 10, else "mission_" + n (the same rule for the claim events).</summary>
    internal static string MissionEventName(string prefix, int mission) =>
        prefix + (mission < 10 ? "0" : "") + mission.ToString(CultureInfo.InvariantCulture);

    private void ResetObejctiveData()
    {
        objective1Done = objective2Done = objective3Done = false;
        ResetCounters();
    }

    private void ResetCounters()
    {
        for (var slot = 1; slot <= 3; slot++)
            SetSlotCounters(slot, 0);
        OfflineCurrency = BigInteger.Zero;
    }

    private void SetSlotCounters(int slot, int count)
    {
        SavedPlayerData.SetInt(StoredKeys.ObjectiveCharacterLevel[slot], count);
        SavedPlayerData.SetInt(StoredKeys.ObjectiveOperationLevel[slot], count);
        SavedPlayerData.SetInt(StoredKeys.ObjectiveTerritoriesLevel[slot], count);
        SavedPlayerData.SetInt(StoredKeys.ObjectiveBlackMarketLevel[slot], count);
    }

    private void LoadDoneFlags()
    {
        for (var slot = 1; slot <= 3; slot++)
            SetDone(slot, SavedPlayerData.GetInt(DoneKey(currentMission, slot)) == 1);
    }

    private void SetDone(int slot, bool done)
    {
        switch (slot)
        {
            case 1: objective1Done = done; break;
            case 2: objective2Done = done; break;
            default: objective3Done = done; break;
        }
    }

    private bool IsDone(int slot) => slot switch { 1 => objective1Done, 2 => objective2Done, _ => objective3Done };

    private void StopTrackers()
    {
        if (ClickObjective != null)
            ClickObjective.ActiveObjective = false;
        if (NotClickObjective != null)
            NotClickObjective.ActiveObjective = false;
    }
}
