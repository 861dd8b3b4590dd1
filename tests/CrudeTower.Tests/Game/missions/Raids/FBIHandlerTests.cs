/*
 * Plays raids through a headless game and checks the money, wild cards, save keys and panels they
 * leave behind. RaidOn does the common start: it scripts the card, starts the raid, waits out the
 * siren and turns a card over, and the tests about single cards go on from there. The later tests
 * let the balance meet a raid range by itself and step the clock across the rest of about 24
 * seconds that comes first.
 */
using System.Numerics;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.Missions.Raids;
using CrudeTower.Tests.Game.Missions.Events;
using CrudeTower.Tests.Game.Monetisation.Ads;

namespace CrudeTower.Tests.Game.Missions.Raids;

public class FBIHandlerTests
{
    /// <summary>A raid started by the developer shortcut on <paramref name="balance"/> with <paramref name="wildCards"/>, played up to the drawn card.</summary>
    private static GameTestHost RaidOn(int card, BigInteger balance, int wildCards = 0, bool ads = false)
    {
        // The wild cards must be in the save before the game starts, so they go in through the
        // setup. The filling network is asked for only when a test means to watch a video.
        var game = RiskTestKit.Playing(balance, g => g.Store.SetInt("wildcards", wildCards), settings: ads ? AdTestKit.Filling() : null);
        if (ads)
            game.WaitForLoads();
        // The script must stand before the card is drawn. It is keyed by the exact bounds, the
        // upper one exclusive, so a draw over another range cannot take the answer.
        game.Draws().Script(1, RaidCard.Count + 1, card);
        game.Raid().CheckForAvailablityCheats();
        Assert.True(game.Raid().View.fbiAlert.ActiveSelf);
        Assert.Equal(1, game.SoundsPlayed("AlarmSiren"));
        Assert.Equal(1, game.Save.GetInt(StoredKeys.fbiActive));
        game.Run(FBIHandler.SirenSeconds + 0.1);
        game.Click("FbiArrivedOkayButton");
        // Clicks a position that differs from the drawn number: with five cards, card 1 comes from
        // position 2 and card 5 from position 1. The index saved next then shows that the draw
        // decides the card, not the place clicked.
        game.Click("FaceDownCard" + (1 + (card % RaidCard.Count)));
        Assert.Equal(card, game.Save.GetInt(StoredKeys.fbiActiveIndex));
        return game;
    }

    /// <summary>
    /// Cards are numbered from 1 and the view's arrays from 0, hence the shift by one here and
    /// below.
    /// </summary>
    private static string Line(GameTestHost game, int card) => game.Raid().View.cardText1[card - 1].Value;

    /// <summary>
    /// On a balance of 1000, card 1 takes 35 %, card 4 takes 20 % and card 5 takes 10 %. The video
    /// halves the sum: 350 becomes 175, which leaves 825.
    /// </summary>
    [Theory]
    [InlineData(1, false, "Pay $ 350", "Pay $ 350", 650)]
    [InlineData(1, true, "Pay $ 350", "Pay $ 175", 825)]
    [InlineData(4, false, "Pay $ 200", "Pay $ 200", 800)]
    [InlineData(4, true, "Pay $ 200", "Pay $ 100", 900)]
    [InlineData(5, false, "Pay $ 100", "Pay $ 100", 900)]
    [InlineData(5, true, "Pay $ 100", "Pay $ 50", 950)]
    public void A_penalty_card_asks_its_share_halved_by_the_video_and_paying_settles_the_raid(int card, bool video, string asked, string shown, int after)
    {
        using var game = RaidOn(card, 1000, ads: video);
        var raid = game.Raid();
        Assert.Equal(asked, Line(game, card));
        if (video)
        {
            game.Click("RaidVideoButton" + card);
            game.WatchToEndAndClose();
            Assert.True(raid.View.penalityPanel.ActiveSelf);
            // With its button gone the video cannot halve the penalty twice, and the saved mark
            // lets a restart keep the lower price.
            Assert.False(game.IsShown("RaidVideoButton" + card));
            Assert.Equal(1, game.Save.GetInt(StoredKeys.fbiWatchedAd));
            // The raid's penalty video does not count for a mission.
            Assert.True(raid.FbiWatchAdObjectiveSkip);
        }

        Assert.Equal(shown, Line(game, card));
        game.Click("PayPenaltyButton" + card);

        Assert.Equal(after, (int)game.Ledger.currency);
        Assert.False(raid.FbiWatchAdObjectiveSkip);
        // A key left set here would bring the settled raid back at the next start.
        Assert.Equal((0, 0, 0), (game.Save.GetInt(StoredKeys.fbiActive), game.Save.GetInt(StoredKeys.fbiActiveIndex), game.Save.GetInt(StoredKeys.fbiWatchedAd)));
        Assert.Equal("Thank you for paying. The agents are gone.", raid.View.endPanelDescription.Value);
        // Read before the end panel is closed, so that the rest can be measured from this moment,
        // with about a second of tolerance.
        var now = game.DeviceClock.Now;
        game.Click("EndPanelOkayButton");
        Assert.False(raid.fbiPanelActive);
        Assert.False(raid.GameObject.ActiveSelf);
        Assert.Equal(0, game.Game.gameUIHandler.ActivePanelCount);
        Assert.InRange((raid.fbiBuffer - now).TotalSeconds, 23.9, 25.1);
        // Events wait for the same moment as raids, so an event cannot follow straight on a raid
        // either.
        Assert.Equal(raid.fbiBuffer, game.Events().eventBuffer);
    }

    /// <summary>
    /// Four wild cards are too few for card 1 and five are enough; three cover card 4, and one does
    /// not cover card 5.
    /// </summary>
    [Theory]
    [InlineData(1, 4, false)]
    [InlineData(1, 5, true)]
    [InlineData(4, 3, true)]
    [InlineData(5, 1, false)]
    public void Wild_cards_pay_a_penalty_only_when_there_are_enough_and_settle_the_raid(int card, int owned, bool usable)
    {
        using var game = RaidOn(card, 1000, wildCards: owned);
        var raid = game.Raid();
        var button = raid.View.wildCardButtons[card - 1]!;
        Assert.Equal(usable, button.Interactable);
        Assert.Equal($"You own {owned} wild cards", raid.View.cardText2[card - 1]!.Value);

        // The click is sent to a disabled button too: it must leave the count and the open card as
        // they were.
        game.Click(button.GameObject);
        if (!usable)
        {
            Assert.Equal(owned, game.Save.WildCard);
            Assert.True(raid.View.cardPanels[card - 1].ActiveSelf);
            return;
        }

        Assert.Equal(owned - RaidCard.WildCards(card), game.Save.WildCard);
        Assert.Equal(1000, (int)game.Ledger.currency);
        Assert.Equal("Your wild cards saved you from the fine.", raid.View.endPanelDescription.Value);
        Assert.Equal(0, game.Save.GetInt(StoredKeys.fbiActive));
        game.Click("EndPanelOkayButton");
        Assert.False(raid.fbiPanelActive);
    }

    /// <summary>
    /// A quarter of 1000 is 250, so the balance ends at 1250; doubled by the video it is 500, which
    /// gives 1500.
    /// </summary>
    [Theory]
    [InlineData(false, "$ 250", 1250)]
    [InlineData(true, "$ 500", 1500)]
    public void The_win_card_pays_a_quarter_doubled_by_the_video_which_still_counts_for_the_missions(bool video, string shown, int after)
    {
        using var game = RaidOn(RaidCard.Win, 1000, ads: video);
        var raid = game.Raid();
        if (video)
        {
            game.Click("RaidVideoButton3");
            game.WatchToEndAndClose();
            Assert.False(raid.FbiWatchAdObjectiveSkip);
        }

        Assert.Equal(shown, Line(game, RaidCard.Win));
        game.Click("RaidClaimButton");

        Assert.Equal(after, (int)game.Ledger.currency);
        // Claiming closes the raid at once, with no end panel to confirm as after a penalty.
        Assert.False(raid.fbiPanelActive);
        Assert.Equal(0, game.Game.gameUIHandler.ActivePanelCount);
        Assert.Equal(0, game.Save.GetInt(StoredKeys.fbiActive));
    }

    [Fact]
    public void Nothing_happens_on_card_2_and_its_OK_settles_and_closes_the_raid()
    {
        using var game = RaidOn(RaidCard.Nothing, 1000);
        var raid = game.Raid();
        // Set by hand because no video is watched on this card: without it the check below would
        // pass even if the OK cleared nothing.
        raid.FbiWatchAdObjectiveSkip = true;

        game.Click("RaidOkayButton");

        Assert.Equal(1000, (int)game.Ledger.currency);
        Assert.False(raid.fbiPanelActive);
        Assert.False(raid.FbiWatchAdObjectiveSkip);
        Assert.Equal(0, game.Save.GetInt(StoredKeys.fbiActive));
        Assert.Equal(0, game.Game.gameUIHandler.ActivePanelCount);
        Assert.False(game.Game.gameUIHandler.notificationHandler.OnHoldNotification);
    }

    [Theory]
    [InlineData(false, "Pay $ 700")]
    [InlineData(true, "Pay $ 350")]
    public void A_raid_left_on_its_card_reopens_after_a_restart_on_that_card_with_the_penalty_of_the_balance_then(bool video, string shown)
    {
        using var game = RaidOn(1, 1000, ads: video);
        if (video)
        {
            game.Click("RaidVideoButton1");
            game.WatchToEndAndClose();
        }

        // Changed after the card was drawn and before the restart, so the reopened card has to
        // work its price out anew: 35 % of 2000 is 700, or 350 if the saved video mark still
        // halves it.
        game.SetBalance(2000);
        game.Restart();
        game.FinishLoading();
        game.Frame();

        var raid = game.Raid();
        Assert.True(raid.fbiPanelActive);
        Assert.False(raid.View.fbiAlert.ActiveSelf);
        Assert.False(raid.View.fbiArivedObject.ActiveSelf);
        Assert.True(raid.View.cardPanels[0].ActiveSelf);
        Assert.Equal(shown, Line(game, 1));
        Assert.Equal(video, raid.View.penalityPanel.ActiveSelf);
        // The count of sounds starts afresh with the restart, so 0 means that the reopened raid
        // went to its card without a siren.
        Assert.Equal(0, game.SoundsPlayed("AlarmSiren"));
        Assert.Equal(1, game.Game.gameUIHandler.ActivePanelCount);
    }

    [Fact]
    public void A_raid_left_before_its_card_reopens_with_its_siren_and_then_the_arrival_notice()
    {
        using var game = RiskTestKit.Playing(1000);
        game.Raid().CheckForAvailablityCheats();
        // The siren is over but the arrival notice is not answered, so no card has been drawn and
        // the raid has to begin again from its siren.
        game.Run(FBIHandler.SirenSeconds + 0.1);

        game.Restart();
        game.FinishLoading();
        game.Frame();

        var raid = game.Raid();
        Assert.True(raid.View.fbiAlert.ActiveSelf);
        Assert.Equal(1, game.SoundsPlayed("AlarmSiren"));
        game.Run(FBIHandler.SirenSeconds + 0.1);
        Assert.True(raid.View.fbiArivedObject.ActiveSelf);
        Assert.True(game.Game.gameUIHandler.notificationHandler.OnHoldNotification);
        game.Click("FbiArrivedOkayButton");
        Assert.True(raid.View.allCardPanel.ActiveSelf);
    }

    /// <summary>
    /// Both edges of the first raid range, 40000 and 100000, lie outside it, so of these balances
    /// just 70000 fires.
    /// </summary>
    [Theory]
    [InlineData("40000", false)]
    [InlineData("70000", true)]
    [InlineData("100000", false)]
    public void A_raid_fires_strictly_inside_a_range_once_the_rest_after_loading_is_over_and_the_range_is_stored_at_once(string balance, bool fires)
    {
        // The first event range (20K to 60K) is used up, so only the raid range is met.
        using var game = RiskTestKit.Playing(BigInteger.Parse(balance), g => g.Store.SetInt("EventRangeDone0", 1));
        var raid = game.Raid();
        // 23 seconds are still within the rest after loading; the next three carry the game past
        // it.
        game.Run(23);
        Assert.False(raid.fbiPanelActive);

        game.Run(3);
        Assert.Equal(fires, raid.fbiPanelActive);
        Assert.Equal(fires ? 1 : 0, game.Save.GetInt(StoredKeys.FBIRangeDone[0]));
    }

    /// <summary>
    /// 50000 lies in the event range from 20000 to 60000 and also in the raid range from 40000 to
    /// 100000.
    /// </summary>
    [Fact]
    public void When_one_step_enters_an_event_range_and_a_raid_range_the_event_opens_and_the_raid_waits_out_its_rest()
    {
        using var game = RiskTestKit.Playing(50000);
        game.Run(26);
        var raid = game.Raid();
        var events = game.Events();
        Assert.True(events.eventPanelActive);
        Assert.False(raid.fbiPanelActive);

        game.Run(1.6);
        game.Click("EventChoice1Button");
        // The balance is put back before and after the claim, so that whatever the event pays or
        // takes, it stays inside the raid range.
        game.SetBalance(50000);
        game.Click("EventClaimButton");
        game.SetBalance(50000);
        // The rest begins again with the end of the event: 24 seconds are not quite enough, 26
        // are.
        game.Run(24);
        Assert.False(raid.fbiPanelActive);
        game.Run(2);
        Assert.True(raid.fbiPanelActive);
    }

    [Fact]
    public void After_a_store_purchase_the_range_holding_the_balance_waits_until_the_balance_has_left_it()
    {
        using var game = RiskTestKit.Playing(70000, g => g.Store.SetInt("EventRangeDone0", 1));
        game.Run(20);
        game.Game.AddAndUpdateThresholdTimeAfterStorePurchase();
        var raid = game.Raid();
        // With the 20 seconds before the purchase this makes 50, well past the rest, so it is the
        // purchase that holds the raid back.
        game.Run(30);
        Assert.False(raid.fbiPanelActive);

        // 120000 is above the range. Each step of 1.1 seconds gives the game time to notice that
        // the balance has left, and then that it is back.
        game.SetBalance(120000);
        game.Run(1.1);
        game.SetBalance(70000);
        game.Run(1.1);
        Assert.True(raid.fbiPanelActive);
    }

    [Fact]
    public void During_the_black_market_tutorial_no_raid_opens_and_its_range_is_lost()
    {
        // The setup runs after the kit has marked this tutorial as completed and before the game
        // starts, so the 0 written here is the value the game loads.
        using var game = RiskTestKit.Playing(70000, g =>
        {
            g.Store.SetInt("EventRangeDone0", 1);
            g.Store.SetInt("BlackMarketTutorialCompleted", 0);
        });
        game.Game.tutorialHandler.BlackMarketTutorialActive = true;
        game.Run(26);

        Assert.False(game.Raid().fbiPanelActive);
        // The range is marked as used although no raid opened, so it will not fire later for the
        // same balance.
        Assert.Equal(1, game.Save.GetInt(StoredKeys.FBIRangeDone[0]));
    }
}
