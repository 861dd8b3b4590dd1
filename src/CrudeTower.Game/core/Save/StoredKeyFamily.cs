using System.Globalization;

namespace CrudeTower.Game.Core.Save;

/// <summary>
/// Keys made of a fixed prefix, an element index written in decimal from 0 (no leading zeros) and
/// a fixed suffix: the elements of a saved list, or the placements numbered from 1. Every element
/// has the family's kind, default, flushing and cloud rule, and range.
/// </summary>
public sealed class StoredKeyFamily
{
    internal StoredKeyFamily(string prefix, string suffix, StoredKind kind, object defaultValue, bool flushes, bool inCloud, StoredRange? range = null, bool isAmount = false)
    {
        IsAmount = isAmount;
        Prefix = prefix;
        Suffix = suffix;
        Kind = kind;
        Default = defaultValue;
        Flushes = flushes;
        InCloud = inCloud;
        Range = range;
    }

    public string Prefix { get; }

    public string Suffix { get; }

    public StoredKind Kind { get; }

    public object Default { get; }

    public bool Flushes { get; }

    public bool InCloud { get; }

    public StoredRange? Range { get; }

    /// <summary>Every element holds an amount of money as decimal digits.</summary>
    public bool IsAmount { get; }

    /// <summary>The key of element <paramref name="index"/>.</summary>
    public StoredKey this[int index] =>
        new(Prefix + index.ToString(CultureInfo.InvariantCulture) + Suffix, Kind, Default, Flushes, InCloud, this, Range, IsAmount);

    /// <summary>Whether <paramref name="name"/> is the key of one element (prefix, a decimal index, suffix).</summary>
    public bool Matches(string name)
    {
        if (name.Length <= Prefix.Length + Suffix.Length
            || !name.StartsWith(Prefix, StringComparison.Ordinal)
            || !name.EndsWith(Suffix, StringComparison.Ordinal))
            return false;
        var index = name.AsSpan(Prefix.Length, name.Length - Prefix.Length - Suffix.Length);
        if (index.Length > 1 && index[0] == '0')
            return false;
        foreach (var c in index)
        {
            if (c is < '0' or > '9')
                return false;
        }

        return true;
    }

    public override string ToString() => Prefix + "{i}" + Suffix;
}
