/*
 * Holds the top of an object tree and searches it, while the objects themselves keep the list
 * current through the internal root methods. Unloading destroys the roots, and each takes its
 * descendants along.
 */
using CrudeTower.Engine.Hosting;

namespace CrudeTower.Engine.Core;

/// <summary>A loaded scene: an ordered list of root objects.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = new();

    internal Scene(string name, GameHost host)
    {
        Name = name;
        Host = host;
    }

    public string Name { get; }

    public GameHost Host { get; }

    public bool IsLoaded { get; internal set; } = true;

    public IReadOnlyList<GameObject> Roots => _roots;

    public GameObject CreateObject(string name)
    {
        if (!IsLoaded)
            throw new InvalidOperationException($"Scene '{Name}' is unloaded.");
        return new GameObject(name, this);
    }

    /// <summary>Finds an object by name anywhere in the scene (roots first).</summary>
    public GameObject? Find(string name)
    {
        // A full pass over the roots comes first, so a later root wins over a same-named
        // descendant of an earlier one.
        foreach (var root in _roots)
            if (root.Name == name)
                return root;
        foreach (var root in _roots)
            if (root.Find(name) is { } found)
                return found;
        return null;
    }

    /// <summary>
    /// The roots are copied at the call, but each root's components are gathered only as the result
    /// is enumerated.
    /// </summary>
    public IEnumerable<T> FindComponents<T>(bool includeInactive = false) where T : class =>
        _roots.ToArray().SelectMany(r => r.GetComponentsInChildren<T>(includeInactive));

    internal void AddRoot(GameObject o)
    {
        // Adding twice is harmless and keeps the existing position.
        if (!_roots.Contains(o))
            _roots.Add(o);
    }

    internal void RemoveRoot(GameObject o) => _roots.Remove(o);

    internal int RootIndex(GameObject o) => _roots.IndexOf(o);

    internal void MoveRoot(GameObject o, int index)
    {
        // The index counts the list after removal; values out of range go to the nearest end.
        _roots.Remove(o);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), o);
    }

    internal void DestroyAll()
    {
        // Destroying a root removes it from this list, so the walk needs a copy.
        foreach (var root in _roots.ToArray())
            root.Destroy();
        IsLoaded = false;
    }
}
