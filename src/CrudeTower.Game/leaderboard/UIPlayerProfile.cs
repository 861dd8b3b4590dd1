using CrudeTower.Game.UI;

namespace CrudeTower.Game.Leaderboard;

/// <summary>The player profile; not built yet beyond the panel convention.</summary>
public sealed class UIPlayerProfile : SimplePanel
{
    protected override string TitleKey => "MainMenu/profile";
}
