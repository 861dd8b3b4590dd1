namespace CrudeTower.Engine.Tweens;

/// <summary>The curve a tween follows from its start value (0) to its end value (1).</summary>
public enum Ease
{
    Linear,
    OutQuad,
    OutCubic,

    /// <summary>Overshoots the end by about 10% and settles back.</summary>
    OutBack,
    InOutQuad,

    /// <summary>The tween's own function (see <see cref="Tween.SetEase(Func{float, float})"/>).</summary>
    Custom,
}
