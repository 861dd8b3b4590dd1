namespace CrudeTower.Game.Core.Notation;

/// <summary>A letter of the short literals in which designed amounts are written, and the zeros it stands for.</summary>
public sealed class CurrencyStandardData
{
    public string currencyId { get; set; } = "K";

    public string currencyValue { get; set; } = "000";
}
