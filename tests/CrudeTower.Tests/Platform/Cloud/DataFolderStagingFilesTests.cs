/*
 * Tests DataFolderStagingFiles, which keeps text files by bare name directly inside one folder,
 * against real temporary folders. The tests call it and then look at the disk itself, to catch
 * stray files or writes that landed elsewhere. A second folder holds the target for the link test.
 */
using System.Text;
using CrudeTower.Platform.Cloud;

namespace CrudeTower.Tests.Platform.Cloud;

public sealed class DataFolderStagingFilesTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so both folders start empty and the
    /// directory listings below can be compared exactly.
    /// </summary>
    private readonly TempFolder _folder = new();
    private readonly TempFolder _outside = new();

    public void Dispose()
    {
        _folder.Dispose();
        _outside.Dispose();
    }

    /// <summary>
    /// Some rows look harmless: "trash..json" holds ".." without being a path, a backslash is an
    /// ordinary file name character on Linux, and a trailing newline slips past a regex that ends
    /// in "$".
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(".")]
    [InlineData("..")]
    [InlineData("../trash.json")]
    [InlineData("sub/trash.json")]
    [InlineData("sub\\trash.json")]
    [InlineData("/etc/passwd")]
    [InlineData("trash..json")]
    [InlineData("tr ash.json")]
    [InlineData("trash.json\n")]
    [InlineData("träsh.json")]
    public void A_name_that_is_not_a_bare_file_name_is_refused_by_every_call(string name)
    {
        var staging = new DataFolderStagingFiles(_folder.Path);

        Assert.Throws<ArgumentException>(() => staging.Exists(name));
        Assert.Throws<ArgumentException>(() => staging.WriteText(name, "x"));
        Assert.Throws<ArgumentException>(() => staging.ReadText(name, 100));
        Assert.Throws<ArgumentException>(() => staging.Delete(name));
        Assert.Throws<ArgumentException>(() => staging.AddressOf(name));
        // The refused WriteText must fail before it touches the disk, so not even an empty file
        // may remain.
        Assert.Empty(Directory.GetFileSystemEntries(_folder.Path));
    }

    [Fact]
    public void Text_is_written_whole_read_back_and_deleted_and_its_address_is_the_file()
    {
        var staging = new DataFolderStagingFiles(_folder.Path);
        // The first text is far longer than the second; a write that failed to cut the old content
        // off would leave a tail of x's.
        staging.WriteText("trash.json", new string('x', 5000));
        staging.WriteText("trash.json", "{\"name\":\"Ölfeld 石油\"}");

        Assert.True(staging.Exists("trash.json"));
        Assert.Equal("{\"name\":\"Ölfeld 石油\"}", staging.ReadText("trash.json", 1024));
        Assert.Equal("file://" + _folder.File("trash.json"), staging.AddressOf("trash.json"));
        Assert.Equal(new[] { _folder.File("trash.json") }, Directory.GetFileSystemEntries(_folder.Path));

        staging.Delete("trash.json");
        // Deleting a name that is already gone must succeed quietly.
        staging.Delete("trash.json");
        Assert.False(staging.Exists("trash.json"));
    }

    /// <summary>
    /// The limit is inclusive: 100 bytes pass a limit of 100 and 101 do not. The content is ASCII,
    /// so the length of the string read back equals the byte count.
    /// </summary>
    [Theory]
    [InlineData(100, 100, true)]
    [InlineData(101, 100, false)]
    [InlineData(10_000_000, 1024 * 1024, false)]
    public void A_read_is_refused_past_its_limit(int length, int maxBytes, bool read)
    {
        var staging = new DataFolderStagingFiles(_folder.Path);
        File.WriteAllBytes(_folder.File("trash.json"), Encoding.ASCII.GetBytes(new string('a', length)));

        if (read)
            Assert.Equal(length, staging.ReadText("trash.json", maxBytes).Length);
        else
            Assert.Throws<InvalidDataException>(() => staging.ReadText("trash.json", maxBytes));
    }

    [Fact]
    public void A_staging_file_that_links_out_of_the_folder_is_not_read_and_a_write_replaces_the_link()
    {
        File.WriteAllText(_outside.File("secret"), "outside");
        File.CreateSymbolicLink(_folder.File("trash.json"), _outside.File("secret"));
        var staging = new DataFolderStagingFiles(_folder.Path);

        // Assert.Throws wants exactly IOException, so a FileNotFoundException, which derives from
        // it, would not pass for a refusal.
        Assert.Throws<IOException>(() => staging.ReadText("trash.json", 1024));
        staging.WriteText("trash.json", "{}");

        Assert.Equal("outside", File.ReadAllText(_outside.File("secret")));
        // The same name reads normally now, because the write left a regular file where the link
        // was.
        Assert.Equal("{}", staging.ReadText("trash.json", 1024));
    }
}
