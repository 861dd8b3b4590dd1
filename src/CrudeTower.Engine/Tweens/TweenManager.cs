using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Time;
using CrudeTower.Engine.UI;

namespace CrudeTower.Engine.Tweens;

/// <summary>
/// Advances every running tween once per frame, after the component updates. A tween started
/// during a frame takes its first step at that frame's tween step (or the next frame's, when
/// started from a completion callback). Starting a tween on a target and property that is
/// already tweening kills the running one first. A transform and the rect transform on the
/// same object count as one target.
/// </summary>
public sealed class TweenManager(FrameClock clock)
{
    private readonly List<Tween> _tweens = new();

    // The frame's copy (callbacks may start or kill tweens), reused so a frame allocates nothing.
    private readonly List<Tween> _advancing = new();

    public FrameClock Clock { get; } = clock;

    public int ActiveCount => _tweens.Count(t => t.IsActive);

    /// <summary>A tween of any float through a getter and a setter; kill it by id.</summary>
    public ValueTween<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Start(null, null, null, getter, setter, end, duration);

    public ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Start(null, null, null, getter, setter, end, duration);

    /// <summary>Starts a float tween on a target's property, replacing the running one on it.</summary>
    public ValueTween<float> Start(object? target, string? property, GameObject? link, Func<float> getter, Action<float> setter,
        float end, float duration) =>
        Add(new ValueTween<float>(Normalise(target), property, link, getter, setter, Lerp, end, duration));

    public ValueTween<Vector2> Start(object? target, string? property, GameObject? link, Func<Vector2> getter, Action<Vector2> setter,
        Vector2 end, float duration) =>
        Add(new ValueTween<Vector2>(Normalise(target), property, link, getter, setter, Vector2.Lerp, end, duration));

    /// <summary>
    /// Plays a tween made earlier again from its start (its delay, loops and callback kept, its
    /// start value read afresh), replacing the running one on its target and property, as a new
    /// tween would: a repeating animation then allocates nothing per cycle.
    /// </summary>
    public void Restart(Tween tween)
    {
        if (tween.Target != null && tween.Property != null)
        {
            foreach (var t in _tweens)
                if (t != tween && t.IsActive && ReferenceEquals(t.Target, tween.Target) && t.Property == tween.Property)
                    t.Kill();
        }
        tween.Rewind();
        // A tween completed this frame is still listed until the frame's sweep; listing it twice would step it twice.
        if (!_tweens.Contains(tween))
            _tweens.Add(tween);
    }

    /// <summary>Plays a tween made earlier again, as <see cref="Restart(Tween)"/>, towards a new end value.</summary>
    public void Restart<T>(ValueTween<T> tween, T end)
    {
        tween.SetEnd(end);
        Restart(tween);
    }

    /// <summary>Kills every tween on a target (no callbacks). Returns how many were running.</summary>
    public int Kill(object target)
    {
        // Called every second by the screens that glide a value: no closure, nothing allocated.
        var key = Normalise(target);
        var count = 0;
        foreach (var t in _tweens)
        {
            if (t.IsActive && ReferenceEquals(t.Target, key))
            {
                t.Kill();
                count++;
            }
        }
        return count;
    }

    public int KillById(string id) => KillWhere(t => t.Id == id);

    public int KillAll() => KillWhere(_ => true);

    public bool IsTweening(object target)
    {
        var key = Normalise(target);
        return _tweens.Any(t => t.IsActive && ReferenceEquals(t.Target, key));
    }

    internal void Update()
    {
        if (_tweens.Count == 0)
            return;
        _advancing.AddRange(_tweens);
        try
        {
            foreach (var tween in _advancing)
                tween.Advance(tween.IgnoreTimeScale ? Clock.UnscaledDeltaTime : Clock.DeltaTime);
        }
        finally
        {
            _advancing.Clear();
        }
        _tweens.RemoveAll(t => !t.IsActive);
    }

    /// <summary>Kills the tweens on a destroyed component and those linked to its object.</summary>
    internal void KillOwner(object owner)
    {
        var target = Normalise(owner);
        var gone = owner is Component { IsDestroyed: true } c ? c.GameObject : null;
        KillWhere(t => ReferenceEquals(t.Target, target) || (gone != null && ReferenceEquals(t.Link, gone)));
    }

    private T Add<T>(T tween) where T : Tween
    {
        if (tween.Target != null && tween.Property != null)
            KillWhere(t => ReferenceEquals(t.Target, tween.Target) && t.Property == tween.Property);
        _tweens.Add(tween);
        return tween;
    }

    private int KillWhere(Func<Tween, bool> match)
    {
        var count = 0;
        foreach (var t in _tweens)
        {
            if (t.IsActive && match(t))
            {
                t.Kill();
                count++;
            }
        }
        return count;
    }

    /// <summary>One key per object for its transform, rect transform and the object itself.</summary>
    private static object? Normalise(object? target) => target switch
    {
        RectTransform rt => rt.Transform,
        GameObject o => o.Transform,
        _ => target,
    };

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
