using CrudeTower.Desktop.Text;
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Engine.Rendering;
using Raylib_cs;

namespace CrudeTower.Desktop.Rendering;

/// <summary>
/// Paints each procedural sprite into a texture the first time it is drawn and keeps it.
/// Render textures get no multisampling, so a sprite is painted at twice the size it is drawn
/// and then halved, each kept texel the mean of four painted ones: smooth edges, and a texture
/// only as large as the sprite is drawn, never past its own size (large sprites are painted once,
/// at up to their own size, and not halved). Mipmaps, slow to make on a software renderer, come
/// only for a sprite drawn much smaller than it was painted. The texture holds premultiplied
/// alpha, which filters without dark fringes. A sprite is painted again when it is registered
/// anew, when it drew text whose characters were still being loaded, or when it is drawn larger
/// than it was painted.
/// </summary>
internal sealed class SpriteTextureCache(TextRenderer text) : IDisposable
{
    /// <summary>Sprites up to this many pixels are supersampled.</summary>
    private const int SupersampleLimit = 512 * 512;

    private readonly Dictionary<string, Entry> _entries = new();
    private readonly List<RenderTexture2D> _retired = new();
    private readonly SpriteCanvas _canvas = new(text);

    /// <summary>
    /// The kept texture, or false when the sprite must be painted (first draw, new definition, text
    /// now loaded, drawn larger than painted). <paramref name="drawnScale"/> is the drawn size over
    /// the sprite's own; a draw far smaller than the painting gives the texture its mipmaps.
    /// </summary>
    public bool TryGet(SpriteDefinition definition, float drawnScale, out Texture2D texture)
    {
        if (_entries.TryGetValue(definition.Name, out var entry)
            && ReferenceEquals(entry.Definition, definition)
            && !(entry.MissedText && text.Generation > entry.TextGeneration)
            && !SpriteScale.NeedsRepaint(entry.Scale, drawnScale, Cap(definition)))
        {
            if (!entry.Mipmapped && SpriteScale.NeedsMipmaps(entry.Scale, drawnScale))
                entry = AddMipmaps(entry);
            texture = entry.Target.Texture;
            return true;
        }
        texture = default;
        return false;
    }

    /// <summary>Paints the sprite for a draw at <paramref name="drawnScale"/>. No scissor may be active; the caller restores its blend mode afterwards.</summary>
    public Texture2D Paint(SpriteDefinition definition, float drawnScale)
    {
        var cap = Cap(definition);
        var painted = SpriteScale.For(drawnScale, cap);
        if (_entries.Remove(definition.Name, out var old))
        {
            _retired.Add(old.Target);
            // Never painted smaller than before: a sprite drawn at two sizes settles on the larger.
            painted = Math.Max(painted, old.Painted);
        }

        // Halved only where the painting has twice the texels the draw needs.
        var halve = cap >= 2f && painted >= 2f * drawnScale;
        var kept = halve ? painted / 2f : painted;
        var width = Math.Max(1, (int)MathF.Ceiling(definition.Width * kept));
        var height = Math.Max(1, (int)MathF.Ceiling(definition.Height * kept));
        var factor = halve ? 2 : 1;
        var canvas = ColourTarget.Load(width * factor, height * factor);
        var missedBefore = text.PendingGlyphsShown;
        PaintInto(canvas, definition);

        var target = canvas;
        if (halve)
        {
            target = ColourTarget.Load(width, height);
            Halve(canvas, target);
            Raylib.UnloadRenderTexture(canvas);
        }
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        var entry = new Entry(definition, target, text.PendingGlyphsShown > missedBefore, text.Generation, kept, painted, false);
        if (SpriteScale.NeedsMipmaps(kept, drawnScale))
            entry = AddMipmaps(entry);
        _entries[definition.Name] = entry;
        return entry.Target.Texture;
    }

    /// <summary>Texels held by the kept sprite textures, mipmaps not counted.</summary>
    public long Texels => _entries.Values.Sum(e => (long)e.Target.Texture.Width * e.Target.Texture.Height);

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

    private static float Cap(SpriteDefinition d) => d.Width * d.Height <= SupersampleLimit ? 2f : 1f;

    private void PaintInto(RenderTexture2D target, SpriteDefinition definition)
    {
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        // Colour is accumulated premultiplied, alpha as coverage: the texture is premultiplied.
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        Rlgl.PushMatrix();
        Rlgl.Scalef((float)target.Texture.Width / definition.Width, (float)target.Texture.Height / definition.Height, 1f);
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
    }

    /// <summary>
    /// Copies a painting at half its size: each target pixel's centre falls on the corner of four
    /// source texels, where bilinear filtering takes their mean.
    /// </summary>
    private static void Halve(RenderTexture2D source, RenderTexture2D target)
    {
        Raylib.SetTextureFilter(source.Texture, TextureFilter.Bilinear);
        Raylib.BeginTextureMode(target);
        Rlgl.SetBlendFactorsSeparate(Rlgl.ONE, Rlgl.ZERO, Rlgl.ONE, Rlgl.ZERO, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        var w = target.Texture.Width;
        var h = target.Texture.Height;
        // Drawn upright (see SpriteSource), so the copy is stored as a painting would be.
        var src = new Rectangle(0, 0, source.Texture.Width, -source.Texture.Height);
        Raylib.DrawTexturePro(source.Texture, src, new Rectangle(0, 0, w, h), System.Numerics.Vector2.Zero, 0f, Raylib_cs.Color.White);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }

    private Entry AddMipmaps(Entry entry)
    {
        var target = entry.Target;
        var texture = target.Texture;
        Raylib.GenTextureMipmaps(ref texture);
        target.Texture = texture;
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        entry = entry with { Target = target, Mipmapped = true };
        _entries[entry.Definition.Name] = entry;
        return entry;
    }

    /// <param name="Scale">The kept texture's size over the sprite's own.</param>
    /// <param name="Painted">The scale it was painted at, before any halving.</param>
    private sealed record Entry(SpriteDefinition Definition, RenderTexture2D Target, bool MissedText, int TextGeneration, float Scale, float Painted, bool Mipmapped);
}
