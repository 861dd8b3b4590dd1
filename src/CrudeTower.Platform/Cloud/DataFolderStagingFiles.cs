using System.Text;
using CrudeTower.Platform.Files;
using CrudeTower.Platform.Logging;

namespace CrudeTower.Platform.Cloud;

/// <summary>
/// The staging files of cloud transfers, kept in one folder (the data folder). A name is checked
/// before it becomes a path, a write replaces the file through a temporary file and a rename, and
/// a read stops one byte past its limit, so a huge file is refused without being loaded.
/// </summary>
public sealed class DataFolderStagingFiles : IStagingFiles
{
    private const int MaxNameLength = 100;

    public DataFolderStagingFiles(string folder) => Folder = Path.GetFullPath(folder);

    public string Folder { get; }

    public bool Exists(string name) => File.Exists(PathOf(name));

    public void WriteText(string name, string text)
    {
        var path = PathOf(name);
        Directory.CreateDirectory(Folder);
        AtomicFile.WriteBytes(path, new UTF8Encoding(false).GetBytes(text));
    }

    public string ReadText(string name, int maxBytes)
    {
        var path = PathOf(name);
        if (FolderLinks.LeadsOutside(Folder, path, out _))
            throw new IOException($"The staging file \"{name}\" is a link that leads out of the data folder; it is not read.");
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var bytes = BoundedRead.AtMost(file, maxBytes)
            ?? throw new InvalidDataException($"The staging file \"{name}\" is longer than {maxBytes} bytes; it is not read.");
        return new UTF8Encoding(false).GetString(bytes);
    }

    public void Delete(string name) => File.Delete(PathOf(name));

    public string AddressOf(string name) => LocalFileAddress.Of(PathOf(name));

    private string PathOf(string name)
    {
        if (string.IsNullOrEmpty(name) || name.Length > MaxNameLength || name.Contains("..", StringComparison.Ordinal) || name == "."
            || !name.All(CloudObjectPath.IsSegmentChar))
            throw new ArgumentException($"\"{PrintableText.Of(name ?? "")}\" is not a staging file name (letters, digits, '_', '-' and '.').", nameof(name));
        return Path.Combine(Folder, name);
    }
}
