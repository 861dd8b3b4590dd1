/*
 * Maps linear progress to eased progress in one stateless switch; Tween.Advance calls it at each
 * step, passing 1 - t on backward loops.
 */
namespace CrudeTower.Engine.Tweens;

/// <summary>The ease curves: progress t from 0 to 1 in, eased progress out (0 at 0, 1 at 1).</summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;

    public static float Evaluate(Ease ease, float t, Func<float, float>? custom = null)
    {
        switch (ease)
        {
            case Ease.Linear:
                return t;
            case Ease.OutQuad:
                return 1f - (1f - t) * (1f - t);
            case Ease.OutCubic:
                {
                    var u = 1f - t;
                    return 1f - u * u * u;
                }
            // At t = 0.5, u is -0.5 and the result about 1.088, already past the end; at t = 1
            // both u terms vanish.
            case Ease.OutBack:
                {
                    var u = t - 1f;
                    return 1f + (BackOvershoot + 1f) * u * u * u + BackOvershoot * u * u;
                }
            case Ease.InOutQuad:
                // The halves meet at 0.5; t = 0.75 gives 1 - 0.25 / 2 = 0.875.
                return t < 0.5f ? 2f * t * t : 1f - (-2f * t + 2f) * (-2f * t + 2f) / 2f;
            case Ease.Custom:
                return custom?.Invoke(t) ?? t;
            default:
                return t;
        }
    }
}
