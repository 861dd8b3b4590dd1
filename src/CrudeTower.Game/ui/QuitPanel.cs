namespace CrudeTower.Game.UI;

/// <summary>The quit confirmation opened by the back key; not built yet beyond the panel convention.</summary>
public sealed class QuitPanel : SimplePanel
{
    protected override int SortOrder => PanelLayers.Popup;

    protected override string TitleKey => "MainMenu/quit";
}
