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

    public void DrawStyledText(string line, Vector2 topLeft, float size, in TextStyle style, float alpha)
    {
        if (alpha <= 0f || size <= 0f)
        {
            // Still collected, so a text faded in later has its characters ready.
            Text.Measure(line, size);
            return;
        }
        if (!_pictures.TryLine(line, size, style, out var page, out var picture))
        {
            style.MultiplyAlpha(alpha).DrawLayers(this, line, topLeft, size);
            return;
        }
        var r = picture.Slot.Rect;
        var dest = new Rectangle(MathF.Round(topLeft.X) - picture.Anchor.X, MathF.Round(topLeft.Y) - picture.Anchor.Y, r.Width, r.Height);
        var a = (byte)Math.Clamp(MathF.Round(alpha * 255f), 0f, 255f);
        UsePremultiplied();
        Raylib.DrawTexturePro(page, PictureCache.Source(r), dest, Vector2.Zero, 0f, new Raylib_cs.Color(a, a, a, a));
    }

    /// <summary>A turned line is the same kept picture, drawn as one quad mirrored and rotated about the turn's pivot.</summary>
    public void DrawStyledText(string line, Vector2 topLeft, float size, in TextStyle style, float alpha, in TextTurn turn)
    {
        if (alpha <= 0f || size <= 0f)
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

    public void DrawSprite(string sprite, Rect dest, Color tint, float rotation = 0f, Rect? source = null, bool flipX = false)
    {
        if (!(dest.Width > 0f && dest.Height > 0f) || tint.A == 0 || !SpriteCulling.Visible(dest, rotation, VisibleBox()))
            return;
        if (Sprites?.Get(sprite) is not { } definition)
        {
            if (_missingSprites.Add(sprite))
                Log.Warning("Renderer", $"No sprite named '{sprite}' is registered; it is not drawn.");
            return;
        }

        var texture = SpriteTexture(definition);
        if (rotation == 0f && source == null && !flipX)
        {
            var w = (int)MathF.Round(dest.Width);
            var h = (int)MathF.Round(dest.Height);
            if (_pictures.TrySprite(definition.Name, texture, w, h, out var page, out var picture))
            {
                UsePremultiplied();
                var at = new Rectangle(MathF.Round(dest.X), MathF.Round(dest.Y), w, h);
                Raylib.DrawTexturePro(page, PictureCache.Source(picture.Slot.Rect), at, Vector2.Zero, 0f, tint.ToPremultiplied());
                return;
            }
        }
        UsePremultiplied();
        var src = SpriteSource.For(texture.Width, texture.Height, source, flipX);
        var dst = new Rectangle(dest.Center.X, dest.Center.Y, dest.Width, dest.Height);
        Raylib.DrawTexturePro(texture, src, dst, new Vector2(dest.Width / 2f, dest.Height / 2f), rotation, tint.ToPremultiplied());
    }

    public void PushClip(Rect r) => ApplyScissor(_clips.Push(r));

    public void PopClip()
    {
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
        _pictures.Dispose();
        _sprites.Dispose();
        Text.Dispose();
    }

    protected override void PrepareShapes() => UseStraightAlpha();

    private Texture2D SpriteTexture(SpriteDefinition definition)
    {
        if (_sprites.TryGet(definition, out var texture))
            return texture;

        LiftClip();
        try
        {
            return _sprites.Paint(definition);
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
