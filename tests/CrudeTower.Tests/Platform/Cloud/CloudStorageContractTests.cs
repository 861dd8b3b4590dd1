/*
 * Holds storage rules as named cases in Table and runs each through two theories, one per backend.
 * A theory wraps its backend in a CloudStorageCase with a fresh prefix and a way to list what is
 * stored, then hands it to the case, which knows nothing of the backend behind it. A new rule is
 * therefore added once, to Table, and both backends must meet it.
 */
using System.Security.Cryptography;
using System.Text;
using CrudeTower.Platform.Cloud;

namespace CrudeTower.Tests.Platform.Cloud;

/// <summary>One table of storage behaviours, run against the folder backend and against the S3 backend on a real S3-compatible server.</summary>
public sealed class CloudStorageContractTests : IClassFixture<S3rverServer>, IDisposable
{
    /// <summary>
    /// The class fixture is one server shared by the cases of this class, so what earlier cases
    /// stored may still be there; prefixes keep them apart.
    /// </summary>
    private readonly S3rverServer _server;
    /// <summary>
    /// Files on the player's side of a transfer; the folder below is the root of the folder
    /// backend, kept separate so that its listing holds stored objects only.
    /// </summary>
    private readonly TempFolder _local = new();
    private readonly TempFolder _cloud = new();

    public CloudStorageContractTests(S3rverServer server) => _server = server;

    public void Dispose()
    {
        _local.Dispose();
        _cloud.Dispose();
    }

    /// <summary>
    /// The keys are also the test names shown by the runner. An indexer initializer overwrites a
    /// repeated key without complaint, so two cases with one name would leave just the second.
    /// </summary>
    private static readonly Dictionary<string, Func<CloudStorageCase, Task>> Table = new()
    {
        ["an empty file round-trips"] = c => RoundTrip(c, []),
        ["text with quotes, escapes, line ends and non-ASCII round-trips byte for byte"] =
            c => RoundTrip(c, Encoding.UTF8.GetBytes("{\"n\":\"Ölfeld \\\"Nord\\\"\\n\",\r\n\"t\":\"\u0000\u001f石油\"}\n")),
        ["every byte value round-trips"] = c => RoundTrip(c, Enumerable.Range(0, 256).Select(i => (byte)i).ToArray()),
        ["a file of 300 KB round-trips"] = c => RoundTrip(c, Pattern(300 * 1024, 7)),
        ["a replacement leaves one whole copy, the new one"] = async c =>
        {
            var path = c.Object("save.json");
            // The long file goes first: a backend that wrote over it without cutting it to length
            // would leave its tail after the 11 new bytes.
            await c.Storage.Upload(c.LocalFile("long", Pattern(200 * 1024, 3)), path);
            var shorter = Encoding.UTF8.GetBytes("{\"short\":1}");
            await c.Storage.Upload(c.LocalFile("short", shorter), path);

            Assert.Equal(shorter, c.Read(await Download(c, path)));
            Assert.Equal(Md5(shorter), await c.Storage.GetMd5(path));
            // The listing also shows that no temporary or older object is left under the prefix.
            Assert.Equal(new[] { path }, await c.Stored());
        },
        ["a missing object is not-found for a download and a hash, and the local file stays as it was"] = async c =>
        {
            var path = c.Object("none.json");
            // The target exists before the download, so a backend that emptied or created it
            // before finding the object missing would be caught.
            var local = c.LocalFile("staging", Encoding.UTF8.GetBytes("kept"));

            var download = await Assert.ThrowsAsync<CloudObjectNotFoundException>(() => c.Storage.Download(path, local));
            await Assert.ThrowsAsync<CloudObjectNotFoundException>(() => c.Storage.GetMd5(path));

            Assert.Equal(path, download.ObjectPath);
            Assert.Equal("kept", Encoding.UTF8.GetString(c.Read(local)));
        },
        ["a deleted object is gone, and deleting it again succeeds"] = async c =>
        {
            var path = c.Object("save.json");
            var other = c.Object("other.json");
            await c.Storage.Upload(c.LocalFile("save", [1, 2, 3]), path);
            // A neighbour under the same prefix shows that a delete removes its own object alone.
            await c.Storage.Upload(c.LocalFile("other", [4]), other);

            await c.Storage.Delete(path);
            await c.Storage.Delete(path);
            await c.Storage.Delete(c.Object("never-there.json"));

            await Assert.ThrowsAsync<CloudObjectNotFoundException>(() => c.Storage.Download(path, c.LocalFile("back")));
            Assert.Equal(new[] { other }, await c.Stored());
        },
        ["an upload from a missing local file fails and leaves the stored copy"] = async c =>
        {
            var path = c.Object("save.json");
            await c.Storage.Upload(c.LocalFile("first", [9, 9]), path);

            // LocalFile without bytes gives an address and writes nothing. ThrowsAny also takes
            // subclasses of IOException, such as FileNotFoundException.
            await Assert.ThrowsAnyAsync<IOException>(() => c.Storage.Upload(c.LocalFile("missing"), path));

            Assert.Equal(new byte[] { 9, 9 }, c.Read(await Download(c, path)));
        },
        ["an object path that is not one is refused by every call, and nothing is stored"] = async c =>
        {
            var local = c.LocalFile("save", [1]);
            // One fault per path: empty, leading slash, parent step, empty segment, dot segment,
            // trailing slash, backslash, space and line end.
            foreach (var path in new[] { "", "/" + c.Prefix + "/x", c.Prefix + "/../x", c.Prefix + "//x", c.Prefix + "/./x", c.Prefix + "/", c.Prefix + "\\x", c.Prefix + "/a b", c.Prefix + "/x\n" })
            {
                await Assert.ThrowsAsync<ArgumentException>(() => c.Storage.Upload(local, path));
                await Assert.ThrowsAsync<ArgumentException>(() => c.Storage.Download(path, local));
                await Assert.ThrowsAsync<ArgumentException>(() => c.Storage.Delete(path));
                await Assert.ThrowsAsync<ArgumentException>(() => c.Storage.GetMd5(path));
            }

            // Stored matches the prefix anywhere in a name, so an object saved with the leading
            // slash still on it would show up too.
            Assert.Empty(await c.Stored());
        },
    };

    /// <summary>
    /// Passes on names, not delegates; each theory looks its case up in Table again.
    /// </summary>
    public static TheoryData<string> Cases => new(Table.Keys);

    [Theory]
    [MemberData(nameof(Cases))]
    public Task On_a_folder(string name) =>
        Table[name](new CloudStorageCase(new FolderCloudStorage(_cloud.Path), _local.Path, NewPrefix(), () => Task.FromResult(StoredFiles())));

    [S3Theory]
    [MemberData(nameof(Cases))]
    public async Task On_an_S3_store(string name)
    {
        // The case is awaited inside the using scope, because the storage must stay open until its
        // last call has finished.
        using var storage = _server.Storage();
        await Table[name](new CloudStorageCase(storage, _local.Path, NewPrefix(), () => _server.Keys()));
    }

    /// <summary>
    /// Twelve hex digits of a new Guid keep cases apart in the shared bucket and hold no character
    /// that the path rules refuse.
    /// </summary>
    private static string NewPrefix() => "case" + Guid.NewGuid().ToString("N")[..12];

    // Every file under the cloud folder, as object names.
    private IReadOnlyList<string> StoredFiles() =>
        Directory.GetFiles(_cloud.Path, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(_cloud.Path, f).Replace(Path.DirectorySeparatorChar, '/'))
            .ToList();

    /// <summary>
    /// Compares the content after a download and also the hash the backend reports, under a path
    /// with a folder part in it.
    /// </summary>
    private static async Task RoundTrip(CloudStorageCase c, byte[] bytes)
    {
        var path = c.Object("pmrandroidstorage/0123456789abcdef0123456789abcdefpmrzbk.json");
        await c.Storage.Upload(c.LocalFile("up", bytes), path);

        Assert.Equal(bytes, c.Read(await Download(c, path)));
        Assert.Equal(Md5(bytes), await c.Storage.GetMd5(path));
    }

    private static async Task<string> Download(CloudStorageCase c, string path)
    {
        // A new file name for each download means the bytes read back cannot be left over from an
        // earlier one.
        var local = c.LocalFile("down-" + Guid.NewGuid().ToString("N"));
        await c.Storage.Download(path, local);
        return local;
    }

    /// <summary>
    /// The strings are compared exactly, so a backend has to report its hash in lower-case hex.
    /// </summary>
    private static string Md5(byte[] bytes) => Convert.ToHexStringLower(MD5.HashData(bytes));

    /// <summary>
    /// The same seed gives the same bytes, so a failure can be repeated; different seeds give
    /// different content.
    /// </summary>
    private static byte[] Pattern(int length, int seed)
    {
        var bytes = new byte[length];
        new System.Random(seed).NextBytes(bytes);
        return bytes;
    }
}
