namespace CrudeTower.Platform.Cloud;

/// <summary>A local file handed to the storage service: "file://" followed by the file's full path.</summary>
public static class LocalFileAddress
{
    public const string Scheme = "file://";

    public static string Of(string fullPath) => Scheme + Path.GetFullPath(fullPath);

    /// <summary>The full path of an address; an <see cref="ArgumentException"/> for anything but "file://" and a rooted path.</summary>
    public static string PathOf(string address)
    {
        if (address == null || !address.StartsWith(Scheme, StringComparison.Ordinal) || !Path.IsPathRooted(address[Scheme.Length..]))
            throw new ArgumentException("A local file address is \"file://\" followed by a full path.", nameof(address));
        return Path.GetFullPath(address[Scheme.Length..]);
    }
}
