using System.Numerics;
using CrudeTower.Game.Core.Notation;

namespace CrudeTower.Game.Core.Upgrades;

/// <summary>
/// The instant-cash offer of a tab: tiers of a balance threshold and a reward, written as amount
/// literals; the first tier whose threshold the balance reaches is offered, the last one otherwise.
/// </summary>
public sealed class InstantCashOffer
{
    private readonly List<(BigInteger Threshold, BigInteger Reward, string Label)> _tiers = new();
    private readonly (BigInteger Reward, string Label) _fallback;

    /// <param name="tiers">From the highest threshold down.</param>
    /// <param name="fallback">The reward literal below every threshold.</param>
    /// <param name="notation">Expands the literals and writes the labels.</param>
    public InstantCashOffer(IEnumerable<(string Threshold, string Reward)> tiers, string fallback, MoneyNotation notation)
    {
        foreach (var (threshold, reward) in tiers)
        {
            var amount = UpgradeMath.Expand(notation, reward);
            _tiers.Add((UpgradeMath.Expand(notation, threshold), amount, notation.MegaShortForm(MoneyText.Digits(amount))));
        }

        var low = UpgradeMath.Expand(notation, fallback);
        _fallback = (low, notation.MegaShortForm(MoneyText.Digits(low)));
    }

    /// <summary>The tier for <paramref name="balance"/>: its reward and the label shown.</summary>
    public (BigInteger Reward, string Label) For(BigInteger balance)
    {
        foreach (var tier in _tiers)
        {
            if (balance >= tier.Threshold)
                return (tier.Reward, tier.Label);
        }

        return _fallback;
    }

    /// <summary>Staff tab: 2M below 20B, up to 200KBBBBB from 20BBBBB.</summary>
    public static InstantCashOffer Staff(MoneyNotation notation) => new(
        new[]
        {
            ("20BBBBB", "200KBBBBB"), ("20MBBB", "200BBBB"), ("20BBB", "200BBB"),
            ("20KBB", "200KBB"), ("20MB", "200MB"), ("20B", "200B"),
        },
        "2M",
        notation);

    /// <summary>Operations tab: 1B below 20B, up to 100MBBBBB from 20BBBBB.</summary>
    public static InstantCashOffer Operations(MoneyNotation notation) => new(
        new[]
        {
            ("20BBBBB", "100MBBBBB"), ("20MBBB", "100KBBBB"), ("20BBB", "100KBBB"),
            ("20KBB", "100MBB"), ("20MB", "100BB"), ("20B", "1MB"),
        },
        "1B",
        notation);
}
