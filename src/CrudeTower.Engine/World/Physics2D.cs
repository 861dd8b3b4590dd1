using System.Numerics;
using CrudeTower.Engine.Diagnostics;

namespace CrudeTower.Engine.World;

/// <summary>
/// The 2D trigger zones of the host: point queries, and contact callbacks computed once per
/// frame after the component updates.
/// </summary>
public sealed class Physics2D
{
    private readonly List<Collider2D> _colliders = new();
    private HashSet<(Collider2D, Collider2D)> _contacts = new();
    private HashSet<(Collider2D, Collider2D)> _now = new();
    private readonly List<Collider2D> _live = new();
    private readonly List<(Collider2D, Collider2D)> _ended = new();

    public IReadOnlyList<Collider2D> Colliders => _colliders;

    /// <summary>Every enabled collider containing the world point, most recently enabled first.</summary>
    public IReadOnlyList<Collider2D> OverlapPointAll(Vector2 world) =>
        _colliders.Where(c => c.IsActiveAndEnabled && c.OverlapPoint(world)).Reverse().ToList();

    /// <summary>The ray cast straight into the screen at a world point: the first collider hit, or null.</summary>
    public Collider2D? Raycast(Vector2 world) => OverlapPointAll(world).FirstOrDefault();

    internal void Add(Collider2D c)
    {
        if (!_colliders.Contains(c))
            _colliders.Add(c);
    }

    internal void Remove(Collider2D c) => _colliders.Remove(c);

    internal void Step()
    {
        // The sets and lists are reused frame to frame, so a steady frame allocates nothing.
        var now = _now;
        now.Clear();
        _live.Clear();
        foreach (var c in _colliders)
            if (c.IsActiveAndEnabled && c.IsTrigger)
                _live.Add(c);
        var live = _live;
        for (var i = 0; i < live.Count; i++)
            for (var j = i + 1; j < live.Count; j++)
                if (live[i].WorldBounds.Overlaps(live[j].WorldBounds))
                    now.Add((live[i], live[j]));

        foreach (var pair in now)
        {
            var entered = !_contacts.Contains(pair);
            Notify(pair.Item1, pair.Item2, entered ? Phase.Enter : Phase.Stay);
            Notify(pair.Item2, pair.Item1, entered ? Phase.Enter : Phase.Stay);
        }
        _ended.Clear();
        foreach (var pair in _contacts)
            if (!now.Contains(pair))
                _ended.Add(pair);
        foreach (var pair in _ended)
        {
            Notify(pair.Item1, pair.Item2, Phase.Exit);
            Notify(pair.Item2, pair.Item1, Phase.Exit);
        }
        _ended.Clear();
        (_contacts, _now) = (now, _contacts);
    }

    private static void Notify(Collider2D self, Collider2D other, Phase phase)
    {
        if (self.IsDestroyed)
            return;
        foreach (var listener in self.GameObject.GetComponents<ITriggerListener>())
        {
            try
            {
                switch (phase)
                {
                    case Phase.Enter: listener.OnTriggerEnter2D(other); break;
                    case Phase.Stay: listener.OnTriggerStay2D(other); break;
                    default: listener.OnTriggerExit2D(other); break;
                }
            }
            catch (Exception ex)
            {
                Log.Error("Physics2D", "Trigger callback failed", ex);
            }
        }
    }

    private enum Phase
    {
        Enter,
        Stay,
        Exit,
    }
}
