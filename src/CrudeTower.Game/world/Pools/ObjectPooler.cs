using CrudeTower.Engine.Core;
using CrudeTower.Engine.Diagnostics;

namespace CrudeTower.Game.World.Pools;

/// <summary>
/// The world's object pools, built once at start-up like the interface's (<see cref="ObjectPoolerCanvas"/>):
/// a holder per tag with its hidden copies. The game spawns nothing from them yet.
/// </summary>
public sealed partial class ObjectPooler : Component
{
    public List<Pool> pools { get; } = new();

    public Dictionary<string, Queue<GameObject>> poolDictionary { get; } = new();

    public bool IsBuilt { get; private set; }

    /// <summary>Start-up: builds the pools in list order; a second call does nothing.</summary>
    public void Init()
    {
        if (IsBuilt)
            return;
        IsBuilt = true;
        foreach (var pool in pools)
        {
            if (poolDictionary.ContainsKey(pool.tag))
            {
                Log.Error(nameof(ObjectPooler), $"The pool tag \"{pool.tag}\" is used twice; only its first pool is kept");
                continue;
            }

            poolDictionary[pool.tag] = new Queue<GameObject>(PoolBuilder.Build(GameObject, pool.tag, pool.template, pool.size, withRect: false));
        }
    }
}
