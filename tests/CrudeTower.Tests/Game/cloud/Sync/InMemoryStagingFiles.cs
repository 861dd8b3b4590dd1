/*
 * Keeps a device's files in a dictionary under their bare names, while callers outside the device
 * use full addresses. AddressOf builds an address and NameOf takes it apart again; the in-memory
 * cloud store finds the owning device with Holds, then moves text with Read and Write.
 */
using CrudeTower.Platform.Cloud;

namespace CrudeTower.Tests.Game.Cloud.Sync;

/// <summary>One device's staging files held in memory, addressed as "file://" and the device's folder name, "/" and the file name.</summary>
public sealed class InMemoryStagingFiles : IStagingFiles
{
    private readonly Dictionary<string, string> _files = new();

    public InMemoryStagingFiles(string folder = "device") => AddressPrefix = "file://" + folder + "/";

    public string AddressPrefix { get; }

    public IReadOnlyDictionary<string, string> Files => _files;

    public bool Exists(string name) => _files.ContainsKey(name);

    public void WriteText(string name, string text) => _files[name] = text;

    public string ReadText(string name, int maxBytes)
    {
        var text = _files[name];
        // The limit counts UTF-8 bytes, not characters, and a text of exactly maxBytes passes. A
        // missing name has already thrown at the lookup.
        if (System.Text.Encoding.UTF8.GetByteCount(text) > maxBytes)
            throw new InvalidDataException($"{name} is longer than {maxBytes} bytes");
        return text;
    }

    public void Delete(string name) => _files.Remove(name);

    public string AddressOf(string name) => AddressPrefix + name;

    public bool Holds(string address) => address.StartsWith(AddressPrefix, StringComparison.Ordinal);

    /// <summary>The text of a file given by its address.</summary>
    internal string Read(string address) => _files[NameOf(address)];

    internal void Write(string address, string text) => _files[NameOf(address)] = text;

    private string NameOf(string address) =>
        Holds(address) ? address[AddressPrefix.Length..] : throw new ArgumentException($"not a staging address of {AddressPrefix}: {address}");
}
