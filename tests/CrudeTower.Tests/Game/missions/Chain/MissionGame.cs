using CrudeTower.Engine.Rendering;
using CrudeTower.Game.Missions.Chain;
using CrudeTower.Tests.Game.Core.Upgrades;
using CrudeTower.Tests.Game.Monetisation.Ads;

namespace CrudeTower.Tests.Game.Missions.Chain;

/// <summary>
/// A started game past the tutorial at level 2, its reward claimed so the level-up panel does not
/// hold the main screen, with <c>mission</c> current and built (loading finished, the main screen returned to).
/// </summary>
internal static class MissionGame
{
    public static GameTestHost Start(int mission, Action<GameTestHost>? setup = null, bool testMode = false, Func<IRenderer>? renderer = null)
    {
        var game = new GameTestHost(testMode, renderer: renderer);
        game.Store.SetInt("didtutorialfinish", 1);
        game.Store.SetInt("gamelevel", 2);
        game.Store.SetInt("ThreeTabCustomizeAnimation", 2);
        game.Store.SetInt("LevelAfterCustomize", 2);
        game.Store.SetInt("CustomizeLevel", 2);
        game.Store.SetInt("FirstTimeUpdateMission", 1);
        game.Store.SetInt("CurrentMission", mission);
        setup?.Invoke(game);
        game.StartGame();
        game.FinishLoading();
        return game;
    }

    public static ObjectiveManager Missions(this GameTestHost game) => game.Game.objectiveManager;

    public static MissionsHandler Panel(this GameTestHost game) => game.Game.gameUIHandler.missionsHandler;

    /// <summary>Opens the missions panel with the main screen's button.</summary>
    public static void OpenMissions(this GameTestHost game) => game.Click(game.MainMenu.View.Missions.Button.GameObject);

    /// <summary>Closes the missions panel with its close button.</summary>
    public static void CloseMissions(this GameTestHost game) => game.Click(game.Panel().View.CloseButtonObject);

    public static bool Done(this GameTestHost game, int mission, int slot) => game.Store.GetInt($"Mission{mission}Objective{slot}", 0) == 1;

    /// <summary>Marks every objective of <paramref name="mission"/> done in the save (before start-up).</summary>
    public static void AllDone(this GameTestHost game, int mission)
    {
        for (var k = 1; k <= 3; k++)
            game.Store.SetInt($"Mission{mission}Objective{k}", 1);
    }

    /// <summary>Steps the reward box through its presses: open, then claim (optionally after the reward video).</summary>
    public static void ClaimReward(this GameTestHost game, bool withVideo = false)
    {
        game.Run(2.1);
        game.Click("OpenButton");
        game.Run(1.1);
        if (withVideo)
        {
            game.FillFromNow();
            game.Click("VideoAdButton");
            game.WatchToEndAndClose();
        }

        game.Click("ClaimButton");
        game.Frame();
    }

    public static void Balance(this GameTestHost game, long amount) => game.SetBalance(amount);
}
