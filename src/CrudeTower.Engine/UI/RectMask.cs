using CrudeTower.Engine.Core;

namespace CrudeTower.Engine.UI;

/// <summary>
/// Clips the object's children to its rect (the bounding box, when rotated): they are drawn
/// only inside it and take presses only inside it. A scroll view's viewport carries one.
/// </summary>
public sealed class RectMask : Component
{
}
