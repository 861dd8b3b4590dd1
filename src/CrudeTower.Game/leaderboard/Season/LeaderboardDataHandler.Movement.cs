using System.Globalization;
using System.Numerics;

namespace CrudeTower.Game.Leaderboard.Season;

public sealed partial class LeaderboardDataHandler
{
    /// <summary>The stored season: type records and entries rebuilt from the store, ranked, moved once, and loaded for this launch.</summary>
    public void ProcessSavedJsonData()
    {
        var save = Save;
        Screen.botTypeDatas = SeasonDocument.RivalTypes.Select(type => new BotTypeData(save, type)).ToList();
        var entries = new List<BotLeaderboardData>();
        for (var i = 0; i < TotalBots; i++)
        {
            var entry = new BotLeaderboardData(save, i);
            LookUpPictures(entry);
            entries.Add(entry);
        }

        Screen.botLeaderboardDatas = entries;
        alternateDay = (Now.Date - leaderboardStartDay.Date).Days % 2 != 0;
        Screen.CreateGlobalRankLeaderboardElements();
        Screen.UpdateGlobalRankLeaderboardUI();
        Calculation();
        dataProcessed = true;
    }

    /// <summary>
    /// The movement step, once per launch on the stored season. Every launch counts itself; a
    /// qualifying launch of a running season moves a drawn number of each type's rivals by a
    /// share of what the player earned since the last such launch (the session sum), then the
    /// session sum starts again from 0. A balance never falls below 1.
    /// </summary>
    public void Calculation()
    {
        LeaderboardSessionCount += 1;
        if (!LeaderboardDataPause && !belowCalculationTime)
            MoveRivals();
        LeaderboardDataPause = leaderboardDataPause;
    }

    private void MoveRivals()
    {
        var ledger = gameManager!.currencyHandler;
        var week = ledger.leaderboardWeekCurrency;
        var session = ledger.leaderboardSessionCurrency;
        var random = Random;
        var entries = Screen.botLeaderboardDatas;
        using (Save.HoldFlushes())
        {
            foreach (var entry in entries.Where(e => e.BotType != EBotType.NONE))
                entry.BotCurrentPercent = "0";
            foreach (var record in Screen.botTypeDatas)
            {
                var ofType = entries.Where(e => e.BotType == record.botType).ToList();
                if (ofType.Count == 0)
                    continue;
                foreach (var entry in Movers(ofType, record, random))
                    Move(entry, record, week, session, random);
            }
        }

        Screen.UpdateGlobalRankLeaderboardUI();
        ledger.leaderboardSessionCurrency = 0;
    }

    /// <summary>All of the type when its range is empty or below 1; else a drawn number of distinct entries, at most all of them, in the order drawn.</summary>
    private static List<BotLeaderboardData> Movers(List<BotLeaderboardData> ofType, BotTypeData record, Platform.Random.IRandomSource random)
    {
        int low = record.activeRangeMinPercent, high = record.activeRangeMaxPercent;
        if (high < low || high < 1)
            return ofType;
        var count = Math.Min(random.Range(low, high + 1), ofType.Count);
        // Drawing among those not yet taken is the same as drawing again while taken, without the unbounded retries.
        var left = new List<BotLeaderboardData>(ofType);
        var chosen = new List<BotLeaderboardData>();
        for (var i = 0; i < count; i++)
        {
            var at = random.Range(0, left.Count);
            chosen.Add(left[at]);
            left.RemoveAt(at);
        }

        return chosen;
    }

    private void Move(BotLeaderboardData entry, BotTypeData record, BigInteger week, BigInteger session, Platform.Random.IRandomSource random)
    {
        var friendly = record.botType == EBotType.FRIENDLY;
        var balance = friendly ? week : entry.CurrentBalance;
        var (low, high) = week > balance
            ? (record.beforeClimbSpeedMinPercent, record.beforeClimbSpeedMaxPercent)
            : (record.afterClimbSpeedMinPercent, record.afterClimbSpeedMaxPercent);
        if (low <= 0 && high <= 0)
            return;
        var percent = random.Range(low, high);
        var down = record.MinusSpeed && random.Range(1, 101) >= 51;
        entry.BotCurrentPercent = (down ? "-" : "+") + percent.ToString(CultureInfo.InvariantCulture);
        var delta = session * percent / 100;
        var applies = record.botProgressType switch
        {
            EBotProgressType.DAILY or EBotProgressType.WITHPLAYER => true,
            EBotProgressType.ALTERNATE => alternateDay,
            _ => false,
        };
        var result = applies ? (down ? balance - delta : balance + delta) : balance;
        entry.CurrentBalance = BigInteger.Max(BigInteger.One, result);
    }
}
