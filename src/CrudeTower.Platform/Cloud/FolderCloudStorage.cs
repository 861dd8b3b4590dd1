using System.Security.Cryptography;
using CrudeTower.Platform.Files;

namespace CrudeTower.Platform.Cloud;

/// <summary>
/// Cloud objects as files under a root folder (a folder a sync tool shares between machines works
/// as a cloud). Object paths are checked before they become file paths, every folder on the way
/// must stay inside the root (a link planted in it could otherwise lead writes anywhere the player
/// may write), and an upload replaces the object through a temporary file and a rename. The work
/// runs off the calling thread; the returned task is polled.
/// </summary>
public sealed class FolderCloudStorage : ICloudStorage
{
    public FolderCloudStorage(string root) => Root = Path.GetFullPath(root);

    public string Root { get; }

    public Task Upload(string localFileAddress, string objectPath) => Task.Run(() =>
    {
        var source = LocalFileAddress.PathOf(localFileAddress);
        var file = ObjectFile(objectPath, create: true)!;
        using var input = new FileStream(source, FileMode.Open, FileAccess.Read, FileShare.Read);
        AtomicFile.Write(file, input.CopyTo);
    });

    public Task Download(string objectPath, string localFileAddress) => Task.Run(() =>
    {
        var target = LocalFileAddress.PathOf(localFileAddress);
        using var input = OpenObject(objectPath);
        AtomicFile.Write(target, input.CopyTo);
    });

    public Task Delete(string objectPath) => Task.Run(() =>
    {
        // A missing folder on the way means a missing object, which is already deleted.
        if (ObjectFile(objectPath, create: false) is { } file)
            File.Delete(file);
    });

    public Task<string> GetMd5(string objectPath) => Task.Run(() =>
    {
        using var input = OpenObject(objectPath);
        return Convert.ToHexStringLower(MD5.HashData(input));
    });

    private FileStream OpenObject(string objectPath)
    {
        var file = ObjectFile(objectPath, create: false);
        // A folder is where other objects' paths pass, not an object.
        if (file == null || Directory.Exists(file))
            throw new CloudObjectNotFoundException(objectPath);
        var folder = Path.GetDirectoryName(file)!;
        if (FolderLinks.LeadsOutside(folder, file, out _))
            throw new IOException($"The cloud object \"{objectPath}\" is a link that leads out of the cloud folder; it is not read.");
        try
        {
            return new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read);
        }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new CloudObjectNotFoundException(objectPath);
        }
    }

    /// <summary>
    /// The object's file, after checking that each folder on the way stays inside the root (created
    /// when <paramref name="create"/>); null when a folder is missing and not to be created.
    /// </summary>
    private string? ObjectFile(string objectPath, bool create)
    {
        var segments = CloudObjectPath.Segments(objectPath);
        if (create)
            Directory.CreateDirectory(Root);
        else if (!Directory.Exists(Root))
            return null;
        var inside = FolderLinks.Resolve(Root).TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar;
        var folder = Root;
        foreach (var segment in segments[..^1])
        {
            folder = Path.Combine(folder, segment);
            // Checked before anything is created in it, so no folder is ever made outside the root.
            if (!(FolderLinks.Resolve(folder) + Path.DirectorySeparatorChar).StartsWith(inside, StringComparison.Ordinal))
                throw new IOException($"The cloud folder \"{segment}\" of \"{objectPath}\" leads out of the cloud folder; nothing is done through it.");
            if (create)
                Directory.CreateDirectory(folder);
            else if (!Directory.Exists(folder))
                return null;
        }

        return Path.Combine(folder, segments[^1]);
    }
}
