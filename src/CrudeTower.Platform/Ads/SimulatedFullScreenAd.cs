/*
 * Carries one filled ad from load to close: Show hands it to the network's card, which calls back
 * here to raise the click and close events.
 */
namespace CrudeTower.Platform.Ads;

/// <summary>One filled full-screen ad of the simulated network; it shows once, as a card.</summary>
internal sealed class SimulatedFullScreenAd : IFullScreenAd
{
    private readonly SimulatedAdNetwork _network;
    /// <summary>
    /// Set by showing and by destroying alike, so either one rules out a later Show.
    /// </summary>
    private bool _used;

    public SimulatedFullScreenAd(SimulatedAdNetwork network, AdFormat format, string unitId)
    {
        _network = network;
        Format = format;
        UnitId = unitId;
    }

    public AdFormat Format { get; }

    public string UnitId { get; }

    public event Action? Clicked;

    public event Action? Closed;

    public bool CanShowAd() => !_used;

    public void Show(Action? onRewardEarned = null)
    {
        if (_used)
            return;
        _used = true;
        // Only a rewarded ad passes its callback on; for other formats it is dropped.
        _network.Present(this, Format == AdFormat.Rewarded ? onRewardEarned : null);
    }

    public void Destroy() => _used = true;

    internal void RaiseClicked() => Clicked?.Invoke();

    internal void RaiseClosed() => Closed?.Invoke();
}
