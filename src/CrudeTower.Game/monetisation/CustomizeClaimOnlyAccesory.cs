using CrudeTower.Game.UI;

namespace CrudeTower.Game.Monetisation;

/// <summary>The single-decor claim; not built yet beyond the panel convention. It can be asked to open while open.</summary>
public sealed class CustomizeClaimOnlyAccesory : SimplePanel
{
    protected override bool KeepsOpenFlag => true;

    protected override int SortOrder => PanelLayers.Popup;

    protected override string TitleKey => "MainMenu/decor";
}
