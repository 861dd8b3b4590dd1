namespace CrudeTower.Platform.Ads;

/// <summary>Whether the player must be offered a way to change the consent later.</summary>
public enum PrivacyOptionsRequirement
{
    Unknown = 0,
    NotRequired = 1,
    Required = 2,
}
