namespace CrudeTower.Game.Core.Territories;

/// <summary>A row of the territory table. Rows are only ever appended.</summary>
public sealed class TerritoriesData
{
    /// <summary>Also the name of the territory's row object.</summary>
    public string territoriesName { get; set; } = "CharacterName";

    /// <summary>The sprite of the territory's picture, drawn from <see cref="landscape"/>.</summary>
    public string territoriesIcon { get; set; } = "";

    /// <summary>The kind of land the picture shows.</summary>
    public string landscape { get; set; } = "";

    /// <summary>Amount literal: the price of level 0; each level doubles it.</summary>
    public string territoriesPriceOnStart { get; set; } = "1";

    /// <summary>Amount literal: the base money per second; a purchase at level L adds (L + 1) times it.</summary>
    public string benefitPerSecondOnStart { get; set; } = "1";
}
