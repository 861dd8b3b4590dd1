/*
 * Enabling registers the box with the host's Physics2D and disabling removes it; point queries and
 * contact tests read WorldBounds, worked out afresh from the transform each time.
 */
using System.Numerics;
using CrudeTower.Engine.Core;

namespace CrudeTower.Engine.World;

/// <summary>An axis-aligned box zone on its object, scaled by the object's scale.</summary>
public sealed class Collider2D : Component
{
    public Vector2 Size { get; set; } = Vector2.One;

    public Vector2 Offset { get; set; }

    public bool IsTrigger { get; set; } = true;

    public string Tag => GameObject.Tag;

    public Rect WorldBounds
    {
        get
        {
            var scale = Transform.LossyScale;
            var center = Transform.TransformPoint(Offset);
            // A mirrored object has a negative scale; Abs keeps the size positive, so width 2 at
            // scale -3 gives 6.
            return Rect.FromCenter(center, new Vector2(Math.Abs(Size.X * scale.X), Math.Abs(Size.Y * scale.Y)));
        }
    }

    public bool OverlapPoint(Vector2 world) => WorldBounds.Contains(world);

    protected override void OnEnable() => Host.Physics.Add(this);

    protected override void OnDisable() => Host.Physics.Remove(this);
}
