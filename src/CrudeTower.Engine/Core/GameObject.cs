/*
 * Keeps a tree of objects and turns changes in it into component callbacks. Switching the active
 * flag, reparenting, adding a component and toggling a component's Enabled all end in Activate,
 * PropagateActivation or RefreshComponentActivation, which run Awake, OnEnable and OnDisable. The
 * Awoken and EnableCalled flags on each component record what has already run, so callbacks stay
 * paired however often the state is toggled. An object's place is held by its parent's child list
 * or, without a parent, by its scene's root list. A null Scene is what marks it destroyed.
 */
using System.Buffers;
using CrudeTower.Engine.Hosting;

namespace CrudeTower.Engine.Core;

/// <summary>
/// A node of a scene: name, tag, active flag, transform, children and components.
/// Every object belongs to a scene, as a root or under a parent.
/// </summary>
public sealed class GameObject
{
    private readonly List<GameObject> _children = new();
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    /// <summary>Creates an object under <paramref name="parent"/>, in the parent's scene.</summary>
    public GameObject(string name, GameObject parent)
        : this(name, parent.Scene ?? throw new InvalidOperationException($"Parent '{parent.Name}' is destroyed."))
    {
        // The chained constructor has already listed the object as a scene root; this moves it
        // from there to the parent's children. It has no components yet, so no callback runs.
        SetParent(parent);
    }

    internal GameObject(string name, Scene scene)
    {
        Name = name;
        Scene = scene;
        Transform = new Transform(this);
        scene.AddRoot(this);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>Null once destroyed.</summary>
    public Scene? Scene { get; internal set; }

    public GameHost Host => Scene?.Host ?? throw new InvalidOperationException($"'{Name}' is destroyed.");

    public Transform Transform { get; }

    public GameObject? Parent { get; private set; }

    public IReadOnlyList<GameObject> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    public bool IsDestroyed => Scene == null;

    public bool ActiveSelf => _activeSelf;

    /// <summary>
    /// Worked out by walking up the parents on each read, not cached, so code that changes the tree
    /// reads it before and after to detect a real change.
    /// </summary>
    public bool ActiveInHierarchy => !IsDestroyed && _activeSelf && (Parent?.ActiveInHierarchy ?? true);

    /// <summary>
    /// A destroyed object has neither parent nor scene and gives -1.
    /// </summary>
    public int SiblingIndex => Parent != null ? Parent._children.IndexOf(this) : Scene?.RootIndex(this) ?? -1;

    /// <summary>Shows or hides the object. Enable and disable callbacks fire only on a real change.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active)
            return;
        // Under a hidden parent the value is false both before and after, so only the flag is
        // stored; the callbacks come when the parent is shown.
        var before = ActiveInHierarchy;
        _activeSelf = active;
        if (ActiveInHierarchy != before)
            PropagateActivation(ActiveInHierarchy);
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        // The reference starts as null despite its type, and Destroy does not clear it, so a
        // component cannot be reused even after its object is gone.
        if (component.GameObject != null)
            throw new InvalidOperationException("A component belongs to one object only.");
        component.GameObject = this;
        _components.Add(component);
        // On a hidden object even Awake waits, until PropagateActivation reaches the component.
        if (ActiveInHierarchy)
            Activate(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed)
                return t;
        return null;
    }

    /// <summary>
    /// Evaluated lazily over the live list: adding a component while enumerating the result throws.
    /// Copy it first if the loop changes components.
    /// </summary>
    public IEnumerable<T> GetComponents<T>() where T : class => _components.Where(c => !c.IsDestroyed).OfType<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GetComponentsInChildren<T>(includeInactive).FirstOrDefault();

    /// <summary>This object's and its descendants' components, depth first in sibling order.</summary>
    public IEnumerable<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            yield break;
        foreach (var c in GetComponents<T>())
            yield return c;
        // The copy lets the consumer add or remove children between yielded items.
        foreach (var child in _children.ToArray())
            foreach (var c in child.GetComponentsInChildren<T>(includeInactive))
                yield return c;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o != null; o = o.Parent)
            if (o.GetComponent<T>() is { } t)
                return t;
        return null;
    }

    /// <summary>Finds a descendant by a path of names separated by '/', or by a single name at any depth.</summary>
    public GameObject? Find(string path)
    {
        if (path.Contains('/'))
        {
            var node = this;
            // Each part is matched against direct children only, and the first match is final: for
            // "A/B" with two children named A, only the first is searched for B.
            foreach (var part in path.Split('/'))
            {
                node = node._children.FirstOrDefault(c => c.Name == part);
                if (node == null)
                    return null;
            }
            return node;
        }

        // Depth first: a match deep under the first child wins over a direct child that comes
        // later.
        foreach (var child in _children)
        {
            if (child.Name == path)
                return child;
            if (child.Find(path) is { } found)
                return found;
        }
        return null;
    }

    public void SetParent(GameObject? parent, int siblingIndex = -1)
    {
        if (IsDestroyed)
            throw new InvalidOperationException($"'{Name}' is destroyed.");
        // Starts at the new parent itself, so parenting an object to itself is refused too. It
        // runs before any change, so a refusal leaves the tree as it was.
        for (var p = parent; p != null; p = p.Parent)
            if (p == this)
                throw new InvalidOperationException($"'{Name}' cannot be its own ancestor.");

        var before = ActiveInHierarchy;
        // Detaching comes first, so siblingIndex counts the list without this object. Moving A to
        // index 2 within [A, B, C] inserts into [B, C] and gives [B, C, A].
        DetachFromParent();
        Parent = parent;
        if (parent != null)
        {
            if (parent.Scene != Scene)
                MoveToScene(parent.Scene!);
            if (siblingIndex < 0 || siblingIndex > parent._children.Count)
                parent._children.Add(this);
            else
                parent._children.Insert(siblingIndex, this);
        }
        else
        {
            Scene!.AddRoot(this);
        }

        if (ActiveInHierarchy != before)
            PropagateActivation(ActiveInHierarchy);
    }

    public void SetSiblingIndex(int index)
    {
        var list = Parent?._children;
        if (list == null)
        {
            Scene?.MoveRoot(this, index);
            return;
        }
        // Removal before clamping keeps the index valid: with three siblings, int.MaxValue becomes
        // 2, the end of the remaining two.
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Destroys the object, its children and components at once; their routines stop.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        // Children go first, while this object is still active, so their OnDisable can run. Each
        // removes itself from the list, hence the copy.
        foreach (var child in _children.ToArray())
            child.Destroy();
        var wasActive = ActiveInHierarchy;
        foreach (var c in _components.ToArray())
        {
            if (wasActive && c.EnableCalled)
                SafeCall(c, static x => x.CallOnDisable());
            // A component that was never awake gets no OnDestroy.
            if (c.Awoken)
                SafeCall(c, static x => x.CallOnDestroy());
            c.IsDestroyed = true;
            // Must come before Scene is cleared, as Host throws without a scene. It also stops the
            // component's routines and tweens.
            Host.Unregister(c);
        }
        DetachFromParent();
        Scene = null;
    }

    internal void RefreshComponentActivation(Component c)
    {
        // Called by the Enabled setter. While the object is hidden nothing runs; Activate reads
        // the stored switch when the object is shown.
        if (!ActiveInHierarchy || !c.Awoken)
        {
            if (ActiveInHierarchy)
                Activate(c);
            return;
        }
        if (c.Enabled && !c.EnableCalled)
        {
            // Set before the callback, so an OnEnable that disables its own component finds the
            // flag set and gets its OnDisable.
            c.EnableCalled = true;
            SafeCall(c, static x => x.CallOnEnable());
        }
        else if (!c.Enabled && c.EnableCalled)
        {
            c.EnableCalled = false;
            SafeCall(c, static x => x.CallOnDisable());
        }
    }

    internal void MoveToScene(Scene scene)
    {
        // Only a root is listed in the old scene. The caller must list it in the new one;
        // descendants just change their Scene.
        if (Parent == null)
            Scene?.RemoveRoot(this);
        Scene = scene;
        foreach (var child in _children)
            child.MoveToScene(scene);
    }

    /// <summary>
    /// Leaves the object in no list at all, so the caller must insert it somewhere or clear its
    /// Scene.
    /// </summary>
    private void DetachFromParent()
    {
        if (Parent != null)
            Parent._children.Remove(this);
        else
            Scene?.RemoveRoot(this);
        Parent = null;
    }

    private void PropagateActivation(bool active)
    {
        // Callbacks may add or remove components and children: each list is walked as it stood,
        // from a pooled copy, so showing and hiding (a pool of floating texts) allocates nothing.
        var count = _components.Count;
        // The rented array can be longer than asked for, so the loops run to count and not to its
        // length.
        var components = ArrayPool<Component>.Shared.Rent(count);
        _components.CopyTo(components);
        try
        {
            for (var i = 0; i < count; i++)
            {
                var c = components[i];
                // An earlier callback in this walk may have destroyed it.
                if (c.IsDestroyed)
                    continue;
                if (active)
                    Activate(c);
                else if (c.EnableCalled)
                {
                    c.EnableCalled = false;
                    SafeCall(c, static x => x.CallOnDisable());
                }
            }
        }
        finally
        {
            // Clearing keeps the shared pool from holding on to components after they are
            // destroyed.
            ArrayPool<Component>.Shared.Return(components, clearArray: true);
        }

        count = _children.Count;
        var children = ArrayPool<GameObject>.Shared.Rent(count);
        _children.CopyTo(children);
        try
        {
            // A child with its own flag off was hidden before and stays hidden, so its whole
            // branch is skipped.
            for (var i = 0; i < count; i++)
                if (children[i]._activeSelf)
                    children[i].PropagateActivation(active);
        }
        finally
        {
            ArrayPool<GameObject>.Shared.Return(children, clearArray: true);
        }
    }

    /// <summary>
    /// Awake runs even for a disabled component; only OnEnable depends on the switch.
    /// </summary>
    private void Activate(Component c)
    {
        if (!c.Awoken)
        {
            // Set before the call, so re-entry from within Awake cannot run it twice.
            c.Awoken = true;
            Host.Register(c);
            SafeCall(c, static x => x.CallAwake());
        }
        // Checked afresh because Awake may have disabled or destroyed the component or hidden the
        // object.
        if (c.Enabled && !c.EnableCalled && !c.IsDestroyed && ActiveInHierarchy)
        {
            c.EnableCalled = true;
            SafeCall(c, static x => x.CallOnEnable());
        }
    }

    /// <summary>Runs a callback, logging what it throws; the callback takes the component so it can be a static (cached) lambda.</summary>
    private static void SafeCall(Component c, Action<Component> call)
    {
        // A failing callback does not stop the others. Its flag stays set, so it is not tried
        // again.
        try
        {
            call(c);
        }
        catch (Exception ex)
        {
            Diagnostics.Log.Error("GameObject", $"{c.GetType().Name} on '{c.GameObject.Name}' failed in a callback", ex);
        }
    }

    public override string ToString() => Name;
}
