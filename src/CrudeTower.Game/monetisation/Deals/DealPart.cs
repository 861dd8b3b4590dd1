namespace CrudeTower.Game.Monetisation.Deals;

/// <summary>What one part of a deal grants, and its confirmation lines (each a translated key and an optional amount text).</summary>
public sealed record DealPart(Action<DealGrants> Grant, IReadOnlyList<(string Key, DealAmount Amount)> Lines);
