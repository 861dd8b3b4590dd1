namespace CrudeTower.Game.Monetisation.LevelUp;

/// <summary>
/// The level-up wheel: nine cash amounts per table (short-notation literals, in segment order),
/// the resting angle of each segment, which levels spin which table, and the levels whose
/// percentage bonus rolls from the discounted table.
/// </summary>
public static class WheelSpinData
{
    public const int SegmentCount = 9;

    /// <summary>The segment level 2 always lands on ("1M").</summary>
    public const int LevelTwoSegment = 1;

    public static readonly string[] spinData1 = { "2K", "100K", "500K", "15K", "500", "50K", "5K", "25K", "1M" };
    public static readonly string[] spinData2 = { "20K", "1M", "5M", "150K", "5K", "500K", "50K", "250K", "10M" };
    public static readonly string[] spinData3 = { "200K", "10M", "50M", "1.5M", "50K", "5M", "500K", "2.5M", "100M" };
    public static readonly string[] spinData4 = { "2M", "100M", "500M", "15M", "500K", "50M", "5M", "25M", "1B" };
    public static readonly string[] spinData5 = { "1M", "1B", "5B", "150M", "10B", "500M", "50M", "250M", "2B" };
    public static readonly string[] spinData6 = { "20B", "10B", "50B", "1.5B", "10M", "5B", "500M", "2.5B", "100B" };
    public static readonly string[] spinData7 = { "200B", "100B", "100M", "15B", "1KB", "50B", "5B", "25B", "500B" };

    /// <summary>Segment i rests at 360 − 40·i degrees.</summary>
    public static readonly int[] spinangles = { 360, 320, 280, 240, 200, 160, 120, 80, 40 };

    public static readonly int[] discountedProbablities = { 11, 17, 20, 26, 29, 32, 35, 38, 41, 44, 47, 50, 53, 56, 62, 68, 74 };

    /// <summary>The wheel amounts of <paramref name="level"/>, or null for a level with a percentage bonus.</summary>
    public static string[]? AmountsFor(int level) => level switch
    {
        2 or 5 => spinData2,
        3 or 4 => spinData1,
        6 or 8 or 9 or 10 => spinData3,
        12 or 14 => spinData4,
        18 => spinData5,
        23 => spinData6,
        27 => spinData7,
        _ => null,
    };

    public static bool IsDiscounted(int level) => Array.IndexOf(discountedProbablities, level) >= 0;
}
