using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Engine.UI;

namespace CrudeTower.Game.World.Pools;

/// <summary>
/// The interface's object pools, built once at start-up so that taps and automatic clicks create
/// no objects: each tag's copies are handed out in rotation (when all are in use the oldest is
/// taken again). The floating money texts of taps and clicks come from the pool "dollarCanvas".
/// </summary>
public sealed partial class ObjectPoolerCanvas : Component
{
    public const string Category = "ObjectPoolerCanvas";
    public const string DollarTag = "dollarCanvas";

    private readonly List<DollarMovementCanvas> _dollarMovements = new();

    public List<Pool> pools { get; } = new();

    /// <summary>Tag → the pool's copies, the next one to hand out at the front.</summary>
    public Dictionary<string, Queue<RectTransform>> poolDictionary { get; } = new();

    /// <summary>Every floating money text across the pools.</summary>
    public IReadOnlyList<DollarMovementCanvas> DollarMovements => _dollarMovements;

    public bool IsBuilt { get; private set; }

    /// <summary>The text the floating money texts show: one tap's income in short notation.</summary>
    public string DollorMovenetText { get; private set; } = "";

    /// <summary>Start-up: builds the pools in list order; a second call does nothing.</summary>
    public void Init()
    {
        if (IsBuilt)
            return;
        IsBuilt = true;
        if (GetComponent<RectTransform>() == null)
            GameObject.AddComponent<RectTransform>().Stretch();

        foreach (var pool in pools)
        {
            if (poolDictionary.ContainsKey(pool.tag))
            {
                Log.Error(Category, $"The pool tag \"{pool.tag}\" is used twice; only its first pool is kept");
                continue;
            }

            var queue = new Queue<RectTransform>();
            foreach (var copy in PoolBuilder.Build(GameObject, pool.tag, pool.template, pool.size, withRect: true))
            {
                if (copy.GetComponent<RectTransform>() is not { } rect)
                {
                    Log.Error(Category, $"A copy in pool \"{pool.tag}\" is not an interface object; it is left out");
                    continue;
                }

                rect.AnchoredPosition = Vector2.Zero;
                if (pool.hasDollorMovement && copy.GetComponent<DollarMovementCanvas>() is { } money)
                {
                    money.UpdateMPCText(DollorMovenetText);
                    _dollarMovements.Add(money);
                }

                queue.Enqueue(rect);
            }

            poolDictionary[pool.tag] = queue;
        }
    }

    /// <summary>
    /// The next copy of pool <paramref name="tag"/>, shown where the world point
    /// <paramref name="position"/> is seen through the main camera and turned by the z angle of
    /// <paramref name="eulerAngles"/>; null (and a warning) for a tag that names no pool.
    /// </summary>
    public RectTransform? SpawnFromPool(string tag, Vector3 position, Vector3 eulerAngles)
    {
        if (!poolDictionary.TryGetValue(tag, out var queue) || queue.Count == 0)
        {
            Log.Warning(Category, "object of tag " + tag + " not in the pool list");
            return null;
        }

        var rect = queue.Dequeue();
        rect.ReferencePosition = ReferencePoint(new Vector2(position.X, position.Y));
        rect.Transform.LocalRotation = eulerAngles.Z;
        rect.GameObject.SetActive(true);
        queue.Enqueue(rect);
        return rect;
    }

    /// <summary>Called by the money ledger whenever it recomputes the tap income: every floating money text, shown or not, takes the new amount.</summary>
    public void UpdateDollorMovenetText(string s)
    {
        DollorMovenetText = s;
        foreach (var money in _dollarMovements)
            money.UpdateMPCText(s);
    }

    /// <summary>Hides one copy and puts it back at the holder's centre, when it belongs to the pool of its name.</summary>
    public void DeactiveObjectFromPool(RectTransform rect)
    {
        if (!poolDictionary.TryGetValue(rect.GameObject.Name, out var queue) || !queue.Contains(rect))
        {
            Log.Warning(Category, "object of pool tag " + rect.GameObject.Name + " not in the pool list");
            return;
        }

        Hide(rect);
    }

    /// <summary>Hides every copy of a pool and puts them back at the holder's centre.</summary>
    public void DeactiveAllObjectFromPool(string tag)
    {
        if (!poolDictionary.TryGetValue(tag, out var queue))
        {
            Log.Warning(Category, "object of pool tag " + tag + " not in the pool list");
            return;
        }

        foreach (var rect in queue)
            Hide(rect);
    }

    private static void Hide(RectTransform rect)
    {
        rect.GameObject.SetActive(false);
        rect.AnchoredPosition = Vector2.Zero;
    }

    private Vector2 ReferencePoint(Vector2 world) =>
        Host.MainCamera is { } camera ? Host.Screen.ScreenToReference(camera.WorldToScreen(world)) : world;
}
