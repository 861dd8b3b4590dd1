using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.World;
using CrudeTower.Game.Core;
using CrudeTower.Game.World.Floors;

namespace CrudeTower.Game.Monetisation.LayoutEditor;

/// <summary>
/// The layout editor's part of "GameScene", built after the floors and the interface: each movable
/// decor object gets its zone (tagged "movable", the size of its picture, off until the editor
/// opens) and takes its place in the editor's lists by number; the two bound zones (over the top
/// built floor and under the ground floor) and the panel's red borders are handed to the editor.
/// </summary>
public static class EditLayoutSceneBuilder
{
    public static void Build(Scene scene, GameManager manager)
    {
        var editor = manager.editLayoutHandler;
        var slots = manager.floorsManager.floors
            .SelectMany(f => f.customizeList)
            .Select(s => (Number: Floor.GetMovableIndexFromName(s.myObject.Name), s.myObject))
            .Where(s => s.Number >= 1)
            .OrderBy(s => s.Number)
            .ToList();
        for (var i = 0; i < slots.Count; i++)
        {
            if (slots[i].Number != i + 1)
                throw new InvalidOperationException($"Movable object {i + 1} is missing from the floors; the editor numbers its objects without gaps.");
            var holder = slots[i].myObject;
            var sprite = holder.GetComponentInChildren<SpriteRenderer>(includeInactive: true)
                ?? throw new InvalidOperationException($"Movable object {holder.Name} has no picture.");
            holder.Tag = EditLayoutHandler.MovableTag;
            var zone = holder.AddComponent<Collider2D>();
            zone.Size = sprite.Size;
            zone.Offset = sprite.Transform.LocalPosition;
            zone.Enabled = false;
            editor.movables.Add(holder.Transform);
            editor.movableColliders.Add(zone);
            editor.movableSpriteRenderers.Add(sprite);
        }

        var config = editor.config;
        var size = new Vector2(config.boundZoneWidth, config.boundZoneHeight);
        editor.topColliderTransformElement = Bound(scene, editor, "TopBound", new Vector2(0f, config.topColliderPositionY[0]), size, above: true);
        editor.bottomColliderTransformElement = Bound(scene, editor, "BottomBound", new Vector2(0f, config.floorMinY), size, above: false);
        editor.blinkBoarderObjects.AddRange(manager.gameUIHandler.editLayoutUIHandler.View.borders);
    }

    /// <summary>A bound zone whose edge lies at <paramref name="edge"/>, stretching up (<paramref name="above"/>) or down from it; hidden until the editor opens.</summary>
    private static GameObject Bound(Scene scene, EditLayoutHandler editor, string name, Vector2 edge, Vector2 size, bool above)
    {
        var bound = scene.CreateObject(name);
        bound.Transform.Position = edge;
        var zone = bound.AddComponent<Collider2D>();
        zone.Size = size;
        zone.Offset = new Vector2(0f, above ? size.Y / 2f : -size.Y / 2f);
        editor.editLayoutBoundHandler.Add(bound.AddComponent<EditLayoutBoundHandler>());
        bound.SetActive(false);
        return bound;
    }
}
