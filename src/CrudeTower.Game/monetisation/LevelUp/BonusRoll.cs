using CrudeTower.Platform.Random;

namespace CrudeTower.Game.Monetisation.LevelUp;

/// <summary>
/// The level-up percentage bonus: a roll r of 1 to 100 picks the effect by band, never in the band
/// of the previous roll (a save with no previous roll counts as having rolled in the first band),
/// and a second roll picks the percentage. The discounted table has four even bands and lower
/// percentages.
/// </summary>
public static class BonusRoll
{
    /// <summary>Redraws before giving up on leaving the previous band, so a broken source cannot hold the game.</summary>
    private const int MaxDraws = 1000;

    private static readonly int[] NormalBandEnds = { 20, 40, 65, 90, 93, 96, 98, 100 };
    private static readonly int[] DiscountedBandEnds = { 25, 50, 75, 100 };

    /// <summary>The band of <paramref name="r"/> (0 = first); anything below 1, the missing −1 included, is the first band.</summary>
    public static int Band(int r, bool discounted)
    {
        var ends = discounted ? DiscountedBandEnds : NormalBandEnds;
        for (var i = 0; i < ends.Length; i++)
            if (r <= ends[i])
                return i;
        return ends.Length - 1;
    }

    /// <summary>The effect of roll <paramref name="r"/>: the band's index in <see cref="BonusEffect"/>.</summary>
    public static BonusEffect Effect(int r, bool discounted) => (BonusEffect)Band(r, discounted);

    /// <summary>A roll of 1 to 100 outside the band of <paramref name="last"/>.</summary>
    public static int Draw(IRandomSource random, int last, bool discounted)
    {
        var avoid = Band(last, discounted);
        var r = random.Range(1, 101);
        for (var i = 0; i < MaxDraws && Band(r, discounted) == avoid; i++)
            r = random.Range(1, 101);
        if (Band(r, discounted) == avoid)
            r = avoid == 0 ? 100 : 1;
        return r;
    }

    /// <summary>The percentage for a second roll <paramref name="s"/> of 1 to 100: 2 to 5 (normal) or 2 to 4 (discounted).</summary>
    public static int Percentage(int s, bool discounted)
    {
        if (discounted)
            return s <= 75 ? 2 : s <= 95 ? 3 : 4;
        return s <= 45 ? 2 : s <= 75 ? 3 : s <= 95 ? 4 : 5;
    }

    /// <summary>The highest percentage a table gives; a stored value above it is not one this game wrote.</summary>
    public static int MaxPercentage(bool discounted) => discounted ? 4 : 5;
}
