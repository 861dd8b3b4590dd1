using CrudeTower.Engine.Core;

namespace CrudeTower.Platform.Ads;

/// <summary>A host service that makes the ad network for a scene; without one the game uses the simulated network.</summary>
public sealed class AdNetworkSource
{
    private readonly Func<Scene, IAdNetwork> _create;

    public AdNetworkSource(Func<Scene, IAdNetwork> create) => _create = create;

    public IAdNetwork Create(Scene scene) => _create(scene);
}
