using CrudeTower.Game.Core.Boosts;

namespace CrudeTower.Game.Core.Notation;

/// <summary>
/// The two ways a screen shows one money amount, with the percent of its live boosts when it has
/// them ("1K + 30.5%", "9 - 25%", the amount alone at 0%): short ("$ 4.93M" on the main screen)
/// and in full with grouping (its info bubble). Each is formatted again only when the amount or
/// the percent changed, so a screen refreshed every second with the same amount allocates nothing.
/// </summary>
internal sealed class AmountTexts
{
    public AmountTexts(CurrencyConverter converter)
    {
        Short = new((amount, percent) => WithPercent(converter.MegaShortForm(MoneyText.Digits(amount)), percent));
        Grouped = new(static (amount, percent) => WithPercent(MoneyText.Grouped(amount), percent));
    }

    public AmountText Short { get; }

    public AmountText Grouped { get; }

    /// <summary>"1K + 30.5%", "9 - 25%", or the amount alone at 0%.</summary>
    public static string WithPercent(string amount, float percent) => amount + BoostPercent.Suffix(percent);
}
