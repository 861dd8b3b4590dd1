using CrudeTower.Game.Core.Boosts;
using CrudeTower.Game.Core.Dates;
using CrudeTower.Game.Core.Ledger;
using CrudeTower.Game.Core.Save;

namespace CrudeTower.Game.Missions.BlackMarket;

/// <summary>
/// What each black-market item grants when the purchase is not caught, bound to its index: timed
/// boosts of 6 hours on the vault's capacity, money per second or per tap, or a share of the
/// balance at the moment of the result.
/// </summary>
public static class BlackMarketBoost
{
    public const int Count = 7;

    public static readonly TimeSpan BoostLength = TimeSpan.FromHours(6);

    public static void Grant(int item, CurrencyHandler ledger, SavedPlayerData save, DateTime now)
    {
        var expiry = new DateTimeData(now + BoostLength);
        switch (item)
        {
            case 0:
                save.CapacityPercentCurrency.Add(new CurrencyPercentData(10, expiry));
                break;
            case 1:
                save.PerSecondPercentCurrency.Add(new CurrencyPercentData(10, expiry));
                ledger.UpdatePerSecondPercentCurrency();
                break;
            case 2:
                Credit(ledger, 15);
                break;
            case 3:
                Credit(ledger, 30);
                break;
            case 4:
                save.PerClickPercentCurrency.Add(new CurrencyPercentData(30, expiry));
                ledger.UpdatePerClickPercentCurrency();
                break;
            case 5:
                save.PerClickPercentCurrency.Add(new CurrencyPercentData(10, expiry));
                ledger.UpdatePerClickPercentCurrency();
                break;
            case 6:
                Credit(ledger, 100);
                break;
        }
    }

    private static void Credit(CurrencyHandler ledger, int percent) =>
        ledger.UpdateCurrency(ledger.currency * percent / 100, true, false, false);
}
