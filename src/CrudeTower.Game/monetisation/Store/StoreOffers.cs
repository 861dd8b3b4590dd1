using CrudeTower.Engine.Diagnostics;
using CrudeTower.Platform.Purchases;

namespace CrudeTower.Game.Monetisation.Store;

/// <summary>
/// Every offer sold for (simulated) money: its name, the text key of its title on the purchase
/// card, and the price the card shows. An offer missing here can still be bought: the card names
/// it as asked and shows the lowest price, and the gap is logged.
/// </summary>
public static class StoreOffers
{
    public const string Pack1 = "instantCash1";
    public const string Pack2 = "instantCash2";
    public const string Pack3 = "instantCash3";
    public const string Pack4 = "instantCash4";
    public const string AutoClick = "autoClicker";
    public const string AutoClickForever = "autoClickerForever";
    public const string DoubleBalance = "doubleBalance";
    public const string DoubleMoneyPerSecond = "doubleMoneyPerSecond";
    public const string DoublePassiveIncome = "doublePassiveIncome";
    public const string RemoveAds = "removeAds";

    private const string LowestPrice = "$0.99";

    private static readonly Dictionary<string, (string TitleKey, string Price)> Listed = new()
    {
        [Pack1] = ("Store/offer/instantCash", LowestPrice),
        [Pack2] = ("Store/offer/instantCash", "$2.99"),
        [Pack3] = ("Store/offer/instantCash", "$4.99"),
        [Pack4] = ("Store/offer/instantCash", "$9.99"),
        [AutoClick] = ("Store/offer/autoClicker", LowestPrice),
        [AutoClickForever] = ("Store/offer/autoClickerForever", "$4.99"),
        [DoubleBalance] = ("Store/offer/doubleBalance", "$2.99"),
        [DoubleMoneyPerSecond] = ("Store/offer/doubleMoneyPerSecond", "$2.99"),
        [DoublePassiveIncome] = ("Store/offer/doublePassiveIncome", "$2.99"),
        [RemoveAds] = ("Store/offer/removeAds", "$3.99"),
        ["instantCashStaff"] = ("Store/offer/instantCash", LowestPrice),
        ["instantCashOperations"] = ("Store/offer/instantCash", LowestPrice),
        ["Buy5WildCard"] = ("Store/offer/wildCards5", LowestPrice),
        ["Buy20WildCard"] = ("Store/offer/wildCards20", "$2.99"),
        ["prestigeRestart"] = ("Store/offer/prestigeRestart", "$4.99"),
    };

    static StoreOffers()
    {
        // Each part of each special deal is an offer of its own.
        for (var deal = 1; deal <= 10; deal++)
        {
            Listed[DealPart(deal, 1)] = ("Store/offer/dealPart", "$4.99");
            Listed[DealPart(deal, 2)] = ("Store/offer/dealPart", "$9.99");
        }
    }

    /// <summary>The offer of part <paramref name="part"/> of special deal <paramref name="deal"/> (numbers from 1).</summary>
    public static string DealPart(int deal, int part) =>
        "deal" + deal.ToString(System.Globalization.CultureInfo.InvariantCulture) + "Part" + part.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The price the purchase card shows for <paramref name="offer"/>.</summary>
    public static string PriceOf(string offer) => Listed.TryGetValue(offer, out var listed) ? listed.Price : LowestPrice;

    /// <summary>The purchase card's request for <paramref name="offer"/>; <paramref name="title"/> names it instead of its listed title when given.</summary>
    public static PurchaseRequest Request(string offer, Func<string, string> translate, string? title = null)
    {
        if (Listed.TryGetValue(offer, out var listed))
            return new PurchaseRequest(offer, title ?? translate(listed.TitleKey), listed.Price);
        Log.Warning(StoreHandler.Category, $"Offer \"{offer}\" has no listed price; the purchase card shows {LowestPrice}.");
        return new PurchaseRequest(offer, title ?? offer, LowestPrice);
    }
}
