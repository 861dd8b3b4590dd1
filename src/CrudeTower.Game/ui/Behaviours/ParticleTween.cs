using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Tweens;
using CrudeTower.Engine.UI;

namespace CrudeTower.Game.UI.Behaviours;

/// <summary>One flying coin or key: from its start point to its end point in 0.6 s (out-cubic), then back to the start, hidden.</summary>
public sealed class ParticleTween : Component
{
    public const float FlightSeconds = 0.6f;

    public Vector2 startPosition { get; private set; }

    public Vector2 endPosition { get; private set; }

    public RectTransform selfTransfrom => GetComponent<RectTransform>()!;

    /// <summary>Given the two points (anchored positions in the handler's space): placed at the start and hidden.</summary>
    public void OnInit(Vector2 start, Vector2 end)
    {
        startPosition = start;
        endPosition = end;
        selfTransfrom.AnchoredPosition = start;
        GameObject.SetActive(false);
    }

    public void StartTween() => StartTweenWithDelay(0f);

    /// <summary>Shown at once and held at the start for <paramref name="delay"/> seconds before it flies.</summary>
    public void StartTweenWithDelay(float delay)
    {
        GameObject.SetActive(true);
        var rt = selfTransfrom;
        Host.Tweens.Kill(rt);
        rt.AnchoredPosition = startPosition;
        rt.TweenAnchoredPosition(endPosition, FlightSeconds).SetEase(Ease.OutCubic).SetDelay(delay).OnComplete(EndTween);
    }

    public void EndTween()
    {
        selfTransfrom.AnchoredPosition = startPosition;
        GameObject.SetActive(false);
    }
}
