using CrudeTower.Engine.Diagnostics;
using Raylib_cs;

namespace CrudeTower.Desktop.Rendering;

/// <summary>
/// A render texture with a colour texture only. raylib's own adds a depth buffer, which 2D
/// painting never reads and which costs as much memory again as the colour.
/// Freed with <see cref="Raylib.UnloadRenderTexture"/> like any render texture.
/// </summary>
internal static unsafe class ColourTarget
{
    public static RenderTexture2D Load(int width, int height)
    {
        var id = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(id);
        var texture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(id, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(id))
            Log.Warning("Renderer", $"A {width}×{height} render texture is incomplete; what is painted on it may not show.");
        Rlgl.DisableFramebuffer();
        return new RenderTexture2D
        {
            Id = id,
            Texture = new Texture2D { Id = texture, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
    }
}
