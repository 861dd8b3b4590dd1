using System.Numerics;

namespace CrudeTower.Game.Core.Prestige;

/// <summary>One prestige tier: the balance it is offered for, its gold keys and its money multiplier in tenths.</summary>
public sealed record PrestigeTier(BigInteger Start, BigInteger End, int Keys, int Multiplier)
{
    /// <summary>The money reward: money spent × multiplier / 10, truncated.</summary>
    public BigInteger Reward(BigInteger moneySpent) => moneySpent * Multiplier / 10;
}
