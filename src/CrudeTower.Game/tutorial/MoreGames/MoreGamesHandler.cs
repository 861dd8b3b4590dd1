using CrudeTower.Game.UI;

namespace CrudeTower.Game.Tutorial.MoreGames;

/// <summary>The more-games screen; not built yet beyond the panel convention.</summary>
public sealed class MoreGamesHandler : SimplePanel
{
    protected override string TitleKey => "MainMenu/moreGames";
}
