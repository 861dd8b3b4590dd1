using Raylib_cs;

namespace CrudeTower.Desktop.Rendering;

/// <summary>
/// The kept pictures of the still layers: one colour-only render texture per layer, the size of
/// the box drawing was limited to, made on first use and made again when that box grows. At most
/// <see cref="MaxLayers"/>; later layers are always drawn directly.
/// </summary>
internal sealed class StillLayerPictures : IDisposable
{
    public const int MaxLayers = 32;

    private readonly StillLayerRecord[] _records = new StillLayerRecord[MaxLayers];
    private readonly RenderTexture2D?[] _targets = new RenderTexture2D?[MaxLayers];

    public StillLayerRecord? Record(int layer)
    {
        if (layer < 0 || layer >= MaxLayers)
            return null;
        return _records[layer] ??= new StillLayerRecord();
    }

    /// <summary>A target at least <paramref name="width"/> × <paramref name="height"/> for the layer; a smaller one is freed.</summary>
    public RenderTexture2D Target(int layer, int width, int height)
    {
        if (_targets[layer] is { } t && t.Texture.Width >= width && t.Texture.Height >= height)
            return t;
        if (_targets[layer] is { } old)
            Raylib.UnloadRenderTexture(old);
        var target = ColourTarget.Load(width, height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Point);
        _targets[layer] = target;
        return target;
    }

    public void Dispose()
    {
        for (var i = 0; i < MaxLayers; i++)
        {
            if (_targets[i] is { } t)
                Raylib.UnloadRenderTexture(t);
            _targets[i] = null;
        }
    }
}
