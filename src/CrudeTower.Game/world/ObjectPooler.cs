using CrudeTower.Engine.Core;

namespace CrudeTower.Game.World;

/// <summary>The world's object pools; not built yet.</summary>
public sealed class ObjectPooler : Component
{
    /// <summary>Start-up: builds the pools.</summary>
    public void Init() => NotYetBuilt.Call(this);
}
