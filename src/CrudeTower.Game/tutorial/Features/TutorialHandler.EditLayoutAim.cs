using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.World;
using CrudeTower.Game.Monetisation.LayoutEditor;

namespace CrudeTower.Game.Tutorial;

/// <summary>Where the layout tutorials' pages point, followed each frame as the camera and the panels move.</summary>
public sealed partial class TutorialHandler
{
    /// <summary>Room around the rack and its target, in reference units.</summary>
    private const float WorldHoleMargin = 30f;

    /// <summary>Where the shown layout page points: the layout button, the rack, or the rack and its target.</summary>
    private TutorialAim EditLayoutAim(int page)
    {
        var manager = gameManager!;
        switch (page)
        {
            case 2:
                var button = manager.gameUIHandler.mainMenuHandler.View.EditLayout.Button.GameObject;
                return new TutorialAim(Bounds(button).Inflate(HoleMargin), button);
            case 4 or 5:
                var rack = OnReference(manager.editLayoutHandler.movableSpriteRenderers[EditLayoutHandler.TutorialMovableNumber - 1].WorldBounds);
                var hole = rack;
                if (page == 5 && TutorialTarget() is { } target)
                {
                    var zone = OnReference(target.WorldBounds);
                    hole = Rect.FromMinMax(Vector2.Min(rack.Min, zone.Min), Vector2.Max(rack.Max, zone.Max));
                    EditLayoutView.DragHint.AnchoredPosition = zone.Center;
                }

                return new TutorialAim(hole.Inflate(WorldHoleMargin), Hand: rack.Center);
            default:
                return new TutorialAim(null);
        }
    }

    /// <summary>The rack's target zone on the ground floor, when the floor has one.</summary>
    private Collider2D? TutorialTarget()
    {
        var ground = gameManager!.floorsManager.floors[0];
        var slot = ground.tutorialHighlightObjectNumber;
        return slot >= 0 ? ground.customizeList[slot].myObject.GetComponent<Collider2D>() : null;
    }

    /// <summary>A world rect as the interface sees it (reference units, y up).</summary>
    private Rect OnReference(Rect world)
    {
        var camera = gameManager!.cameraHandler.Camera;
        var a = Host.Screen.ScreenToReference(camera.WorldToScreen(world.Min));
        var b = Host.Screen.ScreenToReference(camera.WorldToScreen(world.Max));
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>
    /// The reset tutorial's second page shows the ground floor's reset button without opening onto
    /// it: the hand rests on it over an empty hole, so the page takes every tap and the speech box
    /// stands clear.
    /// </summary>
    private TutorialAim EditLayoutResetAim(int page)
    {
        var buttons = gameManager!.gameUIHandler.editLayoutUIHandler.View.resetButtons;
        if (page != 2 || buttons.Count == 0 || !buttons[0].GameObject.ActiveInHierarchy)
            return new TutorialAim(null);
        var at = Bounds(buttons[0].GameObject).Center;
        return new TutorialAim(Rect.FromCenter(at, Vector2.Zero), Hand: at);
    }
}
