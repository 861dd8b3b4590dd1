using CrudeTower.Platform.Random;

namespace CrudeTower.Game.Leaderboard.Season;

/// <summary>
/// Draws the rivals' names and flags from the name tables (<see cref="RivalNameTable"/>): mostly
/// from a region and one of its countries by their percent weights, otherwise from the shared pool.
/// A name is refused when it is empty, has no flag, or is part of one already drawn, so the board
/// never shows two rivals one of whose names hides in the other's.
/// </summary>
public sealed class BotNameHandler
{
    /// <summary>Draws allowed for one season's names; tables that cannot give them all in this many fail instead of looping.</summary>
    public const int MaxAttempts = 100_000;

    private readonly List<FinalFlagNameData> finalFlagNameDatas = new();

    public BotNameHandler(IReadOnlyList<RegionData> regionNameDatas, CatholicData catholicData)
    {
        this.regionNameDatas = regionNameDatas;
        this.catholicData = catholicData;
    }

    public IReadOnlyList<RegionData> regionNameDatas { get; }

    public CatholicData catholicData { get; }

    /// <summary>Percent chance that a name is male; from the season document.</summary>
    public int maleProbability { get; set; }

    /// <summary>Percent chance that a name comes from the regional tables; from the season document.</summary>
    public int regionProbabiltiy { get; set; }

    public IReadOnlyList<FinalFlagNameData> FinalFlagNameDatas => finalFlagNameDatas;

    /// <summary>Fills the generated list up to <paramref name="count"/> names; false (logged by the caller) when the attempts ran out first.</summary>
    public bool ProcessFinalData(IRandomSource random, int count = SeasonDocument.MaxRivals)
    {
        finalFlagNameDatas.Clear();
        for (var attempt = 0; attempt < MaxAttempts && finalFlagNameDatas.Count < count; attempt++)
        {
            if (random.Range(1, 101) > regionProbabiltiy)
                GetCatholicNameFlagData(random);
            else
                GetRegionNameFlagData(random);
        }

        return finalFlagNameDatas.Count >= count;
    }

    /// <summary>One attempt from the regional tables; true when a name was added.</summary>
    public bool GetRegionNameFlagData(IRandomSource random)
    {
        var female = random.Range(1, 101) > maleProbability;
        var region = ByWeight(regionNameDatas, r => r.probability, random.Range(1, 101));
        if (region == null)
            return false;
        var country = ByWeight(region.flagNameDatas, c => c.probability, random.Range(1, 101));
        if (country == null)
            return false;
        var first = Pick(female ? country.femaleNames : country.maleNames, random);
        var last = Pick(country.lastNames, random);
        return Add(first, last, country.flagType);
    }

    /// <summary>One attempt from the shared pool; true when a name was added.</summary>
    public bool GetCatholicNameFlagData(IRandomSource random)
    {
        var female = random.Range(1, 101) > maleProbability;
        var flag = ByWeight(catholicData.flagDatas, f => f.probability, random.Range(1, 101))?.flagType ?? EFlagType.None;
        var first = Pick(female ? catholicData.femaleNames : catholicData.maleNames, random);
        var last = Pick(catholicData.lastNames, random);
        return Add(first, last, flag);
    }

    /// <summary>The first entry at which the running sum of weights reaches <paramref name="draw"/>, or null.</summary>
    internal static T? ByWeight<T>(IReadOnlyList<T> entries, Func<T, int> weight, int draw)
        where T : class
    {
        var sum = 0;
        foreach (var entry in entries)
        {
            sum += weight(entry);
            if (sum >= draw)
                return entry;
        }

        return null;
    }

    private static string Pick(IReadOnlyList<string> names, IRandomSource random) => names.Count == 0 ? "" : names[random.Range(0, names.Count)];

    private bool Add(string first, string last, EFlagType flag)
    {
        var full = first.Length == 0 ? last : last.Length == 0 ? first : first + " " + last;
        if (full.Length == 0 || flag == EFlagType.None)
            return false;
        foreach (var taken in finalFlagNameDatas)
        {
            if (taken.fullName.Contains(full, StringComparison.Ordinal))
                return false;
        }

        finalFlagNameDatas.Add(new FinalFlagNameData(full, flag));
        return true;
    }
}
