/*
 * Raw values go straight into the in-memory store, past the typed setters of the save front, and
 * are then read back through the front while TestFlowLogSink collects the log lines. The sink is
 * opened before the first read so that a refusal is caught when it happens. The last test turns to
 * writing and counts store commits while flushes are held.
 */
using System.Numerics;
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Game.Core.Notation;
using CrudeTower.Game.Core.Save;

namespace CrudeTower.Tests.Game.Core.Save;

/// <summary>Stored values the game cannot have written are refused: they read as the key's fallback and are logged once.</summary>
public class SavedPlayerDataAccessTests
{
    private readonly SaveStoreScope _save = new();

    /// <summary>
    /// Each row gives the store key, the stored integer and the integer expected back. A refused
    /// value becomes the fallback and is not clamped to the nearest limit: int.MaxValue as the game
    /// level reads as 1, not as MaxLevel. Rows where stored and expected are equal show that the
    /// upper limit itself is still accepted.
    /// </summary>
    public static TheoryData<string, int, int> IntegersOutOfReach => new()
    {
        { "gamelevel", int.MaxValue, 1 },
        { "gamelevel", 0, 1 },
        { "gamelevel", StoredKeys.MaxLevel, StoredKeys.MaxLevel },
        { "ThreeTabCustomizeAnimation", int.MaxValue, 1 },
        { "ThreeTabCustomizeAnimation", -5, 1 },
        { "LevelAfterCustomize", -1, 0 },
        { "IAPStoreLevel", 8, 1 },
        { "MarnivelSavedTerritoriesDataLevel0", -3, 0 },
        { "MarnivelSavedTerritoriesDataLevel2", int.MaxValue, 0 },
        { "KavrostelSavedCharacterDataLevel1", -1, 0 },
        { "KavrostelSavedOperationDataLevel0", 100_000_000, 0 },
        { "KavrostelSavedOperationDataLevel0", StoredKeys.MaxItemLevel, StoredKeys.MaxItemLevel },
    };

    [Theory]
    [MemberData(nameof(IntegersOutOfReach))]
    public void A_level_outside_what_the_game_reaches_reads_as_its_fallback(string storeKey, int stored, int expected)
    {
        using var logs = new TestFlowLogSink();
        var key = StoredKeys.Find(storeKey)!;
        _save.Store.SetInt(storeKey, stored);

        // The second read must return the same fallback without logging again, which the count of
        // refusals below checks.
        Assert.Equal(expected, _save.Save.GetInt(key));
        Assert.Equal(expected, _save.Save.GetInt(key));

        // The quotes are part of the search, so a key whose name merely begins with this one is
        // not counted.
        var refusals = logs.Lines.Lines.Count(l => l.Level == LogLevel.Error && l.Message.Contains($"\"{storeKey}\""));
        Assert.Equal(stored == expected ? 0 : 1, refusals);
    }

    [Fact]
    public void A_value_of_another_kind_is_logged_with_what_it_holds_and_reads_as_the_default()
    {
        using var logs = new TestFlowLogSink();
        // An integer is put under a text key and text under number keys. The texts "7", "1" and
        // "12.5" would all parse, yet they must not be converted.
        _save.Store.SetInt("gamescore", 5000);
        _save.Store.SetString("gamelevel", "7");
        _save.Store.SetString("didtutorialfinish", "1");
        _save.Store.SetString("pcpc0", "12.5");

        Assert.Equal("0", _save.Save.Currency);
        Assert.Equal(1, _save.Save.Level);
        Assert.False(_save.Save.GetFlag(StoredKeys.TutorialCompleted));
        Assert.Equal(0f, _save.Save.GetFloat(StoredKeys.PerClickPercent[0]));

        Assert.True(logs.Lines.Contains(LogLevel.Error, "\"gamescore\" holds the integer 5000, not text"));
        Assert.True(logs.Lines.Contains(LogLevel.Error, "\"gamelevel\" holds the text \"7\", not an integer"));
        Assert.True(logs.Lines.Contains(LogLevel.Error, "\"didtutorialfinish\" holds the text \"1\""));
        Assert.True(logs.Lines.Contains(LogLevel.Error, "\"pcpc0\" holds the text \"12.5\", not a number"));
    }

    [Fact]
    public void A_missing_key_or_one_holding_its_default_is_not_a_refusal()
    {
        using var logs = new TestFlowLogSink();
        // A stored default gives the same result as a refused value, so only the log can tell the
        // two apart.
        _save.Store.SetInt("gamelevel", 1);
        _save.Store.SetString("gamescore", "0");

        Assert.Equal(1, _save.Save.Level);
        Assert.Equal("0", _save.Save.Currency);
        Assert.Equal(0, _save.Save.WildCard);
        Assert.False(_save.Save.GetFlag(StoredKeys.TutorialCompleted));

        Assert.DoesNotContain(logs.Lines.Lines, l => l.Level != LogLevel.Info);
    }

    /// <summary>
    /// A null last column means the amount is accepted without an error. Limits belong to the key:
    /// -5000 is refused for the balance, while -40 is valid for the weekly leaderboard. The length
    /// limit is exact: MaxDigits nines pass, and one more is refused at 4097 characters. The minus
    /// sign counts too, so 300,000 nines behind it make 300001.
    /// </summary>
    public static TheoryData<string, string, string, string?> Amounts => new()
    {
        { "gamescore", "-5000", "0", "holds -5000, which the game never reaches" },
        { "territorytotal", "-1", "0", "holds -1, which the game never reaches" },
        { "LeaderboardWeekCurrency", "-40", "-40", null },
        { "gamescore", new string('9', MoneyText.MaxDigits), new string('9', MoneyText.MaxDigits), null },
        { "gamescore", new string('9', MoneyText.MaxDigits + 1), "0", "4097 characters, more than an amount" },
        { "gamescore", "-" + new string('9', 300_000), "0", "300001 characters, more than an amount" },
        { "gamescore", "12x4", "0", "holds \"12x4\", which is not an amount" },
    };

    [Theory]
    [MemberData(nameof(Amounts))]
    public void An_amount_that_cannot_be_right_reads_as_zero_and_is_logged(string storeKey, string stored, string expected, string? logged)
    {
        using var logs = new TestFlowLogSink();
        _save.Store.SetString(storeKey, stored);

        Assert.Equal(BigInteger.Parse(expected), _save.Save.GetAmount(StoredKeys.Find(storeKey)!, "The amount"));

        var errors = logs.Lines.Lines.Where(l => l.Level == LogLevel.Error).ToList();
        // The message has to stay under 200 characters, which keeps a huge stored text from being
        // copied whole into the log.
        if (logged == null)
            Assert.Empty(errors);
        else
            Assert.Contains(errors, l => l.Message.StartsWith("The amount ", StringComparison.Ordinal) && l.Message.Contains(logged) && l.Message.Length < 200);
    }

    [Fact]
    public void Flushes_asked_for_while_held_wait_for_the_outermost_hold_and_happen_once()
    {
        var store = _save.Store;
        var at = new DateTime(2026, 3, 9, 14, 5, 0);

        using (_save.Save.HoldFlushes())
        {
            _save.Save.Currency = "10";
            _save.Save.SetDateTimeData(StoredKeys.OpenAdDateTime, at);
            // Setting this key asks for a flush, but closing the inner hold must not commit while
            // the outer one is still open.
            using (_save.Save.HoldFlushes())
                _save.Save.SetInt(StoredKeys.OperationAdTimeSec, 90);
            _save.Save.SetInt(StoredKeys.TerritoryLevel[0], 3);
            Assert.Equal(0, store.CommitCount);
        }

        // The two flush requests end in a single commit when the outer hold closes. It also takes
        // the writes that asked for no flush, so nothing is left dirty.
        Assert.Equal(1, store.CommitCount);
        Assert.False(store.IsDirty);

        // A hold in which no key asks for a flush commits nothing on closing, so "11" stays
        // pending and the count stays at 1.
        using (_save.Save.HoldFlushes())
            _save.Save.Currency = "11";
        Assert.Equal(1, store.CommitCount);
        // With no hold open, a flushing write commits at once again.
        _save.Save.SetDateTimeData(StoredKeys.OpenAdDateTime, at);
        Assert.Equal(2, store.CommitCount);
    }
}
