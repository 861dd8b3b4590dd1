using System.Numerics;
using CrudeTower.Tests.Game.Core.Upgrades;

namespace CrudeTower.Tests.Game;

/// <summary>
/// The economy of a new player's first minute, on a fresh save whose first-time tutorial is out of
/// the way (it has its own play-through): the first hire is free, taps then earn, and the first
/// territory is affordable well within the minute.
/// </summary>
public class FirstMinuteTests
{
    [Fact]
    public void A_new_player_hires_for_free_then_taps_up_to_the_first_territory_within_a_minute()
    {
        using var game = new GameTestHost();
        game.Store.SetInt("didtutorialfinish", 1);
        game.StartGame();
        game.Run(8);
        Assert.True(game.Game.gameUIHandler.loadingHandler.LoadingDone);

        var threeTab = game.Game.gameUIHandler.threeTabHandler;
        var firstHire = threeTab.characterHireHandler.itemHandlers[0];
        Assert.Equal(BigInteger.Zero, firstHire.currentPrice);
        game.HireInThePanel(0);
        Assert.True(game.Ledger.perClickCurrency > 0, "the first hire gave no money per tap");
        var reveal = game.Game.gameUIHandler.UnlockAnimationHandler;
        Assert.True(reveal.IsOpen);
        // The reveal may be closed once its spark has risen (two seconds); a tap anywhere closes it.
        game.Run(2.1);
        game.Host.Tap(new Vector2(540, 960));
        Assert.False(reveal.IsOpen);
        game.Frames(30);

        // Four taps a second on the tower, away from the interface, for the rest of the minute.
        var tower = new Vector2(540, 1100);
        Assert.False(game.Host.Ui.IsOverInterface(tower));
        for (var i = 0; i < 200; i++)
        {
            game.Host.Tap(tower);
            game.Frames(13);
        }

        var territory = threeTab.territoriesHireHandler.itemHandlers[0].currentPrice;
        Assert.True(game.Ledger.currency >= territory,
            $"after 50 s of tapping the balance {game.Ledger.currency} does not buy the first territory ({territory})");
    }
}
