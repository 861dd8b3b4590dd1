/*
 * Checks the store's tier table without a running game: which tier a balance reaches, and what
 * each pack pays and is labelled there.
 */
using System.Numerics;
using CrudeTower.Game.Monetisation.Store;
using CrudeTower.Tests.Game.Core.Upgrades;
using static CrudeTower.Tests.Game.Monetisation.Store.StoreTestKit;

namespace CrudeTower.Tests.Game.Monetisation.Store;

public class StoreTiersTests
{
    private static readonly StoreTiers Tiers = new(UpgradeTestData.Notation);

    /// <summary>
    /// Thresholds climb by 10^6 from 2×10^10 to 2×10^34, then jump to 2×10^46. One less than a
    /// threshold stays a tier lower, and 10^300 shows that 7 is the top.
    /// </summary>
    public static TheoryData<BigInteger, int> Balances => new()
    {
        { BigInteger.Zero, 1 },
        { Pow10(10, 2) - 1, 1 },
        { Pow10(10, 2), 2 },
        { Pow10(16, 2) - 1, 2 },
        { Pow10(16, 2), 3 },
        { Pow10(22, 2), 4 },
        { Pow10(28, 2), 5 },
        { Pow10(34, 2), 6 },
        { Pow10(46, 2) - 1, 6 },
        { Pow10(46, 2), 7 },
        { Pow10(300), 7 },
    };

    [Theory]
    [MemberData(nameof(Balances))]
    public void A_balance_reaches_the_highest_tier_whose_threshold_it_is_at_least(BigInteger balance, int tier) =>
        Assert.Equal(tier, Tiers.TierOf(balance));

    /// <summary>
    /// The amount is times × 10^zeros: tier 2, pack 1 is 2×10^11, or "200B". A null label means the
    /// expected text comes from the notation's short form.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 6, 2, "2M")]
    [InlineData(1, 4, 10, 1, "10B")]
    [InlineData(2, 1, 11, 2, "200B")]
    [InlineData(3, 3, 20, 1, null)]
    [InlineData(5, 4, 33, 1, null)]
    [InlineData(7, 4, 54, 1, null)]
    public void Pack_amounts_follow_the_tier_and_label_as_the_literal_at_tier_1_and_the_short_form_above(int tier, int pack, int zeros, int times, string? label)
    {
        var amount = Pow10(zeros, times);
        Assert.Equal(amount, Tiers.Amount(tier, pack));
        Assert.Equal(label ?? UpgradeTestData.Notation.MegaShortForm(amount.ToString(System.Globalization.CultureInfo.InvariantCulture)), Tiers.Label(tier, pack));
    }
}
