namespace CrudeTower.Engine.Rendering;

/// <summary>
/// Named procedural sprites. The game registers how each is painted; the window backend
/// paints it into a texture the first time it is drawn and keeps it.
/// </summary>
public sealed class SpriteLibrary
{
    private readonly Dictionary<string, SpriteDefinition> _sprites = new();

    public int Count => _sprites.Count;

    public IEnumerable<string> Names => _sprites.Keys;

    public void Register(string name, int width, int height, Action<IDrawSurface> paint)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"Sprite '{name}' needs a positive size.");
        _sprites[name] = new SpriteDefinition(name, width, height, paint);
    }

    public bool Contains(string name) => _sprites.ContainsKey(name);

    public SpriteDefinition? Get(string name) => _sprites.GetValueOrDefault(name);

    /// <summary>Width over height, 1 for an unknown sprite.</summary>
    public float Aspect(string name) => _sprites.TryGetValue(name, out var s) ? (float)s.Width / s.Height : 1f;
}
