namespace CrudeTower.Engine.Rendering;

/// <summary>
/// Which face a text is drawn in: <see cref="Face"/> names one the window knows ("" is the game's
/// own face), and <see cref="Weight"/> its weight. The window picks the font of each character
/// within that face by the character's script. The default is the game's own face, bold.
/// </summary>
public readonly record struct TextFont
{
    private readonly string? _face;

    public TextFont(string? face, FontWeight weight)
    {
        _face = string.IsNullOrEmpty(face) ? null : face;
        Weight = weight;
    }

    public static TextFont Default => default;

    public string Face => _face ?? "";

    public FontWeight Weight { get; }
}
