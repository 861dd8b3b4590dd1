namespace CrudeTower.Game.Monetisation.Deals;

/// <summary>Which pack amount a deal's line names in brackets.</summary>
public enum DealAmount
{
    None,
    Pack2,
    Pack3,
    Pack4,
    TwicePack3,
}
