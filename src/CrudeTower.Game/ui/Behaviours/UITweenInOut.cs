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

    private void Up() => Transform.TweenScale(tweenScaleUp, tweenTimeUp).SetEase(Ease.OutBack).OnComplete(Down);

    private void Down() => Transform.TweenScale(tweenScaleDown, tweenTimeDown).SetEase(Ease.OutQuad).OnComplete(Up);
}
