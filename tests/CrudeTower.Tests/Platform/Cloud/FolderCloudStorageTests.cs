/*
 * Tests FolderCloudStorage on real directories, with attention to what is on disk after each call
 * as well as to the exception. One folder is the storage root, one lies outside it as the place
 * links lead to, and one holds the local files that uploads read and downloads write. The rule
 * under test is that a path may pass through links only while it stays inside the root.
 */
using CrudeTower.Platform.Cloud;

namespace CrudeTower.Tests.Platform.Cloud;

/// <summary>Links planted in the cloud folder, and the temporary files of its atomic writes (the shared behaviours are in <see cref="CloudStorageContractTests"/>).</summary>
public sealed class FolderCloudStorageTests : IDisposable
{
    private readonly TempFolder _root = new();
    private readonly TempFolder _outside = new();
    private readonly TempFolder _local = new();

    public void Dispose()
    {
        _root.Dispose();
        _outside.Dispose();
        _local.Dispose();
    }

    /// <summary>
    /// Gives the address of a local file and writes the file only when text is passed. Without text
    /// the name may be a download target, a file from an earlier call, or deliberately missing, as
    /// with Local("missing").
    /// </summary>
    private string Local(string name, string? text = null)
    {
        if (text != null)
            File.WriteAllText(_local.File(name), text);
        return LocalFileAddress.Of(_local.File(name));
    }

    [Fact]
    public async Task A_folder_on_the_way_that_links_out_of_the_root_is_never_written_read_or_deleted_through()
    {
        Directory.CreateSymbolicLink(_root.File("pmrandroidstorage"), _outside.Path);
        File.WriteAllText(_outside.File("victim.json"), "outside");
        var storage = new FolderCloudStorage(_root.Path);

        await Assert.ThrowsAsync<IOException>(() => storage.Upload(Local("save", "{}"), "pmrandroidstorage/victim.json"));
        // The folder "deeper" does not exist, so an upload that created missing folders before
        // checking for links would leave it outside the root. The listing of the outside folder
        // below would show it.
        await Assert.ThrowsAsync<IOException>(() => storage.Upload(Local("save"), "pmrandroidstorage/deeper/x.json"));
        await Assert.ThrowsAsync<IOException>(() => storage.Download("pmrandroidstorage/victim.json", Local("down")));
        await Assert.ThrowsAsync<IOException>(() => storage.GetMd5("pmrandroidstorage/victim.json"));
        await Assert.ThrowsAsync<IOException>(() => storage.Delete("pmrandroidstorage/victim.json"));

        Assert.Equal("outside", File.ReadAllText(_outside.File("victim.json")));
        Assert.Equal(new[] { _outside.File("victim.json") }, Directory.GetFileSystemEntries(_outside.Path));
        // A refused download must not leave an empty or partial destination file either.
        Assert.False(File.Exists(_local.File("down")));
    }

    [Fact]
    public async Task An_object_that_is_a_link_out_of_the_root_is_not_read_and_an_upload_replaces_the_link_not_its_target()
    {
        Directory.CreateDirectory(_root.File("pmrandroidstorage"));
        File.WriteAllText(_outside.File("secret.txt"), "outside");
        var path = Path.Combine(_root.Path, "pmrandroidstorage", "x.json");
        // Here the parent folder is genuine and only the last step of the path is a link, so
        // checking the folders alone would not catch it.
        File.CreateSymbolicLink(path, _outside.File("secret.txt"));
        var storage = new FolderCloudStorage(_root.Path);

        await Assert.ThrowsAsync<IOException>(() => storage.Download("pmrandroidstorage/x.json", Local("down")));
        await Assert.ThrowsAsync<IOException>(() => storage.GetMd5("pmrandroidstorage/x.json"));
        await storage.Upload(Local("save", "{\"mine\":1}"), "pmrandroidstorage/x.json");

        Assert.Equal("outside", File.ReadAllText(_outside.File("secret.txt")));
        // LinkTarget is null for a regular file, which proves the link itself was replaced.
        Assert.Null(new FileInfo(path).LinkTarget);
        Assert.Equal("{\"mine\":1}", File.ReadAllText(path));
    }

    [Fact]
    public async Task A_link_that_stays_inside_the_root_is_followed()
    {
        Directory.CreateDirectory(_root.File("real"));
        Directory.CreateSymbolicLink(_root.File("pmrandroidstorage"), _root.File("real"));
        var storage = new FolderCloudStorage(_root.Path);

        await storage.Upload(Local("save", "{}"), "pmrandroidstorage/x.json");

        // Reading through the real folder shows where the upload landed: what counts is where a
        // link leads, not that it is one.
        Assert.Equal("{}", File.ReadAllText(Path.Combine(_root.Path, "real", "x.json")));
    }

    [Fact]
    public async Task Uploads_leave_no_temporary_file_beside_the_object_and_a_failed_one_leaves_the_old_copy()
    {
        // The root does not exist yet, so the first upload also has to create "cloud" and "p".
        var storage = new FolderCloudStorage(_root.File("cloud"));
        await storage.Upload(Local("a", "first"), "p/x.json");
        await storage.Upload(Local("b", "second"), "p/x.json");
        // ThrowsAnyAsync also accepts types derived from IOException, such as
        // FileNotFoundException; the other tests use ThrowsAsync, which wants the exact type.
        await Assert.ThrowsAnyAsync<IOException>(() => storage.Upload(Local("missing"), "p/x.json"));

        var folder = Path.Combine(_root.Path, "cloud", "p");
        Assert.Equal(new[] { Path.Combine(folder, "x.json") }, Directory.GetFileSystemEntries(folder));
        Assert.Equal("second", File.ReadAllText(Path.Combine(folder, "x.json")));
    }

    [Fact]
    public async Task Asking_a_root_that_does_not_exist_is_not_found_and_creates_nothing()
    {
        var storage = new FolderCloudStorage(_root.File("cloud"));

        await Assert.ThrowsAsync<CloudObjectNotFoundException>(() => storage.Download("p/x.json", Local("down")));
        // Deleting a missing object is not an error, unlike downloading one, and neither call may
        // create the root as a side effect.
        await storage.Delete("p/x.json");

        Assert.False(Directory.Exists(_root.File("cloud")));
    }
}
