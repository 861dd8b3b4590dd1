/*
 * Times the ledger's per-second income step on very large numbers. Setup fills a store, starts the
 * headless game from it and adds the boosts to the live save. Each Run then steps that same
 * ledger, with no reset in between, and Teardown shuts the host down.
 */
using System.Numerics;
using CrudeTower.Engine.Hosting;
using CrudeTower.Game.Core.Boosts;
using CrudeTower.Game.Core.Dates;
using CrudeTower.Game.Core.Ledger;
using CrudeTower.Game.Core.Notation;
using CrudeTower.Platform.Preferences;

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
        // The amounts must be in the store before Start, since the game is loaded over it.
        var store = new InMemoryPreferenceStore();
        store.SetString("gamescore", MoneyText.Digits(BigInteger.Pow(10, 300)));
        store.SetString("KavrostelLevelCurrency", MoneyText.Digits(BigInteger.Pow(10, 300)));
        store.SetString("territorytotal", MoneyText.Digits(BigInteger.Pow(10, 290) + 12345));
        store.SetString("tatalreput", MoneyText.Digits(BigInteger.Pow(10, 280)));

        var manager = HeadlessGame.Start(store, out var host);
        _host = host;
        _ledger = manager.currencyHandler;
        // Counted from the host's own device clock, a century ahead, so no boost reaches its end
        // during the runs.
        var farAway = new DateTimeData(_host.DeviceClock.Now.AddYears(100));
        // Values cycle through 0.5 to 6.5 in steps of 1.
        for (var i = 0; i < 100; i++)
            manager.SavedPlayerData.PerSecondPercentCurrency.Add(new CurrencyPercentData(0.5f + i % 7, farAway));
    }

    public void Run() => _ledger!.MoneyPerSecondStep();

    public void Teardown() => _host?.Shutdown();
}
