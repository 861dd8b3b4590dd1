using CrudeTower.Engine.Diagnostics;
using Raylib_cs;

namespace CrudeTower.Desktop.Text;

/// <summary>
/// Bakes a font file's characters into a raylib font: raylib rasterises the glyphs, and the
/// atlas is packed here (<see cref="GlyphAtlasLayout"/>), because raylib's own packing can write
/// past an atlas it sized too small for a handful of glyphs. The result is freed by UnloadFont.
/// Every font is baked so its em takes the same share of a line and its baseline the same
/// height: raylib would scale each font's ascender-to-descender span to the line, which shrinks
/// scripts with tall marks (Arabic) to half the size of Latin text beside them.
/// </summary>
internal static unsafe class FontBaker
{
    /// <summary>Share of the line height that one em takes.</summary>
    public const float EmShare = 0.86f;

    /// <summary>Share of the line height, from its top, where the baseline lies.</summary>
    public const float BaselineShare = 0.8f;

    private const int Padding = 4;

    /// <param name="lineHeight">Line height in atlas pixels to bake for.</param>
    /// <exception cref="InvalidDataException">raylib could not read the font.</exception>
    public static BakedFont Bake(byte[] fileData, int lineHeight, int[] codepoints) => Upload(Rasterize(fileData, lineHeight, codepoints));

    /// <summary>
    /// The glyphs rasterised and packed into the atlas's pixels, in memory: no window is needed,
    /// so it can run on another thread while the window opens. <see cref="Upload"/> makes it a font.
    /// </summary>
    /// <exception cref="InvalidDataException">raylib could not read the font.</exception>
    public static FontRaster Rasterize(byte[] fileData, int lineHeight, int[] codepoints)
    {
        var metrics = FontMetrics.Read(fileData);
        var (pixelHeight, shift) = Placement(metrics, lineHeight);

        GlyphInfo* glyphs;
        fixed (byte* data = fileData)
        fixed (int* cps = codepoints)
            glyphs = Raylib.LoadFontData(data, fileData.Length, pixelHeight, cps, codepoints.Length, FontType.Default);
        if (glyphs == null)
            throw new InvalidDataException("raylib could not read it");

        var count = codepoints.Length;
        var sizes = new (int Width, int Height)[count];
        for (var i = 0; i < count; i++)
            sizes[i] = glyphs[i].Image.Data == null ? (0, 0) : (glyphs[i].Image.Width, glyphs[i].Image.Height);
        var (width, height, positions) = GlyphAtlasLayout.Layout(sizes, Padding);

        var pixels = (byte*)System.Runtime.InteropServices.NativeMemory.AllocZeroed((nuint)(2L * width * height));
        var recs = (Rectangle*)Raylib.MemAlloc((uint)(count * sizeof(Rectangle)));
        for (var i = 0; i < count; i++)
        {
            var (w, h) = sizes[i];
            var (x0, y0) = positions[i];
            recs[i] = new Rectangle(x0, y0, w, h);
            var source = (byte*)glyphs[i].Image.Data;
            for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
                pixels[2L * ((y0 + y) * (long)width + x0 + x) + 1] = source[y * w + x];
        }
        for (long p = 0; p < (long)width * height; p++)
            pixels[2 * p] = 255;
        return new FontRaster(codepoints, glyphs, recs, pixels, width, height, pixelHeight, shift, lineHeight);
    }

    /// <summary>Makes the atlas a texture and the raster a raylib font (freed by UnloadFont). Needs the window; the raster is used up.</summary>
    public static BakedFont Upload(FontRaster raster)
    {
        var atlas = new Image { Data = raster.Pixels, Width = raster.Width, Height = raster.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
        var texture = Raylib.LoadTextureFromImage(atlas);
        if (texture.Id == 0)
            Log.Warning("Fonts", $"The {raster.Width}×{raster.Height} glyph atlas could not be made a texture.");
        var font = new Font
        {
            BaseSize = raster.PixelHeight,
            GlyphCount = raster.Codepoints.Length,
            GlyphPadding = Padding,
            Texture = texture,
            Recs = raster.Recs,
            Glyphs = raster.Glyphs,
        };
        raster.FreePixels();
        return new BakedFont(font, raster.LineHeight, raster.ShiftY);
    }

    /// <summary>
    /// The pixel height to hand raylib (which maps ascender-to-descender onto it) so the em comes
    /// out at <see cref="EmShare"/> of the line, and how far to move glyphs down so the baseline
    /// lands at <see cref="BaselineShare"/>. Without readable metrics, raylib's own sizing stands.
    /// </summary>
    public static (int PixelHeight, float ShiftY) Placement(FontMetrics? metrics, int lineHeight)
    {
        if (metrics is not { } m)
            return (lineHeight, 0f);
        var pixelHeight = Math.Clamp((int)MathF.Round(lineHeight * EmShare * m.LineUnits / m.UnitsPerEm), 8, 8 * lineHeight);
        var unitsToPixels = (float)pixelHeight / m.LineUnits;
        var baselineFromTop = (int)(m.Ascender * unitsToPixels); // as raylib places glyphs
        return (pixelHeight, lineHeight * BaselineShare - baselineFromTop);
    }
}
