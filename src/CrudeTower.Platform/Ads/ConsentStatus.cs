namespace CrudeTower.Platform.Ads;

/// <summary>The consent service's answer; ads may be requested when it is <see cref="NotRequired"/> or <see cref="Obtained"/>.</summary>
public enum ConsentStatus
{
    Unknown = 0,
    NotRequired = 1,
    Required = 2,
    Obtained = 3,
}
