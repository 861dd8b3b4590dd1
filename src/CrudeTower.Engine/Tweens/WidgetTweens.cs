/*
 * Hands the host's TweenManager a getter, a setter and a property key for one component. The
 * manager kills an active tween with the same component and key, then adds the new one to its
 * list. Later steps read the start value through the getter once any delay is over, and write
 * through the setter.
 */
using CrudeTower.Engine.Audio;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;
using CrudeTower.Engine.World;

namespace CrudeTower.Engine.Tweens;

/// <summary>Tweens of what widgets, sprites and sounds show or play. Each stops when its object is destroyed.</summary>
public static class WidgetTweens
{
    /// <summary>
    /// The setter reads the current colour at each step, so a tint changed during the fade is kept
    /// and only alpha is driven.
    /// </summary>
    public static ValueTween<float> TweenFade(this Image image, float alpha, float duration) =>
        image.Host.Tweens.Start(image, TweenProperty.Alpha, image.GameObject, () => image.Color.Alpha,
            v => image.Color = image.Color.WithAlpha(v), alpha, duration);

    public static ValueTween<float> TweenFade(this Text text, float alpha, float duration) =>
        text.Host.Tweens.Start(text, TweenProperty.Alpha, text.GameObject, () => text.Color.Alpha,
            v => text.Color = text.Color.WithAlpha(v), alpha, duration);

    /// <summary>
    /// The group itself is the target, so this fade and one on an Image of the same object do not
    /// replace each other.
    /// </summary>
    public static ValueTween<float> TweenFade(this CanvasGroup group, float alpha, float duration) =>
        group.Host.Tweens.Start(group, TweenProperty.Alpha, group.GameObject, () => group.Alpha, v => group.Alpha = v, alpha, duration);

    /// <summary>Fades a world sprite.</summary>
    public static ValueTween<float> TweenFade(this WorldGraphic graphic, float alpha, float duration) =>
        graphic.Host.Tweens.Start(graphic, TweenProperty.Alpha, graphic.GameObject, () => graphic.Color.Alpha,
            v => graphic.Color = graphic.Color.WithAlpha(v), alpha, duration);

    /// <summary>
    /// Has its own key, so it can run alongside a fade of the same image.
    /// </summary>
    public static ValueTween<float> TweenFillAmount(this Image image, float fill, float duration) =>
        image.Host.Tweens.Start(image, TweenProperty.FillAmount, image.GameObject, () => image.FillAmount, v => image.FillAmount = v,
            fill, duration);

    public static ValueTween<float> TweenValue(this Slider slider, float value, float duration) =>
        slider.Host.Tweens.Start(slider, TweenProperty.Value, slider.GameObject, () => slider.Value, v => slider.Value = v, value, duration);

    /// <summary>
    /// Under the default out-quad ease, going from 0 to 1 over 2 seconds reaches 0.75 after 1
    /// second.
    /// </summary>
    public static ValueTween<float> TweenVolume(this AudioSource source, float volume, float duration) =>
        source.Host.Tweens.Start(source, TweenProperty.Volume, source.GameObject, () => source.Volume, v => source.Volume = v,
            volume, duration);
}
