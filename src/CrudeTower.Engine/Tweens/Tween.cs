using CrudeTower.Engine.Core;
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Engine.Routines;
using CrudeTower.Engine.Time;

namespace CrudeTower.Engine.Tweens;

/// <summary>
/// One running change of a value over time: a target and property, an end value, a duration,
/// an optional delay and an ease (out-quad unless set). The start value is read when the delay
/// is over. Tweens advance once per frame at the tween step, after the component updates, by the
/// scaled frame time (or the unscaled one after <see cref="SetUpdate"/>). A tween with duration 0
/// sets its end value at its first step. The completion callback runs exactly once, at the step
/// the end value is set; a killed tween never calls it. A tween whose object is destroyed stops
/// silently. A routine can yield a tween to wait for it to finish.
/// </summary>
public abstract class Tween : IYieldInstruction
{
    private Func<float, float>? _customEase;
    private Action? _onComplete;
    private float _delayLeft;
    private float _elapsed;
    private int _cycle;

    protected Tween(object? target, string? property, GameObject? link, float duration)
    {
        Target = target;
        Property = property;
        Link = link;
        Duration = float.IsNaN(duration) ? 0f : Math.Max(0f, duration);
    }

    public object? Target { get; }

    public string? Property { get; }

    /// <summary>The object whose destruction stops the tween.</summary>
    public GameObject? Link { get; private set; }

    public string? Id { get; private set; }

    public float Duration { get; }

    public float Delay { get; private set; }

    public Ease Ease { get; private set; } = Ease.OutQuad;

    public bool IgnoreTimeScale { get; private set; }

    /// <summary>Times to play; -1 for ever.</summary>
    public int Loops { get; private set; } = 1;

    /// <summary>Every second loop plays backwards.</summary>
    public bool Yoyo { get; private set; }

    public TweenState State { get; private set; } = TweenState.Waiting;

    public bool IsActive => State is TweenState.Waiting or TweenState.Running;

    /// <summary>Seconds played in the current loop, after the delay.</summary>
    public float Elapsed => _elapsed;

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Uses <paramref name="curve"/> (progress 0..1 in, eased progress out) as a custom ease.</summary>
    public Tween SetEase(Func<float, float> curve)
    {
        _customEase = curve;
        Ease = Ease.Custom;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        Delay = float.IsNaN(seconds) ? 0f : Math.Max(0f, seconds);
        if (State == TweenState.Waiting)
            _delayLeft = Delay;
        return this;
    }

    /// <summary>Sets the completion callback (replacing an earlier one).</summary>
    public Tween OnComplete(Action callback)
    {
        _onComplete = callback;
        return this;
    }

    public Tween SetId(string id)
    {
        Id = id;
        return this;
    }

    /// <summary>With <paramref name="unscaled"/> true the tween runs on unscaled frame time (on through a time scale of 0).</summary>
    public Tween SetUpdate(bool unscaled)
    {
        IgnoreTimeScale = unscaled;
        return this;
    }

    public Tween SetLoops(int loops, bool yoyo = false)
    {
        Loops = loops < 0 ? -1 : Math.Max(1, loops);
        Yoyo = yoyo;
        return this;
    }

    /// <summary>Stops the tween when <paramref name="owner"/> is destroyed.</summary>
    public Tween SetLink(GameObject owner)
    {
        Link = owner;
        return this;
    }

    /// <summary>Stops the tween where it is; its completion callback will not run.</summary>
    public void Kill()
    {
        if (IsActive)
            State = TweenState.Killed;
    }

    /// <summary>Back to waiting, as when made: the delay and the loops begin again.</summary>
    internal void Rewind()
    {
        State = TweenState.Waiting;
        _delayLeft = Delay;
        _elapsed = 0f;
        _cycle = 0;
    }

    IWaiter IYieldInstruction.StartWaiting(FrameClock clock) => new CompletionWaiter(this);

    /// <summary>Reads the start value; called once, when the delay is over.</summary>
    protected abstract void Capture();

    /// <summary>Sets the value at eased progress <paramref name="eased"/> (may leave 0..1 for out-back).</summary>
    protected abstract void Apply(float eased);

    /// <summary>One step of <paramref name="dt"/> seconds. Returns whether the tween is still active.</summary>
    internal bool Advance(float dt)
    {
        if (!IsActive)
            return false;
        if (Link is { IsDestroyed: true })
        {
            State = TweenState.Killed;
            return false;
        }

        if (_delayLeft > 0f)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0f)
                return true;
            dt = -_delayLeft;
            _delayLeft = 0f;
        }

        try
        {
            if (State == TweenState.Waiting)
            {
                State = TweenState.Running;
                Capture();
            }
            _elapsed += dt;
            var t = Duration <= 0f ? 1f : Math.Min(_elapsed / Duration, 1f);
            var backwards = Yoyo && _cycle % 2 == 1;
            Apply(Easing.Evaluate(Ease, backwards ? 1f - t : t, _customEase));
        }
        catch (Exception ex)
        {
            Log.Error("Tweens", $"Tween {Property ?? Id ?? "value"} failed and was killed", ex);
            State = TweenState.Killed;
            return false;
        }

        if (!IsActive)
            return false; // killed by its own setter
        if (Duration > 0f && _elapsed < Duration)
            return true;

        _cycle++;
        if (Loops < 0 || _cycle < Loops)
        {
            _elapsed = Duration > 0f ? _elapsed - Duration : 0f;
            return true;
        }

        State = TweenState.Complete;
        if (_onComplete is { } done)
        {
            try
            {
                done();
            }
            catch (Exception ex)
            {
                Log.Error("Tweens", $"Completion of tween {Property ?? Id ?? "value"} failed", ex);
            }
        }
        return false;
    }

    private sealed class CompletionWaiter(Tween tween) : IWaiter
    {
        public bool IsDone(FrameClock clock) => !tween.IsActive;
    }
}
