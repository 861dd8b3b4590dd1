using CrudeTower.Engine.Core;

namespace CrudeTower.Platform.Purchases;

/// <summary>A host service that makes the purchase service for a scene; without one the game uses the simulated service.</summary>
public sealed class PurchaseServiceSource
{
    private readonly Func<Scene, IPurchaseService> _create;

    public PurchaseServiceSource(Func<Scene, IPurchaseService> create) => _create = create;

    public IPurchaseService Create(Scene scene) => _create(scene);
}
