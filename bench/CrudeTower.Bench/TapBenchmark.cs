using System.Numerics;
using CrudeTower.Engine.Hosting;
using CrudeTower.Game.Core.Ledger;
using CrudeTower.Game.Core.Notation;
using CrudeTower.Platform.Preferences;

namespace CrudeTower.Bench;

/// <summary>One tap's income on a save near the top of the notation; the ledger writes the changed sums to the store each time.</summary>
public sealed class TapBenchmark : IBenchmark
{
    private HeadlessHost? _host;
    private CurrencyHandler? _ledger;

    public string Name => "economy.tap-balance-10^2000";

    public string Description => "one tap, balance and level money 10^2000, sums written to the store";

    public void Setup()
    {
        var store = new InMemoryPreferenceStore();
        store.SetString("gamescore", MoneyText.Digits(BigInteger.Pow(10, 2000)));
        store.SetString("KavrostelLevelCurrency", MoneyText.Digits(BigInteger.Pow(10, 2000)));
        store.SetString("tatalreput", MoneyText.Digits(BigInteger.Pow(10, 1990) + 12345));
        _ledger = HeadlessGame.Start(store, out var host).currencyHandler;
        _host = host;
    }

    public void Run() => _ledger!.MoneyPerClick();

    public void Teardown() => _host?.Shutdown();
}
