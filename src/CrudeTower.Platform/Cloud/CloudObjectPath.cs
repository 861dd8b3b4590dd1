using CrudeTower.Platform.Logging;

namespace CrudeTower.Platform.Cloud;

/// <summary>
/// The check every object path passes before it becomes a file path or a bucket key: segments
/// joined by "/", each of letters, digits, "_", "-" and "."; no empty segment (so no leading or
/// trailing "/"), no "." or "..", at most <see cref="MaxLength"/> characters.
/// </summary>
public static class CloudObjectPath
{
    public const int MaxLength = 512;

    public static bool IsValid(string? path)
    {
        if (string.IsNullOrEmpty(path) || path.Length > MaxLength)
            return false;
        foreach (var segment in path.Split('/'))
        {
            if (segment.Length == 0 || segment is "." or "..")
                return false;
            foreach (var c in segment)
            {
                if (!IsSegmentChar(c))
                    return false;
            }
        }

        return true;
    }

    /// <summary>The path's segments; an <see cref="ArgumentException"/> for a path that is not valid.</summary>
    public static string[] Segments(string? path) =>
        IsValid(path) ? path!.Split('/') : throw new ArgumentException($"\"{Shown(path)}\" is not a cloud object path (segments of letters, digits, '_', '-' and '.').", nameof(path));

    internal static bool IsSegmentChar(char c) => char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.';

    // A hostile path is shown short and printable in the message.
    private static string Shown(string? path) =>
        path == null ? "(none)" : PrintableText.Of(path.Length > 80 ? path[..80] + "…" : path);
}
