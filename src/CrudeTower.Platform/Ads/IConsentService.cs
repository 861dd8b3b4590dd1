namespace CrudeTower.Platform.Ads;

/// <summary>
/// The player's consent to ads. <see cref="Update"/> learns whether the player's region needs it;
/// <see cref="LoadAndShowConsentFormIfRequired"/> asks the player when it does. Both answer through
/// their callback on the main thread, with an error text or null.
/// </summary>
public interface IConsentService
{
    ConsentStatus Status { get; }

    PrivacyOptionsRequirement PrivacyOptions { get; }

    /// <summary>Ads may be requested: the status is <see cref="ConsentStatus.Obtained"/> or <see cref="ConsentStatus.NotRequired"/>.</summary>
    bool CanRequestAds { get; }

    void Update(bool tagForUnderAgeOfConsent, Action<string?> done);

    void LoadAndShowConsentFormIfRequired(Action<string?> done);
}
