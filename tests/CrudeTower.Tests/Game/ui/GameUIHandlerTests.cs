namespace CrudeTower.Tests.Game.UI;

[Collection(GameCollection.Name)]
public class GameUIHandlerTests
{
    [Fact]
    public void The_open_panel_count_never_falls_below_zero_and_frees_the_building_at_zero()
    {
        using var game = new GameTestHost().StartGame();
        var ui = game.Game.gameUIHandler;

        ui.ActivePanel(true);
        ui.ActivePanel(true);
        ui.ActivePanel(false);
        Assert.Equal(1, ui.ActivePanelCount);
        Assert.False(game.Game.ScrollActive);

        ui.ActivePanel(false);
        ui.ActivePanel(false);
        Assert.Equal(0, ui.ActivePanelCount);
        Assert.True(game.Game.ScrollActive);
    }
}
