using CrudeTower.Engine.Hosting;
using CrudeTower.Game.Cloud.Reload;
using CrudeTower.Game.Monetisation.Deals;
using CrudeTower.Platform.Content;

namespace CrudeTower.Game;

/// <summary>
/// How a host learns the game: the three scenes. The platform services are read from
/// <see cref="GameHost.Services"/> when "GameScene" is built: the preference store, the HTTP client,
/// the random source, the settings, the translations and the content (<see cref="IContentSource"/>,
/// the design tables).
/// </summary>
public static class GameEntry
{
    public const string GameScene = "GameScene";
    public const string EmptyScene = "EmptyScene";
    public const string SpecialDeal = "SpecialDeal";

    /// <summary>Registers the scenes.</summary>
    public static void Configure(GameHost host)
    {
        host.Scenes.Register(GameScene, scene => GameSceneBuilder.Build(scene));
        host.Scenes.Register(EmptyScene, scene => scene.CreateObject("EmptySceneHandler").AddComponent<EmptySceneHandler>());
        host.Scenes.Register(SpecialDeal, scene => scene.CreateObject("SpecialDealsUI").AddComponent<SpecialDealsUI>());
    }
}
