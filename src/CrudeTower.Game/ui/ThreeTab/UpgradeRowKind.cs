namespace CrudeTower.Game.UI.ThreeTab;

/// <summary>Which list a row belongs to; decides which of the row's elements it uses.</summary>
public enum UpgradeRowKind
{
    Territory,
    Staff,
    Operation,
}
