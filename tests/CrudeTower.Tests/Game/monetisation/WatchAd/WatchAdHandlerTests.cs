/*
 * Plays the watch-ad offers through a running game: opening the panel, watching or skipping the
 * video, collecting, and the cool-down that follows. Offers are drawn from three tiers without
 * repeats inside a round, and the tier, the draw and the earned flag live in the save. The device
 * clock drives both the button's rest and the return to tier 1, so tests move it by hand and then
 * let the game run or open the panel.
 */
using System.Numerics;
using CrudeTower.Game.Monetisation.WatchAd;
using CrudeTower.Tests.Game.Monetisation.Ads;

namespace CrudeTower.Tests.Game.Monetisation.WatchAd;

public class WatchAdHandlerTests
{
    private static WatchAdHandler Offers(GameTestHost game) => game.Game.gameUIHandler.watchAdHandler;

    /// <summary>Opens the panel from the main screen, watches a video to the end and collects the offer.</summary>
    private static WatchAdOffer EarnAndCollect(GameTestHost game)
    {
        var offers = Offers(game);
        game.Click(game.MainMenu.View.WatchAd.Button.GameObject);
        // Read before collecting, because collecting draws the next offer and replaces this one.
        var offer = offers.CurrentOffer;
        game.Click(offers.View.VideoButton.GameObject);
        game.WatchToEndAndClose();
        // Once the video is earned, OK is the only way on; the close button is gone.
        Assert.True(offers.View.OkayButton.GameObject.ActiveSelf);
        Assert.False(offers.View.CloseButton.GameObject.ActiveSelf);
        game.Click(offers.View.OkayButton.GameObject);
        // The next video loads while the button cools down.
        game.Run(0.6);
        game.WaitForLoads();
        return offer;
    }

    [Fact]
    public void A_new_save_offers_the_auto_clicker_first_and_collecting_it_grants_30_seconds_and_draws_the_next()
    {
        using var game = AdTestKit.PlayingGame();
        var offers = Offers(game);

        game.Click(game.MainMenu.View.WatchAd.Button.GameObject);
        Assert.Equal((1, 1), (offers.currenctTier, offers.currenctTierRandomValue));
        Assert.Equal("30 seconds of auto-click", offers.View.DescriptionText.Value);
        Assert.True(offers.View.VideoButton.GameObject.ActiveSelf);
        Assert.False(offers.View.OkayButton.GameObject.ActiveSelf);
        game.Click(offers.View.CloseButton.GameObject);

        // Closing the panel above granted nothing, so the seconds are read only now, before the
        // video.
        var seconds = game.MainMenu.AutoClickTotalSecond;
        game.Click(game.MainMenu.View.WatchAd.Button.GameObject);
        game.Click(offers.View.VideoButton.GameObject);
        game.WatchToEndAndClose();
        game.Click(offers.View.OkayButton.GameObject);
        Assert.Equal(seconds + 30, game.MainMenu.AutoClickTotalSecond);
        Assert.False(offers.WatchAdHandlerSucessful);
        Assert.False(offers.IsOpen);
        // Offer 1 of the tier is used up, so the draw that follows must be another number.
        Assert.NotEqual(1, offers.currenctTierRandomValue);
    }

    [Fact]
    public void Collecting_rests_the_watch_ad_button_for_5_minutes_on_the_device_clock()
    {
        using var game = AdTestKit.PlayingGame();
        var button = game.MainMenu.View.WatchAd;
        EarnAndCollect(game);

        Assert.True(game.MainMenu.IsWatchAdCoolDowActive);
        Assert.False(button.Button.Interactable);
        // The game runs on after collecting, so the label may already have dropped from 05:00 to
        // 04:59.
        Assert.Matches("^0[45]:[0-5][0-9]$", button.Label.Value);

        game.DeviceClock.Advance(TimeSpan.FromMinutes(5));
        // The button wakes when the game next looks at the clock, hence a little over a second of
        // running.
        game.Run(1.1);
        Assert.False(game.MainMenu.IsWatchAdCoolDowActive);
        Assert.True(button.Button.Interactable);
        Assert.Equal(game.Game.Translate("MainMenu/watchAd"), button.Label.Value);
    }

    [Fact]
    public void The_tiers_move_on_as_their_offers_are_used_up_and_tier_3_repeats()
    {
        using var game = AdTestKit.PlayingGame();
        var offers = Offers(game);
        // The offer drawn at start-up comes first, so ten updates make eleven entries.
        var drawn = new List<(int Tier, int Number)> { (offers.currenctTier, offers.currenctTierRandomValue) };
        for (var i = 0; i < 10; i++)
        {
            offers.UpdateTierData();
            drawn.Add((offers.currenctTier, offers.currenctTierRandomValue));
        }

        // Tier 1 holds four offers, tier 2 three and tier 3 two. After them tier 3 starts over,
        // which gives the last two entries.
        Assert.Equal(new[] { 1, 1, 1, 1, 2, 2, 2, 3, 3, 3, 3 }, drawn.Select(d => d.Tier));
        // The order within a tier is random, so each round is sorted and checked for holding every
        // number once.
        Assert.Equal(new[] { 1, 2, 3, 4 }, drawn.Take(4).Select(d => d.Number).Order());
        Assert.Equal(new[] { 1, 2, 3 }, drawn.Skip(4).Take(3).Select(d => d.Number).Order());
        Assert.Equal(new[] { 1, 2 }, drawn.Skip(7).Take(2).Select(d => d.Number).Order());
        Assert.Equal(new[] { 1, 2 }, drawn.Skip(9).Select(d => d.Number).Order());
    }

    [Fact]
    public void Twelve_hours_after_the_last_fall_back_the_next_opening_starts_again_at_tier_1()
    {
        using var game = AdTestKit.PlayingGame();
        var offers = Offers(game);
        // With the start-up draw, five updates reach the sixth offer, the second one of tier 2.
        for (var i = 0; i < 5; i++)
            offers.UpdateTierData();
        Assert.Equal(2, offers.currenctTier);

        // Eleven hours is still too early; the one added below completes the twelve, and the
        // opening does the check.
        game.DeviceClock.Advance(TimeSpan.FromHours(11));
        game.Click(game.MainMenu.View.WatchAd.Button.GameObject);
        Assert.Equal(2, offers.currenctTier);
        game.Click(offers.View.CloseButton.GameObject);

        game.DeviceClock.Advance(TimeSpan.FromHours(1));
        game.Click(game.MainMenu.View.WatchAd.Button.GameObject);
        Assert.Equal(1, offers.currenctTier);
        // The list of used offers restarts with just the new draw in it.
        Assert.Equal(offers.currenctTierRandomValue.ToString(System.Globalization.CultureInfo.InvariantCulture), offers.WatchAdSaveData);
        // The next fall back is set twelve hours ahead of now; the range allows for the time the
        // game ran.
        Assert.InRange((offers.savedTime - game.DeviceClock.Now).TotalHours, 11.99, 12.01);
    }

    /// <summary>
    /// One hour falls short of the twelve-hour fall back and thirteen goes past it; the earned
    /// offer must survive both.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(13)]
    public void An_earned_offer_waits_across_a_restart_and_any_fall_back_until_it_is_collected(int hoursAway)
    {
        using var game = AdTestKit.PlayingGame(setup: g => g.Store.SetString("gamescore", "1000"));
        var offers = Offers(game);
        // Four updates after the start-up draw use up tier 1 and land on the first offer of tier
        // 2.
        for (var i = 0; i < 4; i++)
            offers.UpdateTierData();
        var earned = offers.CurrentOffer;
        Assert.Equal(2, earned.Tier);
        game.Click(game.MainMenu.View.WatchAd.Button.GameObject);
        game.Click(offers.View.VideoButton.GameObject);
        game.WatchToEndAndClose();
        Assert.True(offers.WatchAdHandlerSucessful);

        game.Restart(TimeSpan.FromHours(hoursAway));
        // The restart builds a new game, so the handler has to be fetched again.
        offers = Offers(game);
        // The panel opens by itself at start-up, on the earned offer.
        Assert.True(offers.IsOpen);
        Assert.True(offers.View.CollectedView.ActiveSelf);
        Assert.Equal(earned, offers.CurrentOffer);

        game.FinishLoading();
        // Read after loading, so that income from the time away does not blur the amount
        // collected.
        var balance = game.Ledger.currency;
        game.Click(offers.View.OkayButton.GameObject);
        // The amount is a percentage of the balance, in whole-number division that drops any
        // fraction.
        Assert.Equal(balance + balance * earned.Amount / 100, game.Ledger.currency);
        Assert.False(offers.WatchAdHandlerSucessful);
    }

    [Fact]
    public void A_video_closed_early_leaves_the_offer_on_offer_and_disarmed()
    {
        using var game = AdTestKit.PlayingGame();
        var offers = Offers(game);
        game.Click(game.MainMenu.View.WatchAd.Button.GameObject);
        game.Click(offers.View.VideoButton.GameObject);
        game.SkipEarly();

        // Skipping leaves the earned flag unset, so the panel keeps showing the offer and can
        // still be closed.
        Assert.False(offers.WatchAdHandlerSucessful);
        Assert.False(offers.videoAdActive);
        Assert.True(offers.View.OfferView.ActiveSelf);
        Assert.True(offers.View.CloseButton.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(1, 2, "25% more money per second for 2 hours")]
    [InlineData(1, 3, "25% more money per tap for 2 hours")]
    [InlineData(1, 4, "Double your balance")]
    [InlineData(3, 2, "10% cash boost")]
    public void Each_offer_grants_what_it_says(int tier, int number, string text)
    {
        using var game = AdTestKit.PlayingGame(setup: g =>
        {
            // Saving the offer as already earned makes the panel open by itself on its collected
            // view, with no video to watch.
            g.Store.SetString("gamescore", "1000");
            g.Store.SetInt("currenctTier", tier);
            g.Store.SetInt("currenctTierRandomValue", number);
            g.Store.SetInt("WatchAdHandlerSucessful", 1);
        });
        var offers = Offers(game);
        Assert.Equal(text, offers.View.CollectedDescriptionText.Value);
        var save = game.Save;
        var (perSecond, perTap) = (save.PerSecondPercentCurrency.Count, save.PerClickPercentCurrency.Count);

        game.Click(offers.View.OkayButton.GameObject);

        // From 1000, doubling gives 2000 and the 10% boost 1100; the timed boosts leave the
        // balance alone.
        var expected = (tier, number) switch
        {
            (1, 4) => new BigInteger(2000),
            (3, 2) => new BigInteger(1100),
            _ => new BigInteger(1000),
        };
        Assert.Equal(expected, game.Ledger.currency);
        // Number 2 exists in tiers 1 and 3, but only tier 1's adds a per-second boost, so the tier
        // is checked too.
        Assert.Equal(perSecond + (number == 2 && tier == 1 ? 1 : 0), save.PerSecondPercentCurrency.Count);
        Assert.Equal(perTap + (number == 3 ? 1 : 0), save.PerClickPercentCurrency.Count);
    }
}
