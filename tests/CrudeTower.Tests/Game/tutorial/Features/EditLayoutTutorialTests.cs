using System.Numerics;
using CrudeTower.Game.Monetisation.LayoutEditor;
using CrudeTower.Game.UI.Services;
using CrudeTower.Tests.Game.Monetisation.LayoutEditor;
using CrudeTower.Tests.Game.World;
using static CrudeTower.Tests.Game.Tutorial.Features.FeatureTutorialPlayer;

namespace CrudeTower.Tests.Game.Tutorial.Features;

/// <summary>
/// The layout editor's tutorial and the reset tutorial after it, played on the headless host
/// from a save at level 3, tapping only where the hand points or on the page the player is asked
/// to tap, and dragging the practice rack onto its target.
/// </summary>
public class EditLayoutTutorialTests
{
    private const int Rack = EditLayoutHandler.TutorialMovableNumber;

    [Fact]
    public void At_level_3_the_tutorial_leads_from_the_main_screen_to_a_placed_rack_and_on_to_the_floor_reset()
    {
        using var game = AtGate();
        var tutorial = game.Game.tutorialHandler;
        var ui = game.Game.gameUIHandler;
        Assert.True(tutorial.EditLayoutView.Layout[0].GameObject.ActiveSelf);
        Assert.Equal(1, ui.ActivePanelCount);
        Assert.True(ui.notificationHandler.OnHoldNotification);

        PlayUntil(game, () => tutorial.EditLayoutTutorialNumber == 3);
        // The editor is open and counts itself; the tutorial's own hold on the main screen is gone.
        Assert.True(game.EditorPanel().IsOpen);
        Assert.Equal(1, ui.ActivePanelCount);
        PlayUntil(game, () => tutorial.EditTutorialDone);

        // The rack stays on its target and its new place is saved.
        var rack = game.Editor().movables[Rack - 1];
        Assert.True(Target(game).WorldBounds.Overlaps(game.Editor().movableSpriteRenderers[Rack - 1].WorldBounds));
        Assert.Equal(rack.LocalPosition.X, game.Store.GetFloat("MovableDataPositionX" + Rack, 0f), 3);
        Assert.False(game.Editor().movementActive);

        // Accepting hands over to the reset tutorial, which opens the reset view and hands the editor back.
        Assert.True(tutorial.EditLayoutView.Reset[0].GameObject.ActiveSelf);
        PlayStep(game);
        // The reset view is open under the second page, whose hand rests on the ground floor's button.
        Assert.True(game.EditorPanel().View.resetPanel.ActiveSelf);
        game.Run(0.8);
        Assert.Equal(game.EditorPanel().View.resetButtons[0].RectTransform.ScreenRect.Center, tutorial.PointerScreenPoint!.Value);
        PlayUntil(game, () => tutorial.EditResetTutorialDone);
        Assert.True(game.EditorPanel().View.resetPanel.ActiveSelf);
        Assert.False(tutorial.EditLayoutTutorialInProgress);
        Assert.True(game.Camera().EditLayoutScrollActive);

        var events = game.Logs.Lines.Where(l => l.Category == AnalyticsHandler.Category && l.Message.StartsWith("Event ", StringComparison.Ordinal))
            .Select(l => l.Message["Event ".Length..]).Where(e => e.Contains("edit_layout", StringComparison.Ordinal)).ToList();
        Assert.Equal(Enumerable.Range(1, 9).Select(i => "tutorial_edit_layout_0" + i).Append("tutorial_reset_edit_layout_01").Append("tutorial_reset_edit_layout_02"), events);

        // Released: the editor's own buttons work again and lead back to a free main screen.
        LeaveEditor(game);
        Assert.False(game.EditorPanel().IsOpen);
        Assert.Equal(0, ui.ActivePanelCount);
        Assert.True(game.Game.ScrollActive);
        Assert.DoesNotContain(tutorial.View.Pages, p => p.GameObject.ActiveSelf);
        game.Restart();
        game.FinishLoading();
        game.Frame();
        Assert.DoesNotContain(game.Game.tutorialHandler.View.Pages, p => p.GameObject.ActiveSelf);
        Assert.True(game.Game.floorsManager.floors[0].customizeList.Single(s => s.movableIndex == Rack).myObject.ActiveSelf);
        Assert.Equal(rack.LocalPosition, game.Editor().movables[Rack - 1].LocalPosition);
    }

    [Theory]
    [InlineData(2, true, false)]
    [InlineData(3, true, true)]
    [InlineData(3, false, false)] // the first-time tutorial's pages are up: this one waits for its end
    public void The_tutorial_starts_on_the_main_screen_at_its_level_and_not_one_before(int level, bool firstTimeDone, bool starts)
    {
        using var game = EditorGame.Start(level: level, tutorialDone: false, save: s => s.SetInt("didtutorialfinish", firstTimeDone ? 1 : 0));
        game.MainMenu.OnEnterAnimation();
        var tutorial = game.Game.tutorialHandler;
        Assert.Equal(starts, tutorial.EditLayoutTutorialInProgress);
        Assert.Equal(starts, tutorial.EditLayoutView.Layout[0].GameObject.ActiveSelf);
        Assert.Equal(starts, game.Game.gameUIHandler.ActivePanelCount == 1);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(8)]
    public void A_relaunch_mid_tutorial_starts_it_again_from_its_first_page_with_nothing_left_locked(int quitAt)
    {
        using var game = AtGate();
        var tutorial = game.Game.tutorialHandler;
        PlayUntil(game, () => tutorial.EditLayoutTutorialNumber == quitAt);

        game.Restart();
        game.FinishLoading();
        game.Frame();
        tutorial = game.Game.tutorialHandler;
        Assert.Equal(1, tutorial.EditLayoutTutorialNumber);
        Assert.True(tutorial.EditLayoutView.Layout[0].GameObject.ActiveSelf);
        Assert.Equal(1, game.Game.gameUIHandler.ActivePanelCount);
        Assert.False(game.EditorPanel().IsOpen);

        PlayLayoutTutorials(game);
        Assert.Equal(0, game.Game.gameUIHandler.ActivePanelCount);
        game.OpenEditor();
        Assert.True(game.EditorPanel().View.exitButton.Interactable);
        Assert.False(game.Game.tutorialHandler.EditLayoutTutorialInProgress);
    }

    [Fact]
    public void While_the_main_screen_step_is_shown_the_other_buttons_the_building_and_the_back_key_do_nothing()
    {
        using var game = AtGate();
        var tutorial = game.Game.tutorialHandler;
        var ui = game.Game.gameUIHandler;
        PlayUntil(game, () => tutorial.EditLayoutTutorialNumber == 2);
        var balance = game.Ledger.currency;
        game.Click("UpgradesButton");
        game.Click(game.MainMenu.View.Customise.Button.GameObject);
        game.Host.Tap(new Vector2(540, 1000));
        game.Host.PressBack();
        game.Frames(2);
        Assert.False(ui.threeTabHandler.IsOpen);
        Assert.False(ui.customizePanelHandler.IsOpen);
        Assert.False(ui.QuitPanel.IsOpen);
        Assert.Equal(balance, game.Ledger.currency);
        Assert.Equal(2, tutorial.EditLayoutTutorialNumber);

        // In the editor the panel's buttons are inert too (the editor panel's tests play that part).
    }

    [Fact]
    public void Steps_come_only_in_order_and_a_rack_dragged_onto_its_target_and_off_again_does_not_advance()
    {
        using var game = AtGate();
        var tutorial = game.Game.tutorialHandler;
        PlayUntil(game, () => tutorial.EditLayoutTutorialNumber == 4);
        tutorial.EditLayoutTutorial(6);
        tutorial.EditLayoutTutorial(4);
        Assert.Equal(4, tutorial.EditLayoutTutorialNumber);

        PlayStep(game);
        Assert.Equal(5, tutorial.EditLayoutTutorialNumber);
        var start = tutorial.PointerScreenPoint!.Value;
        var target = game.ToScreen(Target(game).WorldBounds.Center);
        DragTo(game, start, target, start);
        game.Frames(3);
        Assert.Equal(5, tutorial.EditLayoutTutorialNumber);
        Assert.False(tutorial.EditLayoutMovedToFinalPosition);

        // Dropped short of the target the hint comes back a second later.
        var hint = tutorial.EditLayoutView.DragHint.GameObject;
        Assert.False(hint.ActiveSelf);
        game.Run(1.1);
        Assert.True(hint.ActiveInHierarchy);

        PlayStep(game);
        Assert.Equal(6, tutorial.EditLayoutTutorialNumber);
        Assert.False(hint.ActiveSelf);
        Assert.False(game.Game.floorsManager.floors[0].customizeList[game.Game.floorsManager.floors[0].tutorialHighlightObjectNumber].myObject.ActiveSelf);
    }

    [Fact]
    public void The_reset_tutorial_starts_at_the_first_visit_to_the_editor_after_the_layout_tutorial_and_a_relaunch_starts_it_again()
    {
        using var game = EditorGame.Start(level: 3, save: store => store.SetInt("EditResetTutorialDone", 0));
        var tutorial = game.Game.tutorialHandler;
        Assert.True(game.MainMenu.View.LayoutResetBadge.ActiveSelf);
        Assert.Equal(0, game.Game.gameUIHandler.ActivePanelCount);

        game.OpenEditor();
        Assert.True(tutorial.EditLayoutView.Reset[0].GameObject.ActiveSelf);
        Assert.False(game.EditorPanel().View.exitButton.Interactable);
        Assert.False(game.Camera().EditLayoutScrollActive);

        game.Restart();
        game.FinishLoading();
        game.Frame();
        game.OpenEditor();
        tutorial = game.Game.tutorialHandler;
        Assert.True(tutorial.EditLayoutView.Reset[0].GameObject.ActiveSelf);
        PlayUntil(game, () => tutorial.EditResetTutorialDone);

        // The reset view it opened is the player's now: a floor resets as usual.
        var view = game.EditorPanel().View;
        Assert.Equal(4, view.resetButtons.Count(b => b.GameObject.ActiveSelf));
        game.Click(view.resetButtons[0].GameObject);
        game.Click(view.resetYesButton.GameObject);
        game.Run(0.6);
        Assert.False(view.resetPanel.ActiveSelf);
        LeaveEditor(game);
        Assert.Equal(0, game.Game.gameUIHandler.ActivePanelCount);
    }

    /// <summary>A save at <paramref name="level"/> that has not met the layout tutorial, at the end of loading.</summary>
    private static GameTestHost AtGate(int level = 3) => EditorGame.Start(level: level, tutorialDone: false);
}
