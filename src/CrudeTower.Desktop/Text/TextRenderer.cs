using System.Globalization;
using System.Numerics;
using System.Text;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Engine.Rendering;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace CrudeTower.Desktop.Text;

/// <summary>
/// Draws and measures text across several fonts, one per script, picked character by character.
/// raylib bakes only the characters it is given, so every character drawn or measured is
/// collected; fonts that met new characters are reloaded by <see cref="LoadPending"/>, which the
/// window calls after a frame is shown, never while one is drawn. Until then such a character
/// takes up space but shows nothing, in drawing and measuring alike.
/// </summary>
internal sealed class TextRenderer : IDisposable
{
    /// <summary>Line height, in pixels, the glyphs are baked for; smaller text samples the atlas's mipmaps.</summary>
    public const int BaseSize = 64;

    /// <summary>Share of the text size a not-yet-loaded character advances by.</summary>
    private const float PendingAdvance = 0.5f;

    private readonly Dictionary<FontScript, FontSlot> _byScript = new();
    private readonly List<FontSlot> _slots = new();
    private readonly FontSlot _builtIn = new(null);
    private readonly Dictionary<(int Codepoint, FontScript Script, TextFont Font), FontSlot> _routes = new();
    private readonly Dictionary<TextFont, FontSlot?> _families = new();
    private readonly Func<FontSlot, LoadedFont> _load;
    private readonly Func<TextFont, FontFace?> _locateLatin;
    private readonly bool _loadsFiles;

    /// <param name="load">Loads a slot's face with its characters (the real one bakes a raylib font; tests fake it).</param>
    /// <param name="locateLatin">Finds the Latin-and-Cyrillic face of a named face other than the game's own, asked once per face.</param>
    public TextRenderer(IReadOnlyDictionary<FontScript, FontFace> faces, Func<FontSlot, LoadedFont>? load = null, Func<TextFont, FontFace?>? locateLatin = null)
    {
        _load = load ?? LoadFromFile;
        _locateLatin = locateLatin ?? (_ => null);
        _loadsFiles = load == null;
        var byKey = new Dictionary<string, FontSlot>();
        foreach (var (script, face) in faces)
        {
            if (!byKey.TryGetValue(face.Key, out var slot))
            {
                slot = new FontSlot(face);
                byKey[face.Key] = slot;
                _slots.Add(slot);
            }
            _byScript[script] = slot;
        }
        _slots.Add(_builtIn);
    }

    /// <summary>The face the next texts are measured and drawn in; its Latin and Cyrillic come from its own font, the rest from the game's.</summary>
    public TextFont Font { get; set; }

    /// <summary>The face of Han characters, from the game's language; null: guessed from each text.</summary>
    public FontScript? HanScript { get; set; }

    /// <summary>Counts characters shown blank because their font was still waiting to be reloaded.</summary>
    public long PendingGlyphsShown { get; private set; }

    /// <summary>Goes up each time <see cref="LoadPending"/> reloads a font.</summary>
    public int Generation { get; private set; }

    /// <summary>Registers characters ahead of use, so the first frame already has them.</summary>
    public void Preload(IEnumerable<int> codepoints)
    {
        foreach (var cp in codepoints)
            Route(cp, ScriptClassifier.Classify(cp, FontScript.Chinese));
    }

    public Vector2 Measure(string text, float size) => Run(text, Vector2.Zero, size, null, null, out _);

    /// <summary>
    /// The box the glyphs of the text cover, relative to its top-left, as <see cref="Draw(string, Vector2, float, RlColor)"/>
    /// would draw them (characters still to be loaded cover nothing); empty when none shows.
    /// </summary>
    public Rect InkBounds(string text, float size)
    {
        Run(text, Vector2.Zero, size, null, null, out var ink);
        return ink;
    }

    public void Draw(string text, Vector2 topLeft, float size, RlColor tint) =>
        Run(text, new Vector2(MathF.Round(topLeft.X), MathF.Round(topLeft.Y)), size, tint, null, out _);

    /// <summary>Draws the line laid out upright at <paramref name="topLeft"/>, then mirrored and rotated as <paramref name="turn"/> says.</summary>
    public void Draw(string text, Vector2 topLeft, float size, RlColor tint, in TextTurn turn) =>
        Run(text, topLeft, size, tint, turn, out _);

    /// <summary>
    /// Reads and rasterises every font waiting to be loaded, on the calling thread and without the
    /// window, so that the next <see cref="LoadPending"/> has only textures to make: start-up runs it
    /// while the window opens. Not to be called while the renderer is in use.
    /// </summary>
    public void PrepareAhead()
    {
        if (!_loadsFiles)
            return;
        foreach (var slot in _slots)
        {
            if (!slot.Dirty || slot.Face is not { } face || slot.Prepared != null)
                continue;
            try
            {
                slot.Prepared = FontBaker.Rasterize(ReadFace(face), BaseSize, slot.Codepoints.ToArray());
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException)
            {
                // The load tries again, and says what went wrong.
            }
        }
    }

    /// <summary>Reloads every font that met new characters. Call between frames.</summary>
    public void LoadPending()
    {
        var loaded = false;
        foreach (var slot in _slots)
        {
            if (!slot.Dirty)
                continue;
            if (slot.Failed && slot.Font != null)
            {
                // A file that failed once is not read again; its text stays on the built-in font.
                slot.Replace(slot.Font, failed: true);
                continue;
            }
            var font = _load(slot);
            slot.Replace(font, failed: slot.Face != null && font.IsBuiltIn);
            loaded = true;
        }
        if (loaded)
            Generation++;
    }

    public void Dispose()
    {
        foreach (var slot in _slots)
            slot.Dispose();
    }

    /// <summary>Lays out (and with a tint, draws) the text; measuring and drawing share it so they always agree.</summary>
    private Vector2 Run(string text, Vector2 origin, float size, RlColor? tint, TextTurn? turn, out Rect ink)
    {
        ink = default;
        if (string.IsNullOrEmpty(text) || size <= 0f)
            return new Vector2(0f, string.IsNullOrEmpty(text) ? 0f : size);
        var inkMin = new Vector2(float.MaxValue);
        var inkMax = new Vector2(float.MinValue);

        var hanScript = HanScript ?? ScriptClassifier.HanScriptFor(text);
        var pen = origin;
        var width = 0f;
        var lines = 1;
        foreach (var rune in text.EnumerateRunes())
        {
            var cp = rune.Value;
            if (cp == '\n')
            {
                width = Math.Max(width, pen.X - origin.X);
                pen = new Vector2(origin.X, pen.Y + size);
                lines++;
                continue;
            }
            if (Rune.GetUnicodeCategory(rune) is UnicodeCategory.Control or UnicodeCategory.Format)
                continue;
            if (Rune.IsWhiteSpace(rune))
                cp = ' '; // fonts hold no-break, thin and wide spaces as blanks without an advance of their own

            var slot = Route(cp, ScriptClassifier.Classify(cp, hanScript));
            var font = slot.Font;
            if (font == null || !TryGlyph(font, cp, slot.Dirty, out var glyph))
            {
                PendingGlyphsShown++;
                pen.X += size * PendingAdvance;
                continue;
            }

            var scale = size / font.LineHeight;
            if (cp != ' ' && glyph.Source.Width > 0)
            {
                var dest = new Rectangle(
                    pen.X + glyph.OffsetX * scale,
                    pen.Y + glyph.OffsetY * scale,
                    glyph.Source.Width * scale,
                    glyph.Source.Height * scale);
                inkMin = Vector2.Min(inkMin, new Vector2(dest.X, dest.Y));
                inkMax = Vector2.Max(inkMax, new Vector2(dest.X + dest.Width, dest.Y + dest.Height));
                if (tint is { } color)
                    DrawGlyph(font, glyph, dest, color, turn);
            }
            pen.X += glyph.Advance * scale;
        }
        width = Math.Max(width, pen.X - origin.X);
        if (inkMax.X >= inkMin.X)
            ink = Rect.FromMinMax(inkMin - origin, inkMax - origin);
        return new Vector2(width, lines * size);
    }

    private static void DrawGlyph(LoadedFont font, GlyphMetrics glyph, Rectangle dest, RlColor color, TextTurn? turn)
    {
        if (turn is { } t)
        {
            var (source, turned, pivot, rotation) = GlyphTurn.Place(glyph.Source, dest, t);
            Raylib.DrawTexturePro(font.Font.Texture, source, turned, pivot, rotation, color);
        }
        else
        {
            Raylib.DrawTexturePro(font.Font.Texture, glyph.Source, dest, Vector2.Zero, 0f, color);
        }
    }

    /// <summary>The glyph, or the font's '?' for a character it truly lacks; false while it is still to be loaded.</summary>
    private static bool TryGlyph(LoadedFont font, int cp, bool awaitingLoad, out GlyphMetrics glyph)
    {
        if (font.TryGetGlyph(cp, out glyph))
            return true;
        if (awaitingLoad && !font.IsBuiltIn)
            return false;
        return font.TryGetGlyph('?', out glyph);
    }

    private FontSlot Route(int cp, FontScript script)
    {
        var font = Font;
        if (_routes.TryGetValue((cp, script, font), out var known))
            return known;

        FontSlot? slot = script == FontScript.Latin && font != default && FamilySlot(font) is { } own && own.Covers(cp) ? own : null;
        foreach (var s in ScriptClassifier.Fallbacks(script))
        {
            if (slot != null)
                break;
            if (_byScript.TryGetValue(s, out var candidate) && candidate.Covers(cp))
            {
                slot = candidate;
                break;
            }
        }
        slot ??= _byScript.GetValueOrDefault(script) ?? _byScript.GetValueOrDefault(FontScript.Latin) ?? _builtIn;
        slot.Add(cp);
        _routes[(cp, script, font)] = slot;
        return slot;
    }

    /// <summary>The slot of a named face's Latin font, located the first time it is asked for; null when it has none.</summary>
    private FontSlot? FamilySlot(TextFont font)
    {
        if (_families.TryGetValue(font, out var known))
            return known;
        FontSlot? slot = null;
        if (_locateLatin(font) is { } face)
        {
            slot = _slots.FirstOrDefault(s => s.Face?.Key == face.Key);
            if (slot == null)
            {
                slot = new FontSlot(face);
                _slots.Insert(_slots.Count - 1, slot);
            }
        }

        _families[font] = slot;
        return slot;
    }

    private static byte[] ReadFace(FontFace face) => TrueTypeCollection.ExtractFace(File.ReadAllBytes(face.Path), face.Index);

    private static LoadedFont LoadFromFile(FontSlot slot)
    {
        if (slot.Face is not { } face)
            return LoadedFont.BuiltIn();
        try
        {
            var codepoints = slot.Codepoints.ToArray();
            var baked = slot.TakePrepared(codepoints) is { } prepared
                ? FontBaker.Upload(prepared)
                : FontBaker.Bake(ReadFace(face), BaseSize, codepoints);
            var texture = baked.Font.Texture;
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            Log.Info("Fonts", $"Loaded {face.Family} ({baked.Font.GlyphCount} glyphs, atlas {texture.Width}×{texture.Height}).");
            return LoadedFont.FromFile(baked with { Font = baked.Font with { Texture = texture } });
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Warning("Fonts", $"Could not load the font '{face.Path}' ({ex.Message}); its text falls back to the built-in font.");
            return LoadedFont.BuiltIn();
        }
    }
}
