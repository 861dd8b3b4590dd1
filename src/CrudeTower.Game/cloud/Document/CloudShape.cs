namespace CrudeTower.Game.Cloud.Document;

/// <summary>What one value of the document must be for the reader to take it.</summary>
public enum CloudShape
{
    /// <summary>true or false.</summary>
    Boolean,

    /// <summary>A whole number written without fraction or exponent, within a 32-bit integer.</summary>
    Integer,

    /// <summary>A finite number within single precision.</summary>
    Number,

    /// <summary>Any text.</summary>
    Text,

    /// <summary>Text holding an amount of money as decimal digits.</summary>
    Digits,

    /// <summary>An amount of money as decimal digits, or empty text (which stands for 0).</summary>
    DigitsOrEmpty,

    /// <summary>A list of integers.</summary>
    Integers,

    /// <summary>A point in time: an empty list, or year, month, day, hour, minute, second.</summary>
    DateParts,

    /// <summary>A list of objects, each with the keys of its record.</summary>
    Records,
}
