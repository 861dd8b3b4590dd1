using CrudeTower.Game.UI;

namespace CrudeTower.Game.Missions;

/// <summary>The black market; not built yet beyond the panel convention.</summary>
public sealed class BlackMarketHandler : SimplePanel
{
    protected override string TitleKey => "MainMenu/blackMarket";
}
