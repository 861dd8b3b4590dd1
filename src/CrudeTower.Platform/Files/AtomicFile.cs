namespace CrudeTower.Platform.Files;

/// <summary>
/// Replaces a file whole: the new content goes to a temporary file beside it, is flushed to the
/// disk, and is renamed over the old one, so a reader (or a crash) sees the old file or the new
/// one, never half of either. The rename replaces a link at the path rather than writing through it.
/// </summary>
public static class AtomicFile
{
    /// <summary>Writes what <paramref name="write"/> puts in the stream; <paramref name="mode"/>, when given, is the new file's permissions on Unix.</summary>
    public static void Write(string path, Action<Stream> write, UnixFileMode? mode = null)
    {
        var temporary = path + "." + Guid.NewGuid().ToString("N") + ".partial";
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
        if (mode is { } permissions && !OperatingSystem.IsWindows())
            options.UnixCreateMode = permissions;
        try
        {
            using (var stream = new FileStream(temporary, options))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    public static void WriteBytes(string path, ReadOnlySpan<byte> bytes, UnixFileMode? mode = null)
    {
        var copy = bytes.ToArray();
        Write(path, stream => stream.Write(copy), mode);
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Left behind; a later write uses a fresh name, so it is in nobody's way.
        }
    }
}
