using System.Globalization;
using System.Numerics;
using CrudeTower.Engine.Diagnostics;

namespace CrudeTower.Game.Core;

/// <summary>Money amounts as text: saved as plain decimal digits (optional leading minus, no grouping), shown in full with grouping.</summary>
public static class MoneyText
{
    public const string Category = "Money";

    public static string Digits(BigInteger amount) => amount.ToString(CultureInfo.InvariantCulture);

    /// <summary>The amount with digit grouping ("1,234,567"), invariant culture.</summary>
    public static string Grouped(BigInteger amount) => amount.ToString("N0", CultureInfo.InvariantCulture);

    public static bool TryParse(string? text, out BigInteger amount) =>
        BigInteger.TryParse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite,
            CultureInfo.InvariantCulture, out amount);

    /// <summary>Parses a stored amount; a text that is not an amount is logged (naming <paramref name="what"/>) and reads as 0.</summary>
    public static BigInteger Parse(string? text, string what)
    {
        if (TryParse(text, out var amount))
            return amount;
        Log.Error(Category, $"{what} holds \"{text}\", which is not an amount; it reads as 0");
        return BigInteger.Zero;
    }
}
