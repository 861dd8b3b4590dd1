/*
 * Checks how the game's ad handler and the simulated network work together: which slot serves a
 * rewarded request, how a full-screen ad holds the game, when the app-open ad may appear and how
 * consent gates loading. Most tests start from a game whose network fills every load and whose
 * first loads have answered. Where the fills or the consent rule matter, a network of the test's
 * own is registered in the setup, because it must be in place before the game starts.
 */
using CrudeTower.Game.Core.Save;
using CrudeTower.Platform.Ads;
using CrudeTower.Platform.Random;

namespace CrudeTower.Tests.Game.Monetisation.Ads;

public class AdServiceTests
{
    /// <summary>
    /// A game whose network draws its fills from <paramref name="fills"/>, one per load in the order
    /// the loads were asked for (at the network's start: primary and backup interstitial, app-open,
    /// primary and backup rewarded), and whose cached remote rewarded list is <paramref name="rewardedList"/>.
    /// </summary>
    private static GameTestHost ScriptedGame(string rewardedList, params bool[] fills) => AdTestKit.PlayingGame(
        new Dictionary<string, string>(),
        g =>
        {
            g.Store.SetString(StoredKeys.RemoteAdNetworkSequence.Name, rewardedList);
            // A draw is compared with the fill rate of 0.5: 0.1 lies below it and fills the load,
            // 0.9 lies above it and leaves the slot empty.
            var random = new ScriptedRandomSource(fills.Select(f => f ? 0.1f : 0.9f).ToArray());
            g.Host.Services.Add(new AdNetworkSource(scene => new SimulatedAdNetwork(scene, new AdNetworkSettings(FillRate: 0.5f), random, null)));
        });

    /// <summary>
    /// Networks in the list that cannot serve here are passed over, so "applovin,chartboost,admob"
    /// still reaches the backup slot. Without admob in the list the notice appears even though both
    /// slots hold an ad.
    /// </summary>
    [Theory]
    [InlineData("admob", true, true, "primary")]
    [InlineData("admob", false, true, "backup")]
    [InlineData("applovin,chartboost,admob", false, true, "backup")]
    [InlineData("admob", false, false, "notice")]
    [InlineData("chartboost,gameDistribution", true, true, "notice")]
    [InlineData("nonsense,admob", true, false, "primary")]
    public void A_rewarded_request_falls_through_unfilled_slots_and_networks_in_their_order(string list, bool primaryFills, bool backupFills, string shown)
    {
        // The first three answers go to the two interstitials and the app-open ad, which stay
        // empty; the last two decide the rewarded slots.
        using var game = ScriptedGame(list, false, false, false, primaryFills, backupFills);
        var live = game.Live();

        game.Ads().ShowRewardedVideo();

        var card = game.Network().ShownCard;
        // Card and notice exclude each other: a request ends in exactly one of them.
        Assert.Equal(shown == "notice", card == null);
        Assert.Equal(shown == "notice", game.Game.noadSomePanelActive.IsShown);
        if (card == null)
            return;
        Assert.Equal(AdFormat.Rewarded, card.Format);
        // The slot that served is used up; the other still holds its ad if it had one.
        Assert.False((shown == "primary" ? live.rewardedAd : live.rewardedAdBackup).Ready);
        Assert.True(live.rewardedVideoInProgress);
    }

    [Fact]
    public void A_second_rewarded_request_while_one_shows_does_nothing()
    {
        using var game = AdTestKit.PlayingGame();
        game.Ads().ShowRewardedVideo();
        var card = game.Card();

        game.Ads().ShowRewardedVideo();

        Assert.Same(card, game.Network().ShownCard);
        // The backup still holds its ad, so the second request did not use it up behind the card
        // on show.
        Assert.True(game.Live().CanShowRewardedVideoBackup);
        Assert.False(game.Game.noadSomePanelActive.IsShown);
    }

    [Fact]
    public void A_full_screen_ad_holds_the_game_and_its_sound_and_gives_both_back_when_it_closes()
    {
        using var game = AdTestKit.PlayingGame();
        var audio = game.Game.audioHandler;
        // Read before the ad opens, to measure at the end how far this clock moved while the time
        // scale was 0.
        var clock = game.Game.InternetDateTime;

        game.Ads().ShowRewardedVideo();
        Assert.Equal(0f, game.Host.Clock.TimeScale);
        Assert.True(audio.forceMuted);
        Assert.Equal(0f, audio.gameAudioSource.Volume);
        // The same flag keeps the app-open ad away when the player returns to the window, so it
        // must be up while an ad is showing.
        Assert.True(game.Ads().ForcePauseInterstitial);
        // The card takes every touch: nothing behind it is under the pointer.
        var hit = game.Host.Ui.Raycast(game.Host.Screen.ReferenceToScreen(new System.Numerics.Vector2(540f, 1000f)));
        Assert.Same(game.Card(), hit!.GameObject.GetComponentInParent<AdCard>());

        game.WatchToEndAndClose();
        // Closing has to undo the whole hold: a time scale left at 0 would freeze the game, and a
        // mute left on would keep it silent.
        Assert.Equal(1f, game.Host.Clock.TimeScale);
        Assert.False(audio.forceMuted);
        Assert.Equal(1f, audio.gameAudioSource.Volume);
        // The network clock kept real time while the game stood still.
        Assert.InRange((game.Game.InternetDateTime - clock).TotalSeconds, AdCardTimings.RewardedWatchSeconds - 1, AdCardTimings.RewardedWatchSeconds + 2);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void The_app_open_ad_shows_when_the_window_comes_back_from_a_minimise_not_on_a_focus_change(bool focusOnly, int cards)
    {
        using var game = AdTestKit.PlayingGame();
        game.Run(0.6);
        // The app-open ad must be loaded before the window goes away; otherwise the case without a
        // card would pass for want of an ad.
        game.WaitForLoads();
        Assert.True(game.Live().canShowGameOpenInterstitial);

        if (focusOnly)
        {
            game.Host.SetFocus(false);
            game.Frame();
            game.Host.SetFocus(true);
        }
        else
        {
            // A minimise loses the focus first and then pauses; the return ends the pause after 30
            // seconds and gives the focus back last. The other case changes the focus alone,
            // without a pause.
            game.Host.SetFocus(false);
            game.Host.SetPaused(true);
            game.Host.SetPaused(false, 30);
            game.Host.SetFocus(true);
        }

        game.Frame();
        Assert.Equal(cards, game.Network().ShownCard == null ? 0 : 1);
        if (cards == 1)
            Assert.Equal(AdFormat.AppOpen, game.Card().Format);
    }

    [Fact]
    public void Coming_back_from_a_place_the_game_sent_the_player_to_shows_no_app_open_ad_and_the_next_plain_return_may()
    {
        using var game = AdTestKit.PlayingGame();
        game.Run(0.6);
        game.WaitForLoads();

        // Stands for the game sending the player elsewhere. The flag is good for one return: the
        // first uses it up and shows nothing, and the second, equally long, shows the ad.
        game.Ads().ForcePauseInterstitial = true;
        game.Host.SetPaused(true);
        game.Host.SetPaused(false, 30);
        Assert.Null(game.Network().ShownCard);
        Assert.False(game.Ads().ForcePauseInterstitial);

        game.Host.SetPaused(true);
        game.Host.SetPaused(false, 30);
        Assert.Equal(AdFormat.AppOpen, game.Card().Format);
    }

    [Theory]
    [InlineData("agree", true)]
    [InlineData("not now", false)]
    public void Consent_gates_every_load_until_the_player_agrees(string answer, bool adsLoad)
    {
        // As on the desktop, the network keeps the consent in the game's store.
        using var game = AdTestKit.PlayingGame(AdTestKit.Filling(), g => g.Host.Services.Add(new AdNetworkSource(scene =>
            new SimulatedAdNetwork(scene, new AdNetworkSettings(RegionRequiresConsent: true), new SeededRandomSource(1), g.Store))));
        var consent = game.Network().ShownConsentCard;
        Assert.NotNull(consent);
        // Not one load may be asked for while the question is open, so a rewarded request made now
        // can only end in the notice.
        Assert.Equal(0, game.Network().LoadsRequested);
        game.Ads().ShowRewardedVideo();
        Assert.True(game.Game.noadSomePanelActive.IsShown);

        // The consent card stands over the notice: it is answered first.
        game.Click((answer == "agree" ? consent.AgreeButton : consent.NotNowButton).GameObject);
        game.OkayTheNoAdNotice();
        game.WaitForLoads();

        // Refusing leaves the network not started at all, rather than started with empty slots, so
        // no load is requested later either.
        Assert.Equal(adsLoad, game.Live().isInit);
        Assert.Equal(adsLoad, game.Live().CanShowRewarded);
        Assert.Equal(adsLoad, game.Network().LoadsRequested > 0);
        Assert.Null(game.Network().ShownConsentCard);
        // The consent given is a key of the save, kept on this device.
        Assert.Equal(adsLoad, game.Store.Values.ContainsKey("SimulatedAdConsentGiven"));
        // Goes through the whole store, so a key written without being registered fails here and
        // is named in the message.
        Assert.All(game.Store.Values.Keys, key => Assert.True(StoredKeys.Find(key) != null, $"the store holds \"{key}\", which is not registered"));
    }

    [Fact]
    public void No_consent_form_is_shown_where_the_region_does_not_need_one()
    {
        using var game = AdTestKit.PlayingGame();
        Assert.Null(game.Network().ShownConsentCard);
        Assert.Equal(ConsentStatus.NotRequired, game.Network().Consent.Status);
        // Nothing had to be answered first: the loads ran at the start, and a rewarded video is
        // ready.
        Assert.True(game.Live().CanShowRewarded);
    }
}
