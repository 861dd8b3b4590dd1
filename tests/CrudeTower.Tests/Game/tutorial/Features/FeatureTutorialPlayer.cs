using System.Numerics;
using CrudeTower.Engine.Input;
using CrudeTower.Engine.World;
using CrudeTower.Game.Tutorial;
using CrudeTower.Platform.Preferences;
using CrudeTower.Tests.Game.Monetisation.LayoutEditor;
using CrudeTower.Tests.Game.World;

namespace CrudeTower.Tests.Game.Tutorial.Features;

/// <summary>
/// Plays the feature tutorials as a player would: waits out a page's countdown and taps it, or
/// taps the widget or the spot the hand points at, or drags the practice rack from where the hand
/// rests onto the glowing target the page leaves open.
/// </summary>
internal static class FeatureTutorialPlayer
{
    public const string TapToContinue = "TAP TO CONTINUE";

    /// <summary>A save past the layout tutorials, for tests about other things from level 3 on (the tutorial would hold the main screen).</summary>
    public static void SkipLayoutTutorials(IPreferenceStore store)
    {
        store.SetInt("EditTutorialDone", 1);
        store.SetInt("EditResetTutorialDone", 1);
    }

    /// <summary>Every tutorial page that is shown now, of every tutorial.</summary>
    public static IEnumerable<TutorialPage> ShownPages(TutorialHandler tutorial) =>
        tutorial.View.Pages.Concat(tutorial.BlackMarketView.Pages).Concat(tutorial.FeaturePages.Select(p => p.Page))
            .Concat(tutorial.PrestigePages).Concat(tutorial.PrestigeStorePages).Where(p => p.GameObject.ActiveInHierarchy);

    /// <summary>Plays the shown step once.</summary>
    public static void PlayStep(GameTestHost game)
    {
        var tutorial = game.Game.tutorialHandler;
        game.Run(0.8);
        // A step that waits on the feature (the market's wheel) shows its next page when it is done.
        for (var waited = 0.0; waited < 6.0 && !game.IsShown(TapToContinue) && tutorial.PointerScreenPoint == null && tutorial.BlackMarketPointerScreenPoint == null; waited += 0.25)
            game.Run(0.25);
        if (game.IsShown(TapToContinue))
        {
            game.Click(TapToContinue);
        }
        else if (tutorial.PointedAt is { } widget)
        {
            Assert.True(game.IsShown("TutorialHand"));
            game.Click(widget);
        }
        else if (tutorial.BlackMarketPointerScreenPoint is { } market)
        {
            game.Host.Tap(market);
        }
        else if (tutorial.FeaturePages.SingleOrDefault(p => p.GameObject.ActiveInHierarchy) is { } page)
        {
            // The profile and leaderboard pages: where their hand points, else on the speech box.
            if (page.Hand.GameObject.ActiveSelf)
                game.Host.Tap(game.Host.Screen.ReferenceToScreen(page.Hand.AnchoredPosition));
            else
                game.Click(page.Page.SpeechBox.GameObject);
        }
        else if (tutorial.PointerScreenPoint is { } point && tutorial.EditLayoutTutorialNumber == 5)
        {
            DragTo(game, point, game.ToScreen(Target(game).WorldBounds.Center));
        }
        else if (tutorial.PointerScreenPoint is { } tap)
        {
            game.Host.Tap(tap);
        }
        else if (tutorial.PrestigePages.Concat(tutorial.PrestigeStorePages).FirstOrDefault(p => p.GameObject.ActiveInHierarchy && p.TapButton != null) is { } prestigePage)
        {
            // The prestige and perk-store pages are tapped anywhere on the page.
            game.Click(prestigePage.TapButton!.GameObject);
        }
        else
        {
            Assert.Fail("the tutorial shows nothing to tap and points at nothing");
        }

        game.Frames(3);
    }

    /// <summary>Plays steps until <paramref name="done"/> holds, at most <paramref name="maxSteps"/> of them.</summary>
    public static void PlayUntil(GameTestHost game, Func<bool> done, int maxSteps = 20)
    {
        for (var i = 0; i < maxSteps && !done(); i++)
            PlayStep(game);
        Assert.True(done(), "the tutorial did not end when played where it pointed");
    }

    /// <summary>Plays the layout tutorial from its first page and the reset tutorial that follows it, then leaves the editor.</summary>
    public static void PlayLayoutTutorials(GameTestHost game)
    {
        var tutorial = game.Game.tutorialHandler;
        PlayUntil(game, () => tutorial.EditTutorialDone && tutorial.EditResetTutorialDone);
        LeaveEditor(game);
    }

    /// <summary>Out of the reset view if it is open, then out of the editor by its exit button.</summary>
    public static void LeaveEditor(GameTestHost game)
    {
        var view = game.Game.gameUIHandler.editLayoutUIHandler.View;
        if (view.resetPanel.ActiveInHierarchy)
            game.Click(view.exitResetButton.GameObject);
        game.Click(view.exitButton.GameObject);
        game.Frames(2);
    }

    /// <summary>The rack's target zone on the ground floor.</summary>
    public static Collider2D Target(GameTestHost game)
    {
        var ground = game.Game.floorsManager.floors[0];
        return ground.customizeList[ground.tutorialHighlightObjectNumber].myObject.GetComponent<Collider2D>()!;
    }

    /// <summary>A finger down at <paramref name="from"/>, moved to <paramref name="to"/> over a few frames, and lifted there.</summary>
    public static void DragTo(GameTestHost game, Vector2 from, params Vector2[] through)
    {
        game.Touch(from, TouchPhase.Began);
        foreach (var to in through)
        {
            for (var i = 1; i <= 8; i++)
                game.Touch(Vector2.Lerp(from, to, i / 8f), TouchPhase.Moved);
            from = to;
        }

        game.Touch(from, TouchPhase.Ended);
    }
}
