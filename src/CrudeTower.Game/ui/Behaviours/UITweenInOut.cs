using CrudeTower.Engine.Core;
using CrudeTower.Engine.Tweens;
using CrudeTower.Engine.UI;

namespace CrudeTower.Game.UI.Behaviours;

/// <summary>
/// A pulse: while its object is shown it grows to <see cref="tweenScaleUp"/> (out-back) and
/// settles back to <see cref="tweenScaleDown"/> (out-quad), for ever; hidden, it stops at scale 1.
/// </summary>
public sealed class UITweenInOut : Component
{
    public float tweenTimeUp = 0.2f;
    public float tweenScaleUp = 1.5f;
    public float tweenTimeDown = 0.3f;
    public float tweenScaleDown = 1f;

    // The two halves are made once and replayed, so a pulse running for ever allocates nothing per beat.
    private ValueTween<System.Numerics.Vector2>? _up;
    private ValueTween<System.Numerics.Vector2>? _down;

    public RectTransform? myRectTransform { get; private set; }

    /// <summary>As being shown (true) or hidden (false).</summary>
    public void ToggleTween(bool on)
    {
        if (on)
            StartPulse();
        else
            StopPulse();
    }

    protected override void Awake() => myRectTransform = GetComponent<RectTransform>();

    protected override void OnEnable() => StartPulse();

    protected override void OnDisable() => StopPulse();

    private void StartPulse()
    {
        Host.Tweens.Kill(Transform);
        Transform.LocalScale = System.Numerics.Vector2.One;
        Up();
    }

    private void StopPulse()
    {
        Host.Tweens.Kill(Transform);
        Transform.LocalScale = System.Numerics.Vector2.One;
    }

    private void Up()
    {
        if (!Replay(_up, tweenScaleUp, tweenTimeUp))
            _up = (ValueTween<System.Numerics.Vector2>)Transform.TweenScale(tweenScaleUp, tweenTimeUp).SetEase(Ease.OutBack).OnComplete(Down);
    }

    private void Down()
    {
        if (!Replay(_down, tweenScaleDown, tweenTimeDown))
            _down = (ValueTween<System.Numerics.Vector2>)Transform.TweenScale(tweenScaleDown, tweenTimeDown).SetEase(Ease.OutQuad).OnComplete(Up);
    }

    /// <summary>Replays <paramref name="made"/> when it still matches the fields (they are public and may change).</summary>
    private bool Replay(ValueTween<System.Numerics.Vector2>? made, float scale, float seconds)
    {
        if (made == null || made.EndValue != new System.Numerics.Vector2(scale, scale) || made.Duration != Math.Max(0f, seconds))
            return false;
        Host.Tweens.Restart(made);
        return true;
    }
}
