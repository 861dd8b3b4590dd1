/*
 * Opens one screen per case, lets it settle, then measures the text components that are visible in
 * the scene. Failures are gathered into one message with path, text and size, so a single run
 * shows all the offenders on that screen.
 */
using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI.Widgets;

namespace CrudeTower.Tests.Game.UI.Theme;

/// <summary>Every text a player reads on the built screens is drawn large enough to read in the default 540 × 960 window.</summary>
public class TextSizeTests
{
    // The headless host draws at the reference size, so 32 here is 16 pixels in the default window.
    private const float Smallest = 32f;

    /// <summary>
    /// Each name except main needs a matching case in the switch below; an unmatched name would
    /// quietly measure the main menu again.
    /// </summary>
    public static TheoryData<string> Screens => new() { "main", "territories", "staff", "operations", "vault" };

    [Theory]
    [MemberData(nameof(Screens))]
    public void No_shown_text_is_drawn_below_the_smallest_readable_size(string screen)
    {
        using var game = new GameTestHost();
        game.Store.SetInt("didtutorialfinish", 1);
        game.StartGame();
        game.FinishLoading();
        game.Frame();
        game.MainMenu.OnEnterAnimation();
        var ui = game.Game.gameUIHandler;
        switch (screen)
        {
            case "territories":
                ui.threeTabHandler.OnEnterAnimation(0, -2);
                break;
            case "staff":
                // The panel is opened first and then switched, since the tab click acts on an open
                // panel.
                ui.threeTabHandler.OnEnterAnimation(0, -2);
                ui.threeTabHandler.OnClickTab2(-2);
                break;
            case "operations":
                ui.threeTabHandler.OnEnterAnimation(0, -2);
                ui.threeTabHandler.OnClickTab3(-2);
                break;
            case "vault":
                ui.passiveIncomeHandler.OnEnterAnimation();
                break;
        }

        // Measuring waits until the opening animations have had time to play.
        game.Run(1.5);

        var shown = game.Game.GameObject.Scene!.Roots
            .SelectMany(r => r.GetComponentsInChildren<Text>())
            .Where(t => t.GameObject.ActiveInHierarchy && t.Value.Length > 0 && t.DrawnPixelSize > 0f)
            .ToList();
        // Without this, a screen that showed no text would pass.
        Assert.NotEmpty(shown);
        // The limit itself is allowed: 32 passes, 31.9 is reported.
        var small = shown.Where(t => t.DrawnPixelSize < Smallest).Select(t => $"{PathOf(t.GameObject)} '{t.Value}' {t.DrawnPixelSize:0.#}").ToList();
        Assert.True(small.Count == 0, "too small to read:\n" + string.Join("\n", small));
    }

    /// <summary>
    /// Climbs to the root and joins names on the way back, giving for example Canvas/Panel/Label.
    /// </summary>
    private static string PathOf(GameObject g) => g.Parent == null ? g.Name : PathOf(g.Parent) + "/" + g.Name;
}
