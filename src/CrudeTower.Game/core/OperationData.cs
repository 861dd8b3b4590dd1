namespace CrudeTower.Game.Core;

/// <summary>A row of the operation list's design table. Its fields come with the operation list itself; rows are only ever appended.</summary>
public sealed class OperationData
{
}
