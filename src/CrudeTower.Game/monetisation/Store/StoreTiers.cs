using System.Numerics;
using CrudeTower.Game.Core.Notation;
using CrudeTower.Game.Core.Upgrades;

namespace CrudeTower.Game.Monetisation.Store;

/// <summary>
/// The store's seven tiers: the balance each needs (tier 1 below the tier-2 threshold) and the
/// amounts of the four cash packs, written as amount literals and expanded once by the notation.
/// A pack's label is its literal at tier 1 and the short form of the expanded amount above.
/// </summary>
public sealed class StoreTiers
{
    public const int Highest = 7;
    public const int PackCount = 4;

    /// <summary>The balance that tiers 2 to 7 need.</summary>
    private static readonly string[] ThresholdLiterals = { "20B", "20MB", "20KBB", "20BBB", "20MBBB", "20BBBBB" };

    /// <summary>Packs 1 to 4, tier by tier.</summary>
    private static readonly string[][] PackLiterals =
    {
        new[] { "2M", "6M", "1B", "10B" },
        new[] { "200B", "600B", "1MB", "10MB" },
        new[] { "200MB", "600MB", "100BB", "1MBB" },
        new[] { "200KBB", "600KBB", "100MBB", "1BBB" },
        new[] { "200BBB", "600BBB", "100KBBB", "1MBBB" },
        new[] { "200BBBB", "600BBBB", "100KBBBB", "1MBBBB" },
        new[] { "200KBBBBB", "600KBBBBB", "100MBBBBB", "1BBBBBB" },
    };

    private readonly BigInteger[] _thresholds;
    private readonly BigInteger[][] _amounts;
    private readonly string[][] _labels;

    public StoreTiers(MoneyNotation notation)
    {
        _thresholds = ThresholdLiterals.Select(l => UpgradeMath.Expand(notation, l)).ToArray();
        _amounts = PackLiterals.Select(row => row.Select(l => UpgradeMath.Expand(notation, l)).ToArray()).ToArray();
        _labels = PackLiterals.Select((row, t) => row.Select(l => t == 0 ? l : notation.ConvertToBigThenToShortForm(l)).ToArray()).ToArray();
    }

    /// <summary>The highest tier whose threshold <paramref name="amount"/> reaches ("at least"), else 1.</summary>
    public int TierOf(BigInteger amount)
    {
        for (var tier = Highest; tier >= 2; tier--)
        {
            if (amount >= _thresholds[tier - 2])
                return tier;
        }

        return 1;
    }

    /// <summary>The balance tier <paramref name="tier"/> needs (2 to 7).</summary>
    public BigInteger Threshold(int tier) => _thresholds[Math.Clamp(tier, 2, Highest) - 2];

    /// <summary>Pack <paramref name="pack"/> (1 to 4) of <paramref name="tier"/>: the amount credited.</summary>
    public BigInteger Amount(int tier, int pack) => _amounts[Row(tier)][pack - 1];

    /// <summary>Pack <paramref name="pack"/> (1 to 4) of <paramref name="tier"/>: the amount as the pack's label shows it.</summary>
    public string Label(int tier, int pack) => _labels[Row(tier)][pack - 1];

    private static int Row(int tier) => Math.Clamp(tier, 1, Highest) - 1;
}
