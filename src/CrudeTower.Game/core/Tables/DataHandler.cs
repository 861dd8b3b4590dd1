using CrudeTower.Engine.Core;
using CrudeTower.Game.Core.Notation;
using CrudeTower.Game.Core.Operations;
using CrudeTower.Game.Core.Staff;
using CrudeTower.Game.Core.Territories;
using CrudeTower.Game.Core.Upgrades;
using CrudeTower.Game.World.Decor;
using CrudeTower.Game.World.Floors;

namespace CrudeTower.Game.Core.Tables;

/// <summary>
/// The design tables, filled when the scene is built and read directly by their users. Nothing
/// writes to them at run time except the level rows appended past the designed end of the level table.
/// The item tables index the saved lists, so their rows are only ever appended, never reordered.
/// </summary>
public sealed class DataHandler : Component
{
    public List<LevelUpgradeData> levelUpgradeDatas { get; } = new();

    public List<CharacterData> characterDatas { get; } = new();

    public List<FloorData> floorDatas { get; } = new();

    public List<AccessoryElementData> accessoryElementDatas { get; } = new();

    public List<CurrencyStandardData> currencyStandardDatas { get; } = new();

    public List<CurrencyConversionData> currencyConversionDatas { get; } = new();

    public List<OperationData> operationDatas { get; } = new();

    public List<TerritoriesData> territoriesDatas { get; } = new();

    /// <summary>The layout editor's movable decor objects, by number from 1 (row n − 1 is object n).</summary>
    public List<MovableSlotData> movableSlotDatas { get; } = new();

    /// <summary>Player levels whose level-up reward has no decor object.</summary>
    public List<int> nullAccessorriesDatas { get; } = new();

    /// <summary>Fills the economy's own tables (levels and notation) from checked design tables.</summary>
    public void Fill(DesignTables tables)
    {
        levelUpgradeDatas.Clear();
        levelUpgradeDatas.AddRange(tables.Levels);
        currencyConversionDatas.Clear();
        currencyConversionDatas.AddRange(tables.Suffixes);
        currencyStandardDatas.Clear();
        currencyStandardDatas.AddRange(tables.Letters);
    }

    /// <summary>Fills the staff, territory and operation tables from checked upgrade tables.</summary>
    public void FillUpgrades(UpgradeTables tables)
    {
        characterDatas.Clear();
        characterDatas.AddRange(tables.Staff);
        territoriesDatas.Clear();
        territoriesDatas.AddRange(tables.Territories);
        operationDatas.Clear();
        operationDatas.AddRange(tables.Operations);
    }
}
