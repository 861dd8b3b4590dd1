using CrudeTower.Game.Core.Notation;

namespace CrudeTower.Game.Core.Ledger;

public sealed partial class CurrencyHandler
{
    // The ledger's own short forms, formatted again only when their amount changed.
    private readonly AmountText _balanceShort;
    private readonly AmountText _totalShort;

    public CurrencyHandler()
    {
        _balanceShort = new((amount, _) => Short(amount));
        _totalShort = new((amount, _) => Short(amount));
    }
}
