using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;

namespace CrudeTower.Game.UI.Behaviours;

/// <summary>
/// Turns a marker object placed anywhere in the interface into a point of a handler's own space:
/// an empty object of the given name is put at the marker's place under the handler, the marker
/// is destroyed, and the point is returned as an anchored position from the handler's lower-left
/// corner (where the handler's particles are anchored).
/// </summary>
public static class MarkerPoints
{
    public static Vector2 Adopt(RectTransform handler, RectTransform? marker, string name)
    {
        if (marker == null)
            return Vector2.Zero;
        var node = UiNode.Of(handler.GameObject);
        var point = node.ToLayout(marker.ReferencePosition) - node.Rect.Min;
        var holder = new GameObject(name, handler.GameObject).AddComponent<RectTransform>();
        holder.Place(Vector2.Zero, point, Vector2.Zero);
        marker.GameObject.Destroy();
        return point;
    }
}
