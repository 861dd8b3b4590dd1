using System.Globalization;
using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Game.Core.Notation;
using CrudeTower.Game.Core.Save;

namespace CrudeTower.Game.Core.Migration;

/// <summary>
/// Converts a save of the game's earlier layout, once, at start-up: after the saved lists are
/// aligned with their tables, before the tutorial, the missions and the ledger read them. The old
/// keys are only read. Everything the conversion writes, its done-flag included, goes to the disk
/// in one commit, so a kill part-way leaves the old save as it was and the next start converts it
/// whole; a conversion that stopped half-way and ran again would count things twice.
/// </summary>
public sealed partial class DornConverter : Component
{
    public const string Category = "DornConverter";

    /// <summary>Missions of the old chain, numbered from 1.</summary>
    public const int OldMissionCount = 38;

    /// <summary>Territories, staff and operations of the old lists, numbered from 0.</summary>
    public const int OldListRows = 29;

    /// <summary>Raid ranges of the old save, numbered from 1 there and from 0 here.</summary>
    public const int OldRaidRanges = 5;

    private const int PermanentYears = 100;

    public GameManager? gameManager { get; private set; }

    public int playerLevel { get; private set; } = 1;

    public int accessoryCount { get; private set; }

    public int currentGameLevel { get; private set; }

    public int characterLevel { get; private set; }

    public int operationLevel { get; private set; }

    public bool CoversionCompleted
    {
        get => Save.GetFlag(StoredKeys.DornCoversionCompleted);
        private set => Save.SetFlag(StoredKeys.DornCoversionCompleted, value);
    }

    /// <summary>The first-time tutorial was finished (a flag the tutorial owns).</summary>
    public bool TutorialCompleted => Save.GetFlag(StoredKeys.TutorialCompleted);

    private SavedPlayerData Save => SavedPlayerData.Of(Host);

    private GameManager Manager => gameManager ?? throw new InvalidOperationException("The old-save migration runs before it was given the manager.");

    /// <summary>Start-up, after the lists are aligned with their tables.</summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        StartConversion();
    }

    /// <summary>Converts the old save once; nothing when already done. A save with no key of the old layout is only marked done.</summary>
    public void StartConversion()
    {
        if (CoversionCompleted)
            return;
        using (Save.HoldFlushes())
        {
            if (OldSaveLayout.IsFound(Save, Save.SavedAccessoryDatas.Count))
            {
                Log.Info(Category, "An old save was found; converting it");
                Convert();
            }

            CoversionCompleted = true;
        }
    }

    private void Convert()
    {
        var save = Save;
        playerLevel = save.Level;
        if (playerLevel <= 0)
        {
            save.Level = 1;
            playerLevel = 1;
        }

        var manager = Manager;
        manager.gameUIHandler.prestigeStore.UpdateOldUserData();
        manager.objectiveManager.UpdateObjectiveForFirstTimeForOldVesionGame();
        if (playerLevel > 2)
            manager.tutorialHandler.EditTutorialDone = true;
        if (playerLevel > 1)
        {
            manager.tutorialHandler.CustomizeTutorialCompleted = true;
            ConvertMissions();
            ConvertLevel();
        }

        if (save.GetInt(StoredKeys.OldMale) == 1)
            save.xxx = "MALE";
        else if (save.GetInt(StoredKeys.OldFemale) == 1)
            save.xxx = "FEMALE";

        ConvertLists();
        for (var l = 0; l < OldRaidRanges; l++)
            save.SetInt(StoredKeys.FBIRangeDone[l], save.GetInt(StoredKeys.OldRaidRange[l + 1]) != 0 ? 1 : 0);
        ConvertDecor();
        WriteLists();
        // The old placements belong to the layout editor's keys; converted here, in the same commit.
        manager.editLayoutHandler.UpdateOldToNewDornData();

        if (TutorialCompleted)
        {
            manager.NoAdPurchased = save.GetInt(StoredKeys.OldNoAds) == 1;
            save.LaunchCounter += 1;
            save.SetFlag(StoredKeys.FounderUpgraded, true);
        }

        if (manager.gameUIHandler.resetHandler.PrestigeLevel > 1)
            manager.tutorialHandler.PrestigeStoreCompleted = true;
        ConvertBoosts();
    }

    /// <summary>Done missions are marked whole; the first one not done keeps its done objectives and the old progress of the others, and is the current one.</summary>
    private void ConvertMissions()
    {
        var save = Save;
        var missions = Manager.objectiveManager;
        for (var m = 1; m <= OldMissionCount; m++)
        {
            if (save.GetInt(StoredKeys.OldMissionDone[m]) == 1)
            {
                for (var slot = 1; slot <= 3; slot++)
                    save.SetInt(Missions.Chain.ObjectiveManager.DoneKey(m, slot), 1);
                save.SetInt(StoredKeys.CurrentMission, m + 1);
                continue;
            }

            for (var slot = 1; slot <= 3; slot++)
            {
                if (save.GetInt(OldTask(slot)[m]) == 1)
                {
                    save.SetInt(Missions.Chain.ObjectiveManager.DoneKey(m, slot), 1);
                    continue;
                }

                var progress = save.GetInt(OldProgress(slot)[m]);
                switch (slot)
                {
                    case 1: missions.SetDataFor1(progress); break;
                    case 2: missions.SetDataFor2(progress); break;
                    default: missions.SetDataFor3(progress); break;
                }
            }

            save.SetInt(StoredKeys.CurrentMission, m);
            break;
        }
    }

    /// <summary>The level's rewards count as shown, its decor as unlocked, and the level money starts at the level's threshold plus the old amount within it.</summary>
    private void ConvertLevel()
    {
        var save = Save;
        save.ThreeTabCustomizeAnimation = playerLevel;
        var decor = save.SavedAccessoryDatas;
        accessoryCount = decor.Count;
        for (var k = 0; k <= playerLevel - 2 && k < accessoryCount; k++)
            Unlock(decor[k]);

        var levels = Manager.dataHandler.levelUpgradeDatas;
        var row = Math.Min(playerLevel <= 60 ? playerLevel - 1 : 59, levels.Count - 1);
        var within = OldAmount(save.GetText(StoredKeys.OldLevelMoney));
        save.LevelCurrency = MoneyText.Digits(levels[row].Threshold + within);
    }

    /// <summary>Permanent boosts, each appended only when above 0; written to the store with the rest of the conversion.</summary>
    private void ConvertBoosts()
    {
        var save = Save;
        var expiry = new Dates.DateTimeData(Host.DeviceClock.Now.AddYears(PermanentYears));
        AddBoost(save.PerClickPercentCurrency, StoredKeys.OldTapBoost, expiry);
        AddBoost(save.PerSecondPercentCurrency, StoredKeys.OldSecondBoost, expiry);
        AddBoost(save.CapacityHourPercentCurrency, StoredKeys.OldHourlyRateBoost, expiry);
        AddBoost(save.CapacityPercentCurrency, StoredKeys.OldCapacityBoost, expiry);
        save.SaveLoadData();
    }

    private void AddBoost(List<Boosts.CurrencyPercentData> boosts, StoredKey old, Dates.DateTimeData expiry)
    {
        var percent = Save.GetInt(old);
        if (percent > 0)
            boosts.Add(new Boosts.CurrencyPercentData(percent, expiry));
    }

    private static StoredKeyFamily OldTask(int slot) => slot switch
    {
        1 => StoredKeys.OldMissionTask1,
        2 => StoredKeys.OldMissionTask2,
        _ => StoredKeys.OldMissionTask3,
    };

    private static StoredKeyFamily OldProgress(int slot) => slot switch
    {
        1 => StoredKeys.OldMissionProgress1,
        2 => StoredKeys.OldMissionProgress2,
        _ => StoredKeys.OldMissionProgress3,
    };

    // The old level money within the level; text that is no amount, or below 0, adds nothing.
    private static BigInteger OldAmount(string text)
    {
        if (MoneyText.TryParse(text, out var amount) && amount >= 0)
            return amount;
        Log.Error(Category, $"The old level money holds \"{MoneyText.Excerpt(text)}\", not an amount; it adds nothing");
        return BigInteger.Zero;
    }

    // An old item level: an integer from 1 up to what a save holds; anything else leaves the item as it is.
    private static bool TryOldLevel(string text, out int level) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out level) && level > 0 && level <= StoredKeys.MaxItemLevel;
}
