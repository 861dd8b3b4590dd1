using System.Collections;
using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Tweens;
using CrudeTower.Platform.Random;

namespace CrudeTower.Game.UI.Behaviours;

/// <summary>
/// A decorative boat that crosses back and forth for ever from scene start: each crossing
/// starts from a side drawn at even odds, faces its heading and moves at
/// <see cref="speedBuffer"/> units a second at its own height.
/// </summary>
public sealed class TweenBoat : Component
{
    public Transform? boatTransform;
    public float leftX = -8f;
    public float rightX = 8f;
    public float speedBuffer = 7f;
    public float leftScale = 1f;
    public float rightScale = 1f;

    public float heightY { get; private set; }

    protected override void Start()
    {
        boatTransform ??= Transform;
        heightY = boatTransform.LocalPosition.Y;
        StartRoutine(CrossingEnumerator(), nameof(CrossingEnumerator));
    }

    private IEnumerator CrossingEnumerator()
    {
        var random = Host.Services.Get<IRandomSource>();
        var boat = boatTransform!;
        while (true)
        {
            var fromLeft = random.Range(1, 101) <= 50;
            var start = fromLeft ? leftX : rightX;
            var target = fromLeft ? rightX : leftX;
            boat.LocalScale = boat.LocalScale with { X = fromLeft ? rightScale : leftScale };
            boat.LocalPosition = new Vector2(start, heightY);
            var seconds = speedBuffer > 0 ? Math.Abs(start - target) / speedBuffer : 0f;
            yield return boat.TweenLocalMove(new Vector2(target, heightY), seconds).SetEase(Ease.Linear);
        }
    }
}
