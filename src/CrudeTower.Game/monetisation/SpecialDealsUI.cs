using CrudeTower.Engine.Core;

namespace CrudeTower.Game.Monetisation;

/// <summary>The special-deal screen of the scene "SpecialDeal"; not built yet.</summary>
public sealed class SpecialDealsUI : Component
{
    protected override void Start() => NotYetBuilt.Call(this);
}
