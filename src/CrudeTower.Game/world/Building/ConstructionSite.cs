using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Game.World.Art;
using CrudeTower.Game.World.Floors;

namespace CrudeTower.Game.World.Building;

/// <summary>
/// The floor being built: scaffolding and a crane stand on the floor above the highest unlocked
/// one, and go once the top floor is built. It follows the floors manager every frame.
/// </summary>
public sealed class ConstructionSite : Component
{
    private GameObject _site = null!;

    public FloorsManager Floors { get; set; } = null!;

    /// <summary>The floor the scaffolding stands on; −1 while it is hidden.</summary>
    public int SiteFloor { get; private set; } = -1;

    public static ConstructionSite Build(Scene scene, FloorsManager floors)
    {
        var root = scene.CreateObject("ConstructionSite");
        var site = root.AddComponent<ConstructionSite>();
        site.Floors = floors;
        site._site = new GameObject("Scaffold", root);
        BuildingBuilder.Sprite(site._site, "Scaffold", ConstructionArt.Scaffold, Vector2.Zero, BuildingOrder.Construction, centred: true);
        BuildingBuilder.Sprite(site._site, "Crane", ConstructionArt.Crane, new Vector2(1.6f, BuildingLayout.FloorHeight / 2f - 0.2f), BuildingOrder.Construction + 1);
        site._site.SetActive(false);
        return site;
    }

    protected override void Update()
    {
        var next = Floors.isInitialise ? Floors.maxFloor + 1 : -1;
        if (next < 0 || next >= Floors.floors.Count)
            next = -1;
        if (next == SiteFloor)
            return;
        SiteFloor = next;
        _site.SetActive(next >= 0);
        if (next >= 0)
            _site.Transform.LocalPosition = new Vector2(0f, BuildingLayout.FloorCenterY(next));
    }
}
