using CrudeTower.Game.Core;
using CrudeTower.Game.Core.Income;
using CrudeTower.Game.Core.Ledger;
using CrudeTower.Game.UI;

namespace CrudeTower.Game.Leaderboard.Board;

/// <summary>The leaderboard screen and its season rewards; not built yet beyond the panel convention.</summary>
public sealed class LeaderboardHandler : SimplePanel
{
    protected override string TitleKey => "MainMenu/leaderboard";

    /// <summary>By the panel registry; the panel also joins the income step.</summary>
    public override void OnInitialise(GameManager manager)
    {
        base.OnInitialise(manager);
        Host.Services.Get<CurrencyHandler>().IncomeNeighbours.Add(IncomeStage.SeasonReward, _ => CheckForReward());
    }

    /// <summary>The season reward check, once a second from the income routine.</summary>
    public void CheckForReward() => NotYetBuilt.Once(this);
}
