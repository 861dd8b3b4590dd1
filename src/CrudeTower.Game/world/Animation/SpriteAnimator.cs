using CrudeTower.Engine.Core;
using CrudeTower.Engine.World;

namespace CrudeTower.Game.World.Animation;

/// <summary>
/// Flips a sprite renderer through its frames while enabled. Switching it off leaves the frame it
/// was on; whoever switches it off puts the first frame back (the floors do).
/// </summary>
public sealed class SpriteAnimator : Component
{
    private float _clock;

    public SpriteRenderer Renderer { get; set; } = null!;

    public IReadOnlyList<string> Frames { get; set; } = Array.Empty<string>();

    public float FramesPerSecond { get; set; } = 6f;

    /// <summary>Starts the cycle part-way, so that neighbours do not move in step.</summary>
    public float Phase { get; set; }

    protected override void OnEnable() => _clock = Phase;

    protected override void Update()
    {
        if (Frames.Count == 0 || FramesPerSecond <= 0f)
            return;
        _clock += Host.Clock.DeltaTime;
        var frame = (int)(_clock * FramesPerSecond) % Frames.Count;
        Renderer.Sprite = Frames[frame];
    }
}
