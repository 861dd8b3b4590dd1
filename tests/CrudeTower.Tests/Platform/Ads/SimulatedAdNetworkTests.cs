/*
 * Drives the simulated advert network on a headless host, where time moves only when a test runs
 * frames. Network builds the host, scene and network, and LoadOne waits for a load to answer; the
 * card test then shows the ad and follows its countdown, reward and closing. The other tests cover
 * the fill rate, the load delay and how settings text becomes numbers within range.
 */
using CrudeTower.Engine.Hosting;
using CrudeTower.Platform.Ads;
using CrudeTower.Platform.Random;
using CrudeTower.Platform.Settings;

namespace CrudeTower.Tests.Platform.Ads;

public class SimulatedAdNetworkTests
{
    /// <summary>
    /// The random source has a fixed seed, so a run repeats. The host is returned as well because
    /// the caller must advance its frames for loads and countdowns to progress.
    /// </summary>
    private static (HeadlessHost Host, SimulatedAdNetwork Network) Network(AdNetworkSettings settings)
    {
        var host = new HeadlessHost();
        host.Scenes.Register("T", _ => { });
        var scene = host.Scenes.LoadNow("T");
        return (host, new SimulatedAdNetwork(scene, settings, new SeededRandomSource(7), null));
    }

    /// <summary>
    /// A load answers through a callback some frames later. The answered flag tells a load that
    /// gave no ad from one that has not answered at all.
    /// </summary>
    private static IFullScreenAd? LoadOne(HeadlessHost host, SimulatedAdNetwork network, AdFormat format)
    {
        IFullScreenAd? loaded = null;
        var answered = false;
        network.Load(format, "unit", (ad, _) => (loaded, answered) = (ad, true));
        host.Frames(70);
        Assert.True(answered);
        return loaded;
    }

    [Theory]
    [InlineData(AdFormat.Rewarded, 3f, true)]
    [InlineData(AdFormat.Interstitial, 5f, false)]
    [InlineData(AdFormat.AppOpen, 3f, false)]
    public void The_card_holds_the_game_lets_itself_be_closed_after_its_countdown_and_pays_a_rewarded_ad_only_at_the_end(AdFormat format, float closeAfter, bool rewarded)
    {
        var (host, network) = Network(new AdNetworkSettings());
        var ad = LoadOne(host, network, format)!;
        var (rewards, closes) = (0, 0);
        ad.Closed += () => closes++;

        ad.Show(() => rewards++);
        var card = network.ShownCard!;
        // Showing the card stops game time, so its own countdown must go on while the time scale
        // is 0.
        Assert.Equal(0f, host.Clock.TimeScale);
        // The card is the game's simulated advert, not a real network's.
        var tag = card.GameObject.GetComponentsInChildren<CrudeTower.Engine.UI.Widgets.Text>().Single(t => t.Name == "Tag").Value;
        Assert.Equal("AD  ·  simulated advert", tag);
        Assert.DoesNotContain(network.Name, tag, StringComparison.OrdinalIgnoreCase);
        Assert.False(ad.CanShowAd());

        // Stops 0.2 s short of the countdown: 2.8 s for a 3 s card. The 0.4 s run further down
        // then carries it to 3.2 s.
        host.Run(closeAfter - 0.2, 0.1f);
        // Closing before the countdown ends must leave the card up.
        card.Close();
        Assert.True(card.IsShowing);
        Assert.False(card.CloseButton.Interactable);

        host.Run(0.4, 0.1f);
        Assert.True(card.CloseEnabled);
        if (rewarded)
        {
            // Skipping now would cost the reward; watching on to the end earns it, once.
            Assert.Equal(0, rewards);
            // The full watch time is run on top of what has passed, so the end is surely reached,
            // and the count must still be one.
            host.Run(AdCardTimings.RewardedWatchSeconds, 0.1f);
            Assert.Equal(1, rewards);
        }

        // The second call finds the card already closed and must not raise Closed again.
        card.Close();
        card.Close();
        Assert.Equal(1, closes);
        Assert.Equal(rewarded ? 1 : 0, rewards);
        Assert.Null(network.ShownCard);
        Assert.Equal(1f, host.Clock.TimeScale);
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 20)]
    public void Loads_fill_by_the_rate_and_answer_after_the_load_time(float rate, int filled)
    {
        var (host, network) = Network(new AdNetworkSettings(FillRate: rate, LoadSeconds: 0.5f));
        var answers = 0;
        for (var i = 0; i < 20; i++)
            network.Load(AdFormat.Interstitial, "unit", (_, _) => answers++);

        // The load time is 0.5 s: at 0.4 s nothing may have answered, at 0.6 s all 20 must have.
        // Unfilled loads answer too, so at rate 0 there are 20 answers and none filled.
        host.Run(0.4);
        Assert.Equal(0, answers);
        host.Run(0.2);
        Assert.Equal(20, answers);
        Assert.Equal(filled, network.LoadsFilled);
    }

    /// <summary>
    /// The fill rate is held between 0 and 1 and the load time between 0 and 30 s, so 7 becomes 1
    /// and 900 becomes 30. Text that is no number gives the default of 1.
    /// </summary>
    [Theory]
    [InlineData(new string[0], false, 1f, 1f)]
    [InlineData(new[] { "adRegionRequiresConsent=true", "adFillRate=0.25", "adLoadSeconds=0" }, true, 0.25f, 0f)]
    [InlineData(new[] { "adFillRate=7", "adLoadSeconds=-3" }, false, 1f, 0f)]
    [InlineData(new[] { "adFillRate=-1", "adLoadSeconds=900" }, false, 0f, 30f)]
    [InlineData(new[] { "adFillRate=lots" }, false, 1f, 1f)]
    public void The_settings_are_read_and_a_value_out_of_range_is_brought_into_it(string[] sets, bool consent, float fill, float seconds)
    {
        var args = sets.SelectMany(s => new[] { "--set", s }).ToArray();
        var settings = AdNetworkSettings.From(GameSettings.Parse(args, null, _ => null));
        Assert.Equal(new AdNetworkSettings(consent, fill, seconds), settings);
    }
}
