/*
 * Turns the saved mission number into rows on the missions panel and running tap and no-tap
 * trackers. ProcessMission loads the done flags, then passes the open slots to SetUp, which draws
 * a starting row and, for kinds that have a present value, sends it through the progress reports
 * the game uses during play. Those reports can complete an objective during the build, so the
 * reward check comes last. They do nothing until OnInitialise has set ActiveMissions.
 */
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.Missions.Chain.Table;

namespace CrudeTower.Game.Missions.Chain;

/// <summary>The build of the current mission's rows, locate data and trackers.</summary>
public sealed partial class ObjectiveManager
{
    /// <summary>
    /// Builds the current mission from the save: done rows as done, open rows with their progress
    /// and locate data; a target already reached completes at once. Trackers the mission does not
    /// set up are stopped. With no panel open the reward check follows.
    /// </summary>
    private void ProcessMission()
    {
        if (gameManager == null)
            return;
        currentMission = SavedMission;
        // DoneKey is built from currentMission, so the number must be copied from the save before
        // the flags are read.
        LoadDoneFlags();
        // Null for a number outside the table, such as 0 before the chain starts; then no row is
        // built and the trackers are left as they are.
        var mission = Current;
        if (mission != null)
        {
            // Holds the kinds of the open slots only. A Tap objective that is already done is
            // missing from it, so its tracker is switched off below.
            var timed = new HashSet<ObjectiveKind>();
            for (var slot = 1; slot <= 3; slot++)
            {
                var o = mission[slot];
                if (IsDone(slot))
                {
                    ShowDone(slot);
                    continue;
                }

                Panel.UpdateMissionLocateData(slot, o.Locate, o.LocateItem);
                SetUp(slot, o);
                timed.Add(o.Kind);
            }

            if (!timed.Contains(ObjectiveKind.Tap) && ClickObjective != null)
                ClickObjective.ActiveObjective = false;
            if (!timed.Contains(ObjectiveKind.NoTap) && NotClickObjective != null)
                NotClickObjective.ActiveObjective = false;
        }

        // ObjectComplete does not check for the reward itself, so objectives completed during
        // SetUp are picked up here.
        if (gameManager.gameUIHandler.ActivePanelCount == 0)
            CheckForReward();
    }

    /// <summary>
    /// The row is shown before the report, because the report redraws it with the real progress or
    /// as done; the other way round, a finished row would be drawn open again.
    /// </summary>
    private void SetUp(int slot, MissionObjective o)
    {
        var save = SavedPlayerData;
        switch (o.Kind)
        {
            case ObjectiveKind.Tap:
                ClickObjective?.OnInitialise(this, o.Seconds, o.Count, slot);
                ShowRow(slot, 0, o.Count, false);
                break;
            case ObjectiveKind.NoTap:
                // The tracker restarts from 0 on each build; seconds counted earlier are not kept.
                NotClickObjective?.OnInitialise(this, o.Count, slot);
                ShowRow(slot, 0, o.Count, false);
                break;
            case ObjectiveKind.StaffLevel:
                ShowRow(slot, 0, o.Count, false);
                // A subject past the end of the saved list counts as level 0. With a target of 5
                // and a saved level of 5 the objective completes here.
                CharacterLevelObjective(o.Subject, o.Subject < save.SavedCharacterDatas.Count ? save.SavedCharacterDatas[o.Subject].level : 0);
                break;
            case ObjectiveKind.OperationLevel:
                ShowRow(slot, 0, o.Count, false);
                ReportOperationLevel(o.Subject, o.Subject < save.SavedOperationDatas.Count ? save.SavedOperationDatas[o.Subject].level : 0);
                break;
            case ObjectiveKind.OperationUpgrades:
                // The counted kinds are shown but not reported, since Count adds one purchase to
                // the saved counter with each report.
                ShowRow(slot, save.GetInt(StoredKeys.ObjectiveOperationLevel[slot]), o.Count, false);
                break;
            case ObjectiveKind.TerritoryUpgrades:
                ShowRow(slot, save.GetInt(StoredKeys.ObjectiveTerritoriesLevel[slot]), o.Count, false);
                break;
            case ObjectiveKind.BlackMarketBuys:
                ShowRow(slot, save.GetInt(StoredKeys.ObjectiveBlackMarketLevel[slot]), o.Count, false);
                break;
            case ObjectiveKind.PlayerLevel:
                ShowRow(slot, gameManager!.currencyHandler.currentPlayerLevel, o.Count, false);
                ObjectiveLevel();
                break;
            case ObjectiveKind.HourlyRate:
                ShowRow(slot, 0, 100, false);
                OperationHourObjective(gameManager!.gameUIHandler.threeTabHandler.operationHandler.PassiveIncomeHourData);
                break;
            case ObjectiveKind.Capacity:
                ShowRow(slot, 0, 100, false);
                OperationCapacityObjective(gameManager!.gameUIHandler.threeTabHandler.operationHandler.PassiveIncomeMoneyData);
                break;
            case ObjectiveKind.SingleCollection:
            case ObjectiveKind.CollectedSum:
                ShowRow(slot, 0, 100, false);
                // Adding zero measures the saved sum again: 300 collected of 400 shows 75. For
                // SingleCollection the zero replaces the stored amount, so an open row starts
                // again from 0.
                ObjectiveOfflineEarning(System.Numerics.BigInteger.Zero);
                break;
            case ObjectiveKind.Balance:
                ShowRow(slot, 0, 100, false);
                ObjectiveTotalEarning(gameManager!.currencyHandler.currency);
                break;
            // Video and EditLayout land here: one event completes them, so the row stands at 0 of
            // 1.
            default:
                ShowRow(slot, 0, 1, false);
                break;
        }
    }
}
