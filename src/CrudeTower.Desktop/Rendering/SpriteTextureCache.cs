using CrudeTower.Desktop.Text;
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Engine.Rendering;
using Raylib_cs;

namespace CrudeTower.Desktop.Rendering;

/// <summary>
/// Paints each procedural sprite into a texture the first time it is drawn and keeps it.
/// Sprites are painted at twice their size (small ones) and mipmapped, because render textures
/// get no multisampling: the extra texels give smooth edges at every drawn size. The texture
/// holds premultiplied alpha, which filters without dark fringes.
/// A sprite is painted again when it is registered anew, or when it drew text whose
/// characters were still being loaded.
/// </summary>
internal sealed class SpriteTextureCache(TextRenderer text) : IDisposable
{
    /// <summary>Sprites up to this many pixels are supersampled.</summary>
    private const int SupersampleLimit = 512 * 512;

    private readonly Dictionary<string, Entry> _entries = new();
    private readonly List<RenderTexture2D> _retired = new();
    private readonly SpriteCanvas _canvas = new(text);

    /// <summary>The kept texture, or false when the sprite must be painted (first draw, new definition, text now loaded).</summary>
    public bool TryGet(SpriteDefinition definition, out Texture2D texture)
    {
        if (_entries.TryGetValue(definition.Name, out var entry)
            && ReferenceEquals(entry.Definition, definition)
            && !(entry.MissedText && text.Generation > entry.TextGeneration))
        {
            texture = entry.Target.Texture;
            return true;
        }
        texture = default;
        return false;
    }

    /// <summary>Paints the sprite. No scissor may be active; the caller restores its blend mode afterwards.</summary>
    public Texture2D Paint(SpriteDefinition definition)
    {
        if (_entries.Remove(definition.Name, out var old))
            _retired.Add(old.Target);

        var scale = definition.Width * definition.Height <= SupersampleLimit ? 2 : 1;
        var target = ColourTarget.Load(definition.Width * scale, definition.Height * scale);
        var missedBefore = text.PendingGlyphsShown;
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        // Colour is accumulated premultiplied, alpha as coverage: the texture is premultiplied.
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        Rlgl.PushMatrix();
        Rlgl.Scalef(scale, scale, 1f);
        try
        {
            definition.Paint(_canvas);
        }
        catch (Exception ex)
        {
            Log.Error("Sprites", $"Painting sprite '{definition.Name}' failed", ex);
        }
        finally
        {
            Rlgl.PopMatrix();
            Raylib.EndBlendMode();
            Raylib.EndTextureMode();
        }

        var texture = target.Texture;
        Raylib.GenTextureMipmaps(ref texture);
        target.Texture = texture;
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        _entries[definition.Name] = new Entry(definition, target, text.PendingGlyphsShown > missedBefore, text.Generation);
        return texture;
    }

    /// <summary>Frees textures replaced during the frame; call once the frame is shown.</summary>
    public void ReleaseRetired()
    {
        foreach (var target in _retired)
            Raylib.UnloadRenderTexture(target);
        _retired.Clear();
    }

    public void Dispose()
    {
        ReleaseRetired();
        foreach (var entry in _entries.Values)
            Raylib.UnloadRenderTexture(entry.Target);
        _entries.Clear();
    }

    private sealed record Entry(SpriteDefinition Definition, RenderTexture2D Target, bool MissedText, int TextGeneration);
}
