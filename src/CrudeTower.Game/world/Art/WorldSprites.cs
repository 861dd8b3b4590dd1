using System.Numerics;
using CrudeTower.Engine.Rendering;
using CrudeTower.Game.UI.Theme;

namespace CrudeTower.Game.World.Art;

/// <summary>
/// Every sprite of the building view, painted in code. <see cref="Register"/> hands them to a host's
/// sprite library once (a sprite already there is kept, so a reloaded scene paints nothing anew);
/// <see cref="SizeOf"/> gives the world size a sprite is drawn at.
/// </summary>
public static class WorldSprites
{
    public const float PixelsPerUnit = 80f;

    private static readonly IReadOnlyList<SpriteRecipe> Recipes = BackgroundArt.Sprites()
        .Concat(GroundArt.Sprites())
        .Concat(FloorShellArt.Sprites())
        .Concat(FurnitureArt.Sprites())
        .Concat(WorkerArt.Sprites())
        .Concat(DecorArtLower.Sprites())
        .Concat(DecorArtMiddle.Sprites())
        .Concat(DecorArtUpper.Sprites())
        .Concat(ConstructionArt.Sprites())
        .Concat(EffectArt.Sprites())
        .ToList();

    private static readonly Dictionary<string, SpriteRecipe> ByName = Recipes.ToDictionary(s => s.Name, StringComparer.Ordinal);

    public static IEnumerable<string> Names => ByName.Keys;

    public static void Register(SpriteLibrary library)
    {
        foreach (var recipe in Recipes)
        {
            if (library.Contains(recipe.Name))
                continue;
            var width = Math.Max(1, (int)MathF.Round(recipe.Width * recipe.PixelsPerUnit));
            var height = Math.Max(1, (int)MathF.Round(recipe.Height * recipe.PixelsPerUnit));
            library.Register(recipe.Name, width, height, surface => recipe.Paint(new Ink(surface, recipe.PixelsPerUnit) { Outline = Palette.Ink }));
        }
    }

    public static bool Contains(string name) => ByName.ContainsKey(name);

    /// <summary>The sprite's size in world units; 1 × 1 for a name that is not a world sprite.</summary>
    public static Vector2 SizeOf(string name) => ByName.TryGetValue(name, out var recipe) ? new Vector2(recipe.Width, recipe.Height) : Vector2.One;
}
