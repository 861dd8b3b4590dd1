using CrudeTower.Engine.Core;

namespace CrudeTower.Engine.UI.Widgets;

/// <summary>
/// Something an interface object draws over its rect. Drawn in sibling order after the world,
/// each object before its children. A graphic with <see cref="RaycastTarget"/> on takes presses
/// over its rect (also while fully transparent); the first such graphic under a point, front-most
/// first, is what the point is over.
/// </summary>
public abstract class Graphic : UiComponent
{
    public Color Color { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;

    /// <summary>Set by a button or other selectable on it: multiplies <see cref="Color"/> when drawn, leaving it unchanged.</summary>
    internal Color Tint { get; set; } = Color.White;

    /// <summary>The colour it draws with under the node's alpha: colour × tint × canvas groups' alpha.</summary>
    protected Color DrawColor(in UiNode node) => UiPainter.Tinted(Color, Tint, node.Alpha);

    /// <summary>Draws the graphic. Called each frame while active, after layout, with the node of its own object.</summary>
    protected internal abstract void Draw(UiPainter painter, in UiNode node);

    /// <summary>Whether what it draws with this node hides the whole reference area, so nothing drawn before it can show; false by default.</summary>
    protected internal virtual bool CoversReferenceArea(in UiNode node) => false;

    /// <summary>Whether a reference-space point is on the graphic; the rect by default.</summary>
    protected internal virtual bool HitTest(in UiNode node, System.Numerics.Vector2 referencePoint) =>
        node.Contains(node.Rect, referencePoint);
}
