using CrudeTower.Engine.Core;
using CrudeTower.Game.Core;

namespace CrudeTower.Game.Monetisation.Deals;

/// <summary>
/// The special-deal screen of the scene "SpecialDeal"; not built yet. While it is up it is the
/// host's instance (<see cref="HostInstances"/>); the end of loading waits for it to close.
/// </summary>
public sealed class SpecialDealsUI : Component
{
    protected override void Awake() => Host.Claim(this);

    protected override void Start() => NotYetBuilt.Call(this);

    protected override void OnDestroy() => Host.Release(this);
}
