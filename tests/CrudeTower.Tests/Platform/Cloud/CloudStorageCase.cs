using CrudeTower.Platform.Cloud;

namespace CrudeTower.Tests.Platform.Cloud;

/// <summary>
/// What one storage case gets: the backend, a local folder for the files it moves, an object
/// prefix of its own (cases share one bucket), and a look past the interface at the names of
/// the objects stored that hold the prefix anywhere.
/// </summary>
public sealed class CloudStorageCase(ICloudStorage storage, string localFolder, string prefix, Func<Task<IReadOnlyList<string>>> stored)
{
    public ICloudStorage Storage { get; } = storage;

    public string Prefix { get; } = prefix;

    public string Object(string name) => Prefix + "/" + name;

    /// <summary>The stored objects' names that hold <see cref="Prefix"/>, in ordinal order.</summary>
    public async Task<IReadOnlyList<string>> Stored() =>
        (await stored()).Where(n => n.Contains(Prefix, StringComparison.Ordinal)).Order(StringComparer.Ordinal).ToList();

    /// <summary>A local file holding <paramref name="bytes"/>, as the address the storage takes.</summary>
    public string LocalFile(string name, byte[]? bytes = null)
    {
        var path = Path.Combine(localFolder, name);
        if (bytes != null)
            File.WriteAllBytes(path, bytes);
        return LocalFileAddress.Of(path);
    }

    public byte[] Read(string address) => File.ReadAllBytes(LocalFileAddress.PathOf(address));
}
