using CrudeTower.Platform.Preferences;

namespace CrudeTower.Platform.Ads;

/// <summary>
/// The simulated consent service. The region needs consent when the setting
/// "adRegionRequiresConsent" says so; a consent once given is kept in the preference store, so
/// the card asks only until the player agrees. A card closed without consent leaves the status
/// "required" for the rest of the run; the next run asks again.
/// </summary>
internal sealed class SimulatedConsent : IConsentService
{
    private readonly SimulatedAdNetwork _network;
    private readonly IPreferenceStore? _store;
    private ConsentCard? _card;

    public SimulatedConsent(SimulatedAdNetwork network, IPreferenceStore? store)
    {
        _network = network;
        _store = store;
    }

    public ConsentStatus Status { get; private set; } = ConsentStatus.Unknown;

    public PrivacyOptionsRequirement PrivacyOptions { get; private set; } = PrivacyOptionsRequirement.Unknown;

    public bool CanRequestAds => Status is ConsentStatus.Obtained or ConsentStatus.NotRequired;

    public void Update(bool tagForUnderAgeOfConsent, Action<string?> done) => _network.After(0f, () =>
    {
        var required = _network.Settings.RegionRequiresConsent;
        PrivacyOptions = required ? PrivacyOptionsRequirement.Required : PrivacyOptionsRequirement.NotRequired;
        if (!required)
            Status = ConsentStatus.NotRequired;
        else if (_store?.GetInt(AdNetworkSettings.ConsentGivenKey) == 1)
            Status = ConsentStatus.Obtained;
        else
            Status = ConsentStatus.Required;
        done(null);
    });

    public void LoadAndShowConsentFormIfRequired(Action<string?> done)
    {
        if (Status != ConsentStatus.Required)
        {
            _network.After(0f, () => done(null));
            return;
        }

        _card ??= ConsentCard.Create(_network.Root);
        _card.Ask(given =>
        {
            if (given)
            {
                Status = ConsentStatus.Obtained;
                _store?.SetInt(AdNetworkSettings.ConsentGivenKey, 1);
            }

            done(null);
        });
    }

    /// <summary>The card now asking, if any.</summary>
    internal ConsentCard? ShownCard => _card is { IsAsking: true } ? _card : null;
}
