/*
 * Turns a parsed season document into a stored season and shows it. ProcessJsonData settles the
 * time window and draws names and pictures first; CreateRivals and CreateRewards then write to the
 * store while flushes are held, and the screen is rebuilt last. CreateRivals relies on the lists
 * the two handlers have just filled, reading them by save index. ProcessSavedJsonData reloads the
 * stored rivals on a later launch, where Calculation can move their balances.
 */
using System.Globalization;
using System.Numerics;
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Game.Core.Notation;
using CrudeTower.Game.Core.Save;

namespace CrudeTower.Game.Leaderboard.Season;

public sealed partial class LeaderboardDataHandler
{
    /// <summary>
    /// A new season from a checked document: its start rolled forward to hold now, its rivals, type
    /// records and reward rows, all committed together. Nothing is stored, and the session count
    /// and flags stay as they were, when now is not before the season's end or the tables cannot
    /// give the rivals their names and pictures.
    /// </summary>
    public void ProcessJsonData(SeasonDocument season)
    {
        // In minutes mode the length comes from sessionEndMinutes and the document's day count is
        // ignored.
        var length = enableMinutesMode ? TimeSpan.FromMinutes(sessionEndMinutes) : TimeSpan.FromDays(season.SessionEndDay);
        var (start, end) = SeasonWindow.Roll(season.StartDay, length, Now);
        if (Now >= end)
        {
            Log.Info(Category, "The season document gives no season running now");
            return;
        }

        // Both percentages must be set before ProcessFinalData, which reads them on every attempt.
        botNameHandler.maleProbability = season.MaleProbability;
        botNameHandler.regionProbabiltiy = season.RegionProbability;
        // The level at creation picks the tier, which fixes the rival counts, active ranges and
        // balance factors for this season.
        var tier = season.TierFor(Save.Level);
        var random = Random;
        if (!botNameHandler.ProcessFinalData(random, tier.TotalCount) || !botAvatarFrameHandler.ProcessFinalData(random, tier.TotalCount))
        {
            Log.Error(Category, $"The rival tables gave too few names or pictures for {tier.TotalCount} rivals in {BotNameHandler.MaxAttempts} draws; no season is created");
            return;
        }

        // Names and pictures are drawn before the first write, so a failed draw leaves the store
        // untouched.
        using (Save.HoldFlushes())
        {
            LeaderboardSessionCount = 0;
            LeaderboardDataRewardAvailable = leaderboardDataRewardAvailable = true;
            // Property and field are cleared together: Calculation copies the field back into the
            // property, so a stale true would pause the new season again.
            LeaderboardDataPause = leaderboardDataPause = false;
            NotificationTry1Minutes = enableMinutesMode ? notificationTry1Minutes : season.NotificationTry1Minutes;
            NotificationTry2Minutes = enableMinutesMode ? notificationTry2Minutes : season.NotificationTry2Minutes;
            leaderboardStartDay = start;
            leaderbaordEndDay = end;
            gameManager!.dateTimeHandler.SetDateTimeData(StoredKeys.LeaderboardDataStartDay, start);
            gameManager.dateTimeHandler.SetDateTimeData(StoredKeys.LeaderboardDataEndDay, end);
            LeaderboardResetTime = Math.Max(0, season.CalculationMinutes);
            CreateRivals(season, tier);
            CreateRewards(season);
            dataProcessed = true;
            HasLeaderboardData = true;
        }

        Log.Info(Category, $"A new season runs from {Iso(start)} to {Iso(end)} with {TotalBots} rivals");
        Screen.CreateGlobalRankLeaderboardElements();
        Screen.UpdateGlobalRankLeaderboardUI();
        Screen.ShowRankUpBadge();
    }

    /// <summary>
    /// An amount between the bounds: a uniform fraction written with 17 decimals, D / 10^17, gives
    /// <paramref name="min"/> + (<paramref name="max"/> − <paramref name="min"/>) × D / 10^17, truncated.
    /// </summary>
    public BigInteger RandomBigInteger(BigInteger min, BigInteger max)
    {
        // The digits after the point become the whole number D; the invariant culture guarantees
        // the "." searched for below. With min 100, max 300 and a Value of 0.25, D is 25 × 10^15
        // and the result is 100 + 50 = 150. Scaling in BigInteger keeps amounts too large for a
        // double exact.
        var fraction = ((double)Random.Value).ToString("F17", CultureInfo.InvariantCulture);
        var point = fraction.IndexOf('.');
        var digits = point < 0 ? "0" : fraction[(point + 1)..];
        var d = BigInteger.Parse(digits, CultureInfo.InvariantCulture);
        return min + (max - min) * d / BigInteger.Pow(10, digits.Length);
    }

    /// <summary>The six type records, then the entries type by type with names and pictures in generated order, balances from the tier's factors.</summary>
    private void CreateRivals(SeasonDocument season, SeasonTier tier)
    {
        var save = Save;
        var ledger = gameManager!.currencyHandler;
        var perSecond = ledger.TotalMoneyPerSecond;
        var perTap = ledger.TotalMoneyPerClick;
        var capacity = MoneyText.Parse(save.PassiveIncomeMoneyData, "The vault's capacity");
        // Income for X seconds plus ten taps for each of them, plus the vault's capacity times PX
        // when PX is positive. With 5 per second, 2 per tap, X = 60 and PX = 0, this is 300 + 1200
        // = 1500.
        var min = perSecond * tier.X + perTap * (10 * tier.X) + (tier.PX > 0 ? capacity * tier.PX : 0);
        var max = perSecond * tier.Y + perTap * (10 * tier.Y) + (tier.PY > 0 ? capacity * tier.PY : 0);

        var types = new List<BotTypeData>();
        var entries = new List<BotLeaderboardData>();
        foreach (var type in SeasonDocument.RivalTypes)
        {
            types.Add(new BotTypeData(save, type, season.Types[type], tier.ActiveRange[type]));
            for (var n = 0; n < tier.TypeCount[type]; n++)
            {
                // The count so far is both the store index and the position in the drawn names and
                // pictures, so numbering runs on across types. The type counts must not sum to
                // more than the tier's TotalCount, or the name lookup runs past its list.
                var entry = new BotLeaderboardData(save, entries.Count);
                var name = botNameHandler.FinalFlagNameDatas[entry.saveIndex];
                var pick = botAvatarFrameHandler.FinalBotDatas[entry.saveIndex];
                // One draw serves as both start and current balance, with the same floor of 1 that
                // Move keeps.
                var balance = MoneyText.Digits(BigInteger.Max(BigInteger.One, RandomBigInteger(min, max)));
                entry.BotType = type;
                entry.BotStartBalance = balance;
                entry.BotCurrentBalance = balance;
                entry.BotCurrentPercent = "--";
                entry.BotLeaderboardStartRank = -1;
                entry.BotLeaderboardCurrentRank = -1;
                entry.BotFullName = name.fullName;
                entry.BotFlagType = (int)name.flagType;
                entry.BotAvatarCategoryIndex = pick.avatarCategoryType;
                entry.BotAvatarIndex = pick.avatarIndex;
                entry.BotFrameCategoryIndex = pick.frameCategoryType;
                entry.BotFrameIndex = pick.frameIndex;
                LookUpPictures(entry);
                entries.Add(entry);
            }
        }

        // ProcessSavedJsonData rebuilds entries 0 to TotalBots - 1, so this must match the number
        // written.
        TotalBots = entries.Count;
        Screen.botTypeDatas = types;
        Screen.botLeaderboardDatas = entries;
    }

    private void CreateRewards(SeasonDocument season)
    {
        var random = Random;
        for (var rank = 1; rank <= 4; rank++)
        {
            var row = new RewardData(Save, rank);
            // The upper bound is exclusive, so the type is 1, 2 or 3.
            var type = random.Range(1, 4);
            var range = season.Reward(rank, type);
            row.RewardTypeIndex = type;
            // High itself is not drawn: a range of 10 to 20 gives 10 to 19. The minutes below
            // follow the same rule, and type 3 writes none.
            row.Percent = random.Range(range.Percentage.Low, range.Percentage.High);
            if (type != 3)
                row.Minutes = random.Range(range.Minutes.Low, range.Minutes.High);
            row.WatchAd = range.WatchAd;
        }
    }

    /// <summary>
    /// Only the flag type and the category and picture indices are stored, so they must be set on
    /// the entry first; the saved season runs this again for each entry.
    /// </summary>
    private void LookUpPictures(BotLeaderboardData entry)
    {
        entry.BotFlagSprite = BotAvatarFrameHandler.GetFlagSprite(entry.BotFlagType);
        entry.BotAvatarSprite = botAvatarFrameHandler.GetAvatarSprite(entry.BotAvatarCategoryIndex, entry.BotAvatarIndex);
        entry.BotFrameSprite = botAvatarFrameHandler.GetFrameSprite(entry.BotFrameCategoryIndex, entry.BotFrameIndex);
    }

    private static string Iso(DateTime time) => time.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);
}
