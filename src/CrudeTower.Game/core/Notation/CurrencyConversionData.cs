namespace CrudeTower.Game.Core.Notation;

/// <summary>The suffix shown for one power of 1000 below 10^15 (row q: amounts from 1000^q).</summary>
public sealed class CurrencyConversionData
{
    /// <summary>Not read by the notation.</summary>
    public string currencyStandardId { get; set; } = "K";

    public string currencyNonStandardId { get; set; } = "K";
}
