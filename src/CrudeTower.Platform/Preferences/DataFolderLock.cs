using CrudeTower.Engine.Diagnostics;
using CrudeTower.Platform.Files;

namespace CrudeTower.Platform.Preferences;

/// <summary>
/// Held for the program's life so that a second copy on the same data folder is refused instead
/// of overwriting the first one's save: an exclusive lock on a file in the folder. The system lets
/// go of it when the process ends, however it ends, so a crash or a kill leaves no stale lock.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "crudetower.lock";

    private readonly FileStream? _file;

    private DataFolderLock(FileStream? file)
    {
        _file = file;
    }

    /// <summary>False when the folder could not be locked at all (the copy then runs unguarded; see the log).</summary>
    public bool IsHeld => _file != null;

    /// <summary>
    /// Locks <paramref name="folder"/> (creating it if need be). Null when another process holds
    /// it. A folder that cannot be locked for any other reason (read-only, missing rights) is
    /// logged and gives a lock that holds nothing; the save's own lock (<see cref="StoreFileLock"/>) still guards it.
    /// </summary>
    public static DataFolderLock? TryAcquire(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            // Creating the lock file through a link would put a file wherever the link points.
            if (FolderLinks.LeadsOutside(folder, path, out var target))
                throw new IOException($"'{path}' is a link to '{target}', outside the folder");
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException ex) when (IsHeldElsewhere(ex))
        {
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning(SqlitePreferenceFile.Category, $"Cannot lock the data folder '{folder}' ({ex.Message}); the save's own lock still keeps a second copy from writing it");
            return new DataFolderLock(null);
        }
    }

    public void Dispose() => _file?.Dispose();

    // A lock taken by another process: EWOULDBLOCK on Linux (11) and macOS (35), a sharing or lock violation on Windows.
    internal static bool IsHeldElsewhere(IOException ex) =>
        ex.HResult is 11 or 35 or unchecked((int)0x80070020) or unchecked((int)0x80070021);
}
