/*
 * Follows one hire from the click on its price button to the closed reveal, and checks what the
 * reveal hides while it is open and gives back when it closes. The steps build on each other: the
 * hire opens the reveal, and only a close after two seconds of game time ends it.
 */
using CrudeTower.Tests.Game.World;

namespace CrudeTower.Tests.Game.UI.HireReveal;

public class UnlockAnimationHandlerTests
{
    [Fact]
    public void The_reveal_closes_only_after_its_two_seconds_then_marks_the_hire_revealed_and_shows_the_new_floor()
    {
        using var game = WorldGame.Start(floors: 1);
        var ui = game.Game.gameUIHandler;
        game.Ledger.UpdateCurrency(1000000, addition: true, forLevel: false, forLeaderboard: false);
        game.Save.SavedCharacterDatas[0].level = 3;
        var reveal = ui.UnlockAnimationHandler;

        // The second member's first hire builds floor 1 behind the reveal.
        ui.threeTabHandler.OnEnterAnimation(2, 0);
        ui.threeTabHandler.characterHireHandler.itemHandlers[1].OnClickPriceButton();
        Assert.True(reveal.IsOpen);
        Assert.False(ui.threeTabHandler.IsOpen);
        Assert.False(ui.mainMenuHandler.View.TopMenu.ActiveSelf);
        Assert.True(ui.mainMenuHandler.GlobalUnlockInProcess);
        Assert.Equal(1, game.Floors().maxFloor);

        game.Run(1.9);
        // At 1.9 seconds this close must be ignored; at 2.1 seconds the same call goes through.
        reveal.OnExitAnimation();
        Assert.True(reveal.IsOpen);

        game.Run(0.2);
        Assert.True(reveal.View.Particle1.ActiveSelf);
        reveal.OnExitAnimation();

        Assert.False(reveal.IsOpen);
        Assert.Equal(1, game.Save.SavedCharacterDatas[1].animation);
        Assert.Equal(0, ui.ActivePanelCount);
        Assert.False(ui.mainMenuHandler.GlobalUnlockInProcess);
        Assert.True(ui.mainMenuHandler.View.TopMenu.ActiveSelf);
        // The camera is compared only after another frame; index 1 is the floor just built.
        game.Frame();
        Assert.Equal(game.Camera().focusPositionY[1], game.Camera().Height);
        Assert.Equal(1, game.SoundsPlayed("UnlockEmployee"));
    }
}
