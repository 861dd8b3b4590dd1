using CrudeTower.Engine.Core;

namespace CrudeTower.Game.UI;

/// <summary>The coin particles that fly to the balance; not built yet.</summary>
public sealed class ParticleHandler : Component
{
    public string CurrencySymbol { get; private set; } = "$";

    /// <summary>The income effect of a credit, labelled with the amount in short notation.</summary>
    public void SendParticleToEndWithDelay(string coinValue) => NotYetBuilt.Call(this, coinValue);

    public void UpdateCurrencySymbol(string symbol) => CurrencySymbol = symbol;
}
