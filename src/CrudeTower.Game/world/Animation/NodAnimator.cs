using CrudeTower.Engine.Core;

namespace CrudeTower.Game.World.Animation;

/// <summary>Rocks its object back and forth about its own position: the pump jacks' walking beams.</summary>
public sealed class NodAnimator : Component
{
    public float Amplitude { get; set; } = 14f;

    public float Period { get; set; } = 2.6f;

    public float Phase { get; set; }

    protected override void Update()
    {
        var t = (float)Host.Clock.Time / Period + Phase;
        Transform.LocalRotation = MathF.Sin(t * 2f * MathF.PI) * Amplitude;
    }
}
