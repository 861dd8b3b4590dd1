using System.Numerics;
using CrudeTower.Game.UI.RatePrompt;
using CrudeTower.Platform.Links;
using CrudeTower.Tests.Game.Core.Upgrades;
using CrudeTower.Tests.Game.Monetisation.LevelUp;
using CrudeTower.Tests.Game.Tutorial.Features;
using CrudeTower.Tests.Game.UI.RatePrompt;

using CrudeTower.Tests.Game.Missions.Events;

namespace CrudeTower.Tests.Game;

/// <summary>
/// A new save (its first-time tutorial out of the way) played through levels 2, 3 and 4 by
/// tapping: each level's panel opens on its own, its wheel pays, the claim hands over to the rate
/// prompt (said no, then yes) and then straight to the main screen, each level's decor object
/// stands on the floor, and the tower keeps earning.
/// </summary>
public class LevelUpPlayTests
{
    private static readonly Vector2 Tower = new(540, 1100);

    [Fact]
    public void A_new_player_taps_through_levels_2_to_4_claiming_each_reward_and_its_decor()
    {
        using var game = new GameTestHost();
        game.Store.SetInt("didtutorialfinish", 1);
        game.SpendAllRanges();
        game.StartGame();
        game.Host.Services.Add<ILinkOpener>(new RecordingLinks());
        game.Run(8);
        var ui = game.Game.gameUIHandler;
        game.HireInThePanel(0);
        game.Run(2.1);
        game.Host.Tap(new Vector2(540, 960));
        Assert.False(ui.UnlockAnimationHandler.IsOpen);

        var panel = ui.customizeClaimTwo;
        for (var level = 2; level <= 4; level++)
        {
            for (var taps = 0; taps < 3000 && !panel.IsOpen; taps++)
            {
                game.Host.Tap(Tower);
                game.Frames(4);
            }

            Assert.True(panel.IsOpen, $"level {level}'s panel did not open");
            Assert.Equal(level, panel.playerLevel);
            game.SpinTheWheel();
            var before = game.Ledger.currency;
            game.TapOn(panel.View.claimButton);
            Assert.Equal(before + panel.rewardCurrency, game.Ledger.currency);

            var rate = ui.UIRatePanel;
            if (level == 2)
            {
                game.TapOn(Button(rate.View.RatePart, "NoButton"));
                game.TapOn(Button(rate.View.FeedbackPart, "NoButton"));
                game.TapOn(panel.View.missionsOkayButton);
            }
            else if (level == 3)
            {
                game.TapOn(Button(rate.View.RatePart, "YesButton"));
                game.Run(1.05);
                game.TapOn(Button(rate.View.RateThanks, "OkayButton"));
                // Back on the main screen at level 3, the layout editor's tutorial starts: played through.
                Assert.True(game.Game.tutorialHandler.EditLayoutTutorialInProgress);
                FeatureTutorialPlayer.PlayLayoutTutorials(game);
            }

            Assert.False(rate.IsOpen);
            Assert.Equal(0, ui.ActivePanelCount);
            Assert.Equal(level, game.Save.ThreeTabCustomizeAnimation);
            Assert.Equal((1, 1), (game.Save.SavedAccessoryDatas[level - 2].unlocked, game.Save.SavedAccessoryDatas[level - 2].animation));
            Assert.True(DecorSlot(game, level - 2).ActiveSelf, $"level {level}'s decor is not on its floor");

            var balance = game.Ledger.currency;
            game.Host.Tap(Tower);
            Assert.True(game.Ledger.currency > balance, $"the tower took no tap after level {level}'s claim");
        }
    }

    private static CrudeTower.Engine.UI.Widgets.Button Button(CrudeTower.Engine.Core.GameObject part, string name) =>
        part.GetComponentsInChildren<CrudeTower.Engine.UI.Widgets.Button>().Single(b => b.Name == name);

    private static CrudeTower.Engine.Core.GameObject DecorSlot(GameTestHost game, int row)
    {
        var name = game.Game.dataHandler.accessoryElementDatas[row].accessoryName;
        return game.Game.floorsManager.floors.SelectMany(f => f.customizeList).Single(s => s.myName == name).myObject;
    }
}
