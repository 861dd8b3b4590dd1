using System.Numerics;
using CrudeTower.Engine.Hosting;
using CrudeTower.Game;
using CrudeTower.Game.Core;
using CrudeTower.Platform.Content;
using CrudeTower.Platform.Http;
using CrudeTower.Platform.Preferences;
using CrudeTower.Platform.Random;
using CrudeTower.Platform.Settings;

namespace CrudeTower.Bench;

/// <summary>One step of the once-a-second income routine on a late-game save.</summary>
public sealed class IncomeStepBenchmark : IBenchmark
{
    private HeadlessHost? _host;
    private CurrencyHandler? _ledger;

    public string Name => "economy.income-step-100-boosts";

    public string Description => "one income step, 100 live second boosts, balance 10^300";

    public void Setup()
    {
        var store = new InMemoryPreferenceStore();
        store.SetString("gamescore", MoneyText.Digits(BigInteger.Pow(10, 300)));
        store.SetString("KavrostelLevelCurrency", MoneyText.Digits(BigInteger.Pow(10, 300)));
        store.SetString("territorytotal", MoneyText.Digits(BigInteger.Pow(10, 290) + 12345));
        store.SetString("tatalreput", MoneyText.Digits(BigInteger.Pow(10, 280)));

        _host = new HeadlessHost();
        _host.Services.Add<IPreferenceStore>(store);
        var network = new FakeHttpClient();
        network.Respond(NetworkClockSettings.DefaultUrl, 200, "", ("Date", "Mon, 09 Mar 2026 14:05:00 GMT"));
        _host.Services.Add<IHttpClient>(network);
        _host.Services.Add<IRandomSource>(new SeededRandomSource(1));
        _host.Services.Add(GameSettings.Parse(Array.Empty<string>(), null, _ => null));
        _host.Services.Add<IContentSource>(ContentFolder.Default);
        GameEntry.Configure(_host);
        _host.Scenes.LoadNow(GameEntry.GameScene);
        _host.Frame();

        var manager = _host.Scenes.Get(GameEntry.GameScene)!.FindComponents<GameManager>().Single();
        _ledger = manager.currencyHandler;
        var farAway = new DateTimeData(_host.DeviceClock.Now.AddYears(100));
        for (var i = 0; i < 100; i++)
            manager.SavedPlayerData.PerSecondPercentCurrency.Add(new CurrencyPercentData(0.5f + i % 7, farAway));
    }

    public void Run() => _ledger!.MoneyPerSecondStep();

    public void Teardown() => _host?.Shutdown();
}
