namespace CrudeTower.Game.Monetisation.Store;

/// <summary>Which no-ads flag a store grant sets, and when.</summary>
internal enum NoAdsGrant
{
    /// <summary>The 7-day flag, set before the grant.</summary>
    Temporary,

    /// <summary>The 7-day flag, set after the grant.</summary>
    TemporaryAfterGrant,

    /// <summary>The permanent flag.</summary>
    Permanent,
}
