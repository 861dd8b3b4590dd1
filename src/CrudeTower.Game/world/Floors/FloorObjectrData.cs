using CrudeTower.Engine.Core;

namespace CrudeTower.Game.World.Floors;

/// <summary>One decor slot of a floor: the decor row it stands for (by name) and the object shown for it.</summary>
public sealed class FloorObjectrData
{
    /// <summary>The decor row's name, or the name of a layout-tutorial slot ("RACK", "RACKFINAL").</summary>
    public string myName { get; set; } = "";

    public GameObject myObject { get; set; } = null!;

    /// <summary>The layout editor's number of the object, read from its name when the floor starts; −1 when it has none.</summary>
    public int movableIndex { get; set; } = -1;
}
