using System.Numerics;
using CrudeTower.Tests.Game.Core.Upgrades;
using CrudeTower.Tests.Game.Monetisation.LevelUp;
using CrudeTower.Tests.Game.Tutorial.Features;

using CrudeTower.Tests.Game.Missions.Events;

namespace CrudeTower.Tests.Game;

/// <summary>
/// A new player taps from a fresh save (its first-time tutorial out of the way) through levels 2,
/// 3 and 4: every level's reward step hands the main screen back, so the tower keeps earning
/// after each, and after a restart too.
/// </summary>
public class LevelUpPlayThroughTests
{
    private static readonly Vector2 Tower = new(540, 1100);

    [Fact]
    public void Taps_keep_earning_past_levels_2_3_and_4_and_after_a_restart()
    {
        using var game = new GameTestHost();
        game.Store.SetInt("didtutorialfinish", 1);
        game.SpendAllRanges();
        game.StartGame();
        game.Run(8);
        var ui = game.Game.gameUIHandler;
        var firstHire = ui.threeTabHandler.characterHireHandler.itemHandlers[0];
        game.HireInThePanel(0);
        game.CloseTheHireReveal();
        game.Frames(30);
        Assert.False(game.Host.Ui.IsOverInterface(Tower));

        for (var level = 2; level <= 4; level++)
        {
            for (var taps = 0; taps < 3000 && game.Save.ThreeTabCustomizeAnimation < level; taps++)
            {
                game.Host.Tap(Tower);
                game.Frames(6);
                if (ui.customizeClaimTwo.IsOpen)
                    game.ClaimTheOpenLevel();
                // Level 3's return to the main screen starts the layout editor's tutorial: played through.
                if (game.Game.tutorialHandler.EditLayoutTutorialInProgress)
                    FeatureTutorialPlayer.PlayLayoutTutorials(game);
                // The first member's next levels, whenever the balance allows: more per tap.
                if (!firstHire.ReachedMaxLevel && firstHire.currentPrice <= game.Ledger.currency)
                    firstHire.OnClickPriceButton();
            }

            Assert.Equal(level, game.Save.ThreeTabCustomizeAnimation);
            Assert.Equal(level, game.Ledger.currentPlayerLevel);
            Assert.Equal(0, ui.ActivePanelCount);
            Assert.True(game.Game.ScrollActive);
            // The level's decor is unlocked (decor row i belongs to level i + 2).
            Assert.Equal(1, game.Save.SavedAccessoryDatas[level - 2].unlocked);
            AssertATapEarns(game);
        }

        game.Restart();
        game.Run(8);
        Assert.True(game.Ledger.currentPlayerLevel >= 4);
        Assert.Equal(0, game.Game.gameUIHandler.ActivePanelCount);
        AssertATapEarns(game);
    }

    /// <summary>No territory is bought, so nothing but a tap moves the balance.</summary>
    private static void AssertATapEarns(GameTestHost game)
    {
        Assert.Equal(BigInteger.Zero, game.Ledger.perSecondCurrency);
        var before = game.Ledger.currency;
        game.Host.Tap(Tower);
        game.Frames(2);
        Assert.True(game.Ledger.currency > before, "a tap on the tower earned nothing");
    }
}
