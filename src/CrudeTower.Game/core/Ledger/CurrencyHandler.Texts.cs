using CrudeTower.Game.Core.Notation;

namespace CrudeTower.Game.Core.Ledger;

public sealed partial class CurrencyHandler
{
    // The texts the income step refreshes every second; each is formatted again only when its amount or percent changed.
    private readonly AmountText _balanceShort;
    private readonly AmountText _balanceGrouped;
    private readonly AmountText _totalShort;
    private readonly AmountText _perClickShort;
    private readonly AmountText _perClickGrouped;
    private readonly AmountText _perSecondShort;
    private readonly AmountText _perSecondGrouped;
    private readonly AmountText _oneTapShort;

    public CurrencyHandler()
    {
        _balanceShort = new((amount, _) => Short(amount));
        _balanceGrouped = new(static (amount, _) => MoneyText.Grouped(amount));
        _totalShort = new((amount, _) => Short(amount));
        _perClickShort = new((amount, percent) => WithPercent(Short(amount), percent));
        _perClickGrouped = new(static (amount, percent) => WithPercent(MoneyText.Grouped(amount), percent));
        _perSecondShort = new((amount, percent) => WithPercent(Short(amount), percent));
        _perSecondGrouped = new(static (amount, percent) => WithPercent(MoneyText.Grouped(amount), percent));
        _oneTapShort = new((amount, _) => Short(amount));
    }
}
