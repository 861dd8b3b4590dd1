/*
 * Times three leaderboard operations on a headless game: building a season, ranking its entries
 * and one movement step. Each benchmark's Setup makes its own SeasonBench, which starts the game
 * on an in-memory store and steps it until the season document has been read. Run then repeats the
 * measured call on that same game, so state carries over from one run to the next, and Teardown
 * shuts the host down. Setup has to come before Run, which uses the field unchecked.
 */
using System.Numerics;
using CrudeTower.Engine.Hosting;
using CrudeTower.Game.Core;
using CrudeTower.Game.Leaderboard.Board;
using CrudeTower.Game.Leaderboard.Season;
using CrudeTower.Platform.Preferences;

namespace CrudeTower.Bench;

/// <summary>A level-6 save whose season engine has started and read the built-in season document.</summary>
internal sealed class SeasonBench
{
    public SeasonBench()
    {
        var store = new InMemoryPreferenceStore();
        store.SetInt("didtutorialfinish", 1);
        store.SetInt("gamelevel", 6);
        store.SetInt("ThreeTabCustomizeAnimation", 6);
        store.SetString("tatalreput", "12000");
        store.SetString("territorytotal", "35000");
        Manager = HeadlessGame.Start(store, out var host);
        Host = host;
        // The document arrives while frames run, so the host is stepped until it is there, for at
        // most 600 frames; without it the benchmarks would have nothing to process.
        for (var i = 0; i < 600 && Engine.document == null; i++)
            host.Frame();
        if (Engine.document == null)
            throw new InvalidOperationException("The season document was not read");
    }

    public HeadlessHost Host { get; }

    public GameManager Manager { get; }

    public LeaderboardDataHandler Engine => Manager.LeaderboardDataHandler;

    public LeaderboardHandler Board => Manager.gameUIHandler.leaderboardHandler;
}

/// <summary>A new season: 99 names, flags and pictures drawn, the rivals and reward rows stored, their rows built and ranked.</summary>
public sealed class NewSeasonBenchmark : IBenchmark
{
    private SeasonBench? _season;

    public string Name => "leaderboard.new-season-99-rivals";

    public string Description => "generate and store 99 rivals, build their rows and rank them";

    public void Setup() => _season = new SeasonBench();

    /// <summary>
    /// Processes the document read during Setup again on each run, so reading it stays out of the
    /// timing.
    /// </summary>
    public void Run() => _season!.Engine.ProcessJsonData(_season.Engine.document!);

    public void Teardown() => _season?.Host.Shutdown();
}

/// <summary>Ranking the season's 100 entries (balances near 10^300) and refreshing their rows.</summary>
public sealed class RankingBenchmark : IBenchmark
{
    private SeasonBench? _season;

    public string Name => "leaderboard.rank-100-entries";

    public string Description => "sort 99 rivals and the player (balances near 10^300) and refresh the rows";

    public void Setup()
    {
        _season = new SeasonBench();
        _season.Engine.ProcessJsonData(_season.Engine.document!);
        // The balances share their leading digits and differ only at the low end: saveIndex 2
        // gives 10^300 + 15838, so number length alone cannot settle a comparison.
        var huge = BigInteger.Pow(10, 300);
        foreach (var entry in _season.Board.botLeaderboardDatas)
            entry.CurrentBalance = huge + entry.saveIndex * 7919;
    }

    public void Run() => _season!.Board.UpdateGlobalRankLeaderboardUI();

    public void Teardown() => _season?.Host.Shutdown();
}

/// <summary>One qualifying launch's movement step over 99 rivals.</summary>
public sealed class SeasonStepBenchmark : IBenchmark
{
    private SeasonBench? _season;

    public string Name => "leaderboard.season-step";

    public string Description => "one movement step: the drawn rivals of each type moved by shares of the session sum, then re-ranked";

    public void Setup()
    {
        _season = new SeasonBench();
        _season.Engine.ProcessJsonData(_season.Engine.document!);
    }

    public void Run()
    {
        // Set before each step, so every run starts from the same sum whatever the previous step
        // left there.
        _season!.Manager.currencyHandler.leaderboardSessionCurrency = 5_000_000;
        _season.Engine.Calculation();
    }

    public void Teardown() => _season?.Host.Shutdown();
}
