namespace CrudeTower.Game.Monetisation.Deals;

/// <summary>One row of the deal table (Content/Tables/deals.json).</summary>
public sealed record DealRow(int Number, bool Is50PercentDeal, int DealStartLaunchCount, DealSpan Duration, DealSpan CoolDown,
    IReadOnlyList<string> PartKeys, IReadOnlyList<string> LoopKeys);
