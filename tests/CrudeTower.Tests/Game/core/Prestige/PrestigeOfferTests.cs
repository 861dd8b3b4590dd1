using System.Numerics;
using CrudeTower.Game.Core.Prestige;

namespace CrudeTower.Tests.Game.Core.Prestige;

public class PrestigeOfferTests
{
    private static readonly BigInteger E15 = BigInteger.Pow(10, 15);
    private static readonly BigInteger E18 = BigInteger.Pow(10, 18);

    // Tier 0 from 10^15 to 10^18, tier 1 from 10^18 on; tier 2 starts above a gap.
    private static readonly PrestigeTier[] Tiers =
    {
        new(E15, E18, 5, 10),
        new(E18, 2 * E18, 10, 15),
        new(10 * E18, 20 * E18, 20, 20),
    };

    public static TheoryData<string, string, int, bool> Cases => new()
    {
        // balance (as 10^18 multiples or plain), used tiers, shown, offered
        { "1", "", 0, false },
        { "1000000000000000", "", 0, true },
        { "1000000000000000000", "", 0, true },
        // Above tier 0's end and tier 1's end, below tier 2's start: nothing offered, tier 2 shown.
        { "5000000000000000000", "", 2, false },
        { "5000000000000000000", "2", 1, true },
        // Once the later tiers are used, tier 0 is the last open one and its end is ignored.
        { "5000000000000000000", "1,2", 0, true },
        { "50000000000000000000", "", 2, true },
        { "50000000000000000000", "0,1,2", -1, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_balance_offers_the_first_open_tier_it_reaches_without_passing_its_end(string balance, string used, int shown, bool offered)
    {
        var offer = PrestigeOffer.For(BigInteger.Parse(balance, System.Globalization.CultureInfo.InvariantCulture), Tiers, UsedTiers.Parse(used, Tiers.Length));

        Assert.Equal(new PrestigeOffer(shown, offered), offer);
    }

    [Fact]
    public void The_reward_is_money_spent_times_the_multiplier_in_tenths_truncated()
    {
        Assert.Equal(new BigInteger(18517), new PrestigeTier(0, 0, 0, 15).Reward(12345));
    }

    [Theory]
    [InlineData("", "", "0")]
    [InlineData("0,3", "0,3", "0,3,1")]
    [InlineData("0,x,9,,2", "0,2", "0,x,9,,2,1")]
    public void The_used_list_reads_tier_numbers_only_and_grows_by_one(string stored, string read, string appended)
    {
        Assert.Equal(read, string.Join(",", UsedTiers.Parse(stored, 5).Order()));
        Assert.Equal(appended, UsedTiers.Append(stored, stored.Length == 0 ? 0 : 1));
    }
}
