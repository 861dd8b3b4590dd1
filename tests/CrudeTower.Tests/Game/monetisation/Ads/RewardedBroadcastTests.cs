/*
 * Follows a rewarded video from the request to the payment. A feature arms itself when its button
 * is clicked, the video is watched or skipped, and the end of a completed view is broadcast to the
 * registered receivers in the order of their enum values. Tests that play two videos wait in
 * between, because the next one has to load first. Receivers added by the tests only write to a
 * list, which shows who was called, how often and in what order.
 */
using CrudeTower.Game.Monetisation.Ads;

namespace CrudeTower.Tests.Game.Monetisation.Ads;

public class RewardedBroadcastTests
{
    [Fact]
    public void A_completed_view_pays_only_the_feature_that_armed_it_and_only_once()
    {
        using var game = AdTestKit.PlayingGame(setup: g => g.Store.SetString("totalcapacity", "100"));
        var offers = game.Game.gameUIHandler.watchAdHandler;
        var passive = game.Game.gameUIHandler.passiveIncomeHandler;
        game.Click(game.MainMenu.View.WatchAd.Button.GameObject);

        game.Click(offers.View.VideoButton.GameObject);
        Assert.True(offers.videoAdActive);
        game.WatchToEndAndClose();

        Assert.True(offers.WatchAdHandlerSucessful);
        Assert.False(offers.videoAdActive);
        // Passive income was never armed here, so its 0 shows that the view paid only the feature
        // that asked for it.
        Assert.Equal(0, passive.WatchedAdPassiveIncome);
        // A second completed view finds no armed flag: nothing is paid twice.
        offers.WatchAdHandlerSucessful = false;
        game.WaitForNextVideo();
        game.WatchUnarmedVideo();
        // The success flag was put back to false by hand above, so a second payment would show up
        // here.
        Assert.False(offers.WatchAdHandlerSucessful);
        Assert.Equal(0, passive.WatchedAdPassiveIncome);
    }

    [Fact]
    public void A_view_skipped_before_its_reward_pays_nothing_then_or_at_a_later_view_for_another_feature()
    {
        using var game = AdTestKit.PlayingGame();
        var offers = game.Game.gameUIHandler.watchAdHandler;
        game.Click(game.MainMenu.View.WatchAd.Button.GameObject);

        game.Click(offers.View.VideoButton.GameObject);
        game.SkipEarly();
        Assert.False(offers.WatchAdHandlerSucessful);
        Assert.False(offers.videoAdActive);

        // The next rewarded ad is asked for half a second after the close.
        game.Run(0.6);
        game.WaitForLoads();
        // A second video must be ready, or the request below could not complete and would say
        // nothing about the skipped offer.
        Assert.True(game.Live().CanShowRewarded);

        // Another feature's completed view: the skipped offer stays unpaid.
        var calls = new List<string>();
        game.Ads().RegisterRewardedReceiver(RewardedViewReceiver.Events, () => calls.Add("events"), () => calls.Add("events disarmed"));
        game.Ads().ShowRewardedVideo();
        game.WatchToEndAndClose();
        Assert.False(offers.WatchAdHandlerSucessful);
        // Each receiver joins with a reward callback and a disarm callback. A completed view runs
        // the first and not the second, so "events disarmed" must be missing.
        Assert.Equal(new[] { "events" }, calls);
    }

    [Fact]
    public void The_receivers_are_called_in_the_broadcast_order_whatever_the_order_they_joined_in()
    {
        using var game = AdTestKit.PlayingGame();
        var calls = new List<RewardedViewReceiver>();
        // Mixed on purpose: the list expected at the end has a different order, so calling the
        // receivers in the order they joined would fail.
        var order = new[] { RewardedViewReceiver.ObjectiveWatchAd, RewardedViewReceiver.FBI, RewardedViewReceiver.CustomizeClaimTwo, RewardedViewReceiver.Leaderboard, RewardedViewReceiver.MissionSkip };
        foreach (var receiver in order)
            game.Ads().RegisterRewardedReceiver(receiver, () => calls.Add(receiver), null);
        // Joining again under FBI takes the place of the callback from the loop. That one would
        // have added FBI to the calls, and the expected list has no FBI.
        game.Ads().RegisterRewardedReceiver(RewardedViewReceiver.FBI, () => throw new InvalidOperationException("raid receiver broke"), null);

        game.Ads().ShowRewardedVideo();
        game.WatchToEndAndClose();

        // The failing receiver is logged and the others still run, in order.
        Assert.Equal(new[] { RewardedViewReceiver.CustomizeClaimTwo, RewardedViewReceiver.MissionSkip, RewardedViewReceiver.Leaderboard, RewardedViewReceiver.ObjectiveWatchAd }, calls);
        Assert.Contains(game.Logs.Lines, l => l.Message.Contains("receiver failed", StringComparison.Ordinal));
    }

    [Fact]
    public void Every_receiver_the_enum_declares_can_join_and_is_called_once_per_completed_view()
    {
        using var game = AdTestKit.PlayingGame();
        var calls = new List<RewardedViewReceiver>();
        // Joins from the highest value to the lowest, the opposite of the order expected below.
        foreach (var receiver in Enum.GetValues<RewardedViewReceiver>().Reverse())
            game.Ads().RegisterRewardedReceiver(receiver, () => calls.Add(receiver), null);

        game.Ads().ShowRewardedVideo();
        game.WatchToEndAndClose();

        // Compares the whole list, so a receiver that is left out, called twice or called out of
        // turn fails the test.
        Assert.Equal(Enum.GetValues<RewardedViewReceiver>().OrderBy(r => (int)r), calls);
    }

    [Theory]
    [InlineData(false, "Notice/noAd")]
    [InlineData(true, "MainMenu/noInternet")]
    public void A_request_that_cannot_show_a_video_shows_its_notice_and_disarms(bool offline, string notice)
    {
        // A fill rate of 0 leaves both cases without a video; only the offline setting decides
        // which of the two notices is due.
        var settings = new Dictionary<string, string> { ["adFillRate"] = "0" };
        if (offline)
            settings["forceOffline"] = "true";
        using var game = AdTestKit.PlayingGame(settings);
        var offers = game.Game.gameUIHandler.watchAdHandler;
        game.Click(game.MainMenu.View.WatchAd.Button.GameObject);
        var sounds = game.SoundsPlayed("ButtonSound");

        game.Click(offers.View.VideoButton.GameObject);

        var shown = offline ? game.Game.noNetworkSomePanelActive : game.Game.noadSomePanelActive;
        Assert.True(shown.IsShown);
        Assert.Equal(game.Game.Translate(notice), shown.messageText!.Value);
        // The count was read after the panel had been opened, so the two further sounds both come
        // after the click on the video button.
        Assert.Equal(sounds + 2, game.SoundsPlayed("ButtonSound"));
        Assert.False(offers.videoAdActive);
        Assert.Null(game.Network().ShownCard);
    }
}
