using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using CrudeTower.Engine.Hosting;
using CrudeTower.Engine.Time;
using CrudeTower.Game;
using CrudeTower.Game.Core;
using CrudeTower.Game.Core.NetworkClock;
using CrudeTower.Game.Core.Notation;
using CrudeTower.Platform.Content;
using CrudeTower.Platform.Http;
using CrudeTower.Platform.Localization;
using CrudeTower.Platform.Preferences;
using CrudeTower.Platform.Random;
using CrudeTower.Platform.Settings;

namespace CrudeTower.StoreProbe;

/// <summary>
/// The real game on a headless host over a store file, committed the way the desktop program
/// commits it, played at the pace of the wall clock until the process is killed: the income
/// routine earns, the tower is tapped, and the first territory is bought again and again.
/// Lines: "PLAYING" once the game runs, "EARNED t total" whenever the lifetime total grew (t in
/// seconds of game time), "BOUGHT level expense" after each purchase.
/// </summary>
internal static class GamePlay
{
    public const float FrameSeconds = 1f / 60f;
    private const string ClockUrl = "https://network-clock.probe/";
    private const int FramesPerTap = 10;
    private const int FramesPerPurchase = 15;

    public static void Run(string path)
    {
        using var store = new SqlitePreferenceStore(path);
        var host = NewHost(store);
        using var committer = new PreferenceCommitter(host, store);

        GameEntry.Configure(host);
        host.Scenes.LoadNow(GameEntry.GameScene);
        host.Frame(FrameSeconds);
        var game = host.Scenes.Get(GameEntry.GameScene)!.FindComponents<GameManager>(includeInactive: true).Single();
        game.gameUIHandler.loadingHandler.OnExitAnimation();
        var ledger = game.currencyHandler;
        var territory = game.gameUIHandler.threeTabHandler.territoriesHireHandler.itemHandlers[0];
        var tower = new Vector2(540, 1100);
        Program.Say("PLAYING");

        var wall = Stopwatch.StartNew();
        var shown = ledger.currencyTotal;
        for (var frame = 1; ; frame++)
        {
            if (frame % FramesPerPurchase == 0)
            {
                territory.OnClickPriceButton();
                Program.Say("BOUGHT " + Number(territory.level) + " " + MoneyText.Digits(ledger.expenseCurrency));
            }

            if (frame % FramesPerTap == 0)
                host.Tap(tower, FrameSeconds);
            else
                host.Frame(FrameSeconds);

            if (ledger.currencyTotal != shown)
            {
                shown = ledger.currencyTotal;
                var time = host.Clock.RealtimeSinceStartup.ToString("R", CultureInfo.InvariantCulture);
                Program.Say("EARNED " + time + " " + MoneyText.Digits(shown));
            }

            // Keep game time with the wall clock, so that a second of play is a second.
            var ahead = host.Clock.RealtimeSinceStartup - wall.Elapsed.TotalSeconds;
            if (ahead > 0)
                Thread.Sleep(TimeSpan.FromSeconds(ahead));
        }
    }

    /// <summary>A headless host over <paramref name="store"/>, with the services the game reads, its network clock answered.</summary>
    internal static HeadlessHost NewHost(IPreferenceStore store)
    {
        var host = new HeadlessHost(new ManualDeviceClock(DateTime.UtcNow));
        var http = new FakeHttpClient();
        http.Respond(ClockUrl, 200, "", ("Date", DateTime.UtcNow.ToString("r", CultureInfo.InvariantCulture)));
        host.Services.Add<IPreferenceStore>(store);
        host.Services.Add<IHttpClient>(http);
        host.Services.Add<IRandomSource>(new SeededRandomSource(7));
        host.Services.Add(GameSettings.Parse(new[] { "--set", $"{NetworkClockSettings.UrlSetting}={ClockUrl}", "--silent" }, null, _ => null));
        host.Services.Add<IContentSource>(ContentFolder.Default);
        host.Services.Add(new LocalizationManager(new[] { LocalizationFolder.Load(ContentFolder.Default) }, "en-US", store));
        return host;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
