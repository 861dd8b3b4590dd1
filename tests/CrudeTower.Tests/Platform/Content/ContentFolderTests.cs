/*
 * Checks that ContentFolder reads text by a name relative to its root and refuses the rest with a
 * reason instead of an exception. The constructor lays out a Content folder with one table and
 * puts secret.json beside it, so the escaping names point at a file that really exists. Dispose
 * removes the lot through the outer folder.
 */
using CrudeTower.Platform.Content;

namespace CrudeTower.Tests.Platform.Content;

public sealed class ContentFolderTests : IDisposable
{
    private readonly TempFolder _outer = new();
    private readonly ContentFolder _content;

    public ContentFolderTests()
    {
        var root = Directory.CreateDirectory(_outer.File("Content")).FullName;
        Directory.CreateDirectory(Path.Combine(root, "Tables"));
        File.WriteAllText(Path.Combine(root, "Tables", "levels.json"), "[1, 2]");
        File.WriteAllText(_outer.File("secret.json"), "outside");
        // The root is given with a trailing separator, so the check for names that lead outside
        // has to cope with one.
        _content = new ContentFolder(root + Path.DirectorySeparatorChar);
    }

    public void Dispose() => _outer.Dispose();

    [Fact]
    public void A_file_below_the_root_is_read_by_its_relative_name()
    {
        Assert.True(_content.TryReadText("Tables/levels.json", out var text, out var error));
        Assert.Equal("[1, 2]", text);
        Assert.Equal("", error);
    }

    [Theory]
    [InlineData("../secret.json", "leaves the content folder")]
    [InlineData("Tables/../../secret.json", "leaves the content folder")]
    [InlineData("", "leaves the content folder")]
    [InlineData("Tables/missing.json", "cannot be read")]
    [InlineData("Tables", "cannot be read")]
    [InlineData("Tables/bad\0name.json", "not a usable file name")]
    public void A_name_that_is_missing_or_leads_outside_is_refused_with_a_reason(string name, string reason)
    {
        // An empty name counts as leaving the folder, while "Tables" lies inside but is a
        // directory and so cannot be read.
        Assert.False(_content.TryReadText(name, out var text, out var error));
        Assert.Null(text);
        Assert.Contains(reason, error, StringComparison.Ordinal);
    }

    [Fact]
    public void An_absolute_path_outside_the_root_is_refused()
    {
        Assert.False(_content.TryReadText(_outer.File("secret.json"), out var text, out var error));
        Assert.Null(text);
        Assert.Contains("leaves the content folder", error, StringComparison.Ordinal);
    }
}
