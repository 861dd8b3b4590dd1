using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Tweens;
using CrudeTower.Engine.UI;

namespace CrudeTower.Game.UI.Behaviours;

/// <summary>
/// An interface object that travels from its start point to its end point (anchored positions in
/// its parent's space) when started, then goes back to the start, hidden. Subclasses set the
/// travel time and curve.
/// </summary>
public abstract class PointToPointTween : Component
{
    public Vector2 startPosition { get; private set; }

    public Vector2 endPosition { get; private set; }

    public RectTransform selfTransfrom => GetComponent<RectTransform>()!;

    protected abstract float TravelSeconds { get; }

    protected abstract Ease TravelEase { get; }

    public void StartTween() => StartTweenWithDelay(0f);

    /// <summary>Shown at once and held at the start for <paramref name="delay"/> seconds before it travels.</summary>
    public void StartTweenWithDelay(float delay)
    {
        GameObject.SetActive(true);
        var rt = selfTransfrom;
        Host.Tweens.Kill(rt);
        rt.AnchoredPosition = startPosition;
        rt.TweenAnchoredPosition(endPosition, TravelSeconds).SetEase(TravelEase).SetDelay(delay).OnComplete(EndTween);
    }

    public void EndTween()
    {
        selfTransfrom.AnchoredPosition = startPosition;
        GameObject.SetActive(false);
    }

    /// <summary>Placed at the start and hidden.</summary>
    protected void Place(Vector2 start, Vector2 end)
    {
        startPosition = start;
        endPosition = end;
        selfTransfrom.AnchoredPosition = start;
        GameObject.SetActive(false);
    }
}
