/*
 * Checks that InMemoryPreferenceStore keeps changes out of Committed until Flush, and that
 * CommitCount rises only when there was something to write.
 */
using CrudeTower.Platform.Preferences;

namespace CrudeTower.Tests.Platform.Preferences;

public sealed class InMemoryPreferenceStoreTests
{
    [Fact]
    public void CommittedHoldsOnlyWhatAFlushWrote()
    {
        var store = new InMemoryPreferenceStore(new Dictionary<string, PreferenceValue>
        {
            ["old"] = PreferenceValue.FromInt(1),
        });
        store.SetString("playername", "ACME");
        Assert.Equal(1, store.Committed["old"].IntValue);
        Assert.False(store.Committed.ContainsKey("playername"));

        store.Flush();
        // Neither the deletion nor the new value has been flushed yet, so Committed must still
        // hold "ACME"; the next flush replaces it with "fresh" alone.
        store.DeleteAll();
        store.SetInt("fresh", 2);
        Assert.Equal("ACME", store.Committed["playername"].StringValue);

        store.Flush();
        Assert.Equal(new[] { "fresh" }, store.Committed.Keys);
        Assert.Equal(2, store.CommitCount);
    }

    [Fact]
    public void FlushWithNothingChangedCommitsNothing()
    {
        var store = new InMemoryPreferenceStore();
        store.Flush();
        store.CommitIfDue(10);
        store.CommitIfDue(20);

        Assert.Equal(0, store.CommitCount);
    }
}
