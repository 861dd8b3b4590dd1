using CrudeTower.Game.UI;

namespace CrudeTower.Game.Core.Prestige;

/// <summary>The prestige perk store; not built yet beyond the panel convention. The panel registry only assigns it the manager.</summary>
public sealed class PrestigeStore : SimplePanel
{
    protected override string TitleKey => "MainMenu/prestigeStore";
}
