using System.Text;
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Platform.Files;

namespace CrudeTower.Platform.Bundles;

/// <summary>
/// Bundles kept in a folder: one sub-folder per bundle name, one file per content hash, written
/// through a temporary file and a rename so a crash never leaves half a bundle. Names and hashes
/// are checked before they become paths, and nothing is written through a link that leads out of
/// the cache folder (anyone who can write the data folder could plant one). Failures are logged and
/// read as "not cached".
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
            var folder = Path.GetDirectoryName(file)!;
            Directory.CreateDirectory(folder);
            if (!StaysInside(folder))
            {
                Log.Warning(Category, $"Not keeping the bundle '{file}': its folder leads out of the cache");
                return;
            }

            // A link left at the temporary path is removed, never written through.
            File.Delete(temporary);
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write))
                stream.Write(new UTF8Encoding(false).GetBytes(text));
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

    private bool StaysInside(string folder)
    {
        var root = FolderLinks.Resolve(_root).TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar;
        return (FolderLinks.Resolve(folder) + Path.DirectorySeparatorChar).StartsWith(root, StringComparison.Ordinal);
    }

    private string? FolderOf(string name) =>
        name.Length == 0 || name.Length > 100 || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || name.StartsWith('.') ? null : Path.Combine(_root, name);

    private string? FileOf(string name, string hash) =>
        FolderOf(name) is { } folder && BundleChecksum.IsHash(hash) ? Path.Combine(folder, hash + Extension) : null;
}
