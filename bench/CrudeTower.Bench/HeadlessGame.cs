/*
 * Boots the game scene without a window for benchmarks that need a live GameManager. The caller
 * fills the store beforehand and receives the host, which it must shut down when finished.
 */
using CrudeTower.Engine.Hosting;
using CrudeTower.Game;
using CrudeTower.Game.Core;
using CrudeTower.Game.Core.NetworkClock;
using CrudeTower.Platform.Content;
using CrudeTower.Platform.Http;
using CrudeTower.Platform.Preferences;
using CrudeTower.Platform.Random;
using CrudeTower.Platform.Settings;

namespace CrudeTower.Bench;

/// <summary>"GameScene" started on a headless host over a prepared store, with the network clock answered at once.</summary>
internal static class HeadlessGame
{
    public static GameManager Start(IPreferenceStore store, out HeadlessHost host)
    {
        host = new HeadlessHost();
        host.Services.Add(store);
        var network = new FakeHttpClient();
        network.Respond(NetworkClockSettings.DefaultUrl, 200, "", ("Date", "Mon, 09 Mar 2026 14:05:00 GMT"));
        host.Services.Add<IHttpClient>(network);
        host.Services.Add<IRandomSource>(new SeededRandomSource(1));
        host.Services.Add(GameSettings.Parse(Array.Empty<string>(), null, _ => null));
        host.Services.Add<IContentSource>(ContentFolder.Default);
        GameEntry.Configure(host);
        host.Scenes.LoadNow(GameEntry.GameScene);
        host.Frame();
        // Single throws unless the scene holds exactly one GameManager.
        return host.Scenes.Get(GameEntry.GameScene)!.FindComponents<GameManager>().Single();
    }
}
