using System.Text;
using CrudeTower.Engine.Diagnostics;

namespace CrudeTower.Platform.Bundles;

/// <summary>
/// Bundles kept in a folder: one sub-folder per bundle name, one file per content hash, written
/// through a temporary file and a rename so a crash never leaves half a bundle. Names and hashes
/// are checked before they become paths. Failures are logged and read as "not cached".
/// </summary>
public sealed class FolderBundleCache : IBundleCache
{
    public const string Category = "Bundles";
    private const string Extension = ".bundle";

    private readonly string _root;

    public FolderBundleCache(string root) => _root = root;

    public IReadOnlyList<string> Versions(string name)
    {
        var folder = FolderOf(name);
        if (folder == null || !Directory.Exists(folder))
            return Array.Empty<string>();
        return new DirectoryInfo(folder).GetFiles("*" + Extension)
            .OrderBy(f => f.LastWriteTimeUtc)
            .Select(f => Path.GetFileNameWithoutExtension(f.Name))
            .Where(BundleChecksum.IsHash)
            .ToList();
    }

    public bool TryRead(string name, string hash, out string text)
    {
        text = "";
        if (FileOf(name, hash) is not { } file || !File.Exists(file))
            return false;
        try
        {
            text = File.ReadAllText(file, Encoding.UTF8);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning(Category, $"Cannot read the cached bundle '{file}': {ex.Message}");
            return false;
        }
    }

    public void Store(string name, string hash, string text)
    {
        if (FileOf(name, hash) is not { } file)
            return;
        var temporary = file + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(temporary, text, new UTF8Encoding(false));
            File.Move(temporary, file, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning(Category, $"Cannot keep the bundle '{file}': {ex.Message}");
        }
    }

    public void Clear(string name)
    {
        if (FolderOf(name) is not { } folder || !Directory.Exists(folder))
            return;
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning(Category, $"Cannot clear the cached bundles '{folder}': {ex.Message}");
        }
    }

    private string? FolderOf(string name) =>
        name.Length == 0 || name.Length > 100 || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || name.StartsWith('.') ? null : Path.Combine(_root, name);

    private string? FileOf(string name, string hash) =>
        FolderOf(name) is { } folder && BundleChecksum.IsHash(hash) ? Path.Combine(folder, hash + Extension) : null;
}
