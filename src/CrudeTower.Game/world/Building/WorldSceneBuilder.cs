using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;
using CrudeTower.Game.Core;
using CrudeTower.Game.World.Art;
using CrudeTower.Game.World.Effects;
using CrudeTower.Game.World.Pools;

namespace CrudeTower.Game.World.Building;

/// <summary>
/// The building view's part of "GameScene", built after the managers exist: the sprites, the
/// camera and its background, the floors, the street, the construction site, the pools' contents
/// and the two puff effects. It runs when the scene is built, before the start-up.
/// </summary>
public static class WorldSceneBuilder
{
    /// <summary>Floating money texts alive at once: 0.3 s of quick taps and three automatic click loops, with room to spare.</summary>
    public const int DollarPoolSize = 32;

    /// <summary>Sort order of the floating money texts: over the building, under the main screen.</summary>
    public const int DollarCanvasOrder = 5;

    public static void Build(Scene scene, GameManager manager)
    {
        WorldSprites.Register(scene.Host.Sprites);
        CameraRig.Build(manager.cameraHandler);
        BuildingBuilder.Build(scene, manager.floorsManager, manager.dataHandler.accessoryElementDatas, manager.dataHandler.movableSlotDatas,
            manager.editLayoutHandler.config.layerSortingBase);
        GroundBuilder.Build(scene);
        ConstructionSite.Build(scene, manager.floorsManager);

        var pooler = manager.objectPoolerCanvas.GameObject;
        pooler.AddComponent<RectTransform>().Stretch();
        pooler.AddComponent<Canvas>().SortOrder = DollarCanvasOrder;
        manager.objectPoolerCanvas.pools.Add(new ObjectPoolerCanvas.Pool
        {
            tag = ObjectPoolerCanvas.DollarTag,
            template = DollarTextTemplate.Create(),
            hasDollorMovement = true,
            size = DollarPoolSize,
        });

        manager.somkeObject.AddComponent(new PuffEffect { Sprite = WorldSpriteNames.Smoke, Count = 11, Duration = 0.8f, Spread = 0.55f });
        manager.buildObject.AddComponent(new PuffEffect
        {
            Sprite = WorldSpriteNames.Spark, Count = 14, Duration = 1.0f, Spread = 4.2f, BallSize = 1.6f, SortingOrder = 41,
        });
    }
}
