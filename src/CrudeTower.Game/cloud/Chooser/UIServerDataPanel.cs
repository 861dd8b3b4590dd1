using CrudeTower.Game.UI;

namespace CrudeTower.Game.Cloud.Chooser;

/// <summary>The device-versus-cloud chooser; not built yet beyond the panel convention. It can be asked to open while open.</summary>
public sealed class UIServerDataPanel : SimplePanel
{
    protected override bool KeepsOpenFlag => true;

    protected override int SortOrder => PanelLayers.Popup;

    protected override string TitleKey => "MainMenu/cloudSave";
}
