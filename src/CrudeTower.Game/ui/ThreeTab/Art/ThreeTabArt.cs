/*
 * Connects sprite names to the painters that draw them. Register handles the fixed icons first,
 * under the constants below, then walks the staff, territory and operation tables, taking each
 * sprite's name and style from the row. ThreeTabHandler calls it once, just before it builds the
 * panel's layout. Painting is deferred, so each callback must carry the values it will need later.
 */
using System.Numerics;
using CrudeTower.Engine.Rendering;
using CrudeTower.Game.Core.Tables;
using CrudeTower.Game.UI.Theme;

namespace CrudeTower.Game.UI.ThreeTab.Art;

/// <summary>
/// The procedural sprites of the upgrade and passive income panels: the icons, and one picture per
/// row of the three upgrade tables (named by the tables: a portrait per staff member, a landscape
/// per territory, an icon per operation).
/// </summary>
public static class ThreeTabArt
{
    public const string Lock = "upgrades.lock";
    public const string HourMark = "upgrades.hourMark";
    public const string CapacityMark = "upgrades.capacityMark";
    public const string TabTerritories = "upgrades.tab.territories";
    public const string TabStaff = "upgrades.tab.staff";
    public const string TabOperations = "upgrades.tab.operations";
    public const string CashStack = "upgrades.cash";
    public const string Smoke = "upgrades.smoke";
    public const string PassiveVault = "upgrades.passiveVault";
    public const string TankLevel = "upgrades.tankLevel";

    /// <summary>Registers every sprite; painting happens when one is first drawn.</summary>
    public static void Register(SpriteLibrary sprites, DataHandler tables)
    {
        sprites.Register(Lock, 128, 128, Ink.Painting(UpgradeIconPainter.Lock));
        sprites.Register(HourMark, 96, 96, Ink.Painting(s => UpgradeIconPainter.HourMark(s, new Vector2(48, 48), 44)));
        // A radius of 40 gives a barrel 66 wide and 82 high with its outline, which fits the 96
        // square.
        sprites.Register(CapacityMark, 96, 96, Ink.Painting(s => UpgradeIconPainter.CapacityMark(s, new Vector2(48, 48), 40)));
        sprites.Register(TabTerritories, 128, 128, Ink.Painting(UpgradeIconPainter.TabTerritories));
        sprites.Register(TabStaff, 128, 128, Ink.Painting(UpgradeIconPainter.TabStaff));
        sprites.Register(TabOperations, 128, 128, Ink.Painting(UpgradeIconPainter.TabOperations));
        sprites.Register(CashStack, 128, 128, Ink.Painting(UpgradeIconPainter.CashStack));
        sprites.Register(Smoke, 280, 200, Ink.Painting(UpgradeIconPainter.Smoke));
        sprites.Register(PassiveVault, 256, 256, Ink.Painting(UpgradeIconPainter.PassiveVault));
        // The size comes from the same rectangle that PassiveVault paints its glass with, so level
        // and glass match. The casts drop fractions, so the rectangle needs whole sizes; it is 56
        // by 128.
        sprites.Register(TankLevel, (int)UpgradeIconPainter.SightGlass.Width, (int)UpgradeIconPainter.SightGlass.Height, Ink.Painting(UpgradeIconPainter.TankLevel));

        for (var i = 0; i < tables.characterDatas.Count; i++)
        {
            // Copied inside the loop because the callback runs later: a captured i would by then
            // equal the row count for every portrait. The style is also fixed here, so assigning
            // another one to the row afterwards does not alter the picture.
            var (row, style) = (i, tables.characterDatas[i].portraitStyle);
            sprites.Register(tables.characterDatas[i].characterIcon, StaffPortraitPainter.Size, StaffPortraitPainter.Size, Ink.Painting(s => StaffPortraitPainter.Paint(s, row, style)));
        }

        for (var i = 0; i < tables.territoriesDatas.Count; i++)
        {
            // The row number feeds the painter's variations, so reordering the table can change a
            // territory's sky, sun and second derrick.
            var (row, landscape) = (i, tables.territoriesDatas[i].landscape);
            sprites.Register(tables.territoriesDatas[i].territoriesIcon, TerritoryPainter.Size, TerritoryPainter.Size, Ink.Painting(s => TerritoryPainter.Paint(s, row, landscape)));
        }

        for (var i = 0; i < tables.operationDatas.Count; i++)
        {
            var data = tables.operationDatas[i];
            // The hourly flag is read now, like the icon style, and handed to the painter along
            // with the row.
            var (row, icon, hourly) = (i, data.iconStyle, data.operationIsHour);
            sprites.Register(data.operationSprite, OperationIconPainter.Size, OperationIconPainter.Size, Ink.Painting(s => OperationIconPainter.Paint(s, row, icon, hourly)));
        }
    }
}
