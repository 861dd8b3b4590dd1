namespace CrudeTower.Platform.Bundles;

/// <summary>The downloaded bundles kept between launches, by bundle name and content hash.</summary>
public interface IBundleCache
{
    /// <summary>The hashes of the stored versions of <paramref name="name"/>, oldest first.</summary>
    IReadOnlyList<string> Versions(string name);

    bool TryRead(string name, string hash, out string text);

    void Store(string name, string hash, string text);

    /// <summary>Drops every stored version of <paramref name="name"/>.</summary>
    void Clear(string name);
}
