using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Tweens;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;

namespace CrudeTower.Game.World.Pools;

/// <summary>
/// A floating money text: each time it is shown it rises <see cref="Rise"/> reference units in
/// <see cref="Duration"/> seconds and hides on arrival. Shown again while still rising (the pool
/// came round), it is not restarted.
/// </summary>
public sealed class DollarMovementCanvas : Component
{
    public const float Rise = 150f;
    public const float Duration = 0.3f;

    private RectTransform? _rect;

    // Made at the first showing and played again at every later one: the pool's texts rise many
    // times a second, and a new tween and callback each time would be garbage every frame.
    private ValueTween<Vector2>? _rise;
    private Tween? _fade;

    /// <summary>The amount's text; a template may have none.</summary>
    public Text? moneyPerClickTextElement { get; set; }

    /// <summary>Fades the text out over the end of its rise, when set.</summary>
    public CanvasGroup? Fade { get; set; }

    public void UpdateMPCText(string s)
    {
        if (moneyPerClickTextElement != null)
            moneyPerClickTextElement.Value = s;
    }

    protected override void OnEnable()
    {
        _rect ??= GetComponent<RectTransform>();
        if (_rect == null)
            return;
        var target = _rect.AnchoredPosition + new Vector2(0f, Rise);
        Host.Tweens.Kill(_rect);
        if (_rise == null)
        {
            _rise = _rect.TweenAnchoredPosition(target, Duration);
            _rise.SetEase(Ease.OutQuad).OnComplete(Hide);
        }
        else
        {
            Host.Tweens.Restart(_rise, target);
        }
        if (Fade != null)
        {
            Host.Tweens.Kill(Fade);
            Fade.Alpha = 1f;
            if (_fade == null || !ReferenceEquals(_fade.Target, Fade))
                _fade = Fade.TweenFade(0f, Duration * 0.5f).SetDelay(Duration * 0.5f).SetEase(Ease.Linear);
            else
                Host.Tweens.Restart(_fade);
        }
    }

    private void Hide() => GameObject.SetActive(false);
}
