using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using CrudeTower.Platform.Json;

namespace CrudeTower.Game.Leaderboard.Season;

/// <summary>
/// One season configuration document, read and checked whole. A missing member reads as 0, false
/// or empty, as the document's reader always did; but a document no season can be built from is
/// refused with the reason, so a broken download never replaces anything: a start that is no date,
/// a length below one day (or one beyond <see cref="MaxSessionDays"/>), no tier, a tier whose
/// factors are not whole numbers of decimal digits or whose type counts are negative or add up to
/// more than <see cref="MaxRivals"/>, a speed or reward range whose low end is above its high
/// end, or a reward below 0.
/// </summary>
public sealed record SeasonDocument(
    DateTime StartDay,
    int SessionEndDay,
    int NotificationTry1Minutes,
    int NotificationTry2Minutes,
    int MaleProbability,
    int RegionProbability,
    int CalculationMinutes,
    IReadOnlyList<SeasonTier> Tiers,
    IReadOnlyDictionary<EBotType, SeasonTypeBehaviour> Types,
    SeasonRewardRange[,] Rewards)
{
    /// <summary>The most rivals a season holds.</summary>
    public const int MaxRivals = 99;

    /// <summary>Ten years: a longer season is a typing error, and its end would leave the calendar.</summary>
    public const int MaxSessionDays = 3650;

    /// <summary>The six rival types, in the order their entries are created.</summary>
    public static readonly IReadOnlyList<EBotType> RivalTypes = new[]
    {
        EBotType.NOOB, EBotType.PATIENT, EBotType.RELAXED, EBotType.COMPETETIVE, EBotType.AGGRESSIVE, EBotType.FRIENDLY,
    };

    /// <summary>The reward range of row <paramref name="rank"/> (1 to 4) and type <paramref name="type"/> (1 to 3).</summary>
    public SeasonRewardRange Reward(int rank, int type) => Rewards[rank - 1, type - 1];

    /// <summary>The first tier in document order whose level the player has reached, else the last.</summary>
    public SeasonTier TierFor(int playerLevel) => Tiers.FirstOrDefault(t => t.Level <= playerLevel) ?? Tiers[^1];

    public static bool TryParse(string? text, [NotNullWhen(true)] out SeasonDocument? document, out string error)
    {
        document = null;
        if (!JsonReader.TryParse(text, out var root, out error))
            return false;
        if (root.Kind != JsonValueKind.Object)
            return Refuse("the document is not a JSON object", out error);

        var problems = new List<string>();
        var start = ReadStart(root["startDay"], problems);
        var length = root["sessionEndDay"].AsInt;
        if (length is < 1 or > MaxSessionDays)
            problems.Add($"\"sessionEndDay\" is {length}, not a length of 1 to {MaxSessionDays} days");

        var tiers = ReadTiers(root["botLeaderboardData"], problems);
        var types = new Dictionary<EBotType, SeasonTypeBehaviour>();
        foreach (var type in RivalTypes)
            types[type] = ReadBehaviour(root["botsTypeData"][type.ToString()], type, problems);

        var rewards = new SeasonRewardRange[4, 3];
        for (var rank = 1; rank <= 4; rank++)
        {
            for (var kind = 1; kind <= 3; kind++)
                rewards[rank - 1, kind - 1] = ReadReward(root["rewardData"][Name("Rank", rank)][Name("RewardType", kind)], rank, kind, problems);
        }

        if (problems.Count > 0)
            return Refuse(string.Join("; ", problems), out error);

        document = new SeasonDocument(start, length, root["notificationTry1Minutes"].AsInt, root["notificationTry2Minutes"].AsInt,
            root["maleProbability"].AsInt, root["regionProbability"].AsInt, root["calculationMinutes"].AsInt, tiers, types, rewards);
        return true;
    }

    private static DateTime ReadStart(JsonValue start, List<string> problems)
    {
        int day = start["day"].AsInt, month = start["month"].AsInt, year = start["year"].AsInt;
        int hour = start["hour"].AsInt, minute = start["minute"].AsInt;
        if (year is >= 1 and <= 9998 && month is >= 1 and <= 12 && day >= 1 && day <= DateTime.DaysInMonth(year, month)
            && hour is >= 0 and <= 23 && minute is >= 0 and <= 59)
            return new DateTime(year, month, day, hour, minute, 0, DateTimeKind.Utc);
        problems.Add($"\"startDay\" {start} is not a date and time");
        return default;
    }

    private static List<SeasonTier> ReadTiers(JsonValue array, List<string> problems)
    {
        var tiers = new List<SeasonTier>();
        for (var i = 0; i < array.Count; i++)
        {
            var tier = array[i];
            var where = $"tier {i + 1}";
            var active = new Dictionary<EBotType, IntRange>();
            var counts = new Dictionary<EBotType, int>();
            foreach (var type in RivalTypes)
            {
                active[type] = ReadRange(tier["activeRange"][type.ToString()]);
                counts[type] = tier["typeCount"][type.ToString()].AsInt;
                if (counts[type] < 0)
                    problems.Add($"{where} has {counts[type]} rivals of type {type}");
            }

            var x = ReadDigits(tier["formulaXY"][0], where + " \"formulaXY\" X", problems);
            var y = ReadDigits(tier["formulaXY"][1], where + " \"formulaXY\" Y", problems);
            var px = ReadDigits(tier["passiveXY"][0], where + " \"passiveXY\" PX", problems);
            var py = ReadDigits(tier["passiveXY"][1], where + " \"passiveXY\" PY", problems);
            var made = new SeasonTier(tier["level"].AsInt, active, x, y, px, py, counts);
            if (made.TotalCount > MaxRivals)
                problems.Add($"{where} has {made.TotalCount} rivals, more than {MaxRivals}");
            tiers.Add(made);
        }

        if (tiers.Count == 0)
            problems.Add("\"botLeaderboardData\" holds no tier");
        return tiers;
    }

    private static SeasonTypeBehaviour ReadBehaviour(JsonValue entry, EBotType type, List<string> problems)
    {
        var before = Ordered(ReadRange(entry["beforeSpeed"]), $"{type} \"beforeSpeed\"", problems);
        var after = Ordered(ReadRange(entry["afterSpeed"]), $"{type} \"afterSpeed\"", problems);
        return new SeasonTypeBehaviour(ReadProgressType(entry["progressType"]), before, after, entry["minusSpeed"].AsBool);
    }

    private static SeasonRewardRange ReadReward(JsonValue entry, int rank, int kind, List<string> problems)
    {
        var where = $"reward {Name("Rank", rank)} {Name("RewardType", kind)}";
        var percentage = Ordered(ReadRange(entry["percentage"]), where + " \"percentage\"", problems);
        var minutes = Ordered(ReadRange(entry["minutes"]), where + " \"minutes\"", problems);
        if (percentage.Low < 0 || minutes.Low < 0)
            problems.Add($"{where} goes below 0");
        return new SeasonRewardRange(percentage, minutes, entry["watchAd"].AsBool);
    }

    /// <summary>A name or a number of <see cref="EBotProgressType"/>; anything else is <see cref="EBotProgressType.NONE"/>.</summary>
    private static EBotProgressType ReadProgressType(JsonValue value)
    {
        var text = value.AsString;
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
            return number is > 0 and < (int)EBotProgressType.COUNT ? (EBotProgressType)number : EBotProgressType.NONE;
        return Enum.TryParse<EBotProgressType>(text, ignoreCase: false, out var parsed) && parsed != EBotProgressType.COUNT && Enum.IsDefined(parsed)
            ? parsed
            : EBotProgressType.NONE;
    }

    private static IntRange ReadRange(JsonValue pair) => new(pair[0].AsInt, pair[1].AsInt);

    private static IntRange Ordered(IntRange range, string where, List<string> problems)
    {
        if (range.Low > range.High)
            problems.Add($"{where} runs from {range.Low} down to {range.High}");
        return range;
    }

    private static BigInteger ReadDigits(JsonValue value, string where, List<string> problems)
    {
        var text = value.AsString;
        if (text.Length > 0 && text.Length <= 100 && text.All(char.IsAsciiDigit))
            return BigInteger.Parse(text, CultureInfo.InvariantCulture);
        problems.Add($"{where} is \"{text}\", not a whole number");
        return BigInteger.Zero;
    }

    private static string Name(string prefix, int number) => prefix + number.ToString(CultureInfo.InvariantCulture);

    private static bool Refuse(string reason, out string error)
    {
        error = reason;
        return false;
    }
}
