namespace CrudeTower.Game.Core;

/// <summary>A row of the territory list's design table. Its fields come with the territory list itself; rows are only ever appended.</summary>
public sealed class TerritoriesData
{
}
