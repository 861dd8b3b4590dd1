using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Tweens;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;

namespace CrudeTower.Game.UI.Behaviours;

/// <summary>Press feedback: on a press its object snaps to 0.8 of its size and springs back to <see cref="tweenScale"/> (out-back). Bound to the press of a button on the same object.</summary>
public sealed class UITweenInteraction : Component
{
    public float tweenInteractionTime = 0.3f;
    public float tweenScale = 1f;

    public RectTransform? rectTransform { get; private set; }

    public void OnInteraction()
    {
        Host.Tweens.Kill(Transform);
        Transform.LocalScale = new Vector2(0.8f, 0.8f);
        Transform.TweenScale(tweenScale, tweenInteractionTime).SetEase(Ease.OutBack);
    }

    protected override void Awake()
    {
        rectTransform = GetComponent<RectTransform>();
        if (GetComponent<Button>() is { } button)
            button.OnPress += OnInteraction;
    }
}
