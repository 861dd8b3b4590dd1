namespace CrudeTower.Game.Monetisation.WatchAd;

/// <summary>
/// One offer of the watch-ad panel: its place (tier 1 to 3, number within the tier), its texts
/// (the description is <see cref="Prefix"/> joined to the translation of <see cref="DescriptionKey"/>)
/// and its grant with the grant's amount (seconds, or percent).
/// </summary>
public sealed record WatchAdOffer(int Tier, int Number, string Prefix, string DescriptionKey, string CollectKey, WatchAdGrant Grant, int Amount)
{
    public const string Start = "WatchAd/clickOkayStart";
    public const string Get = "WatchAd/clickOkayGet";

    /// <summary>How long the timed boosts last.</summary>
    public static readonly TimeSpan BoostLength = TimeSpan.FromHours(2);

    /// <summary>Tier sizes: 4, 3 and 2 offers.</summary>
    public static readonly int[] TierLengths = { 4, 3, 2 };

    public static readonly IReadOnlyList<WatchAdOffer> All = new WatchAdOffer[]
    {
        new(1, 1, "", "WatchAd/autoClicker", Start, WatchAdGrant.AutoClick, 30),
        new(1, 2, "25% ", "WatchAd/mps2h", Start, WatchAdGrant.PerSecondBoost, 25),
        new(1, 3, "25% ", "WatchAd/mpc2h", Start, WatchAdGrant.PerTapBoost, 25),
        new(1, 4, "", "WatchAd/doubleBalance", Get, WatchAdGrant.DoubleBalance, 1),
        new(2, 1, "50% ", "WatchAd/cashBoost", Get, WatchAdGrant.CashBoost, 50),
        new(2, 2, "40% ", "WatchAd/cashBoost", Get, WatchAdGrant.CashBoost, 40),
        new(2, 3, "30% ", "WatchAd/cashBoost", Get, WatchAdGrant.CashBoost, 30),
        new(3, 1, "20% ", "WatchAd/cashBoost", Get, WatchAdGrant.CashBoost, 20),
        new(3, 2, "10% ", "WatchAd/cashBoost", Get, WatchAdGrant.CashBoost, 10),
    };

    /// <summary>The offer at a tier and number; a stored pair out of range reads as the first offer.</summary>
    public static WatchAdOffer Find(int tier, int number) =>
        All.FirstOrDefault(o => o.Tier == tier && o.Number == number) ?? All[0];
}
