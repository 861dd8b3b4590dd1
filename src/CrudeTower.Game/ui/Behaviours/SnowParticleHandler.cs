using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;
using CrudeTower.Platform.Random;

namespace CrudeTower.Game.UI.Behaviours;

/// <summary>
/// Falling snow over its own rect: every 0.5–0.8 seconds the next flake of the list starts at a
/// random x across its width, from the start marker's height to the end marker's, and falls for 5–8 seconds.
/// </summary>
public sealed class SnowParticleHandler : Component
{
    public RectTransform? startPosition;
    public RectTransform? endPosiiton;
    public Vector2 spawnTimeRange = new(0.5f, 0.8f);
    public Vector2 speedInTime = new(5f, 8f);
    public List<SnowParticleTween> particles = new();

    private IRandomSource _random = null!;
    private Vector2 _start;
    private Vector2 _end;

    public int particleNumber { get; private set; }

    public float canvasWidth { get; private set; }

    public float particleSpawnTime { get; private set; }

    public float timeToTravel { get; private set; }

    public float timerCheck { get; private set; }

    protected override void Start()
    {
        _random = Host.Services.Get<IRandomSource>();
        var own = GetComponent<RectTransform>()!;
        canvasWidth = own.Rect.Width;
        _start = MarkerPoints.Adopt(own, startPosition, "startPosition");
        _end = MarkerPoints.Adopt(own, endPosiiton, "endposition");
        particleSpawnTime = _random.Range(spawnTimeRange.X, spawnTimeRange.Y);
        timeToTravel = _random.Range(speedInTime.X, speedInTime.Y);
        foreach (var flake in particles)
            flake.OnInit(_start, _end, timeToTravel);
    }

    protected override void Update()
    {
        if (particles.Count == 0)
            return;
        timerCheck += Host.Clock.DeltaTime;
        if (timerCheck < particleSpawnTime)
            return;
        // Points are kept from the handler's lower-left corner; the draw is from its centre line.
        var x = canvasWidth / 2f + _random.Range(-canvasWidth / 2f, canvasWidth / 2f);
        var flake = particles[particleNumber];
        flake.OnInit(_start with { X = x }, _end with { X = x }, timeToTravel);
        flake.StartTween();
        timerCheck = 0f;
        particleNumber = (particleNumber + 1) % particles.Count;
        particleSpawnTime = _random.Range(spawnTimeRange.X, spawnTimeRange.Y);
        timeToTravel = _random.Range(speedInTime.X, speedInTime.Y);
    }
}
