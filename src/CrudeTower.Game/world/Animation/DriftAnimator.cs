using System.Numerics;
using CrudeTower.Engine.Core;

namespace CrudeTower.Game.World.Animation;

/// <summary>Moves its object slowly sideways and brings it round again: the clouds.</summary>
public sealed class DriftAnimator : Component
{
    /// <summary>World units per second.</summary>
    public float Speed { get; set; } = 0.25f;

    /// <summary>Half the width of the band it drifts through.</summary>
    public float HalfWidth { get; set; } = 11f;

    protected override void Update()
    {
        var p = Transform.LocalPosition;
        var x = p.X + Speed * Host.Clock.DeltaTime;
        if (x > HalfWidth)
            x -= 2f * HalfWidth;
        Transform.LocalPosition = new Vector2(x, p.Y);
    }
}
