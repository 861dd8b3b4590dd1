using System.Diagnostics;
using System.Numerics;
using CrudeTower.Desktop.Text;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Engine.Rendering;
using Raylib_cs;
using Color = CrudeTower.Engine.Core.Color;

namespace CrudeTower.Desktop.Rendering;

/// <summary>
/// The window's renderer (window pixels, y down). A frame runs <see cref="BeginFrame"/>, the
/// draws, <see cref="EndFrame"/>; a requested screenshot is read back just before the frame is
/// shown, and fonts that met new characters are reloaded just after. Needs the window open.
/// </summary>
internal sealed class RaylibRenderer : RaylibDrawSurface, IRenderer, IDisposable
{
    private readonly ClipStack _clips = new();
    private readonly SpriteTextureCache _sprites;
    private readonly HashSet<string> _missingSprites = new();
    private readonly PictureCache _pictures;
    private readonly StillLayerPictures _layers = new();
    private StillLayerRecord? _recording;
    private int _recordingLayer;
    private int _spriteGeneration;
    private bool _keeping;
    private bool _keepSpoiled;
    private bool _premultiplied;
    private bool _warnedClipBalance;
    private string? _capturePath;

    public RaylibRenderer(TextRenderer text)
        : base(text)
    {
        _sprites = new SpriteTextureCache(text);
        _pictures = new PictureCache(text, LiftClip, RestoreClip);
        // Shapes are given in either winding; none may be culled.
        Rlgl.DisableBackfaceCulling();
    }

    /// <summary>The library sprites are looked up in; the host's, set once the host exists.</summary>
    public SpriteLibrary? Sprites { get; set; }

    public int Width => Raylib.GetScreenWidth();

    public int Height => Raylib.GetScreenHeight();

    /// <summary>Outcome of the last screenshot: null while none was taken, else whether the file was written.</summary>
    public bool? CaptureSucceeded { get; private set; }

    /// <summary>Writes the next frame, as shown, to a PNG file (its folder is created).</summary>
    public void CaptureNextFrame(string path) => _capturePath = path;

    public void BeginFrame(Color clear)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(clear.ToRaylib());
        _clips.Clear();
        _premultiplied = false;
        _pictures.BeginFrame();
    }

    public int MeasureGeneration => Text.Generation;

    /// <summary>Painting time a hidden stretch of a frame may spend readying sprites; the rest waits for later frames.</summary>
    private static readonly TimeSpan HiddenPaintBudget = TimeSpan.FromMilliseconds(6);

    private bool _hidden;
    private long _hiddenSince;

    protected override bool Hidden => _hidden;

    /// <summary>
    /// Nothing is drawn until <see cref="EndHidden"/>; sprites are only painted, for a few
    /// milliseconds a frame, so the first frame (under the loading splash) is quick and the game
    /// behind is ready, picture by picture, by the time the splash goes.
    /// </summary>
    public void BeginHidden()
    {
        _hidden = true;
        _hiddenSince = Stopwatch.GetTimestamp();
    }

    public void EndHidden() => _hidden = false;

    public Vector2 MeasureText(string text, float size, in TextFont font)
    {
        var previous = Text.Font;
        Text.Font = font;
        var measured = Text.Measure(text, size);
        Text.Font = previous;
        return measured;
    }

    public void SetTextLanguage(string languageCode) => Text.HanScript = ScriptClassifier.HanScriptForLanguage(languageCode);

    public void DrawStyledText(string line, Vector2 topLeft, float size, in TextStyle style, float alpha)
    {
        var previous = Text.Font;
        Text.Font = style.Font;
        DrawStyledUpright(line, topLeft, size, style, alpha);
        Text.Font = previous;
    }

    public void DrawStyledText(string line, Vector2 topLeft, float size, in TextStyle style, float alpha, in TextTurn turn)
    {
        var previous = Text.Font;
        Text.Font = style.Font;
        DrawStyledTurned(line, topLeft, size, style, alpha, turn);
        Text.Font = previous;
    }

    private void DrawStyledUpright(string line, Vector2 topLeft, float size, in TextStyle style, float alpha)
    {
        DrawGroupAsIs();
        if (alpha <= 0f || size <= 0f || _hidden)
        {
            // Still collected, so a text faded in (or uncovered) later has its characters ready.
            Text.Measure(line, size);
            return;
        }
        if (!_pictures.TryLine(line, size, style, out var page, out var picture))
        {
            style.MultiplyAlpha(alpha).DrawLayers(this, line, topLeft, size);
            return;
        }
        // Only the inked part of the picture, at the place it holds in the whole one.
        var ink = picture.Ink;
        if (ink.Width <= 0 || ink.Height <= 0)
            return;
        var dest = new Rectangle(MathF.Round(topLeft.X) - picture.Anchor.X + ink.X, MathF.Round(topLeft.Y) - picture.Anchor.Y + ink.Y, ink.Width, ink.Height);
        var a = (byte)Math.Clamp(MathF.Round(alpha * 255f), 0f, 255f);
        UsePremultiplied();
        Raylib.DrawTexturePro(page, PictureCache.Source(picture.InkOnPage), dest, Vector2.Zero, 0f, new Raylib_cs.Color(a, a, a, a));
    }

    /// <summary>A turned line is the same kept picture, drawn as one quad mirrored and rotated about the turn's pivot.</summary>
    private void DrawStyledTurned(string line, Vector2 topLeft, float size, in TextStyle style, float alpha, in TextTurn turn)
    {
        DrawGroupAsIs();
        if (alpha <= 0f || size <= 0f || _hidden)
        {
            Text.Measure(line, size);
            return;
        }
        if (!_pictures.TryLine(line, size, style, out var page, out var picture))
        {
            style.MultiplyAlpha(alpha).DrawLayers(this, line, topLeft, size, turn);
            return;
        }
        var r = picture.Slot.Rect;
        var upright = new Rectangle(topLeft.X - picture.Anchor.X, topLeft.Y - picture.Anchor.Y, r.Width, r.Height);
        var (source, dest, origin, rotation) = GlyphTurn.Place(PictureCache.Source(r), upright, turn);
        var a = (byte)Math.Clamp(MathF.Round(alpha * 255f), 0f, 255f);
        UsePremultiplied();
        Raylib.DrawTexturePro(page, source, dest, origin, rotation, new Raylib_cs.Color(a, a, a, a));
    }

    public void EndFrame()
    {
        DrawGroupAsIs();
        if (_clips.Depth > 0)
        {
            WarnClipBalance($"{_clips.Depth} clip(s) were still pushed at the end of the frame");
            _clips.Clear();
            Raylib.EndScissorMode();
        }
        UseStraightAlpha();
        if (_capturePath is { } path)
        {
            _capturePath = null;
            Rlgl.DrawRenderBatchActive();
            CaptureSucceeded = WriteScreenshot(path);
        }
        Raylib.EndDrawing();
        _sprites.ReleaseRetired();
        Text.LoadPending();
    }

    /// <summary>A layer of fewer sprites costs less drawn directly than its kept picture does.</summary>
    private const int FewestToKeep = 3;

    public void BeginStillLayer(int layer, int version)
    {
        DrawGroupAsIs();
        if (_hidden)
        {
            // Nothing hidden is kept: a layer is recorded once it shows.
            _recording = null;
            return;
        }
        _recording = _layers.Record(layer);
        _recordingLayer = layer;
        _recording?.Begin(new StillLayerKey(version, _spriteGeneration, VisibleBox()));
    }

    public void EndStillLayer()
    {
        if (_recording is not { } record)
            return;
        _recording = null;
        var calls = record.Calls;
        var action = record.Decide(FewestToKeep);
        if (action == StillLayerAction.Keep && !Keep(record))
            action = StillLayerAction.DrawDirect;
        if (action == StillLayerAction.DrawDirect)
        {
            for (var i = 0; i < calls.Count; i++)
                DrawSpriteNow(calls[i], draw: true);
            return;
        }
        DrawKept(StillLayerBounds.Of(calls, VisibleBox()));
    }

    public void DrawSprite(string sprite, Rect dest, Color tint, float rotation = 0f, Rect? source = null, bool flipX = false)
    {
        DrawGroupAsIs();
        var call = new SpriteCall(sprite, dest, tint, rotation, source, flipX);
        if (_hidden)
        {
            if (Stopwatch.GetElapsedTime(_hiddenSince) < HiddenPaintBudget)
                DrawSpriteNow(call, draw: false);
        }
        else if (_recording != null)
            _recording.Add(call);
        else
            DrawSpriteNow(call, draw: true);
    }

    /// <summary>
    /// Paints the layer's sprites into its kept picture. Everything they need is painted first,
    /// as nothing can be painted while the picture is the target. False when it could not be kept.
    /// </summary>
    private bool Keep(StillLayerRecord record)
    {
        var calls = record.Calls;
        var box = StillLayerBounds.Of(calls, VisibleBox());
        if (box.Width <= 0 || box.Height <= 0)
            return false;
        for (var i = 0; i < calls.Count; i++)
            DrawSpriteNow(calls[i], draw: false);

        var visible = VisibleBox();
        var target = _layers.Target(_recordingLayer, visible.Width, visible.Height);
        LiftClip();
        _keeping = true;
        _keepSpoiled = false;
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        Rlgl.PushMatrix();
        // The picture's top left is the visible box's; sprites keep their window positions.
        Rlgl.Translatef(-visible.X, -visible.Y, 0f);
        _premultiplied = false;
        try
        {
            for (var i = 0; i < calls.Count; i++)
                DrawSpriteNow(calls[i], draw: true);
        }
        finally
        {
            Rlgl.PopMatrix();
            UseStraightAlpha();
            Raylib.EndTextureMode();
            _keeping = false;
            RestoreClip();
        }
        if (_keepSpoiled)
        {
            record.Forget();
            return false;
        }
        record.MarkKept();
        return true;
    }

    /// <summary>Draws the part <paramref name="box"/> of the layer's kept picture at its place, premultiplied as sprites are.</summary>
    private void DrawKept(PixelRect box)
    {
        if (box.Width <= 0 || box.Height <= 0)
            return;
        var visible = VisibleBox();
        var texture = _layers.Target(_recordingLayer, visible.Width, visible.Height).Texture;
        var x = box.X - visible.X;
        var y = box.Y - visible.Y;
        // A render texture holds its picture bottom row first.
        var src = new Rectangle(x, texture.Height - y - box.Height, box.Width, -box.Height);
        UsePremultiplied();
        Raylib.DrawTexturePro(texture, src, new Rectangle(box.X, box.Y, box.Width, box.Height), Vector2.Zero, 0f, Raylib_cs.Color.White);
    }

    /// <param name="draw">False: only paint what the sprite needs (its texture, its atlas copy), draw nothing.</param>
    private void DrawSpriteNow(in SpriteCall call, bool draw)
    {
        var (sprite, dest, tint, rotation, source, flipX) = call;
        if (!(dest.Width > 0f && dest.Height > 0f) || tint.A == 0 || !SpriteCulling.Visible(dest, rotation, VisibleBox()))
            return;
        if (Sprites?.Get(sprite) is not { } definition)
        {
            if (_missingSprites.Add(sprite))
                Log.Warning("Renderer", $"No sprite named '{sprite}' is registered; it is not drawn.");
            return;
        }

        var part = source ?? new Rect(0f, 0f, 1f, 1f);
        var drawnScale = Math.Max(dest.Width / (definition.Width * Math.Max(part.Width, 1e-3f)), dest.Height / (definition.Height * Math.Max(part.Height, 1e-3f)));
        Texture2D texture;
        if (_keeping)
        {
            // Painting now would end the kept picture's target; the layer is kept another frame.
            if (!_sprites.TryGet(definition, drawnScale, out texture))
            {
                _keepSpoiled = true;
                return;
            }
        }
        else
        {
            texture = SpriteTexture(definition, drawnScale);
        }
        if (rotation == 0f && source == null && !flipX)
        {
            var w = (int)MathF.Round(dest.Width);
            var h = (int)MathF.Round(dest.Height);
            if (_pictures.TrySprite(definition.Name, texture, w, h, out var page, out var picture, mayPaint: !_keeping))
            {
                if (!draw)
                    return;
                UsePremultiplied();
                var at = new Rectangle(MathF.Round(dest.X), MathF.Round(dest.Y), w, h);
                Raylib.DrawTexturePro(page, PictureCache.Source(picture.Slot.Rect), at, Vector2.Zero, 0f, tint.ToPremultiplied());
                return;
            }
        }
        if (!draw)
            return;
        UsePremultiplied();
        var src = SpriteSource.For(texture.Width, texture.Height, source, flipX);
        var dst = new Rectangle(dest.Center.X, dest.Center.Y, dest.Width, dest.Height);
        Raylib.DrawTexturePro(texture, src, dst, new Vector2(dest.Width / 2f, dest.Height / 2f), rotation, tint.ToPremultiplied());
    }

    public void PushClip(Rect r)
    {
        DrawGroupAsIs();
        ApplyScissor(_clips.Push(r));
    }

    public void PopClip()
    {
        DrawGroupAsIs();
        if (!_clips.Pop())
        {
            WarnClipBalance("a clip was popped that was never pushed");
            return;
        }
        if (_clips.Current is { } box)
            ApplyScissor(box);
        else
            Raylib.EndScissorMode();
    }

    public void Dispose()
    {
        _layers.Dispose();
        _pictures.Dispose();
        _sprites.Dispose();
        Text.Dispose();
    }

    // Shapes are drawn premultiplied, as sprites and kept pictures are, so a frame does not switch
    // blending (and flush the batch) at every change between a shape and a sprite; only text drawn
    // glyph by glyph needs ordinary alpha.
    protected override void PrepareShapes()
    {
        DrawGroupAsIs();
        UsePremultiplied();
    }

    protected override void PrepareGlyphs()
    {
        DrawGroupAsIs();
        UseStraightAlpha();
    }

    private bool _grouping;
    private ShapeGroupKey _group;

    /// <summary>The fills until <see cref="EndShapeGroup"/> are gathered, to be drawn as one kept picture (nothing else may come between them).</summary>
    public void BeginShapeGroup()
    {
        DrawGroupAsIs();
        if (_hidden || _keeping)
            return;
        _grouping = true;
        _group = default;
    }

    /// <summary>
    /// Draws the gathered fills: from their kept picture, one quad in place of the stacked
    /// shapes, or as shapes while the group is new or too large to keep.
    /// </summary>
    public void EndShapeGroup()
    {
        if (!_grouping)
            return;
        _grouping = false;
        var group = _group;
        if (group.Count == 0)
            return;
        var key = group.FromCorner(out var box);
        var (x0, y0, width, height) = box;
        if (_pictures.TryGroup(key, width, height, out var page, out var picture))
        {
            UsePremultiplied();
            Raylib.DrawTexturePro(page, PictureCache.Source(picture.Slot.Rect), new Rectangle(x0, y0, width, height), Vector2.Zero, 0f, Raylib_cs.Color.White);
            return;
        }
        for (var i = 0; i < group.Count; i++)
            DrawFill(group[i]);
    }

    protected override bool TakeFill(in ShapeFill fill)
    {
        if (!_grouping)
            return false;
        if (_group.Count == ShapeGroupKey.Capacity)
        {
            DrawGroupAsIs();
            return false;
        }
        _group = _group.With(fill);
        return true;
    }

    /// <summary>Something other than a fill comes inside a group: what was gathered is drawn as it is, and the group ends.</summary>
    private void DrawGroupAsIs()
    {
        if (!_grouping)
            return;
        _grouping = false;
        for (var i = 0; i < _group.Count; i++)
            DrawFill(_group[i]);
    }

    protected override Raylib_cs.Color Shape(Color color) => color.ToPremultiplied();

    private Texture2D SpriteTexture(SpriteDefinition definition, float drawnScale)
    {
        if (_sprites.TryGet(definition, drawnScale, out var texture))
            return texture;

        _spriteGeneration++;
        LiftClip();
        try
        {
            return _sprites.Paint(definition, drawnScale);
        }
        finally
        {
            _pictures.ForgetSprite(definition.Name);
            RestoreClip();
        }
    }

    /// <summary>A render texture shares the scissor state; the clip is lifted while one is painted.</summary>
    private void LiftClip()
    {
        if (_clips.Current != null)
            Raylib.EndScissorMode();
    }

    /// <summary>After painting: the clip again, and the blend mode painting left (ordinary alpha).</summary>
    private void RestoreClip()
    {
        _premultiplied = false;
        if (_clips.Current is { } box)
            ApplyScissor(box);
    }

    /// <summary>Where anything drawn can show: the clip in force, else the window.</summary>
    private PixelRect VisibleBox() => _clips.Current ?? new PixelRect(0, 0, Width, Height);

    private static void ApplyScissor(PixelRect box) => Raylib.BeginScissorMode(box.X, box.Y, box.Width, box.Height);

    private void UseStraightAlpha()
    {
        if (!_premultiplied)
            return;
        _premultiplied = false;
        Raylib.EndBlendMode();
    }

    private void UsePremultiplied()
    {
        if (_premultiplied)
            return;
        _premultiplied = true;
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
    }

    private static bool WriteScreenshot(string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error("Renderer", $"Could not create the folder for the screenshot '{path}'", ex);
            return false;
        }

        var image = Raylib.LoadImageFromScreen();
        try
        {
            var written = Raylib.ExportImage(image, path);
            if (!written)
                Log.Error("Renderer", $"Could not write the screenshot '{path}'.");
            return written;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private void WarnClipBalance(string what)
    {
        if (_warnedClipBalance)
            return;
        _warnedClipBalance = true;
        Log.Warning("Renderer", $"Unbalanced clipping: {what}.");
    }
}
