/*
 * Follows random events from the balance check to the claim in a running game. A balance inside a
 * free range raises the bell, the card follows after BellSeconds, a choice leads to the result,
 * and the claim stores the range as done and the event as seen. Tests therefore run 1.1 seconds
 * for the check and wait out the bell before they click a choice. Session state and saved state
 * are checked separately, because a restart keeps only the saved one.
 */
using System.Numerics;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.Missions.Events;
using CrudeTower.Game.UI.Theme;

namespace CrudeTower.Tests.Game.Missions.Events;

// Event ranges of the table: 20K–60K, 150K–400K, 1M–3M, …; the first raid range is 40K–100K,
// and raids rest 25 seconds after loading, so a balance of 30K meets only the first event range.
public class EventsHandlerTests
{
    /// <summary>
    /// The extra tenth of a second carries the run past the end of the bell, not just up to it.
    /// </summary>
    private static void WaitOutTheBell(GameTestHost game) => game.Run(EventsHandler.BellSeconds + 0.1);

    [Theory]
    [InlineData("20000", false)]
    [InlineData("20001", true)]
    [InlineData("59999", true)]
    [InlineData("60000", false)]
    [InlineData("100000", false)]
    public void An_event_fires_only_while_the_balance_lies_strictly_inside_a_range(string balance, bool fires)
    {
        // Balances arrive as text because an attribute argument can't be a BigInteger.
        using var game = RiskTestKit.Playing(BigInteger.Parse(balance));

        game.Run(1.1);

        var events = game.Events();
        Assert.Equal(fires, events.eventPanelActive);
        // Both bounds, 20000 and 60000, are outside the range, and 100000 falls in the gap before
        // the second range begins at 150K; none of them has a card to look at.
        if (!fires)
            return;
        Assert.Equal(0, events.rangeIndex);
        Assert.True(events.View.Bell.ActiveSelf);
        Assert.False(events.View.EventCard.ActiveSelf);
        Assert.Equal(1, game.SoundsPlayed("Bell"));
        Assert.True(game.Game.gameUIHandler.notificationHandler.OnHoldNotification);
        WaitOutTheBell(game);
        Assert.True(events.View.EventCard.ActiveSelf);
        Assert.True(game.IsShown("EventChoice1Button"));
    }

    [Fact]
    public void No_event_opens_over_a_panel_and_none_before_the_rest_after_the_last_one_has_passed()
    {
        using var game = RiskTestKit.Playing(30000);
        var ui = game.Game.gameUIHandler;
        var events = game.Events();
        ui.settingsHandler.OnEnterAnimation();
        // Three seconds is well over the 1.1 that suffice once the panel is closed, so the open
        // panel is what holds the event back.
        game.Run(3);
        Assert.False(events.eventPanelActive);

        ui.settingsHandler.OnExitAnimation();
        game.Run(1.1);
        Assert.True(events.eventPanelActive);
        WaitOutTheBell(game);
        game.Click("EventChoice1Button");
        game.Click("EventClaimButton");
        Assert.False(events.eventPanelActive);
        // The range is stored as done by the claim; an event left open stores nothing here.
        Assert.Equal(1, game.Save.GetInt(StoredKeys.EventRangeDone[0]));
        Assert.Equal(0, ui.ActivePanelCount);

        // The second range: not for 25 seconds, then at the next step.
        game.SetBalance(200000);
        // 24 seconds stay under the rest of 25, and 2 more make 26, enough for the rest and the
        // next check.
        game.Run(24);
        Assert.False(events.eventPanelActive);
        game.Run(2);
        Assert.True(events.eventPanelActive);
        Assert.Equal(1, events.rangeIndex);
    }

    [Fact]
    public void Two_ranges_holding_the_balance_fire_in_list_order_and_a_spared_range_waits_until_the_balance_has_left_it()
    {
        using var game = RiskTestKit.Playing(0);
        var ranges = game.Events().eventRanges;

        // The game runs with a balance of 0, outside the ranges, so only these direct scans change
        // the state. A scan returns the index of the range that fires, or -1 for none.
        Assert.Equal(-1, ranges.Scan(20000));
        Assert.Equal(0, ranges.Scan(30000));
        // Going by its effect, true means the range is used up: the scan passes over it. The later
        // tests read the flag in the same sense.
        ranges.Ranges[0].available = true;
        Assert.Equal(-1, ranges.Scan(30000));

        // The purchase spares the second range, which holds 200000. The scan then gives -1
        // although hasRange stays true, until a scan at 500000 finds the balance outside and lifts
        // the sparing.
        ranges.StorePurchase(200000);
        Assert.Equal(-1, ranges.Scan(200000));
        Assert.True(ranges.hasRange);
        // Outside every range the sparing ends, and back inside the range fires.
        Assert.Equal(-1, ranges.Scan(500000));
        Assert.Equal(1, ranges.Scan(200000));
    }

    [Fact]
    public void During_the_first_time_tutorial_no_event_opens_and_the_range_is_there_again_after_a_restart()
    {
        using var game = RiskTestKit.Playing(30000, g => g.Store.SetInt("didtutorialfinish", 0));
        var events = game.Events();
        // A direct call reaches the tutorial check without waiting for frames. The range is used
        // up for this session but not saved as done, so the restart frees it.
        events.CheckForAvailablity(30000);

        Assert.False(events.eventPanelActive);
        Assert.True(events.eventRanges.Ranges[0].available);
        Assert.Equal(0, game.Save.GetInt(StoredKeys.EventRangeDone[0]));
        game.Restart();
        Assert.False(game.Events().eventRanges.Ranges[0].available);
    }

    [Fact]
    public void The_outcome_lines_are_translated_upper_cased_and_coloured_and_the_result_names_its_choice()
    {
        // Pinning event 0 makes the otherwise random texts predictable.
        using var game = RiskTestKit.Playing(30000, g => PendingEvent(g, 0));
        game.Run(1.1);
        WaitOutTheBell(game);
        var view = game.Events().View;

        Assert.Equal("GUSHER!", view.TitleText.Value);
        Assert.Equal(new[] { "+10% TOTAL EARNINGS", "-10% MONEY/SEC FOR 20 SECONDS" }, view.OptionOutputs[0].Select(t => t.Value));
        // Colours follow the order of the lines: the gain is green, the loss orange.
        Assert.Equal(new[] { Palette.Green, EventsHandler.colorOrange }, view.OptionOutputs[0].Select(t => t.Color));
        Assert.Equal("X2 CLICK FOR 15 SECONDS", view.OptionOutputs[1][0].Value);
        Assert.Equal(Palette.Green, view.OptionOutputs[1][0].Color);
        Assert.False(view.bestEntreprenuertextObject.ActiveSelf);

        game.Click("EventChoice2Button");
        Assert.Equal("The rancher is happy and lends you his fastest workers.", view.ResultText.Value);
        // Without a video the result repeats the lines of the chosen option unchanged.
        Assert.Equal(view.OptionOutputs[1].Select(t => t.Value), view.ResultOutputs.Select(t => t.Value));
        Assert.False(game.IsShown("EventVideoButton"));
        // The choice is saved at the click, before any claim, which is what lets a restart resume
        // on the result.
        Assert.Equal(2, game.Save.GetInt(StoredKeys.EventSaveDataIndexChoice));
    }

    [Fact]
    public void An_event_left_open_is_not_reopened_at_start_up_but_at_the_next_range_entry_on_its_stored_choice()
    {
        using var game = RiskTestKit.Playing(30000);
        game.Run(1.1);
        WaitOutTheBell(game);
        // The event is drawn at random, so its number is kept for comparison after the restart.
        var shown = game.Events().randomEventNumber;
        game.Click("EventChoice2Button");

        game.Restart();
        // The restarted game has its loading screen closed by hand; the single frame after it is
        // too short for the range check, so only a reopening at start-up could show here.
        game.Game.gameUIHandler.loadingHandler.OnExitAnimation();
        game.Frame();
        var events = game.Events();
        Assert.False(events.eventPanelActive);
        Assert.Equal(1, game.Save.GetInt(StoredKeys.EventPanelActive));

        // The first range was never stored as done, so it fires again, with the same event on its result.
        game.Run(1.1);
        Assert.True(events.eventPanelActive);
        Assert.Equal(shown, events.randomEventNumber);
        WaitOutTheBell(game);
        Assert.True(events.View.EventPart2.ActiveSelf);
        // The saved choice takes the card straight to its result part, so the claim needs no new
        // choice.
        Assert.Equal(2, events.optionIndex);
        game.Click("EventClaimButton");
        // The claim clears the open flag, resets the choice to -1 and adds the event to the seen
        // list.
        Assert.Equal(0, game.Save.GetInt(StoredKeys.EventPanelActive));
        Assert.Equal(-1, game.Save.GetInt(StoredKeys.EventSaveDataIndexChoice));
        Assert.Contains(shown, SeenList.Parse(game.Save.GetText(StoredKeys.EventSaveData)));
    }

    [Fact]
    public void With_all_30_events_seen_no_event_opens_and_the_range_waits_for_the_next_start()
    {
        // Builds the saved list "0,1,…,29", which leaves no event to draw.
        var all = string.Join(",", Enumerable.Range(0, 30));
        using var game = RiskTestKit.Playing(30000, g => g.Store.SetString("EventSaveData", all));
        game.Run(2.1);

        var events = game.Events();
        Assert.False(events.eventPanelActive);
        // The range is used up in memory while its saved mark stays 0, so the next start can try
        // it again.
        Assert.True(events.eventRanges.Ranges[0].available);
        Assert.Equal(0, game.Save.GetInt(StoredKeys.EventRangeDone[0]));
    }

    /// <summary>A save whose next event is <paramref name="index"/> (left open before any choice).</summary>
    internal static void PendingEvent(GameTestHost game, int index)
    {
        // Both keys are needed: the flag says an event is open and the index says which. They must
        // be written before the range check picks an event.
        game.Store.SetInt("EventPanelActive", 1);
        game.Store.SetInt("EventSaveDataIndex", index);
    }
}
