using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI.Widgets;
using CrudeTower.Game.Missions.Raids;

namespace CrudeTower.Tests.Game.Missions.Events;

/// <summary>Every text of the black market, a business event and a raid is drawn large enough to read in the default 540 × 960 window.</summary>
public class RiskScreensTextSizeTests
{
    // The headless host draws at the reference size, so 32 here is 16 pixels in the default window.
    private const float Smallest = 32f;

    public static TheoryData<string> Screens => new() { "market", "confirmation", "event", "result", "cards", "fine", "store" };

    [Theory]
    [MemberData(nameof(Screens))]
    public void No_shown_text_is_drawn_below_the_smallest_readable_size(string screen)
    {
        // The black market's and the raid's screens with no event to come in between.
        var events = screen is "event" or "result";
        using var game = RiskTestKit.Playing(5_400_000, g =>
        {
            if (!events)
                g.SpendAllRanges();
        });
        switch (screen)
        {
            case "market":
            case "confirmation":
                game.Click("BlackMarketButton");
                if (screen == "confirmation")
                    game.Click("BuyButton6");
                break;
            case "event":
            case "result":
                EventsHandlerTests.PendingEvent(game, 19);
                game.Events().CheckForAvailablityCheats();
                game.Run(1.6);
                if (screen == "result")
                    game.Click("EventChoice2Button");
                break;
            default:
                game.Draws().Script(1, RaidCard.Count + 1, 1);
                game.Raid().OnEnterAnimation();
                game.Run(1.3);
                game.Click("FbiArrivedOkayButton");
                if (screen == "fine")
                    game.Click("FaceDownCard1");
                if (screen == "store")
                    game.Click("WildCardStoreButton");
                break;
        }

        game.Run(0.5);
        Assert.True(events ? game.Events().eventPanelActive : game.Market().IsOpen || game.Raid().fbiPanelActive);

        var shown = game.Game.GameObject.Scene!.Roots
            .SelectMany(r => r.GetComponentsInChildren<Text>())
            .Where(t => t.GameObject.ActiveInHierarchy && t.Value.Length > 0 && t.DrawnPixelSize > 0f)
            .ToList();
        Assert.NotEmpty(shown);
        var small = shown.Where(t => t.DrawnPixelSize < Smallest).Select(t => $"{PathOf(t.GameObject)} '{t.Value}' {t.DrawnPixelSize:0.#}").ToList();
        Assert.True(small.Count == 0, "too small to read:\n" + string.Join("\n", small));
    }

    private static string PathOf(GameObject g) => g.Parent == null ? g.Name : PathOf(g.Parent) + "/" + g.Name;
}
