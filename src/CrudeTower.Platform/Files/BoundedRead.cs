namespace CrudeTower.Platform.Files;

/// <summary>Reads a file whole only while it stays within a limit, reading one byte past it so that a file that grows while it is read is caught too.</summary>
public static class BoundedRead
{
    /// <summary>The file's bytes, or null when it holds more than <paramref name="maxBytes"/>.</summary>
    public static byte[]? AtMost(FileStream file, int maxBytes)
    {
        var bytes = new byte[Math.Min(file.Length, maxBytes) + 1];
        var read = 0;
        for (int n; read < bytes.Length && (n = file.Read(bytes, read, bytes.Length - read)) > 0;)
            read += n;
        return read > maxBytes ? null : bytes[..read];
    }
}
