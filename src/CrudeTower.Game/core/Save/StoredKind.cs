namespace CrudeTower.Game.Core.Save;

/// <summary>How a registered value is kept in the preference store.</summary>
public enum StoredKind
{
    /// <summary>A 32-bit integer.</summary>
    Int,

    /// <summary>An integer that reads as true only when it is exactly 1; written as 1 or 0.</summary>
    Flag,

    /// <summary>A single-precision number.</summary>
    Float,

    /// <summary>Text; amounts of money are decimal digit text.</summary>
    Text,

    /// <summary>A point in time: six integer keys, the id followed by each of <see cref="StoredKeys.DateTimeParts"/>.</summary>
    DateTime,
}
