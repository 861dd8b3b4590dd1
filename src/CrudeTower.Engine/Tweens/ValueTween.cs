using CrudeTower.Engine.Core;

namespace CrudeTower.Engine.Tweens;

/// <summary>A tween of one value read and written through a getter and a setter.</summary>
public sealed class ValueTween<T> : Tween
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _lerp;
    private bool _hasStart;

    internal ValueTween(object? target, string? property, GameObject? link, Func<T> getter, Action<T> setter,
        Func<T, T, float, T> lerp, T end, float duration)
        : base(target, property, link, duration)
    {
        _getter = getter;
        _setter = setter;
        _lerp = lerp;
        EndValue = end;
        StartValue = end;
    }

    public T StartValue { get; private set; }

    public T EndValue { get; private set; }

    /// <summary>Starts from <paramref name="start"/> instead of the value read when the delay ends.</summary>
    public ValueTween<T> From(T start)
    {
        StartValue = start;
        _hasStart = true;
        return this;
    }

    /// <summary>A new end value, for a tween played again (<see cref="TweenManager.Restart{T}"/>).</summary>
    internal void SetEnd(T end) => EndValue = end;

    protected override void Capture()
    {
        if (!_hasStart)
            StartValue = _getter();
    }

    protected override void Apply(float eased) => _setter(_lerp(StartValue, EndValue, eased));
}
