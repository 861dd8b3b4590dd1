using CrudeTower.Engine.UI.Bidi;

namespace CrudeTower.Tests.Engine.UI.Bidi;

/// <summary>
/// Expected texts are written as presentation-form code points in drawing order (left to right),
/// so each case reads as: the letters' forms, last letter first.
/// </summary>
public sealed class RtlTextFixerTests
{
    [Theory]
    // meem initial, reh final, hah initial, beh medial, alef final
    [InlineData("\u0645\u0631\u062D\u0628\u0627", "\uFE8E\uFE92\uFEA3\uFEAE\uFEE3")]
    // meem initial, alef final, hamza alone (an alef does not join forward)
    [InlineData("\u0645\u0627\u0621", "\uFE80\uFE8E\uFEE3")]
    // dal isolated, qaf initial, alef final, yeh-hamza initial, qaf final
    [InlineData("\u062F\u0642\u0627\u0626\u0642", "\uFED6\uFE8B\uFE8E\uFED7\uFEA9")]
    // a single dual-joining letter stands alone
    [InlineData("\u0628", "\uFE8F")]
    public void LettersTakeTheirContextualFormsAndComeOutReversed(string text, string expected)
    {
        Assert.Equal(expected, RtlTextFixer.Fix(text));
    }

    [Theory]
    // lam alef alone: the isolated ligature
    [InlineData("\u0644\u0627", "\uFEFB")]
    // seen initial, lam-alef final (joined to the seen), meem alone after the ligature
    [InlineData("\u0633\u0644\u0627\u0645", "\uFEE1\uFEFC\uFEB3")]
    // alef, lam with hamza-above alef (not joined: an alef precedes), waw, lam
    [InlineData("\u0627\u0644\u0623\u0648\u0644", "\uFEDD\uFEED\uFEF7\uFE8D")]
    // beh initial, lam with hamza-below alef final
    [InlineData("\u0628\u0644\u0625", "\uFEFA\uFE91")]
    // lam with madda alef, isolated
    [InlineData("\u0644\u0622", "\uFEF5")]
    public void LamFollowedByAlefBecomesOneLigature(string text, string expected)
    {
        Assert.Equal(expected, RtlTextFixer.Fix(text));
    }

    [Fact]
    public void HarakatStayWithTheirLetterAndDoNotBreakJoining()
    {
        // beh + fatha joins the alef across the mark; the mark follows its letter in drawing order too.
        Assert.Equal("\uFE8F\uFE8E\uFE91\u064E", RtlTextFixer.Fix("\u0628\u064E\u0627\u0628"));
    }

    [Theory]
    // "my age 25": digits stay in order at the left end
    [InlineData("\u0639\u0645\u0631\u064A 25", "25 \uFEF1\uFEAE\uFEE4\uFECB")]
    // a grouped number keeps its separator
    [InlineData("\u0633\u0639\u0631 1,500", "1,500 \uFEAE\uFECC\uFEB3")]
    // a percentage keeps its sign after the digits
    [InlineData("\u062E\u0635\u0645 50%", "50% \uFEE2\uFEBC\uFEA7")]
    // a number first goes to the right end
    [InlineData("5 \u062F\u0642\u0627\u0626\u0642", "\uFED6\uFE8B\uFE8E\uFED7\uFEA9 5")]
    // a time keeps its colons
    [InlineData("\u0628 01:02:03", "01:02:03 \uFE8F")]
    // two numbers apart: each keeps its digits, their order follows the sentence
    [InlineData("12 \u0628 34", "34 \uFE8F 12")]
    public void RunsOfDigitsKeepTheirOrder(string text, string expected)
    {
        Assert.Equal(expected, RtlTextFixer.Fix(text));
    }

    [Fact]
    public void LatinWordsKeepTheirOrder()
    {
        Assert.Equal("Crude Tower \uFE8E\uFE92\uFEA3\uFEAE\uFEE3", RtlTextFixer.Fix("\u0645\u0631\u062D\u0628\u0627 Crude Tower"));
    }

    [Fact]
    public void BracketsAroundRightToLeftTextAreMirrored()
    {
        Assert.Equal("(\uFE8E\uFE92\uFEA3\uFEAE\uFEE3)", RtlTextFixer.Fix("(\u0645\u0631\u062D\u0628\u0627)"));
    }

    [Fact]
    public void EachLineIsFixedOnItsOwnAndTheLinesKeepTheirOrder()
    {
        Assert.Equal("\uFE8E\uFE92\uFEA3\uFEAE\uFEE3\r\n\uFEFB", RtlTextFixer.Fix("\u0645\u0631\u062D\u0628\u0627\r\n\u0644\u0627"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("Level 5!")]
    [InlineData("1,500 $")]
    [InlineData("\u0660\u0661 (x)")]
    public void TextWithoutRightToLeftLettersIsLeftAsItIs(string text)
    {
        Assert.Equal(text, RtlTextFixer.Fix(text));
    }

    [Fact]
    public void ThePlaceholderForTheCurrencyIsKept()
    {
        // "$" at the logical end of the sentence is drawn at its left end.
        Assert.Equal("$ \uFE8F", RtlTextFixer.Fix("\u0628 $"));
    }

    [Fact]
    public void SurrogatePairsAreNotSplit()
    {
        Assert.Equal("\U0001F6E2 \uFE8F", RtlTextFixer.Fix("\u0628 \U0001F6E2"));
    }
}
