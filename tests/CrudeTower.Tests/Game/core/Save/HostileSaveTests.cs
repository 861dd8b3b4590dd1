/*
 * Runs one test body over a table of damaged saves. Each entry writes its bad keys into an
 * in-memory store and states the balance shown afterwards, the highest level allowed and a piece
 * of the error to be logged. The body starts a game on that store, plays three seconds and checks
 * that the expected error is there, that no other part failed and that play goes on. To add a
 * case, add an entry to the table; the theory takes its names from the keys.
 */
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Platform.Preferences;

namespace CrudeTower.Tests.Game.Core.Save;

/// <summary>
/// Saves no play can produce, each read at start-up: the bad value is logged and read as its
/// fallback, and the game starts, earns and draws as usual.
/// </summary>
public class HostileSaveTests
{
    /// <summary>
    /// A write action may set several keys, as some faults need a second value to matter.
    /// </summary>
    private static readonly Dictionary<string, (Action<InMemoryPreferenceStore> Write, string Balance, int HighestLevel, string Logged)> Saves = new()
    {
        ["level of 2,147,483,647"] = (s => s.SetInt("gamelevel", int.MaxValue), "$ 0", 1, "\"gamelevel\" holds 2147483647"),
        ["level of another kind"] = (s => s.SetString("gamelevel", "12"), "$ 0", 1, "\"gamelevel\" holds the text \"12\""),
        ["rewarded level beyond reach"] = (s =>
        {
            // The level money has 3,001 digits, enough for a very high level. Since the level
            // climbs one step a second, three seconds from level 1 give at most 1 + 3 = 4.
            s.SetInt("ThreeTabCustomizeAnimation", int.MaxValue);
            s.SetString("KavrostelLevelCurrency", "1" + new string('0', 3000));
        }, "$ 0", 4, "\"ThreeTabCustomizeAnimation\" holds 2147483647"),
        ["balance of 300,000 digits"] = (s => s.SetString("gamescore", new string('8', 300_000)), "$ 0", 1, "The saved balance holds 300000 characters"),
        ["negative balance"] = (s => s.SetString("gamescore", "-5000"), "$ 0", 1, "The saved balance holds -5000"),
        ["negative income per second"] = (s =>
        {
            // The balance must still read exactly $ 100 after three seconds: a negative income
            // that got through would have lowered it.
            s.SetString("gamescore", "100");
            s.SetString("territorytotal", "-50");
        }, "$ 100", 1, "The saved money per second holds -50"),
        ["balance of another kind"] = (s => s.SetInt("gamescore", 5000), "$ 0", 1, "\"gamescore\" holds the integer 5000"),
        ["negative territory level"] = (s => Levels(s, "KavrostelSavedTerritoriesDataLength", "MarnivelSavedTerritoriesDataLevel0", -3), "$ 0", 1, "\"MarnivelSavedTerritoriesDataLevel0\" holds -3"),
        ["territory level of 2,147,483,647"] = (s => Levels(s, "KavrostelSavedTerritoriesDataLength", "MarnivelSavedTerritoriesDataLevel0", int.MaxValue), "$ 0", 1, "\"MarnivelSavedTerritoriesDataLevel0\" holds 2147483647"),
        ["negative staff level"] = (s => Levels(s, "KavrostelSavedCharacterDataLength", "KavrostelSavedCharacterDataLevel0", -1), "$ 0", 1, "\"KavrostelSavedCharacterDataLevel0\" holds -1"),
        ["watch-ad tier beyond the last, with an earned offer that opens the panel at start"] = (s =>
        {
            s.SetInt("currenctTier", 99);
            s.SetInt("WatchAdHandlerSucessful", 1);
        }, "$ 0", 1, "\"currenctTier\" holds 99"),
        ["operation level of 100,000,000"] = (s => Levels(s, "KavrostelSavedOperationDatasLength", "KavrostelSavedOperationDataLevel0", 100_000_000), "$ 0", 1, "\"KavrostelSavedOperationDataLevel0\" holds 100000000"),
    };

    /// <summary>
    /// Only the names go to the theory, because plain strings can be listed as separate cases while
    /// the delegates in the table cannot.
    /// </summary>
    public static TheoryData<string> Names => new(Saves.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void A_hostile_save_is_logged_and_the_game_starts_and_plays_on_its_fallback(string name)
    {
        var (write, balance, highestLevel, logged) = Saves[name];
        var store = new InMemoryPreferenceStore();
        // Set before the case writes its keys, so a case could still override it.
        store.SetInt("didtutorialfinish", 1);
        write(store);
        using var game = new GameTestHost(store: store);

        game.StartGame();
        game.FinishLoading();
        game.Run(3);

        Assert.True(game.Logs.Contains(LogLevel.Error, logged), $"nothing logged \"{logged}\"");
        // The expected error is logged as an error too, so this filter picks out failures by
        // category or by the word "failed" instead of demanding an empty log.
        var failures = game.Logs.Lines.Where(l => l.Level == LogLevel.Error && (l.Category is "GameHost" or "GameManager" || l.Message.Contains("failed"))).ToList();
        Assert.True(failures.Count == 0, string.Join(" | ", failures.Select(f => f.Message)));
        Assert.True(game.Game.gameUIHandler.loadingHandler.LoadingDone);
        Assert.True(game.Ledger.moneyPerSecondActive);
        Assert.Equal(balance, game.MainMenu.GetBalanceValue());
        // The level rises one step a second at most, however much level money there is.
        Assert.InRange(game.Ledger.currentPlayerLevel, 1, highestLevel);
        Assert.Equal("Level " + game.Ledger.currentPlayerLevel, game.MainMenu.LevelText);
    }

    /// <summary>
    /// A list length of 1 puts entry 0 within the saved list, so its level belongs to an entry the
    /// save claims to have.
    /// </summary>
    private static void Levels(InMemoryPreferenceStore store, string lengthKey, string levelKey, int level)
    {
        store.SetInt(lengthKey, 1);
        store.SetInt(levelKey, level);
    }
}
