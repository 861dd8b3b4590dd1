using CrudeTower.Engine.Hosting;
using CrudeTower.Game;
using CrudeTower.Platform.Settings;

namespace CrudeTower.Desktop.Startup;

/// <summary>Registers the game's scenes and loads the first one: "GameScene", or the scene named by the "startScene" setting.</summary>
internal static class GameStart
{
    public const string StartSceneSetting = "startScene";

    /// <summary>The scenes "startScene" may name.</summary>
    public static IReadOnlyList<string> SceneNames { get; } = [GameEntry.GameScene, GameEntry.EmptyScene, GameEntry.SpecialDeal, DemoScene.Name];

    public static void Configure(GameHost host, GameSettings settings)
    {
        GameEntry.Configure(host);
        DemoScene.Register(host);
        var start = settings.GetString(StartSceneSetting, GameEntry.GameScene);
        if (!host.Scenes.IsRegistered(start))
            throw new SettingsException($"Setting '{StartSceneSetting}' names no scene: '{start}'.");
        host.Scenes.LoadNow(start);
    }
}
