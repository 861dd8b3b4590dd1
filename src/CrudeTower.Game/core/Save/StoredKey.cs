namespace CrudeTower.Game.Core.Save;

/// <summary>
/// One value of the save as the preference store holds it: its key (letter for letter), its kind,
/// the default a missing key reads as, whether writing it flushes the store at once, whether
/// the cloud copy of the save carries it, and the values the game can reach. Made only by
/// <see cref="StoredKeys"/> and its families.
/// </summary>
public sealed class StoredKey
{
    internal StoredKey(string name, StoredKind kind, object defaultValue, bool flushes, bool inCloud, StoredKeyFamily? family = null, StoredRange? range = null, bool isAmount = false)
    {
        Name = name;
        Kind = kind;
        Default = defaultValue;
        Flushes = flushes;
        InCloud = inCloud;
        Family = family;
        Range = range;
        IsAmount = isAmount;
    }

    /// <summary>The key in the store; for a point in time, the id its six keys start with.</summary>
    public string Name { get; }

    public StoredKind Kind { get; }

    /// <summary>An int for <see cref="StoredKind.Int"/> and <see cref="StoredKind.Flag"/> (0 or 1), a float, a string, or 0001-01-01 for a point in time.</summary>
    public object Default { get; }

    /// <summary>A write commits the store at once instead of within the next second.</summary>
    public bool Flushes { get; }

    /// <summary>The cloud copy of the save carries this value.</summary>
    public bool InCloud { get; }

    /// <summary>The family this key is an element of, if any.</summary>
    public StoredKeyFamily? Family { get; }

    /// <summary>
    /// The values the game can reach: for an integer, a stored value outside it is refused and reads
    /// as <see cref="Default"/>; for an amount, only the lower end applies. Null: any value.
    /// </summary>
    public StoredRange? Range { get; }

    /// <summary>Text that holds an amount of money as decimal digits.</summary>
    public bool IsAmount { get; }

    public override string ToString() => Name;
}
