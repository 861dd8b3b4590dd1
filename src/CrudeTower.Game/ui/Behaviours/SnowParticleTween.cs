using System.Numerics;
using CrudeTower.Engine.Tweens;
using CrudeTower.Engine.UI;

namespace CrudeTower.Game.UI.Behaviours;

/// <summary>One snowflake: falls linearly from its start to its end point over its travel time, then goes back, hidden.</summary>
public sealed class SnowParticleTween : PointToPointTween
{
    public float tweenTime = 0.5f;

    protected override float TravelSeconds => tweenTime;

    protected override Ease TravelEase => Ease.Linear;

    public void OnInit(Vector2 start, Vector2 end, float travelSeconds)
    {
        tweenTime = travelSeconds;
        Place(start, end);
    }

    protected override void OnDisable()
    {
        if (GetComponent<RectTransform>() is { } rt)
            Host.Tweens.Kill(rt);
    }
}
