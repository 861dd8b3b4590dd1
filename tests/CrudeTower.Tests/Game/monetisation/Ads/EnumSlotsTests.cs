/*
 * Checks that EnumSlots gives the distinct values of an enum consecutive slots in value order, and
 * that it throws for a value the enum does not declare.
 */
using CrudeTower.Game.Monetisation.Ads;

namespace CrudeTower.Tests.Game.Monetisation.Ads;

public class EnumSlotsTests
{
    // A member added after the one the old array was sized by, and an alias: the shapes that threw.
    private enum Receivers
    {
        First = 1,
        Third = 3,
        Added = 11,
        Second = 2,
        SameAsThird = 3,
    }

    [Fact]
    public void Every_member_has_its_own_slot_in_the_order_of_the_values()
    {
        Assert.Equal(4, EnumSlots<Receivers>.Count);
        // Sorted by value the members are 1, 2, 3 and 11, which gives slots 0 to 3 despite the
        // gap. SameAsThird shares the value 3, so five names make four slots.
        Assert.Equal(new[] { 0, 1, 2, 3 }, new[] { Receivers.First, Receivers.Second, Receivers.Third, Receivers.Added }.Select(EnumSlots<Receivers>.Of));
        Assert.Equal(EnumSlots<Receivers>.Of(Receivers.Third), EnumSlots<Receivers>.Of(Receivers.SameAsThird));
    }

    [Fact]
    public void A_value_the_enum_does_not_declare_is_refused_by_name()
    {
        // 7 lies between the declared 3 and 11, so a check of the range alone would let it
        // through.
        var refused = Assert.Throws<ArgumentOutOfRangeException>(() => EnumSlots<Receivers>.Of((Receivers)7));
        Assert.Contains(nameof(Receivers), refused.Message, StringComparison.Ordinal);
    }
}
