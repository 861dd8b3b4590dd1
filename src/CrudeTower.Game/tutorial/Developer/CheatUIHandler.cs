using CrudeTower.Game.UI;

namespace CrudeTower.Game.Tutorial.Developer;

/// <summary>The developer panel; not built yet beyond the panel convention.</summary>
public sealed class CheatUIHandler : SimplePanel
{
    protected override int SortOrder => PanelLayers.Popup;
}
