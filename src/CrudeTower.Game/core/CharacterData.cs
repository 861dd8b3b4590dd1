namespace CrudeTower.Game.Core;

/// <summary>A row of the staff list's design table. Its fields come with the staff list itself; rows are only ever appended.</summary>
public sealed class CharacterData
{
}
