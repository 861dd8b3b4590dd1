using System.Globalization;
using System.Numerics;
using CrudeTower.Engine.Diagnostics;

namespace CrudeTower.Game.Core.Notation;

/// <summary>Money amounts as text: saved as plain decimal digits (optional leading minus, no grouping), shown in full with grouping.</summary>
public static class MoneyText
{
    public const string Category = "Money";

    /// <summary>
    /// The most digits a stored amount can have. The notation has letters up to 2,043 digits; twice
    /// that is far beyond any play. Longer text is refused unread: converting hundreds of thousands
    /// of digits, and showing them each frame, would stall the game.
    /// </summary>
    public const int MaxDigits = 4096;

    /// <summary>The largest amount a save holds: <see cref="MaxDigits"/> nines. A larger one is written as this.</summary>
    public static readonly string MaxAmountDigits = new('9', MaxDigits);

    // How much of a refused text the log shows.
    private const int ExcerptLength = 40;

    public static string Digits(BigInteger amount) => amount.ToString(CultureInfo.InvariantCulture);

    /// <summary>The amount with digit grouping ("1,234,567"), invariant culture.</summary>
    public static string Grouped(BigInteger amount) => amount.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>Decimal digits with an optional sign and surrounding spaces, at most <see cref="MaxDigits"/> digits.</summary>
    public static bool TryParse(string? text, out BigInteger amount)
    {
        if (text == null || TooLong(text))
        {
            amount = BigInteger.Zero;
            return false;
        }

        return BigInteger.TryParse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite,
            CultureInfo.InvariantCulture, out amount);
    }

    /// <summary>Parses a stored amount; a text that is not an amount, or too long to be one, is logged (naming <paramref name="what"/>) and reads as 0.</summary>
    public static BigInteger Parse(string? text, string what)
    {
        if (TryParse(text, out var amount))
            return amount;
        if (text != null && TooLong(text))
            Log.Error(Category, $"{what} holds {text.Length.ToString(CultureInfo.InvariantCulture)} characters, more than an amount the game can reach; it reads as 0");
        else
            Log.Error(Category, $"{what} holds \"{Excerpt(text)}\", which is not an amount; it reads as 0");
        return BigInteger.Zero;
    }

    /// <summary>The start of <paramref name="text"/> for a log line, marked when cut.</summary>
    public static string Excerpt(string? text) =>
        text == null ? "" : text.Length <= ExcerptLength ? text : text[..ExcerptLength] + "…";

    /// <summary>Whether <paramref name="text"/> has more than <see cref="MaxDigits"/> digits; room is left for a sign and a few spaces.</summary>
    public static bool TooLong(string text) => text.Length > MaxDigits && text.AsSpan().Trim().TrimStart("+-").Length > MaxDigits;
}
