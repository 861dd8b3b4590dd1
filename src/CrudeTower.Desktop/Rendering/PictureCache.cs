using System.Numerics;
using CrudeTower.Desktop.Text;
using CrudeTower.Engine.Rendering;
using Raylib_cs;

namespace CrudeTower.Desktop.Rendering;

/// <summary>
/// Dressed text lines and small sprites at a fixed pixel size, painted once into the shared
/// <see cref="QuadAtlas"/> and then drawn as one quad each: a line with an outline costs one quad
/// instead of up to ten passes over its glyphs, and a coin beside its amount comes from the
/// same texture, so neither breaks the batch. A picture is kept only once it was asked for in
/// two frames running, so a text that changes every frame (a running count) is drawn directly
/// and does not churn the atlas. Painting needs no scissor in force; the caller restores its
/// blend mode afterwards.
/// </summary>
internal sealed class PictureCache : IDisposable
{
    public const int PageSize = 1024;
    public const int MaxPages = 4;

    /// <summary>Largest side of a sprite kept at its drawn size.</summary>
    public const int MaxSpriteSide = 256;

    private readonly TextRenderer _text;
    private readonly SpriteCanvas _canvas;
    private readonly QuadAtlas _atlas = new(PageSize, MaxPages);
    private readonly Dictionary<TextKey, CachedPicture> _lines = new();
    private readonly Dictionary<SpriteKey, CachedPicture> _sprites = new();
    private HashSet<TextKey> _linesAsked = new();
    private HashSet<TextKey> _linesAskedBefore = new();
    private HashSet<SpriteKey> _spritesAsked = new();
    private HashSet<SpriteKey> _spritesAskedBefore = new();
    private readonly Dictionary<ShapeGroupKey, CachedPicture> _groups = new();
    private HashSet<ShapeGroupKey> _groupsAsked = new();
    private HashSet<ShapeGroupKey> _groupsAskedBefore = new();
    private long _frame;

    private readonly Action _beforePaint;
    private readonly Action _afterPaint;

    /// <param name="beforePaint">Lifts the window's clip (a render texture shares the scissor).</param>
    /// <param name="afterPaint">Puts the window's clip and blend mode back.</param>
    public PictureCache(TextRenderer text, Action beforePaint, Action afterPaint)
    {
        _text = text;
        _beforePaint = beforePaint;
        _afterPaint = afterPaint;
        _canvas = new SpriteCanvas(text);
        _atlas.PageCleared += DropPage;
    }

    public int CachedLines => _lines.Count;

    public void BeginFrame()
    {
        _frame++;
        (_linesAsked, _linesAskedBefore) = (_linesAskedBefore, _linesAsked);
        _linesAsked.Clear();
        (_spritesAsked, _spritesAskedBefore) = (_spritesAskedBefore, _spritesAsked);
        _spritesAsked.Clear();
        (_groupsAsked, _groupsAskedBefore) = (_groupsAskedBefore, _groupsAsked);
        _groupsAsked.Clear();
    }

    /// <summary>The kept picture of a line, painting it when it is due; false: draw the line directly.</summary>
    public bool TryLine(string line, float size, in TextStyle style, out Texture2D page, out CachedPicture picture)
    {
        var key = new TextKey(line, size, style);
        _linesAsked.Add(key);
        if (_lines.TryGetValue(key, out picture) && _atlas.IsValid(picture.Slot)
            && !(picture.MissedText && _text.Generation > picture.TextGeneration))
            return Use(picture, out page);
        if (!_linesAskedBefore.Contains(key) || !PaintLine(key, out picture))
        {
            page = default;
            return false;
        }
        _lines[key] = picture;
        return Use(picture, out page);
    }

    /// <summary>The kept copy of a sprite at a whole-pixel size, painting it when it is due (and <paramref name="mayPaint"/>); false: draw the sprite itself.</summary>
    public bool TrySprite(string name, Texture2D source, int width, int height, out Texture2D page, out CachedPicture picture, bool mayPaint = true)
    {
        page = default;
        picture = default;
        if (width < 1 || height < 1 || width > MaxSpriteSide || height > MaxSpriteSide)
            return false;
        var key = new SpriteKey(name, width, height);
        _spritesAsked.Add(key);
        if (_sprites.TryGetValue(key, out picture) && _atlas.IsValid(picture.Slot) && picture.SourceTexture == source.Id)
            return Use(picture, out page);
        if (!mayPaint || !_spritesAskedBefore.Contains(key) || !_atlas.TryAllocate(width, height, _frame, out var slot))
            return false;
        PaintCopy(slot, source);
        picture = new CachedPicture(slot, Vector2.Zero, false, 0, source.Id, new PixelRect(0, 0, width, height));
        _sprites[key] = picture;
        return Use(picture, out page);
    }

    /// <summary>
    /// The kept picture of a shape group (<paramref name="width"/> × <paramref name="height"/>
    /// whole pixels, its fills given from its top-left), painting it when it is due; false: draw
    /// the fills themselves. Painted with the very primitives the window would draw, at the same
    /// place within a pixel, so the picture holds the same pixels.
    /// </summary>
    public bool TryGroup(in ShapeGroupKey key, int width, int height, out Texture2D page, out CachedPicture picture)
    {
        page = default;
        picture = default;
        if (width < 1 || height < 1 || width > MaxSpriteSide || height > MaxSpriteSide)
            return false;
        _groupsAsked.Add(key);
        if (_groups.TryGetValue(key, out picture) && _atlas.IsValid(picture.Slot))
            return Use(picture, out page);
        if (!_groupsAskedBefore.Contains(key) || !_atlas.TryAllocate(width, height, _frame, out var slot))
            return false;
        PaintGroup(slot, key);
        picture = new CachedPicture(slot, Vector2.Zero, false, 0, 0, new PixelRect(0, 0, width, height));
        _groups[key] = picture;
        return Use(picture, out page);
    }

    private void PaintGroup(AtlasSlot slot, ShapeGroupKey key) => Paint(slot, () =>
    {
        for (var i = 0; i < key.Count; i++)
            key[i].Offset(slot.Rect.X, slot.Rect.Y).Draw(key[i].Color.ToRaylib());
    }, copy: false);

    /// <summary>Copies a sprite's texture into its slot. Apart from <see cref="TrySprite"/>, so that a frame that finds its copies kept allocates no closure.</summary>
    private void PaintCopy(AtlasSlot slot, Texture2D source) => Paint(slot, () =>
    {
        var src = SpriteSource.For(source.Width, source.Height, null, false);
        var r = slot.Rect;
        Raylib.DrawTexturePro(source, src, new Rectangle(r.X, r.Y, r.Width, r.Height), Vector2.Zero, 0f, Raylib_cs.Color.White);
    }, copy: true);

    /// <summary>Where a picture lies in its page, as a source rect for drawing (pages are stored bottom row first).</summary>
    public static Rectangle Source(PixelRect r) => new(r.X, PageSize - r.YMax, r.Width, -r.Height);

    public void Dispose() => _atlas.Dispose();

    private bool Use(CachedPicture picture, out Texture2D page)
    {
        _atlas.Touch(picture.Slot.Page, _frame);
        page = _atlas.Texture(picture.Slot.Page);
        return true;
    }

    private bool PaintLine(TextKey key, out CachedPicture picture)
    {
        picture = default;
        var style = key.Style;
        var measured = _text.Measure(key.Line, key.Size);
        var outline = style.HasOutline ? style.OutlineWidth : 0f;
        var shadow = style.HasShadow ? style.ShadowOffset : Vector2.Zero;
        // Room for the dressing, and for marks and overhangs that reach past the line's box.
        var marginX = key.Size * 0.15f + 2f;
        var marginY = key.Size * 0.3f + 2f;
        var left = (int)MathF.Ceiling(outline + Math.Max(0f, -shadow.X) + marginX);
        var right = (int)MathF.Ceiling(outline + Math.Max(0f, shadow.X) + marginX);
        var top = (int)MathF.Ceiling(outline + Math.Max(0f, -shadow.Y) + marginY);
        var bottom = (int)MathF.Ceiling(outline + Math.Max(0f, shadow.Y) + marginY);
        var width = (int)MathF.Ceiling(measured.X) + left + right;
        var height = (int)MathF.Ceiling(measured.Y) + top + bottom;
        if (!_atlas.TryAllocate(width, height, _frame, out var slot))
            return false;

        var missedBefore = _text.PendingGlyphsShown;
        Paint(slot, () => style.DrawLayers(_canvas, key.Line, new Vector2(slot.Rect.X + left, slot.Rect.Y + top), key.Size), copy: false);
        var ink = InkOf(key, style, new Vector2(left, top)).Intersect(new PixelRect(0, 0, width, height));
        picture = new CachedPicture(slot, new Vector2(left, top), _text.PendingGlyphsShown > missedBefore, _text.Generation, 0, ink);
        return true;
    }

    /// <summary>
    /// Where the painted line holds anything, in slot pixels: its glyphs' box, widened by the
    /// outline and moved by the shadow, and a few pixels more for the glyphs' smoothed edges. The
    /// margins of the slot outside it are clear, and drawing them would only cost fill.
    /// </summary>
    private PixelRect InkOf(TextKey key, in TextStyle style, Vector2 anchor)
    {
        const float EdgePixels = 3f;
        var glyphs = _text.InkBounds(key.Line, key.Size);
        if (glyphs.Width <= 0f || glyphs.Height <= 0f)
            return default;
        var outline = style.HasOutline ? style.OutlineWidth : 0f;
        var shadow = style.HasShadow ? style.ShadowOffset : Vector2.Zero;
        var min = glyphs.Min + anchor - new Vector2(outline + EdgePixels) + Vector2.Min(shadow, Vector2.Zero);
        var max = glyphs.Max + anchor + new Vector2(outline + EdgePixels) + Vector2.Max(shadow, Vector2.Zero);
        var x0 = (int)MathF.Floor(min.X);
        var y0 = (int)MathF.Floor(min.Y);
        return new PixelRect(x0, y0, (int)MathF.Ceiling(max.X) - x0, (int)MathF.Ceiling(max.Y) - y0);
    }

    /// <summary>Clears the slot and paints into it, premultiplied (or, for a copy, replacing what is there).</summary>
    private void Paint(AtlasSlot slot, Action paint, bool copy)
    {
        var r = slot.Rect;
        _beforePaint();
        Raylib.BeginTextureMode(_atlas.Target(slot.Page));
        Rlgl.SetBlendFactorsSeparate(Rlgl.ONE, Rlgl.ZERO, Rlgl.ONE, Rlgl.ZERO, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        Raylib.DrawRectangle(r.X, r.Y, r.Width, r.Height, new Raylib_cs.Color(0, 0, 0, 0));
        if (!copy)
        {
            // Colour accumulated premultiplied, alpha as coverage, as sprites are painted.
            Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
            Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        }
        try
        {
            paint();
        }
        finally
        {
            Raylib.EndBlendMode();
            Raylib.EndTextureMode();
            _afterPaint();
        }
    }

    /// <summary>Drops every kept copy of a sprite that was painted anew.</summary>
    public void ForgetSprite(string name)
    {
        foreach (var key in _sprites.Keys)
            if (key.Name == name)
                _sprites.Remove(key);
    }

    private void DropPage(int page)
    {
        foreach (var (key, picture) in _lines)
            if (picture.Slot.Page == page)
                _lines.Remove(key);
        foreach (var (key, picture) in _sprites)
            if (picture.Slot.Page == page)
                _sprites.Remove(key);
        foreach (var (key, picture) in _groups)
            if (picture.Slot.Page == page)
                _groups.Remove(key);
    }

    private readonly record struct TextKey(string Line, float Size, TextStyle Style);

    private readonly record struct SpriteKey(string Name, int Width, int Height);
}
