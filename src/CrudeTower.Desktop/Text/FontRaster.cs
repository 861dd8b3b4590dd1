using Raylib_cs;

namespace CrudeTower.Desktop.Text;

/// <summary>
/// A font's glyphs rasterised and packed, waiting to be uploaded (<see cref="FontBaker.Upload"/>):
/// the glyph data, their rects in the atlas and the atlas's grey-and-alpha pixels, all in native
/// memory. <see cref="Discard"/> frees a raster that will not be uploaded.
/// </summary>
internal sealed unsafe class FontRaster(int[] codepoints, GlyphInfo* glyphs, Rectangle* recs, byte* pixels, int width, int height,
    int pixelHeight, float shiftY, int lineHeight)
{
    public int[] Codepoints { get; } = codepoints;

    public GlyphInfo* Glyphs { get; } = glyphs;

    public Rectangle* Recs { get; } = recs;

    public byte* Pixels { get; private set; } = pixels;

    public int Width { get; } = width;

    public int Height { get; } = height;

    public int PixelHeight { get; } = pixelHeight;

    public float ShiftY { get; } = shiftY;

    public int LineHeight { get; } = lineHeight;

    /// <summary>The pixels, once the texture holds them.</summary>
    public void FreePixels()
    {
        System.Runtime.InteropServices.NativeMemory.Free(Pixels);
        Pixels = null;
    }

    public void Discard()
    {
        FreePixels();
        Raylib.UnloadFontData(Glyphs, Codepoints.Length);
        Raylib.MemFree(Recs);
    }
}
