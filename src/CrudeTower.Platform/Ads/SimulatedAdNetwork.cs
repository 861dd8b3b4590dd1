using CrudeTower.Engine.Core;
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Platform.Preferences;
using CrudeTower.Platform.Random;

namespace CrudeTower.Platform.Ads;

/// <summary>
/// An ad network with no traffic behind it, living in one scene. Loads answer after
/// <see cref="AdNetworkSettings.LoadSeconds"/> of real frame time and fill with the chance
/// <see cref="AdNetworkSettings.FillRate"/>, drawn from the random source; a shown ad is a card drawn
/// over the game (<see cref="AdCard"/>), the banner a strip at the bottom of the game area, the
/// consent form a card of its own. Every callback runs inside a frame, on the main thread, and
/// timing runs on unscaled time, so it goes on while the card holds the game still.
/// </summary>
public sealed class SimulatedAdNetwork : IAdNetwork
{
    public const string Category = "SimulatedAds";

    /// <summary>Canvas orders: the banner over every game layer, the ad card over the banner, the consent card over both.</summary>
    public const int BannerLayer = 60;
    public const int CardLayer = 100;
    public const int ConsentLayer = 110;

    private readonly List<(double Due, Action Call)> _pending = new();
    private readonly IRandomSource _random;
    private readonly GameObject _root;
    private AdCard? _card;
    private double _now;

    public SimulatedAdNetwork(Scene scene, AdNetworkSettings settings, IRandomSource random, IPreferenceStore? store, string name = "admob")
    {
        Settings = settings;
        Name = name;
        _random = random;
        _root = scene.CreateObject("SimulatedAdNetwork");
        _root.AddComponent<SimulatedAdClock>().Network = this;
        Consent = new SimulatedConsent(this, store);
        AdArt.Register(scene.Host.Sprites);
    }

    public AdNetworkSettings Settings { get; set; }

    /// <summary>The network name the card shows.</summary>
    public string Name { get; }

    public IConsentService Consent { get; }

    public Engine.Hosting.GameHost Host => _root.Scene!.Host;

    /// <summary>The card now over the game, if any.</summary>
    public AdCard? ShownCard => _card is { IsShowing: true } ? _card : null;

    /// <summary>The consent card now asking, if any.</summary>
    public ConsentCard? ShownConsentCard => ((SimulatedConsent)Consent).ShownCard;

    /// <summary>Loads asked for so far, and how many of them filled.</summary>
    public int LoadsRequested { get; private set; }

    public int LoadsFilled { get; private set; }

    public void Initialize(Action done) => After(0, done);

    public void Load(AdFormat format, string unitId, Action<IFullScreenAd?, string?> done)
    {
        LoadsRequested++;
        After(Settings.LoadSeconds, () =>
        {
            if (Fills())
            {
                LoadsFilled++;
                done(new SimulatedFullScreenAd(this, format, unitId), null);
            }
            else
            {
                done(null, "No fill");
            }
        });
    }

    public IBannerView CreateBanner(string unitId) => new SimulatedBanner(this, unitId);

    public void OpenAdInspector() => Log.Info(Category, "The simulated network has no ad inspector.");

    internal bool Fills()
    {
        var rate = Settings.FillRate;
        return rate >= 1f || (rate > 0f && _random.Value < rate);
    }

    /// <summary>Runs <paramref name="call"/> at the first frame <paramref name="seconds"/> of unscaled time from now (the next frame at 0).</summary>
    internal void After(float seconds, Action call) => _pending.Add((_now + Math.Max(0f, seconds), call));

    internal void Present(SimulatedFullScreenAd ad, Action? onRewardEarned)
    {
        _card ??= AdCard.Create(_root, this);
        _card.Present(ad, onRewardEarned);
    }

    internal GameObject Root => _root;

    /// <summary>Each frame, in unscaled seconds: the calls that have come due run, in the order they were asked for.</summary>
    internal void Tick(float seconds)
    {
        _now += seconds;
        for (var i = 0; i < _pending.Count;)
        {
            if (_pending[i].Due > _now + 1e-9)
            {
                i++;
                continue;
            }

            var call = _pending[i].Call;
            _pending.RemoveAt(i);
            try
            {
                call();
            }
            catch (Exception ex)
            {
                Log.Error(Category, "An ad callback failed", ex);
            }
        }
    }
}
