using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Tweens;
using CrudeTower.Engine.UI;

namespace CrudeTower.Game.UI.Behaviours;

/// <summary>One snowflake: falls linearly from its start to its end point over its travel time, then goes back, hidden.</summary>
public sealed class SnowParticleTween : Component
{
    public float tweenTime = 0.5f;

    public Vector2 startPosition { get; private set; }

    public Vector2 endPosition { get; private set; }

    public RectTransform selfTransfrom => GetComponent<RectTransform>()!;

    public void OnInit(Vector2 start, Vector2 end, float travelSeconds)
    {
        startPosition = start;
        endPosition = end;
        tweenTime = travelSeconds;
        selfTransfrom.AnchoredPosition = start;
        GameObject.SetActive(false);
    }

    public void StartTween() => StartTweenWithDelay(0f);

    public void StartTweenWithDelay(float delay)
    {
        GameObject.SetActive(true);
        var rt = selfTransfrom;
        Host.Tweens.Kill(rt);
        rt.AnchoredPosition = startPosition;
        rt.TweenAnchoredPosition(endPosition, tweenTime).SetEase(Ease.Linear).SetDelay(delay).OnComplete(EndTween);
    }

    public void EndTween()
    {
        selfTransfrom.AnchoredPosition = startPosition;
        GameObject.SetActive(false);
    }

    protected override void OnDisable()
    {
        if (GetComponent<RectTransform>() is { } rt)
            Host.Tweens.Kill(rt);
    }
}
