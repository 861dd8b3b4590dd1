using CrudeTower.Game.UI;

namespace CrudeTower.Game.Monetisation.Store;

/// <summary>The store-tier notice; not built yet beyond the panel convention.</summary>
public sealed class StoreNotification : SimplePanel
{
    protected override int SortOrder => PanelLayers.Popup;

    protected override string TitleKey => "MainMenu/store";
}
