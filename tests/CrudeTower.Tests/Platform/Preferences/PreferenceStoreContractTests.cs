/*
 * Holds both implementations of IPreferenceStore to one set of expectations, so that tests using
 * the in-memory store can count on it behaving like the SQLite one. Each theory takes its kind
 * from Kinds and has Create turn it into an empty store.
 */
using CrudeTower.Platform.Preferences;

namespace CrudeTower.Tests.Platform.Preferences;

/// <summary>The same rules hold for the store on disk and the one tests use.</summary>
public sealed class PreferenceStoreContractTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly List<IDisposable> _opened = new();

    public static TheoryData<string> Kinds => new() { "memory", "sqlite" };

    public void Dispose()
    {
        // Stores go before the folder: disposing a SQLite store commits what is pending, and its
        // file has to be there for that.
        foreach (var store in _opened)
            store.Dispose();
        _folder.Dispose();
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void MissingKeysReadAsTheGivenDefault(string kind)
    {
        var store = Create(kind);

        Assert.Equal(0, store.GetInt("none"));
        Assert.Equal(-1, store.GetInt("none", -1));
        Assert.Equal(0f, store.GetFloat("none"));
        Assert.Equal(2.5f, store.GetFloat("none", 2.5f));
        Assert.Equal("", store.GetString("none"));
        Assert.Equal("ZEMBRIK", store.GetString("none", "ZEMBRIK"));
        Assert.False(store.HasKey("none"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AKeyHoldsOneKindAndAnotherKindReplacesIt(string kind)
    {
        var store = Create(kind);
        store.SetInt("gamelevel", 4);
        store.SetString("gamelevel", "4");

        Assert.True(store.HasKey("gamelevel"));
        Assert.Equal("4", store.GetString("gamelevel"));
        // Reading a key as another kind gives the default and converts nothing: the text "4" does
        // not become the int 4.
        Assert.Equal(-1, store.GetInt("gamelevel", -1));
        Assert.Equal(9f, store.GetFloat("gamelevel", 9f));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void KeysAreCaseSensitive(string kind)
    {
        var store = Create(kind);
        store.SetInt("Sound", 1);
        store.SetInt("sound", 2);

        Assert.Equal(1, store.GetInt("Sound"));
        Assert.Equal(2, store.GetInt("sound"));
        Assert.False(store.HasKey("SOUND"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void DeleteKeyAndDeleteAllForgetValues(string kind)
    {
        var store = Create(kind);
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.DeleteKey("a");
        Assert.False(store.HasKey("a"));
        Assert.Equal(2, store.GetInt("b"));

        store.DeleteAll();
        // Set after DeleteAll and before any commit, this key has to survive, because the clearing
        // covers only what came earlier.
        store.SetInt("c", 3);
        Assert.False(store.HasKey("b"));
        Assert.Equal(3, store.GetInt("c"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ChangesWaitASecondOfFramesBeforeTheyAreCommitted(string kind)
    {
        var store = Create(kind);
        Assert.False(store.IsDirty);

        store.SetInt("gamescore", 10);
        Assert.True(store.IsDirty);
        // The first call with a change pending only starts the wait, here at 5.0. At 5.99 it is
        // too early and at 6.0 it is due; the second SetInt in between does not start the wait
        // again.
        store.CommitIfDue(5.0);
        store.CommitIfDue(5.99);
        Assert.True(store.IsDirty);
        store.SetInt("gamescore", 11);
        store.CommitIfDue(6.0);

        Assert.False(store.IsDirty);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void TheTimerStartsAgainAfterACommit(string kind)
    {
        var store = Create(kind);
        store.SetInt("x", 1);
        store.Flush();

        store.SetInt("x", 2);
        // After the flush this call starts a new wait, so 100.5 is only half a second into it.
        store.CommitIfDue(100.0);
        store.CommitIfDue(100.5);

        Assert.True(store.IsDirty);
    }

    private IPreferenceStore Create(string kind)
    {
        if (kind == "memory")
            return new InMemoryPreferenceStore();
        // A test gets just the interface and does not dispose the store, so it is recorded for
        // Dispose to close.
        var store = new SqlitePreferenceStore(_folder.File("prefs.db"));
        _opened.Add(store);
        return store;
    }
}
