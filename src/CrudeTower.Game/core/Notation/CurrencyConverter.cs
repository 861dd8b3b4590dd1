using CrudeTower.Engine.Core;
using CrudeTower.Game.Core.Tables;

namespace CrudeTower.Game.Core.Notation;

/// <summary>
/// The scene's money notation (see <see cref="MoneyNotation"/>), over the design tables of
/// <see cref="DataHandler"/>. Ready once <see cref="OnInitialise"/> has run at start-up.
/// </summary>
public sealed class CurrencyConverter : Component
{
    private MoneyNotation? _notation;

    public DataHandler? dataHandler { get; private set; }

    public GameManager? gameManager { get; private set; }

    public MoneyNotation Notation => _notation ?? throw new InvalidOperationException("The money notation is used before start-up initialised it.");

    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        dataHandler = Host.Services.Get<DataHandler>();
        _notation = new MoneyNotation(dataHandler.currencyConversionDatas, dataHandler.currencyStandardDatas);
    }

    public string MegaShortForm(string digits) => Notation.MegaShortForm(digits);

    public string GetCurrencyShortForm(string digits) => Notation.GetCurrencyShortForm(digits);

    public string ConvertToBigString(string literal) => Notation.ConvertToBigString(literal);

    public string ConvertToBigThenToShortForm(string literal) => Notation.ConvertToBigThenToShortForm(literal);
}
