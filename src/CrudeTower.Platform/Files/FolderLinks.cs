namespace CrudeTower.Platform.Files;

/// <summary>
/// Where a file in the data folder really leads. Anyone who can write the folder can put a link
/// in place of the log or the save; following it would append to, or create, a file anywhere the
/// player may write. A link is followed only while its target, resolved through every link on the
/// way, stays inside the folder.
/// </summary>
public static class FolderLinks
{
    // As the system's own limit on links followed in one path.
    private const int MaxLinks = 40;

    /// <summary>
    /// True when <paramref name="path"/> (a file directly in <paramref name="folder"/>) is a link whose
    /// final target, existing or not, lies outside the folder; <paramref name="target"/> is that target.
    /// A plain file, a missing one and a link within the folder are false.
    /// </summary>
    public static bool LeadsOutside(string folder, string path, out string target)
    {
        target = path;
        if (new FileInfo(path).LinkTarget == null)
            return false;
        try
        {
            target = Resolve(path);
            var inside = Resolve(folder).TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar;
            return !target.StartsWith(inside, StringComparison.Ordinal);
        }
        catch (IOException)
        {
            // A loop of links, or one that cannot be read: nothing to follow.
            return true;
        }
    }

    /// <summary>The absolute path with every link in it replaced by its target, the last part included (which need not exist).</summary>
    internal static string Resolve(string path)
    {
        var pending = new Stack<string>();
        var full = Path.GetFullPath(path);
        var root = Path.GetPathRoot(full) ?? "/";
        PushParts(pending, full[root.Length..]);
        var current = root;
        var links = 0;
        while (pending.TryPop(out var part))
        {
            if (part == "..")
            {
                current = Path.GetDirectoryName(current) ?? root;
                continue;
            }

            var next = Path.Combine(current, part);
            var link = new FileInfo(next).LinkTarget;
            if (link == null)
            {
                current = next;
                continue;
            }

            if (++links > MaxLinks)
                throw new IOException($"more than {MaxLinks} links in '{path}'");
            if (Path.IsPathRooted(link))
            {
                current = Path.GetPathRoot(link) ?? root;
                link = link[current.Length..];
            }

            PushParts(pending, link);
        }

        return current;
    }

    // Pushed last part first, so that the first part pops first.
    private static void PushParts(Stack<string> pending, string relative)
    {
        var parts = relative.Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries);
        for (var i = parts.Length - 1; i >= 0; i--)
        {
            if (parts[i] != ".")
                pending.Push(parts[i]);
        }
    }
}
