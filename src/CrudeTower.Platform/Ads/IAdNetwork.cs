namespace CrudeTower.Platform.Ads;

/// <summary>
/// The ad SDK as the game uses it: consent, start, loading full-screen ads by unit identifier, and the
/// bottom banner. Every callback and event comes on the main thread, inside a frame.
/// </summary>
public interface IAdNetwork
{
    IConsentService Consent { get; }

    /// <summary>Starts the SDK; <paramref name="done"/> runs when it is ready. Loads need not wait for it.</summary>
    void Initialize(Action done);

    /// <summary>Loads one ad; <paramref name="done"/> gets the ad, or null and the reason.</summary>
    void Load(AdFormat format, string unitId, Action<IFullScreenAd?, string?> done);

    IBannerView CreateBanner(string unitId);

    /// <summary>The SDK's inspector; a simulated network has none and logs that.</summary>
    void OpenAdInspector();
}
