using System.Numerics;
using CrudeTower.Engine.Rendering;

namespace CrudeTower.Tests.Game.UI;

/// <summary>
/// Draws nothing, but measures texts about as wide as the window's bold sans font does (DejaVu Sans
/// Bold, within a few percent on English words), so a layout checked here fits in the window too.
/// </summary>
internal sealed class FontWidthRenderer(int width, int height) : NullRenderer(width, height)
{
    public override Vector2 MeasureText(string text, float size)
    {
        var em = 0f;
        foreach (var c in text)
            em += Advance(c);
        return new Vector2(em * size, size);
    }

    private static float Advance(char c) => c switch
    {
        ' ' => 0.35f,
        'i' or 'j' or 'l' or 'I' or '!' or '.' or ',' or ':' or ';' or '\'' or '|' => 0.37f,
        'f' or 'r' or 't' or '(' or ')' or '-' or '"' => 0.49f,
        'm' or 'w' or 'M' or 'W' or '%' => 1.0f,
        >= 'A' and <= 'Z' => 0.77f,
        >= 'a' and <= 'z' or >= '0' and <= '9' or '$' => 0.68f,
        _ => 0.75f,
    };
}
