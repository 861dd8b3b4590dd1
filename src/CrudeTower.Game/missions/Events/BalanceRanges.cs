using System.Numerics;
using CrudeTower.Game.Core.Notation;

namespace CrudeTower.Game.Missions.Events;

/// <summary>
/// The balance ranges of the events or of the raids, with their bounds parsed once, and the one
/// scan both use: the first range not yet used that strictly contains the balance, passing over
/// the range spared after a store purchase until the balance has been outside it.
/// </summary>
public sealed class BalanceRanges
{
    private readonly BigInteger[] _lower;
    private readonly BigInteger[] _upper;

    /// <summary>Expands and parses both bounds of every range.</summary>
    public BalanceRanges(IReadOnlyList<EventStringRange> ranges, MoneyNotation notation)
    {
        Ranges = ranges;
        _lower = ranges.Select(r => BigInteger.Parse(notation.ConvertToBigString(r.eventRange1), System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        _upper = ranges.Select(r => BigInteger.Parse(notation.ConvertToBigString(r.eventRange2), System.Globalization.CultureInfo.InvariantCulture)).ToArray();
    }

    public IReadOnlyList<EventStringRange> Ranges { get; }

    public int rangeCount => Ranges.Count;

    /// <summary>The range spared after a store purchase, −1 for none.</summary>
    public int lastRangeIndex { get; private set; } = -1;

    public bool didStorePurchase { get; private set; }

    /// <summary>The last scan met a range that contains the balance.</summary>
    public bool hasRange { get; private set; }

    public BigInteger Lower(int i) => _lower[i];

    public BigInteger Upper(int i) => _upper[i];

    public bool Contains(int i, BigInteger balance) => _lower[i] < balance && balance < _upper[i];

    /// <summary>The range to fire for <paramref name="balance"/>, or −1; it is not marked used here.</summary>
    public int Scan(BigInteger balance)
    {
        hasRange = false;
        for (var i = 0; i < Ranges.Count; i++)
        {
            if (Ranges[i].available || !Contains(i, balance))
                continue;
            hasRange = true;
            if (i != lastRangeIndex)
            {
                didStorePurchase = false;
                return i;
            }

            if (!didStorePurchase)
                return i;
        }

        if (!hasRange)
            didStorePurchase = false;
        return -1;
    }

    /// <summary>The first range not yet used, whatever the balance, passing over a spared one; −1 when none is left.</summary>
    public int FirstUnused()
    {
        for (var i = 0; i < Ranges.Count; i++)
        {
            if (!Ranges[i].available && !(didStorePurchase && i == lastRangeIndex))
                return i;
        }

        return -1;
    }

    /// <summary>Spares the first unused range that contains <paramref name="balance"/> (unchanged when none does).</summary>
    public void StorePurchase(BigInteger balance)
    {
        for (var i = 0; i < Ranges.Count; i++)
        {
            if (Ranges[i].available || !Contains(i, balance))
                continue;
            didStorePurchase = true;
            lastRangeIndex = i;
            return;
        }
    }
}
