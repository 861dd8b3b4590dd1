namespace CrudeTower.Game.UI.Language.Bundle;

/// <summary>One bundle the loader handles: where it comes from, its checks from the manifest, how its load went, and who waits for it.</summary>
public sealed class AssetConfig
{
    public AssetConfig(string name, string path)
    {
        this.name = name;
        this.path = path;
    }

    public string name { get; }

    /// <summary>The bundle's address.</summary>
    public string path { get; }

    /// <summary>CRC-32 of the bundle; 0 = none.</summary>
    public uint crc { get; set; }

    /// <summary>128-bit content hash in hexadecimal; "" = none.</summary>
    public string hash { get; set; } = "";

    public bool succeeded { get; set; }

    public bool failed { get; set; }

    public bool isLoaded { get; set; }

    public float progress { get; set; }

    /// <summary>The loaded bundle's text.</summary>
    public string? bundle { get; set; }

    public Action<string>? onComplete { get; set; }

    public Action? onFailure { get; set; }
}
