using CrudeTower.Game.Core.Tables;

namespace CrudeTower.Game.Core.Save;

/// <summary>
/// How long each saved item list can be: one element per row of its design table. Rows are only
/// ever appended, so a stored length past its table's rows was never written by the game.
/// </summary>
public sealed record SavedListBounds(int Territories, int Staff, int Decor, int Operations, int Floors)
{
    public static SavedListBounds Of(DataHandler tables) => new(
        tables.territoriesDatas.Count,
        tables.characterDatas.Count,
        tables.accessoryElementDatas.Count,
        tables.operationDatas.Count,
        tables.floorDatas.Count);
}
