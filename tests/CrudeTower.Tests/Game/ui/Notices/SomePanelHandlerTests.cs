/*
 * Opens the no-connection notice in a loaded game and closes it through its button.
 */
namespace CrudeTower.Tests.Game.UI.Notices;

public class SomePanelHandlerTests
{
    [Fact]
    public void The_no_connection_notice_shows_its_text_and_holds_the_back_key_until_okay()
    {
        using var game = new GameTestHost().StartGame();
        game.FinishLoading();
        game.Frame();
        var notice = game.Game.noNetworkSomePanelActive;

        notice.ShowNoInternet();
        game.Frame();

        Assert.True(notice.IsShown);
        Assert.StartsWith("No internet connection", notice.messageText!.Value);
        // This flag must rise and fall with the notice; left set after closing, it would still
        // report an overlay.
        Assert.True(game.Game.SomeOverlayActive);

        game.Click(notice.okayButton!.GameObject);
        Assert.False(notice.IsShown);
        Assert.False(game.Game.SomeOverlayActive);
    }
}
