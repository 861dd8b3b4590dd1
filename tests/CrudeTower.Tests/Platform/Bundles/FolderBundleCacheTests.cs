/*
 * Checks the on-disk bundle cache through Store, TryRead, Versions and Clear. xUnit makes a new
 * instance of the class for each test case, so each one works in a temporary folder of its own,
 * which Dispose removes. Two of the tests also look at the folder directly, to see where files
 * were or were not written.
 */
using CrudeTower.Platform.Bundles;

namespace CrudeTower.Tests.Platform.Bundles;

public sealed class FolderBundleCacheTests : IDisposable
{
    private const string Hash = "0123456789abcdef0123456789abcdef";
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_stored_bundle_reads_back_under_its_hash_across_instances_and_clearing_drops_every_version()
    {
        // One instance stores and another reads, so the text must come from disk and not from
        // memory; the é shows that non-ASCII text survives.
        new FolderBundleCache(_folder.Path).Store("texts.bundle", Hash, "{ \"é\": 1 }");
        var cache = new FolderBundleCache(_folder.Path);
        Assert.Equal(new[] { Hash }, cache.Versions("texts.bundle"));
        Assert.True(cache.TryRead("texts.bundle", Hash, out var text));
        Assert.Equal("{ \"é\": 1 }", text);

        cache.Clear("texts.bundle");
        Assert.Empty(cache.Versions("texts.bundle"));
        Assert.False(cache.TryRead("texts.bundle", Hash, out _));
    }

    [Theory]
    [InlineData("../outside", Hash)]
    [InlineData("", Hash)]
    [InlineData("texts.bundle", "../../etc/passwd")]
    public void Names_and_hashes_that_are_not_plain_are_never_paths(string name, string hash)
    {
        // The cache sits one level down, so a name like ../outside would land inside the temporary
        // folder, where the checks below can see it.
        var cache = new FolderBundleCache(_folder.File("cache"));
        // Store must return quietly on a name or hash it does not accept; a throw here would fail
        // the test.
        cache.Store(name, hash, "x");
        Assert.False(cache.TryRead(name, hash, out _));
        Assert.False(Directory.Exists(_folder.File("outside")));
        // The cache folder need not have been created; if it was, it must be empty at every depth.
        Assert.Empty(Directory.Exists(_folder.File("cache")) ? Directory.GetFileSystemEntries(_folder.File("cache"), "*", SearchOption.AllDirectories) : Array.Empty<string>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_link_planted_in_the_cache_is_never_written_through(bool linkTheTemporaryFile)
    {
        var cache = _folder.File("cache");
        var outside = _folder.File("outside");
        Directory.CreateDirectory(outside);
        var victim = Path.Combine(outside, "victim.txt");
        File.WriteAllText(victim, "keep me");
        if (linkTheTemporaryFile)
        {
            Directory.CreateDirectory(Path.Combine(cache, "texts.bundle"));
            // The path must match the temporary name the cache writes for this bundle and hash,
            // otherwise the link would not be in the way of the write.
            File.CreateSymbolicLink(Path.Combine(cache, "texts.bundle", Hash + ".bundle.tmp"), victim);
        }
        else
        {
            Directory.CreateDirectory(cache);
            Directory.CreateSymbolicLink(Path.Combine(cache, "texts.bundle"), outside);
        }

        new FolderBundleCache(cache).Store("texts.bundle", Hash, "{}");

        Assert.Equal("keep me", File.ReadAllText(victim));
        // The victim's text alone would not show a new file written beside it through the linked
        // folder, so the listing is checked too.
        Assert.Equal(new[] { "victim.txt" }, Directory.GetFiles(outside).Select(Path.GetFileName).ToArray());
        // A planted temporary link is cleared and the bundle kept; a linked folder keeps nothing.
        Assert.Equal(linkTheTemporaryFile, new FolderBundleCache(cache).TryRead("texts.bundle", Hash, out _));
    }
}
