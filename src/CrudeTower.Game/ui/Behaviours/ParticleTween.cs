using System.Numerics;
using CrudeTower.Engine.Tweens;

namespace CrudeTower.Game.UI.Behaviours;

/// <summary>One flying coin or key: from its start point to its end point in 0.6 s (out-cubic), then back to the start, hidden.</summary>
public sealed class ParticleTween : PointToPointTween
{
    public const float FlightSeconds = 0.6f;

    protected override float TravelSeconds => FlightSeconds;

    protected override Ease TravelEase => Ease.OutCubic;

    /// <summary>Given the two points (anchored positions in the handler's space): placed at the start and hidden.</summary>
    public void OnInit(Vector2 start, Vector2 end) => Place(start, end);
}
