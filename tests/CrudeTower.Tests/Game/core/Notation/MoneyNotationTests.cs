/*
 * Checks how amounts held as digit strings turn into short text, and how table literals such as
 * "1.5M" expand back into digits. Most cases share one static notation built from the shipped
 * design tables, so editing those tables can change the expected text here. The last test builds
 * its own small suffix list to reach a fallback. Suffix is also checked alone, because both
 * short-form methods depend on its numbering.
 */
using CrudeTower.Game.Core.Notation;
using CrudeTower.Game.Core.Tables;
using CrudeTower.Platform.Content;

namespace CrudeTower.Tests.Game.Core.Notation;

public class MoneyNotationTests
{
    private static readonly MoneyNotation Notation = ShippedNotation();

    /// <summary>
    /// Internal because the prestige table tests build their notation through it too, so they read
    /// amounts with the same suffixes and letters.
    /// </summary>
    internal static MoneyNotation ShippedNotation()
    {
        var tables = DesignTables.Load(ContentFolder.Default);
        return new MoneyNotation(tables.Suffixes, tables.Letters);
    }

    private static string Ones(int digit, int zeros) => digit + new string('0', zeros);

    /// <summary>
    /// Digits are cut, not rounded: 1999 gives 1.99K. Decimals that start with a zero are dropped,
    /// so 1050 shows 1K while 1100 shows 1.10K. Strings let the cases run to 10^2040, far past any
    /// built-in number type.
    /// </summary>
    public static TheoryData<string, string> ShortForms => new()
    {
        { "0", "0" },
        { "7", "7" },
        { "42", "42" },
        { "999", "999" },
        { "1000", "1K" },
        { "1234", "1.23K" },
        { "1050", "1K" },
        { "1100", "1.10K" },
        { "1009", "1K" },
        { "1999", "1.99K" },
        { "12345", "12.34K" },
        { "999999", "999.99K" },
        { "1000000", "1M" },
        { "123456789", "123.45M" },
        { "1000000000", "1B" },
        { "987654321012", "987.65B" },
        { "1000000000000", "1T" },
        { "999999999999999", "999.99T" },
        { Ones(1, 15), "1AA" },
        { Ones(1, 18), "1AB" },
        { "15" + new string('0', 15), "15AA" },
        { "15" + new string('0', 16), "150AA" },
        { Ones(1, 90), "1AZ" },
        { Ones(1, 93), "1BA" },
        { "26" + new string('0', 96), "26BB" },
        { Ones(1, 171), "1CA" },
        { Ones(1, 2040), "1ZZ" },
    };

    [Theory]
    [MemberData(nameof(ShortForms))]
    public void MegaShortForm_truncates_to_the_leading_group_two_decimals_and_the_suffix(string digits, string expected) =>
        Assert.Equal(expected, Notation.MegaShortForm(digits));

    [Theory]
    [InlineData("-7", "-7")]
    [InlineData("-1234", "-1.23K")]
    [InlineData("-123456", "-123.45K")]
    [InlineData("-1000000", "-1M")]
    public void A_negative_amount_is_a_minus_sign_then_the_notation_of_its_magnitude(string digits, string expected) =>
        Assert.Equal(expected, Notation.MegaShortForm(digits));

    /// <summary>
    /// A decimal uses up one of the letter's zeros: 1.5M is 15 followed by 6 - 1 = 5 zeros.
    /// </summary>
    [Theory]
    [InlineData("20K", "20000")]
    [InlineData("1.5M", "1500000")]
    [InlineData("2.5M", "2500000")]
    [InlineData("1.5B", "1500000000")]
    [InlineData("6M", "6000000")]
    [InlineData("100", "100")]
    public void ConvertToBigString_expands_letters_and_takes_one_zero_per_decimal(string literal, string expected) =>
        Assert.Equal(expected, Notation.ConvertToBigString(literal));

    /// <summary>
    /// Letters add their exponents: KBB is 3 + 9 + 9 = 21 zeros, MB is 6 + 9 = 15.
    /// </summary>
    [Theory]
    [InlineData("20MB", 2, 15)]
    [InlineData("200KBB", 3, 21)]
    [InlineData("20MBBB", 2, 33)]
    [InlineData("100KBBBBB", 3, 48)]
    [InlineData("1BBBBBB", 1, 54)]
    public void Repeated_letters_add_their_zeros(string literal, int leadingDigits, int zeros)
    {
        var expanded = Notation.ConvertToBigString(literal);
        Assert.Equal(literal[..leadingDigits] + new string('0', zeros), expanded);
    }

    [Theory]
    [InlineData("2.5M", "2.50M")]
    [InlineData("1MB", "1AA")]
    [InlineData("600KBB", "600AC")]
    [InlineData("10B", "10B")]
    public void ConvertToBigThenToShortForm_is_the_notation_of_the_expansion(string literal, string expected) =>
        Assert.Equal(expected, Notation.ConvertToBigThenToShortForm(literal));

    /// <summary>
    /// Pairs count in base 26 from power 5: 57 - 5 = 52 = 2 × 26 + 0 gives CA, and 680 - 5 = 675 =
    /// 25 × 26 + 25 gives ZZ.
    /// </summary>
    [Theory]
    [InlineData(5, "AA")]
    [InlineData(6, "AB")]
    [InlineData(30, "AZ")]
    [InlineData(31, "BA")]
    [InlineData(56, "BZ")]
    [InlineData(57, "CA")]
    [InlineData(680, "ZZ")]
    public void Powers_from_1000_to_the_5th_take_two_letters(int power, string expected) =>
        Assert.Equal(expected, Notation.Suffix(power));

    /// <summary>
    /// Two decimals with no letter would need minus two zeros, so the result is plain 0.
    /// </summary>
    [Fact]
    public void More_decimals_than_zeros_expand_to_zero_instead_of_failing() =>
        Assert.Equal("0", Notation.ConvertToBigString(".12"));

    [Fact]
    public void A_suffix_table_without_a_thousand_suffix_falls_back_to_the_next_power_down()
    {
        // The list index is the power of 1000, so the second blank entry leaves the thousands
        // without a suffix.
        var suffixes = new[] { "", "", "M", "B", "T" }.Select(s => new CurrencyConversionData { currencyNonStandardId = s }).ToList();
        var notation = new MoneyNotation(suffixes, Array.Empty<CurrencyStandardData>());

        Assert.Equal("12345", notation.MegaShortForm("12345"));
        Assert.Equal("1.23M", notation.MegaShortForm("1234567"));
    }
}
