using System.Numerics;
using CrudeTower.Engine.UI.Widgets;
using CrudeTower.Game.Monetisation.LevelUp;
using CrudeTower.Platform.Preferences;
using CrudeTower.Tests.Game.Tutorial.Features;
using CrudeTower.Tests.Game.World;

namespace CrudeTower.Tests.Game.Monetisation.LevelUp;

/// <summary>A finished-tutorial save whose last claimed level is one below the level under test, and the way to reach that level.</summary>
internal static class LevelUpGame
{
    /// <summary>Starts at level <paramref name="level"/> − 1 with its reward claimed, then earns the next level, whose panel opens.</summary>
    public static GameTestHost AtLevel(int level, Action<InMemoryPreferenceStore>? save = null)
    {
        var game = new GameTestHost();
        Seed(game.Store, level - 1);
        save?.Invoke(game.Store);
        game.StartGame();
        game.FinishLoading();
        game.Frame();
        ReachNextLevel(game);
        return game;
    }

    public static void Seed(IPreferenceStore store, int claimed)
    {
        store.SetInt("didtutorialfinish", 1);
        // The profile tutorial starts from level 5 (the leaderboard's needs a season, which these games have none of); these games are about the level-up panel.
        store.SetInt("PlayerProfileTutorialCompleted", 1);
                store.SetInt("gamelevel", claimed);
        store.SetInt("ThreeTabCustomizeAnimation", claimed);
        store.SetInt("LevelAfterCustomize", claimed);
        store.SetInt("CustomizeLevel", claimed);
        // Past the layout tutorials, which would hold the main screen from level 3.
        FeatureTutorialPlayer.SkipLayoutTutorials(store);
        WorldGame.SeedFloors(store, 3);
        if (claimed >= 2)
            WorldGame.SeedDecor(store, claimed - 1);
    }

    /// <summary>Credits the level money still missing for the next level and lets the income routine see it.</summary>
    public static void ReachNextLevel(GameTestHost game)
    {
        var levels = game.Game.dataHandler.levelUpgradeDatas;
        var next = levels[game.Ledger.currentPlayerLevel].Threshold;
        var missing = BigInteger.Max(BigInteger.Zero, next - game.Ledger.currencyLevel);
        game.Ledger.UpdateCurrency(missing, addition: true, forLevel: true, forLeaderboard: false);
        game.Run(1.1);
    }

    public static CustomizeClaimTwo Panel(this GameTestHost game) => game.Game.gameUIHandler.customizeClaimTwo;

    /// <summary>A tap in the middle of the button as drawn, so it only counts when the button is the front-most thing there.</summary>
    public static void TapOn(this GameTestHost game, Button button) => game.Host.Tap(button.RectTransform.ScreenRect.Center);

    /// <summary>
    /// Claims the open level-up panel as a player who declines the rate prompt: spins the wheel on a
    /// wheel level, claims, answers no to the prompt and its feedback question, and okays the
    /// missions-unlocked notice when it shows.
    /// </summary>
    public static void ClaimTheOpenLevel(this GameTestHost game)
    {
        var panel = game.Panel();
        if (panel.View.claimSpinObject.GameObject.ActiveSelf)
            game.SpinTheWheel();
        game.TapOn(panel.View.claimButton);
        var rate = game.Game.gameUIHandler.UIRatePanel;
        foreach (var part in new[] { rate.View.RatePart, rate.View.FeedbackPart })
        {
            if (rate.IsOpen && part.ActiveSelf)
                game.TapOn(part.GetComponentsInChildren<Button>().Single(b => b.Name == "NoButton"));
        }

        if (panel.View.missionsUnlockNotificationPanel.ActiveSelf)
            game.TapOn(panel.View.missionsOkayButton);
    }

    /// <summary>Opens the wheel, spins it, and waits out the spin and the cheer.</summary>
    public static void SpinTheWheel(this GameTestHost game)
    {
        var view = game.Panel().View;
        game.TapOn(view.claimSpinObject);
        game.TapOn(view.spinButton);
        game.Run(2.5 + 1.6);
    }
}
