using System.Text;

namespace CrudeTower.Game.Core.Notation;

/// <summary>
/// The short money notation over the two notation tables. Works on decimal digit text:
/// 1234 → "1.23K", 1050 → "1K", 10^15 → "1AA"; decimals are truncated, never rounded, and both are
/// shown unless the first is 0. Expansion turns a literal such as "2.5M" or "200KBB" into full digits.
/// </summary>
public sealed class MoneyNotation
{
    /// <summary>Powers of 1000 from this one on take two-letter suffixes (AA, AB, ...).</summary>
    public const int FirstLetterPairPower = 5;

    private readonly IReadOnlyList<CurrencyConversionData> _suffixes;
    private readonly IReadOnlyList<CurrencyStandardData> _letters;

    public MoneyNotation(IReadOnlyList<CurrencyConversionData> suffixes, IReadOnlyList<CurrencyStandardData> letters)
    {
        _suffixes = suffixes;
        _letters = letters;
    }

    /// <summary>
    /// The short notation of an amount given as digit text. A negative amount is a minus sign
    /// followed by the notation of its magnitude.
    /// </summary>
    public string MegaShortForm(string digits)
    {
        if (digits.Length > 1 && digits[0] == '-')
            return "-" + MegaShortForm(digits[1..]);
        var length = digits.Length;
        if (length <= 3)
            return digits;

        // The largest power of 1000 below the amount's own length whose suffix starts with a non-digit.
        for (var zeros = (length - 1) / 3 * 3; zeros >= 3; zeros -= 3)
        {
            var suffix = Suffix(zeros / 3);
            if (suffix.Length == 0 || char.IsAsciiDigit(suffix[0]))
                continue;
            var lead = length - zeros;
            var text = new StringBuilder(lead + 3 + suffix.Length);
            text.Append(digits, 0, lead);
            if (digits[lead] != '0')
                text.Append('.').Append(digits[lead]).Append(digits[lead + 1]);
            return text.Append(suffix).ToString();
        }

        return digits;
    }

    /// <summary>The leading group of one to three digits and the suffix of the digit string's power of 1000.</summary>
    public string GetCurrencyShortForm(string digits)
    {
        if (digits.Length == 0)
            return "";
        var head = digits.Length % 3 == 0 ? 3 : digits.Length % 3;
        return digits[..head] + Suffix((digits.Length - 1) / 3);
    }

    /// <summary>
    /// Expands a short literal: each letter becomes its zeros, and each character after a point
    /// takes one zero off the end ("2.5M" → 25 and five zeros, "20MB" → 20 and fifteen zeros).
    /// </summary>
    public string ConvertToBigString(string literal)
    {
        var text = new StringBuilder(literal.Length + 32);
        var counting = false;
        var count = 0;
        foreach (var c in literal)
        {
            if (Expansion(c) is { } zeros)
            {
                text.Append(zeros);
                continue;
            }

            if (counting)
                count++;
            if (c == '.')
                counting = true;
            else
                text.Append(c);
        }

        // More decimals than zeros leaves nothing sensible; 0 keeps the callers' parsing safe.
        text.Length -= Math.Min(count, text.Length);
        return text.Length == 0 ? "0" : text.ToString();
    }

    public string ConvertToBigThenToShortForm(string literal) => MegaShortForm(ConvertToBigString(literal));

    /// <summary>The suffix of 1000^<paramref name="power"/>: the table below the first letter pair, AA, AB, ... AZ, BA, ... from there.</summary>
    public string Suffix(int power)
    {
        if (power < FirstLetterPairPower)
            return _suffixes[power].currencyNonStandardId;
        var n = power - (FirstLetterPairPower - 1);
        return string.Create(2, n, static (span, n) =>
        {
            span[0] = (char)(65 + ((n - 1) / 26));
            span[1] = (char)(65 + ((n - 1) % 26));
        });
    }

    private string? Expansion(char c)
    {
        foreach (var letter in _letters)
        {
            if (letter.currencyId.Contains(c))
                return letter.currencyValue;
        }

        return null;
    }
}
