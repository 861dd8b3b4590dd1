/*
 * Builds each floor as one object tree under a single root, from the floor's plan and the table of
 * movable decor. Build goes through the floor types in turn; BuildFloor places the shell,
 * furniture, staff and fittings, then hangs the decor in a scaled-down container, and fills the
 * lists on Floor (fadeElements, buildingAnimators, customizeList) that later code works through.
 * Sprite and Animated do the placing for the fixed items, and the camera, street and construction
 * builders call Sprite too. Positions are local to the floor's centre, and an item's height is
 * that of its foot unless it is placed centred.
 */
using System.Numerics;
using System.Text;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.World;
using CrudeTower.Game.Tutorial.Features;
using CrudeTower.Game.World.Animation;
using CrudeTower.Game.World.Art;
using CrudeTower.Game.World.Decor;
using CrudeTower.Game.World.Floors;

namespace CrudeTower.Game.World.Building;

/// <summary>
/// Builds the eleven floors from their plans under a "Building" root and hands them to the
/// floors manager in floor order, each with its movable decor objects at their default places.
/// Floors start hidden (the floors manager shows the unlocked ones), their animators off, their
/// decor objects hidden.
/// </summary>
internal static class BuildingBuilder
{
    private const float FramesPerSecond = 5f;

    /// <summary>
    /// Appends to manager.floors without clearing it, so it has to run once on an empty list for
    /// index i to hold floor i. Enum.GetValues returns the types in ascending numeric order, which
    /// gives the list its order from the ground up.
    /// </summary>
    public static void Build(Scene scene, FloorsManager manager, IReadOnlyList<AccessoryElementData> decor, IReadOnlyList<MovableSlotData> movables, int layerSortingBase)
    {
        var root = scene.CreateObject("Building");
        foreach (var type in Enum.GetValues<EFloorType>())
            manager.floors.Add(BuildFloor(root, FloorPlans.For(type), decor, movables, layerSortingBase));
    }

    /// <summary>
    /// The plan's own floor number decides the height, the start position and which movables belong
    /// here. Floor 1, for example, is centred at 6.75 and starts at 4.5.
    /// </summary>
    private static Floor BuildFloor(GameObject root, FloorPlan plan, IReadOnlyList<AccessoryElementData> decor, IReadOnlyList<MovableSlotData> movables, int layerSortingBase)
    {
        var index = (int)plan.Floor;
        var floorObject = new GameObject(plan.Floor.ToString(), root);
        floorObject.Transform.LocalPosition = new Vector2(0f, BuildingLayout.FloorCenterY(index));
        var floor = floorObject.AddComponent<Floor>();
        floor.floorType = plan.Floor;
        floor.floorStartPosition = index * BuildingLayout.FloorHeight;

        // The shell is kept out of fadeElements. With order −30 it would sort below the furniture
        // and staff and take the first place, which the layout editor reads.
        Sprite(floorObject, "Shell", FloorShellArt.Shell(plan.Floor), new Vector2(0f, 0f), BuildingOrder.Shell, centred: true);
        foreach (var prop in plan.Props)
        {
            var renderer = Sprite(floorObject, prop.Sprite, prop.Sprite, new Vector2(prop.X, prop.Y), prop.Order);
            if (prop.Fades)
                floor.fadeElements.Add(renderer);
        }

        // One running phase serves staff and fittings, raised by 0.37 before each use, so that
        // neighbours do not change frames in step. On Floor2 the two operators get 0.37 and 0.74
        // and the wall screen 1.11.
        var phase = 0f;
        foreach (var worker in plan.Workers)
            floor.buildingAnimators.Add(Animated(floor, "Staff." + worker.Id, WorkerArt.Frames(worker.Id).ToArray(), new Vector2(worker.X, BuildingLayout.StandY), worker.Order, phase += 0.37f));
        foreach (var fitting in plan.Fittings)
            floor.buildingAnimators.Add(Animated(floor, fitting.Frames[0], fitting.Frames, new Vector2(fitting.X, fitting.Y), fitting.Order, phase += 0.37f));

        // The container's scale and offset are the ones DecorLocal undoes, so the three must
        // change together. A slot at (0.95, −2.05) becomes local (1.9, −1.94), and −1.08 + 0.5 ×
        // −1.94 gives −2.05 again.
        var container = new GameObject("Decor", floorObject);
        container.Transform.LocalPosition = new Vector2(0f, BuildingLayout.DecorOffsetY);
        container.Transform.LocalScale = new Vector2(BuildingLayout.DecorScale, BuildingLayout.DecorScale);
        // A movable is matched by its floor number alone; one whose number fits no floor type is
        // never built.
        foreach (var movable in movables.Where(m => m.floor == index))
            floor.customizeList.Add(BuildMovable(container, movable, decor, layerSortingBase));
        foreach (var slot in plan.Slots)
            floor.customizeList.Add(BuildSlot(container, slot));

        // The first fade element is the floor's back-most one: the layout editor keeps decor in front of it.
        floor.fadeElements.Sort((a, b) => a.SortingOrder.CompareTo(b.SortingOrder));

        var reset = new GameObject("ResetButton", floorObject);
        reset.Transform.LocalPosition = new Vector2(BuildingLayout.InnerHalfWidth - 0.6f, BuildingLayout.CeilingY - 0.6f);
        floor.resetButtonPosition = reset.Transform;

        floorObject.SetActive(false);
        return floor;
    }

    /// <summary>A decor object the layout editor can move: named after its slot and its number ("LobbyPalmMovable1"), drawn on its layer.</summary>
    private static FloorObjectrData BuildMovable(GameObject container, MovableSlotData movable, IReadOnlyList<AccessoryElementData> decor, int layerSortingBase)
    {
        // The decor row's sprite wins; the movable's own sprite is used when no row has that name
        // or the row's sprite is null.
        var row = decor.FirstOrDefault(d => d.accessoryName == movable.slot);
        var sprite = row?.accessorySprite ?? movable.sprite;
        var holder = new GameObject(ObjectName(movable.slot) + "Movable" + movable.number.ToString(System.Globalization.CultureInfo.InvariantCulture), container);
        holder.Transform.LocalPosition = BuildingLayout.DecorLocal(movable.x, movable.y);
        // Dividing by the container's scale of 0.5 doubles the local size, so the sprite still
        // shows at its normal world size.
        var size = WorldSprites.SizeOf(sprite) / BuildingLayout.DecorScale;
        var renderer = new GameObject("Sprite", holder).AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Size = size;
        renderer.SortingOrder = movable.layer + layerSortingBase;
        // The holder marks the foot and the sprite is raised by half its height, so moving the
        // holder moves the point that touches the floor.
        renderer.Transform.LocalPosition = new Vector2(0f, size.Y / 2f);
        holder.SetActive(false);
        return new FloorObjectrData { myName = movable.slot, myObject = holder };
    }

    /// <summary>A slot that is not movable: the layout tutorial's target, a trigger zone.</summary>
    private static FloorObjectrData BuildSlot(GameObject container, FloorPlan.Slot slot)
    {
        // Without a sprite the holder stays an empty, hidden marker, yet it is still listed under
        // its slot name.
        var holder = new GameObject(ObjectName(slot.Name), container);
        holder.Transform.LocalPosition = BuildingLayout.DecorLocal(slot.X, slot.Y);
        if (slot.Sprite is { } sprite)
        {
            var size = WorldSprites.SizeOf(sprite) / BuildingLayout.DecorScale;
            var renderer = new GameObject("Sprite", holder).AddComponent<SpriteRenderer>();
            renderer.Sprite = sprite;
            renderer.Size = size;
            // One above Front, so the target is drawn over the staff and the front furniture.
            renderer.SortingOrder = BuildingOrder.Front + 1;
            renderer.Transform.LocalPosition = new Vector2(0f, size.Y / 2f);
            if (slot.Name == Floor.TutorialHighlightSlotName)
            {
                // The zone has the sprite's size and the same half-height offset, so it covers
                // just the picture. Change one and the other must follow.
                var zone = holder.AddComponent<Collider2D>();
                zone.Size = size;
                zone.Offset = new Vector2(0f, size.Y / 2f);
                holder.AddComponent<TutorialEditLayoutBoundHandler>();
            }
        }

        holder.SetActive(false);
        return new FloorObjectrData { myName = slot.Name, myObject = holder };
    }

    /// <summary>
    /// Needs at least one frame, since the first sets both the starting sprite and the renderer's
    /// size. Staff and fittings are always added to fadeElements, whereas a prop can opt out.
    /// </summary>
    private static SpriteAnimator Animated(Floor floor, string name, string[] frames, Vector2 foot, int order, float phase)
    {
        var renderer = Sprite(floor.GameObject, name, frames[0], foot, order);
        renderer.Live = true;
        floor.fadeElements.Add(renderer);
        var animator = renderer.GameObject.AddComponent<SpriteAnimator>();
        animator.Renderer = renderer;
        animator.Frames = frames;
        animator.FramesPerSecond = FramesPerSecond;
        animator.Phase = phase;
        // Left off here; the animator is returned for the floor's buildingAnimators list, through
        // which it can be switched on.
        animator.Enabled = false;
        return animator;
    }

    /// <summary>A sprite at its world size; <paramref name="at"/> is its foot unless <paramref name="centred"/>.</summary>
    internal static SpriteRenderer Sprite(GameObject parent, string name, string sprite, Vector2 at, int order, bool centred = false)
    {
        var size = WorldSprites.SizeOf(sprite);
        var renderer = new GameObject(name, parent).AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Size = size;
        renderer.SortingOrder = order;
        // The foot case lifts the centre by half the height: a sprite 2 units tall with its foot
        // at −1.95 is centred at −0.95.
        renderer.Transform.LocalPosition = centred ? at : at + new Vector2(0f, size.Y / 2f);
        return renderer;
    }

    // "LOBBY PALM" becomes "LobbyPalm".
    private static string ObjectName(string slotName)
    {
        var name = new StringBuilder();
        // Dropping empty entries keeps word[0] valid when the name has double spaces; a one-letter
        // word works because its remainder is just empty.
        foreach (var word in slotName.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            name.Append(char.ToUpperInvariant(word[0])).Append(word[1..].ToLowerInvariant());
        return name.ToString();
    }
}
