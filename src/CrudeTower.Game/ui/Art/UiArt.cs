using CrudeTower.Engine.Rendering;

namespace CrudeTower.Game.UI.Art;

/// <summary>Registers the interface's procedural sprites with the host's library; each is painted once by the window backend and kept.</summary>
public static class UiArt
{
    public static void Register(SpriteLibrary sprites)
    {
        // A reload of the game scene finds them registered: keep the painted textures.
        if (sprites.Contains(UiSprites.Coin))
            return;
        HudSpritePainter.Register(sprites);
        HubIconPainter.Register(sprites);
        SplashPainter.Register(sprites);
    }
}
