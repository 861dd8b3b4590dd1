using System.Numerics;
using CrudeTower.Engine.Core;

namespace CrudeTower.Engine.Rendering;

/// <summary>The window. Everything the game shows is drawn through this, in window pixels, y down.</summary>
public interface IRenderer : IDrawSurface
{
    int Width { get; }

    int Height { get; }

    /// <summary>Goes up whenever text may measure differently than before (fonts gained characters); layouts kept from an older value are stale.</summary>
    int MeasureGeneration => 0;

    /// <summary>Width and height of one line drawn in <paramref name="font"/>; a window with one face measures them all alike.</summary>
    Vector2 MeasureText(string text, float size, in TextFont font) => MeasureText(text, size);

    /// <summary>The game's language changed to <paramref name="languageCode"/> ("zh-TW"): the window draws Han characters in that language's face.</summary>
    void SetTextLanguage(string languageCode)
    {
    }

    void BeginFrame(Color clear);

    void EndFrame();

    /// <summary>Draws a named sprite (see <see cref="SpriteLibrary"/>) into <paramref name="dest"/>,
    /// rotated by <paramref name="rotation"/> degrees clockwise about the rect's centre.
    /// <paramref name="source"/> is the part of the sprite to draw, in 0..1 of its size (null: all).</summary>
    void DrawSprite(string sprite, Rect dest, Color tint, float rotation = 0f, Rect? source = null, bool flipX = false);

    /// <summary>
    /// One line of text with its outline and shadow, all faded by <paramref name="alpha"/> as one
    /// picture. The window draws an unchanged line from a picture it keeps; this default draws the layers.
    /// </summary>
    void DrawStyledText(string line, Vector2 topLeft, float size, in TextStyle style, float alpha) =>
        style.MultiplyAlpha(alpha).DrawLayers(this, line, topLeft, size);

    /// <summary>As the upright line, laid out at <paramref name="topLeft"/> and then mirrored and rotated as <paramref name="turn"/> says.</summary>
    void DrawStyledText(string line, Vector2 topLeft, float size, in TextStyle style, float alpha, in TextTurn turn) =>
        style.MultiplyAlpha(alpha).DrawLayers(this, line, topLeft, size, turn);

    /// <summary>
    /// Opens a run of still world sprites, consecutive in drawing order, that the window may keep
    /// as one picture while the run draws exactly as the frame before and <paramref name="version"/>
    /// is unchanged. Only <see cref="DrawSprite"/> is called until <see cref="EndStillLayer"/>.
    /// </summary>
    void BeginStillLayer(int layer, int version)
    {
    }

    /// <summary>Closes the run; what it drew shows now, in its place in the stacking order.</summary>
    void EndStillLayer()
    {
    }

    /// <summary>
    /// What is drawn from here to <see cref="EndHidden"/> lies under an opaque cover drawn after it
    /// (the loading splash over the game), so none of it can show: a renderer may skip the drawing
    /// and only ready what those draws will need once uncovered (sprite pictures, characters).
    /// </summary>
    void BeginHidden()
    {
    }

    /// <summary>Ends <see cref="BeginHidden"/>: what follows shows.</summary>
    void EndHidden()
    {
    }

    /// <summary>
    /// The fills (<see cref="IDrawSurface.FillRect"/>, <see cref="IDrawSurface.FillRoundedRect"/>) until
    /// <see cref="EndShapeGroup"/> make one box (a button's outline, lip, face and gloss): the window
    /// may keep them as one picture and draw it as one quad while they draw the same.
    /// </summary>
    void BeginShapeGroup()
    {
    }

    void EndShapeGroup()
    {
    }

    /// <summary>Limits drawing to the rect (intersected with any enclosing clip) until the matching pop.</summary>
    void PushClip(Rect r);

    void PopClip();
}
