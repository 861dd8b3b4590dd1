using CrudeTower.Engine.Hosting;
using CrudeTower.Game.Cloud;
using CrudeTower.Game.Core;
using CrudeTower.Game.Monetisation;

namespace CrudeTower.Game;

/// <summary>
/// How a host learns the game: the three scenes. The platform services are read from
/// <see cref="GameHost.Services"/> when "GameScene" is built: the preference store, the HTTP client,
/// the random source, the settings and the translations.
/// </summary>
public static class GameEntry
{
    public const string GameScene = "GameScene";
    public const string EmptyScene = "EmptyScene";
    public const string SpecialDeal = "SpecialDeal";

    /// <summary>Registers the scenes; <paramref name="content"/> is the folder of design tables (the one beside the program by default).</summary>
    public static void Configure(GameHost host, ContentFolder? content = null)
    {
        var folder = content ?? ContentFolder.Default;
        host.Scenes.Register(GameScene, scene => GameSceneBuilder.Build(scene, folder));
        host.Scenes.Register(EmptyScene, scene => scene.CreateObject("EmptySceneHandler").AddComponent<EmptySceneHandler>());
        host.Scenes.Register(SpecialDeal, scene => scene.CreateObject("SpecialDealsUI").AddComponent<SpecialDealsUI>());
    }
}
