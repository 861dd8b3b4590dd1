namespace CrudeTower.Game.Missions.Chain.Table;

/// <summary>The screen a mission row's locate button opens.</summary>
public enum EObjectiveType
{
    None = 0,
    Territories = 1,
    Character = 2,
    Operation = 3,
    PassiveIncome = 4,
    Feedback = 5,
    WatchAdReward = 6,
    BlackMarket = 7,
    EditLayout = 8,
}
