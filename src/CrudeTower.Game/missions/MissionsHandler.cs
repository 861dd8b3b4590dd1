using CrudeTower.Game.UI;

namespace CrudeTower.Game.Missions;

/// <summary>The missions panel; not built yet beyond the panel convention. It can be asked to open while open.</summary>
public sealed class MissionsHandler : SimplePanel
{
    protected override bool KeepsOpenFlag => true;

    protected override string TitleKey => "MainMenu/mission";
}
