/*
 * Starts a child process that commits to a preference file, kills it without warning, then opens
 * the same file with SqlitePreferenceStore and checks that exactly one whole commit is read back.
 * One test kills at a known point inside a transaction, the other at a random moment while
 * numbered generations are written. The probe has to be dead before the store opens, because a
 * store refuses a file that another one holds.
 */
using System.Globalization;
using CrudeTower.Platform.Preferences;

namespace CrudeTower.Tests.Platform.Preferences;

/// <summary>A process killed while it commits leaves the last whole commit, never part of the next one.</summary>
public sealed class KilledCommitTests : IDisposable
{
    private readonly TempFolder _folder = new();

    private string PrefsPath => _folder.File("prefs.db");

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void KilledHalfWayThroughACommitTheStoreReopensAtThePreviousCommit()
    {
        using (var probe = new StoreProbeProcess("hang-mid-commit", PrefsPath))
        {
            probe.WaitFor(line => line == "COMMITTED");
            probe.WaitFor(line => line == "MID-COMMIT");
            // The open transaction has already written into the file; its journal is what undoes that.
            Assert.True(File.Exists(PrefsPath + "-journal"));
            probe.Kill();
            Assert.DoesNotContain("UNEXPECTED-END", probe.Seen);
        }

        using var store = new SqlitePreferenceStore(PrefsPath);
        Assert.Equal("committed", store.GetString("state"));
        Assert.Equal(7, store.GetInt("count"));
        Assert.Equal(0.1f, store.GetFloat("ratio"));
        Assert.False(store.HasKey("bulk/0"));
        // The three are state, count and ratio, so no key of the unfinished commit came through.
        Assert.Equal(3, store.Values.Count);
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.corrupt-*"));
    }

    [Fact]
    public void KilledAtAnyMomentBetweenCommitsTheStoreHoldsOneWholeGeneration()
    {
        const int keys = 3000;
        int lastReported;
        using (var probe = new StoreProbeProcess("generations", PrefsPath, keys.ToString(CultureInfo.InvariantCulture)))
        {
            lastReported = Generation(probe.WaitFor(line => line.StartsWith("GENERATION 3", StringComparison.Ordinal)));
            Thread.Sleep(System.Random.Shared.Next(0, 40));
            probe.Kill();
            // Kill drains the remaining output into Seen, so the newest generation is worked out
            // again after it.
            lastReported = probe.Seen.Where(l => l.StartsWith("GENERATION ", StringComparison.Ordinal)).Select(Generation).Max();
        }

        using var store = new SqlitePreferenceStore(PrefsPath);
        var generation = store.GetInt("generation");
        // A generation can be on disk before its line is printed: with 5 reported last, 5 or 6 is
        // accepted.
        Assert.InRange(generation, lastReported, lastReported + 1);
        for (var i = 0; i < keys; i++)
            Assert.Equal(generation, store.GetInt("key/" + i));
    }

    private static int Generation(string line) => int.Parse(line["GENERATION ".Length..], CultureInfo.InvariantCulture);
}
