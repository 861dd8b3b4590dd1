using System.Numerics;

namespace CrudeTower.Game.Core.Prestige;

/// <summary>
/// Which tier the balance is shown and offered. Open tiers are walked upward: the first whose
/// start the balance reaches and whose end it does not pass (the last open tier has no end) is
/// offered; a tier whose start is above the balance is shown, not offered, and ends the walk.
/// </summary>
public readonly record struct PrestigeOffer(int Shown, bool Offered)
{
    public static readonly PrestigeOffer None = new(-1, false);

    public static PrestigeOffer For(BigInteger balance, IReadOnlyList<PrestigeTier> tiers, IReadOnlySet<int> used)
    {
        var lastOpen = -1;
        for (var j = tiers.Count - 1; j >= 0 && lastOpen < 0; j--)
        {
            if (!used.Contains(j))
                lastOpen = j;
        }

        var shown = -1;
        for (var j = 0; j <= lastOpen; j++)
        {
            if (used.Contains(j))
                continue;
            shown = j;
            var tier = tiers[j];
            if (balance >= tier.Start && (j == lastOpen || balance <= tier.End))
                return new PrestigeOffer(j, true);
            if (balance < tier.Start)
                return new PrestigeOffer(j, false);
        }

        return shown < 0 ? None : new PrestigeOffer(shown, false);
    }
}
