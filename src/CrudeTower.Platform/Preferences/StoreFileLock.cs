namespace CrudeTower.Platform.Preferences;

/// <summary>
/// An exclusive lock on the store file itself, held while the store has it open. The lock on the
/// data folder's lock file alone can be got round (the lock file deleted, a second folder whose
/// save is a link to this one); this one sits on the file the commits go to, whatever path leads
/// to it. It is a whole-file lock of its own kind, so it does not touch SQLite's locks on the
/// same file; the system lets go of it when the process ends, however it ends.
/// </summary>
internal sealed class StoreFileLock : IDisposable
{
    private readonly FileStream _file;

    private StoreFileLock(FileStream file) => _file = file;

    /// <summary>
    /// Locks the file at <paramref name="path"/>, creating it empty if need be. Null when that
    /// fails: <paramref name="heldElsewhere"/> says whether another process holds it, else
    /// <paramref name="error"/> says why it could not be locked.
    /// </summary>
    public static StoreFileLock? TryAcquire(string path, out bool heldElsewhere, out string error)
    {
        heldElsewhere = false;
        error = "";
        try
        {
            // Read access is enough for the lock, so a read-only save is still locked and read.
            return new StoreFileLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None));
        }
        catch (IOException ex) when (DataFolderLock.IsHeldElsewhere(ex))
        {
            heldElsewhere = true;
            error = "another process holds it";
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error = ex.Message;
        }

        return null;
    }

    /// <summary>
    /// Whether the locked file is the one at <paramref name="resolvedPath"/> (a path with no links
    /// in it): false once it was deleted or another file took its name. Null where the system does
    /// not say which file a handle has open (it does on Linux).
    /// </summary>
    public bool? IsAt(string resolvedPath)
    {
        var handle = new FileInfo(FormattableString.Invariant($"/proc/self/fd/{_file.SafeFileHandle.DangerousGetHandle()}"));
        if (!OperatingSystem.IsLinux() || handle.LinkTarget is not { } open)
            return null;
        // A deleted file's name reads "PATH (deleted)", so it never equals a path.
        return open == resolvedPath;
    }

    /// <summary>The length of the locked file as it is now, wherever its name has gone.</summary>
    public long Length => _file.Length;

    public void Dispose() => _file.Dispose();
}
