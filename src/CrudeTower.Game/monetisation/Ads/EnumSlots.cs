using System.Globalization;

namespace CrudeTower.Game.Monetisation.Ads;

/// <summary>
/// One slot per member of <typeparamref name="TEnum"/>, in the order of their values, counted from
/// the enum itself: a member added anywhere gets its own slot, and the broadcast order is the
/// order of the values, not of declaration.
/// </summary>
internal static class EnumSlots<TEnum>
    where TEnum : struct, Enum
{
    // Aliases share a slot; signed values sort as numbers (Enum.GetValues sorts them unsigned).
    private static readonly TEnum[] Members = Enum.GetValues<TEnum>()
        .Distinct()
        .OrderBy(m => Convert.ToInt64(m, CultureInfo.InvariantCulture))
        .ToArray();

    public static int Count => Members.Length;

    /// <summary>The slot of <paramref name="member"/>; a value the enum does not declare is refused.</summary>
    public static int Of(TEnum member)
    {
        var slot = Array.IndexOf(Members, member);
        if (slot < 0)
            throw new ArgumentOutOfRangeException(nameof(member), member, $"{typeof(TEnum).Name} declares no such member.");
        return slot;
    }
}
