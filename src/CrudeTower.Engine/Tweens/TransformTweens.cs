using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;

namespace CrudeTower.Engine.Tweens;

/// <summary>Tweens of an object's place, size and turn. Each stops when the object is destroyed.</summary>
public static class TransformTweens
{
    /// <summary>Moves to a world position.</summary>
    public static ValueTween<Vector2> TweenMove(this Transform t, Vector2 position, float duration) =>
        Tweens(t).Start(t, TweenProperty.Position, t.GameObject, () => t.Position, v => t.Position = v, position, duration);

    public static ValueTween<Vector2> TweenLocalMove(this Transform t, Vector2 position, float duration) =>
        Tweens(t).Start(t, TweenProperty.LocalPosition, t.GameObject, () => t.LocalPosition, v => t.LocalPosition = v, position, duration);

    public static ValueTween<Vector2> TweenScale(this Transform t, Vector2 scale, float duration) =>
        Tweens(t).Start(t, TweenProperty.Scale, t.GameObject, () => t.LocalScale, v => t.LocalScale = v, scale, duration);

    public static ValueTween<Vector2> TweenScale(this Transform t, float scale, float duration) =>
        t.TweenScale(new Vector2(scale, scale), duration);

    /// <summary>Turns to a local angle in degrees (counter-clockwise), the long way when asked: −1080 spins three times.</summary>
    public static ValueTween<float> TweenRotation(this Transform t, float degrees, float duration) =>
        Tweens(t).Start(t, TweenProperty.Rotation, t.GameObject, () => t.LocalRotation, v => t.LocalRotation = v, degrees, duration);

    public static ValueTween<Vector2> TweenAnchoredPosition(this RectTransform rt, Vector2 position, float duration) =>
        rt.Host.Tweens.Start(rt, TweenProperty.AnchoredPosition, rt.GameObject, () => rt.AnchoredPosition, v => rt.AnchoredPosition = v,
            position, duration);

    private static TweenManager Tweens(Transform t) => t.GameObject.Host.Tweens;
}
