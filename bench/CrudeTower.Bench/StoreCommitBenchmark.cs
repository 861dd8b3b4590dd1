/*
 * Measures rewriting a fixed set of keys in an on-disk SQLite store, with one flush per run. Setup
 * creates a uniquely named temporary folder for the database, and Run keeps using the one store,
 * so later rounds overwrite the same keys. Teardown disposes the store before it deletes the
 * folder that holds its file.
 */
using System.Globalization;
using CrudeTower.Platform.Preferences;

namespace CrudeTower.Bench;

/// <summary>A full commit of 2,000 changed keys (a mix of integers, floats and money texts) to the SQLite store.</summary>
public sealed class StoreCommitBenchmark : IBenchmark
{
    private const int Keys = 2000;
    private string _folder = "";
    private SqlitePreferenceStore? _store;
    private int _round;

    public string Name => "store.commit-2000-keys";

    public string Description => "SQLite store: 2,000 keys changed, one Flush";

    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "crudetower-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        _store = new SqlitePreferenceStore(Path.Combine(_folder, "prefs.db"));
    }

    public void Run()
    {
        var store = _store!;
        // The round is part of each value, so every run changes the keys again: key4 holds 4 * 0.5
        // + 1 = 3 in round 1 and 4 in round 2.
        _round++;
        for (var i = 0; i < Keys; i++)
        {
            var key = "key" + i.ToString(CultureInfo.InvariantCulture);
            switch (i % 3)
            {
                case 0: store.SetInt(key, i + _round); break;
                case 1: store.SetFloat(key, i * 0.5f + _round); break;
                default: store.SetString(key, "1234567890123456789012345678901234567890" + _round.ToString(CultureInfo.InvariantCulture)); break;
            }
        }
        store.Flush();
    }

    public void Teardown()
    {
        _store?.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
