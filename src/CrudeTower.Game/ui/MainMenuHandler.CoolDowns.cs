namespace CrudeTower.Game.UI;

public sealed partial class MainMenuHandler
{
    /// <summary>The black-market button cools down.</summary>
    public bool IsBlackMarketCoolDowActive { get; private set; }

    /// <summary>The missions button cools down (the mission banner waits meanwhile).</summary>
    public bool IsMissionCoolDowActive { get; private set; }

    public bool IsWatchAdCoolDowActive { get; private set; }

    /// <summary>Restarts the black-market button's cool-down from its end time; the cool-downs are not in the game yet.</summary>
    public void ActiveBlackMarketTimer() => NotYetBuilt.Once(this);

    public void ActiveMissionTimer() => NotYetBuilt.Once(this);

    public void ActiveWatchAdTimer() => NotYetBuilt.Once(this);
}
