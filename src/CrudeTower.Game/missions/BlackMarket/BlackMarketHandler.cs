using CrudeTower.Game.UI;

namespace CrudeTower.Game.Missions.BlackMarket;

/// <summary>The black market; not built yet beyond the panel convention.</summary>
public sealed class BlackMarketHandler : SimplePanel
{
    protected override string TitleKey => "MainMenu/blackMarket";

    /// <summary>The market can be opened; until it is built its window always can.</summary>
    public bool IsBlackMarketAvailable => true;

    /// <summary>The earlier end of the two market slots' cool-downs; until the market is built nothing cools down.</summary>
    public DateTime ButtonTime => Host.DeviceClock.Now;

    /// <summary>Opens the market at <paramref name="itemIndex"/> (a mission row's locate button).</summary>
    public void OnEnterAnimation(int itemIndex) => OnEnterAnimation();
}
