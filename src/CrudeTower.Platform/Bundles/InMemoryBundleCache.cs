/*
 * Keeps each name's versions in a list ordered by last Store, so Versions gives oldest first
 * without sorting.
 */
namespace CrudeTower.Platform.Bundles;

/// <summary>A bundle cache that lasts as long as the object (tests, and a host without a data folder).</summary>
public sealed class InMemoryBundleCache : IBundleCache
{
    private readonly Dictionary<string, List<(string Hash, string Text)>> _bundles = new(StringComparer.Ordinal);

    public IReadOnlyList<string> Versions(string name) =>
        _bundles.TryGetValue(name, out var versions) ? versions.Select(v => v.Hash).ToList() : Array.Empty<string>();

    public bool TryRead(string name, string hash, out string text)
    {
        // An unknown hash yields a default tuple with null Text, hence the fallback to empty,
        // which reads as a miss.
        text = _bundles.TryGetValue(name, out var versions) ? versions.FirstOrDefault(v => v.Hash == hash).Text ?? "" : "";
        return text.Length > 0;
    }

    public void Store(string name, string hash, string text)
    {
        if (!_bundles.TryGetValue(name, out var versions))
            _bundles[name] = versions = new List<(string, string)>();
        // Storing A, B, then A again leaves B, A: one entry per hash, newest last.
        versions.RemoveAll(v => v.Hash == hash);
        versions.Add((hash, text));
    }

    public void Clear(string name) => _bundles.Remove(name);
}
