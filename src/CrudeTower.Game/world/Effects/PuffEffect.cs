using System.Collections;
using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.World;

namespace CrudeTower.Game.World.Effects;

/// <summary>
/// A burst that plays each time its object is shown and then hides the object: balls of smoke
/// (or sparkles) that swell, drift out and fade. It scales with its object; at scale 1 it is about
/// a world unit across.
/// </summary>
public sealed class PuffEffect : Component
{
    private readonly List<(SpriteRenderer Renderer, Vector2 Direction, float Size)> _puffs = new();

    public string Sprite { get; set; } = Art.WorldSpriteNames.Smoke;

    public int Count { get; set; } = 8;

    public float Duration { get; set; } = 0.8f;

    /// <summary>How far the balls travel, in the object's units.</summary>
    public float Spread { get; set; } = 0.6f;

    /// <summary>Lifts the burst above the object's point, in the object's units.</summary>
    public float Lift { get; set; }

    /// <summary>Scales every ball.</summary>
    public float BallSize { get; set; } = 1f;

    public int SortingOrder { get; set; } = 40;

    protected override void Awake()
    {
        for (var i = 0; i < Count; i++)
        {
            var angle = i * 2f * MathF.PI / Count + 0.3f * (i % 2);
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle) * 0.7f + 0.25f);
            var renderer = new GameObject("Puff" + i, GameObject).AddComponent<SpriteRenderer>();
            renderer.Sprite = Sprite;
            renderer.SortingOrder = SortingOrder;
            renderer.Live = true;
            _puffs.Add((renderer, direction, BallSize * (0.45f + 0.25f * ((i * 7) % 3) / 2f)));
        }
    }

    protected override void OnEnable()
    {
        StopAllRoutines();
        StartRoutine(Play(), "puff");
    }

    private IEnumerator Play()
    {
        var elapsed = 0f;
        while (elapsed < Duration)
        {
            var t = elapsed / Duration;
            var grow = 1f - (1f - t) * (1f - t);
            foreach (var (renderer, direction, size) in _puffs)
            {
                renderer.Transform.LocalPosition = new Vector2(0f, Lift) + direction * Spread * grow;
                var ball = size * (0.7f + 0.5f * grow);
                renderer.Size = new Vector2(ball, ball);
                renderer.Color = renderer.Color.WithAlpha(t < 0.6f ? 1f : 1f - (t - 0.6f) / 0.4f);
            }

            yield return null;
            elapsed += Host.Clock.DeltaTime;
        }

        GameObject.SetActive(false);
    }
}
