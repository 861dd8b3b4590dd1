using System.Globalization;
using System.Numerics;
using CrudeTower.Game.Core.Boosts;
using CrudeTower.Tests.Game.Monetisation.Ads;

namespace CrudeTower.Tests.Game.Missions.Events;

/// <summary>
/// Every choice of every event, played through the card on one fixture (a balance of 2M, no
/// boosts), against the effects as the design fixes them per event: "b+10" a share of the
/// balance, "t-15@10" / "s+20@25" a tap / second boost for so many seconds, "x15" seconds of
/// double taps; "v" doubles with the video (then watched), "@perm" is permanent.
/// </summary>
public class EventChoicesTests
{
    private static readonly string[] Effects =
    {
        "b+10 s-10@20 | x15 b-10", "s+15v@15 | b+20 t-10@15", "b-20 | t-15@10", "b-30 s+20@25 | s-20@20",
        "b-20 | t-20@30 s+10@30", "s+15@25 t-5@25 | b+20 s-15@35", "t+20v@10 | b+30v", "b-20 s+10@60 | s-10@25",
        "b-10 s+15@30 | b-5", "b+30v | b-15", "b-20 s+15@60 | s-10@35", "b+20v | s+10v@perm",
        "b-15 t+15@30 | b+5 s-15@30", "b+5 t-15@30 | b-15 t+10@30", "b-20 t+15@30 | b+5 t-20@10", "b+10 t-15@20 | b+5v",
        "b-15 s+15@30 | t-15@30 s+10@30", "b-10 t+5@30 | b+5 t-10@30", "b-10 s+20@30 | b+5 s-15@30", "s-15@30 t-15@30 | s+15v@30 t+15v@30",
        "b-10 s+15@30 | s+10v@30", "b-10 s+15@30 | b-10 s+5@30", "b-10 t+10@20 | b-5 s+5@30", "b-20 t+15@30 | b+5 t-10@30",
        "s-10@30 t+10@30 | b+5v s+15v@30", "b-25 t+15@30 | b+5 t-20@30", "b-20 t+15@30 | b+10 t-15@30", "s-10@30 t+15@30 | b+5 s-20@30",
        "s-10@30 t-10@30 | s+10@30 t-20@30", "s-20@30 t-10@30 | b-15 s-5@30",
    };

    private static readonly BigInteger Fixture = 2_000_000;

    public static TheoryData<int> EventIndexes()
    {
        var data = new TheoryData<int>();
        for (var i = 0; i < Effects.Length; i++)
            data.Add(i);
        return data;
    }

    [Theory]
    [MemberData(nameof(EventIndexes))]
    public void Each_choice_applies_its_effects_in_order_and_the_video_doubles_only_those_marked(int index)
    {
        using var game = RiskTestKit.Playing(Fixture, g => EventsHandlerTests.PendingEvent(g, index), settings: AdTestKit.Filling());
        game.WaitForLoads();
        var choices = Effects[index].Split('|');
        for (var choice = 1; choice <= 2; choice++)
        {
            if (choice == 2)
            {
                // Back to the fixture, the rest waited out, and the same event pending again.
                game.SetBalance(Fixture);
                game.Save.PerClickPercentCurrency.Clear();
                game.Save.PerSecondPercentCurrency.Clear();
                game.Run(26);
                EventsHandlerTests.PendingEvent(game, index);
                game.Events().CheckForAvailablityCheats();
            }
            else
            {
                game.Run(1.1);
            }

            Play(game, index, choice, choices[choice - 1].Split(' ', StringSplitOptions.RemoveEmptyEntries));
        }
    }

    private static void Play(GameTestHost game, int index, int choice, string[] effects)
    {
        var events = game.Events();
        Assert.Equal(index, events.randomEventNumber);
        game.Run(1.6);
        // Event 11 names the player the best entrepreneur.
        Assert.Equal(index == 11, events.View.bestEntreprenuertextObject.ActiveSelf);
        game.Click("EventChoice" + choice + "Button");
        var video = effects.Any(e => e.Contains('v'));
        Assert.Equal(video, game.IsShown("EventVideoButton"));
        if (video)
        {
            game.Click("EventVideoButton");
            game.WatchToEndAndClose();
            Assert.All(events.View.ResultOutputs.Where(t => t.Value.Length > 0), t => Assert.StartsWith("x2 ", t.Value));
        }

        var now = game.DeviceClock.Now;
        var x2Before = game.MainMenu.X2ClickTotalSecond;
        game.Click("EventClaimButton");

        var balance = Fixture;
        var taps = new List<(float, double)>();
        var seconds = new List<(float, double)>();
        var x2 = 0;
        foreach (var effect in effects)
        {
            var times = effect.Contains('v') && video ? 2 : 1;
            var kind = effect[0];
            if (kind == 'x')
            {
                x2 += int.Parse(effect[1..], CultureInfo.InvariantCulture);
                continue;
            }

            var parts = effect[1..].Replace("v", "", StringComparison.Ordinal).Split('@');
            var percent = int.Parse(parts[0], CultureInfo.InvariantCulture) * times;
            if (kind == 'b')
            {
                balance += balance * percent / 100;
                continue;
            }

            var length = parts[1] == "perm" ? (now.AddYears(100) - now).TotalSeconds : double.Parse(parts[1], CultureInfo.InvariantCulture);
            (kind == 't' ? taps : seconds).Add((percent, length));
        }

        Assert.Equal(balance, game.Ledger.currency);
        Assert.Equal(x2, game.MainMenu.X2ClickTotalSecond - x2Before);
        AssertBoosts(taps, game.Save.PerClickPercentCurrency, now);
        AssertBoosts(seconds, game.Save.PerSecondPercentCurrency, now);
    }

    /// <summary>Percents exactly; expiries in whole seconds (the save keeps no fraction), the claim being a frame or two after <paramref name="now"/>.</summary>
    private static void AssertBoosts(List<(float Percent, double Seconds)> expected, List<CurrencyPercentData> list, DateTime now)
    {
        Assert.Equal(expected.Select(e => e.Percent), list.Select(b => b.Percent));
        for (var i = 0; i < expected.Count; i++)
            Assert.InRange((list[i].DateTimeData.ZembrikDataTime - now).TotalSeconds, expected[i].Seconds - 1, expected[i].Seconds + 0.1);
    }
}
