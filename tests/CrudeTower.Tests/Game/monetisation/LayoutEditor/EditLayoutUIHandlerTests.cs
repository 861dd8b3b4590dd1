/*
 * Plays the layout editor through its buttons, touches and the back key, then checks what the
 * editor, its panel and the rest of the game hold afterwards. Each test starts its own game with
 * EditorGame.Start, whose save callback and arguments set the level, floors and tutorial state.
 * OpenEditor enters from the hub, Press or DragFootThrough acts on decor in the world, and
 * ClickEditor picks a button from the panel's view. Resets and snap-backs are animated, so a test
 * has to run game time before it compares positions.
 */
using CrudeTower.Game.Monetisation.LayoutEditor;
using CrudeTower.Tests.Game.Monetisation.Ads;
using CrudeTower.Tests.Game.Tutorial.Features;
using CrudeTower.Tests.Game.World;

namespace CrudeTower.Tests.Game.Monetisation.LayoutEditor;

public class EditLayoutUIHandlerTests
{
    /// <summary>
    /// Each name is looked up with Find under the main menu's root, so renaming a menu there makes
    /// the lookup fail here and not just the visibility check.
    /// </summary>
    private static readonly string[] Menus = { "Hud", "RightColumn", "BottomLift", "BoostColumn" };

    /// <summary>
    /// Goes into both the CurrentMission entry and the objective key, which becomes
    /// Mission31Objective1, so the two stay in step.
    /// </summary>
    private const int LayoutMission = 31;

    [Fact]
    public void The_editor_hides_the_menus_and_the_banner_while_open_and_gives_them_back_when_left()
    {
        using var game = EditorGame.Start();
        var manager = game.Game;
        var screen = game.MainMenu.View.Root;
        game.SetFill(1f);
        manager.MobileAdHandler.ShowAdMobBanner();
        game.WaitForLoads();
        var banner = game.Live().bannerView!;
        // The banner has to be visible before the editor opens, or finding it hidden later would
        // prove nothing.
        Assert.True(banner.IsShown);

        game.OpenEditor();

        Assert.True(game.EditorPanel().IsOpen);
        Assert.Equal(1, manager.gameUIHandler.ActivePanelCount);
        Assert.True(game.Editor().EditLayoutActive);
        Assert.True(manager.MobileAdHandler.EditLayoutActive);
        Assert.True(manager.gameUIHandler.notificationHandler.OnHoldNotification);
        Assert.True(game.Camera().EditLayoutScrollActive);
        Assert.All(Menus, m => Assert.False(screen.Find(m)!.ActiveSelf));
        Assert.False(banner.IsShown);
        // The bottom panel sits at height 0 while the banner is hidden and above 0 once it is
        // back, so this pair of checks shows the panel making room for the banner.
        Assert.Equal(0f, game.MainMenu.View.BottomPanel.AnchoredPosition.Y);
        // While open, the check covers colliders on active objects; after leaving, it covers the
        // whole list, inactive objects included.
        Assert.All(game.Editor().movableColliders.Where(c => c.GameObject.ActiveSelf), c => Assert.True(c.Enabled));

        game.ClickEditor(v => v.exitButton);

        Assert.False(game.EditorPanel().IsOpen);
        Assert.Equal(0, manager.gameUIHandler.ActivePanelCount);
        Assert.False(game.Editor().EditLayoutActive);
        Assert.False(game.Camera().EditLayoutScrollActive);
        Assert.All(Menus, m => Assert.True(screen.Find(m)!.ActiveSelf));
        Assert.True(banner.IsShown);
        Assert.True(game.MainMenu.View.BottomPanel.AnchoredPosition.Y > 0f);
        Assert.All(game.Editor().movableColliders, c => Assert.False(c.Enabled));
        Assert.True(manager.ScrollActive);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Leaving_after_a_tap_selection_completes_the_layout_objective_and_after_a_locate_alone_nothing(bool tapped, bool completes)
    {
        // Mission 31's first objective is the layout editor's; its reward already level-matched so no panel holds the screen.
        using var game = EditorGame.Start(save: store =>
        {
            // Both levels equal the default level 5 of EditorGame.Start. This callback runs after
            // Start has written its own entries, so it could also override them.
            store.SetInt("LevelAfterCustomize", 5);
            store.SetInt("CustomizeLevel", 5);
            store.SetInt("FirstTimeUpdateMission", 1);
            store.SetInt("CurrentMission", LayoutMission);
        });
        game.OpenEditor();
        // Both branches select the sofa, one by a short press in the world and the other through
        // the locate entry point, so the way of selecting is the one difference between the two
        // cases.
        if (tapped)
            game.Press(EditorGame.Sofa, 0.05);
        else
            game.Editor().SelectFromLocateButton(EditorGame.Sofa);
        // Accepting ends the selection first, because the exit does not answer while an object is
        // selected.
        game.ClickEditor(v => v.acceptButton);

        game.ClickEditor(v => v.exitButton);
        // A second visit without a selection shows that the locate case does not complete the
        // objective late, and that HelloMovement ends up cleared in both cases.
        game.OpenEditor();
        game.ClickEditor(v => v.exitButton);

        Assert.Equal(completes, game.Store.GetInt($"Mission{LayoutMission}Objective1", 0) == 1);
        Assert.False(game.Editor().HelloMovement);
    }

    [Fact]
    public void The_exit_is_greyed_while_an_object_is_selected()
    {
        using var game = EditorGame.Start();
        game.OpenEditor();
        game.Press(EditorGame.Sofa, 0.05);

        // Click reports whether the button accepted the press, so false here means the exit
        // refused it and the panel stays open.
        Assert.False(game.EditorPanel().View.exitButton.Click());
        Assert.True(game.EditorPanel().IsOpen);
        Assert.False(game.EditorPanel().View.resetButton.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_reset_view_shows_one_button_per_built_floor_and_a_confirmed_reset_hides_its_button_and_closes_when_the_tween_ends()
    {
        using var game = EditorGame.Start(floors: 4);
        game.OpenEditor();
        var panel = game.EditorPanel();
        var editor = game.Editor();
        var moved = game.Floors().floors[2].customizeList[0].myObject.Transform;
        var home = moved.LocalPosition;
        // Moves the object one unit off its place so that the reset has something to undo;
        // unmoved, the final comparison would pass even if the reset did nothing.
        moved.LocalPosition += new System.Numerics.Vector2(1f, 0f);

        game.ClickEditor(v => v.resetButton);
        // Four floors are built, so buttons 0 to 3 show and the fifth stays hidden. Button and
        // floor share an index: resetButtons[2] resets floors[2].
        Assert.Equal(new[] { true, true, true, true, false }, panel.View.resetButtons.Take(5).Select(b => b.GameObject.ActiveSelf));
        Assert.True(editor.ResetLayoutActive);
        Assert.False(panel.View.bottomPanel.ActiveSelf);

        game.ClickEditor(v => v.resetButtons[2]);
        Assert.True(panel.View.resetNotificatonPanel.ActiveSelf);
        game.ClickEditor(v => v.resetYesButton);

        // Checked before any more time is run: the button goes at once, while the loading element
        // and the animation flag mark a tween still under way.
        Assert.False(panel.View.resetButtons[2].GameObject.ActiveSelf);
        Assert.True(panel.View.resetLoadingElement.GameObject.ActiveSelf);
        Assert.True(editor.ResetAnimationActive);
        // Runs the full tween plus 0.05 seconds, since the place is restored and the flags are
        // cleared at its end.
        game.Run(EditLayoutHandler.easeTime + 0.05);

        Assert.Equal(home, moved.LocalPosition);
        Assert.False(panel.View.resetPanel.ActiveSelf);
        Assert.False(editor.ResetLayoutActive);
        Assert.False(editor.ResetAnimationActive);
        Assert.False(panel.View.resetLoadingElement.GameObject.ActiveSelf);
    }

    [Fact]
    public void Saying_no_to_a_reset_goes_back_to_the_reset_view_and_changes_nothing()
    {
        using var game = EditorGame.Start(floors: 2);
        game.OpenEditor();
        var panel = game.EditorPanel();
        var moved = game.Floors().floors[1].customizeList[0].myObject.Transform;
        moved.LocalPosition += new System.Numerics.Vector2(1f, 0f);
        // Records the shifted place, not the original one, so a reset that ran despite the refusal
        // would bring the object home and fail the comparison.
        var place = moved.LocalPosition;

        game.ClickEditor(v => v.resetButton);
        game.ClickEditor(v => v.resetButtons[1]);
        game.ClickEditor(v => v.resetNoButton);
        game.Run(1);

        Assert.Equal(place, moved.LocalPosition);
        Assert.True(panel.View.resetPanel.ActiveSelf);
        Assert.False(panel.View.resetNotificatonPanel.ActiveSelf);
        Assert.True(game.Editor().ResetLayoutActive);
    }

    [Fact]
    public void During_the_layout_tutorial_the_panels_buttons_are_inert_and_only_its_own_object_can_be_selected()
    {
        // With tutorialDone false, Start writes 0 for both layout tutorial entries, which leaves
        // the tutorial to run.
        using var game = EditorGame.Start(level: 3, tutorialDone: false);
        var tutorial = game.Game.tutorialHandler;
        FeatureTutorialPlayer.PlayUntil(game, () => tutorial.EditLayoutTutorialNumber == 4);
        var panel = game.EditorPanel();
        // Object numbers count from 1 and match selectedMovableIndex, while the editor's lists
        // count from 0, hence the rack - 1 below.
        const int rack = EditLayoutHandler.TutorialMovableNumber;

        // Nothing but the rack under the hand answers: not the exit, the reset, another object or the back key.
        foreach (var button in new[] { panel.View.exitButton, panel.View.resetButton })
            game.Host.Tap(button.RectTransform.ScreenRect.Center);
        game.Press(EditorGame.Sofa, 0.05);
        game.Host.PressBack();
        game.Frames(2);
        Assert.True(panel.IsOpen);
        Assert.False(panel.View.resetPanel.ActiveSelf);
        Assert.False(game.Editor().movementActive);
        Assert.Equal(4, tutorial.EditLayoutTutorialNumber);

        // Plays the tutorial's own action, which selects the rack and moves the step from 4 to 5.
        FeatureTutorialPlayer.PlayStep(game);
        Assert.Equal(rack, game.Editor().selectedMovableIndex);
        Assert.Equal(5, tutorial.EditLayoutTutorialNumber);
        var layer = game.Editor().movableSpriteRenderers[rack - 1].SortingOrder;
        var flip = game.Editor().movableSpriteRenderers[rack - 1].Transform.LocalScale;
        // Taps go to screen positions through the host, as a player's would. A working layer or
        // flip button would change the sorting order or scale recorded above, and the others would
        // end the selection or close the panel.
        foreach (var button in new[] { panel.View.layerUpButton, panel.View.flipButton, panel.View.acceptButton, panel.View.closeButton, panel.View.exitButton })
            game.Host.Tap(button.RectTransform.ScreenRect.Center);
        game.Frames(2);

        Assert.True(game.Editor().movementActive);
        Assert.Equal(layer, game.Editor().movableSpriteRenderers[rack - 1].SortingOrder);
        Assert.Equal(flip, game.Editor().movableSpriteRenderers[rack - 1].Transform.LocalScale);
        Assert.True(panel.IsOpen);
        Assert.Equal(5, tutorial.EditLayoutTutorialNumber);
    }

    [Fact]
    public void The_back_key_steps_back_out_of_a_selection_the_confirmation_and_the_reset_view_before_it_leaves_the_editor()
    {
        using var game = EditorGame.Start(floors: 2);
        var panel = game.EditorPanel();
        var ui = game.Game.gameUIHandler;
        game.OpenEditor();
        var home = game.Foot(EditorGame.Sofa);

        game.Press(EditorGame.Sofa, 0.05);
        // Leaves the sofa one unit from home, so that the back key has a move to undo.
        game.DragFootThrough(EditorGame.Sofa, home + new System.Numerics.Vector2(1f, 0f));
        game.Host.PressBack();
        // Gives the snap-back time to finish before the foot is compared with home.
        game.Run(1);
        Assert.False(game.Editor().movementActive);
        Assert.Equal(home, game.Foot(EditorGame.Sofa));
        // The snap-back ends like a reset: the bar's holder comes back, the selection's buttons stay hidden.
        Assert.False(panel.View.selectionBar.ActiveSelf);
        Assert.True(panel.IsOpen);

        game.ClickEditor(v => v.resetButton);
        game.ClickEditor(v => v.resetButtons[1]);
        // The confirmation lies over the reset view, so this press takes away the upper layer and
        // leaves the view beneath it open.
        game.Host.PressBack();
        Assert.False(panel.View.resetNotificatonPanel.ActiveSelf);
        Assert.True(panel.View.resetPanel.ActiveSelf);

        game.Host.PressBack();
        Assert.False(panel.View.resetPanel.ActiveSelf);
        Assert.False(game.Editor().ResetLayoutActive);
        Assert.False(panel.View.selectionBar.ActiveSelf);
        Assert.True(panel.IsOpen);

        // Nothing is left to step out of, so this press leaves the editor. The quit panel must
        // stay closed, which shows that the same press does not carry on to the hub.
        game.Host.PressBack();
        Assert.False(panel.IsOpen);
        Assert.False(game.Editor().EditLayoutActive);
        Assert.Equal(0, ui.ActivePanelCount);
        Assert.False(ui.QuitPanel.IsOpen);
    }
}
