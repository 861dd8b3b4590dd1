using CrudeTower.Engine.Core;
using CrudeTower.Game.Core;
using CrudeTower.Game.Core.Notation;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.Core.Tables;
using CrudeTower.Game.Core.Upgrades;
using CrudeTower.Game.Monetisation.LayoutEditor;
using CrudeTower.Game.UI.MainMenu;
using CrudeTower.Game.World.Building;
using CrudeTower.Game.World.Tables;
using CrudeTower.Platform.Content;
using CrudeTower.Platform.Http;
using CrudeTower.Platform.Localization;
using CrudeTower.Platform.Network;
using CrudeTower.Platform.Random;
using CrudeTower.Platform.Settings;

namespace CrudeTower.Game;

/// <summary>
/// Builds "GameScene" in code: the design tables first (a broken table stops here, naming its file
/// and row), then the root object with <see cref="GameManager"/>, the services of its start-up
/// list (the interface and its panels among them), the two effect objects and the world, wired as
/// the scene would wire them. The start-up itself runs when the scene starts.
/// </summary>
internal static class GameSceneBuilder
{
    public static GameManager Build(Scene scene)
    {
        var services = scene.Host.Services;
        // The save belongs to the host: a reload of this scene finds the same one, lists and all.
        SavedPlayerData.Of(scene.Host);
        var content = services.Get<IContentSource>();
        var tables = DesignTables.Load(content);
        var upgrades = UpgradeTables.Load(content, new MoneyNotation(tables.Suffixes, tables.Letters));
        var world = WorldTables.Load(content);
        var gates = FeatureGates.Load(content);

        var root = scene.CreateObject("GameManager");
        var manager = root.AddComponent<GameManager>();
        manager.Settings = services.Get<GameSettings>();
        // A host without a reachability service of its own (a bench) gets one over its client.
        manager.Reachability = services.TryGet<Reachability>() ?? Reachability.FromSettings(services.Get<IHttpClient>(), manager.Settings);
        manager.Http = manager.Reachability;
        manager.Random = services.Get<IRandomSource>();
        manager.Localization = services.TryGet<LocalizationManager>();
        manager.testMode = manager.Settings.TestMode;

        manager.CreateServices(new SceneBuild(scene, tables, upgrades, world, gates));
        // Kept across loads; the copy a reload builds gives way to the running one.
        scene.CreateObject(Monetisation.Deals.SpecialDeals.ObjectName).AddComponent<Monetisation.Deals.SpecialDeals>();
        manager.somkeObject = Effect(scene, "SmokeObject");
        manager.buildObject = Effect(scene, "BuildObject");
        WorldSceneBuilder.Build(scene, manager);
        EditLayoutSceneBuilder.Build(scene, manager);
        return manager;
    }

    private static GameObject Effect(Scene scene, string name)
    {
        var effect = scene.CreateObject(name);
        effect.SetActive(false);
        return effect;
    }
}
