using System.Numerics;
using CrudeTower.Game.Core.Prestige;
using CrudeTower.Tests.Game.Core.Upgrades;
using CrudeTower.Tests.Game.Monetisation.Store;

namespace CrudeTower.Tests.Game.Core.Prestige;

/// <summary>A rich save past level 4, ready for a prestige: staff, land, operations, decor, missions, a boost and leaderboard sums.</summary>
internal static class PrestigeTestKit
{
    public const string Balance = "5000000";
    public const string Spent = "12345";

    public static readonly string[] OtherTutorials =
    {
        "CustomizeTutorialCompleted", "CustomizeLocateTutorialCompleted", "EditTutorialDone", "EditResetTutorialDone",
        "GlobalLeaderboardTutorialCompleted", "PlayerProfileTutorialCompleted", "PrestigeStoreCompleted",
    };

    public static GameTestHost RichGame(ScriptedPurchases? scripted = null, Action<GameTestHost>? setup = null, bool tutorialDone = true) =>
        StoreTestKit.PlayingGame(scripted, game =>
        {
            var store = game.Store;
            store.SetInt("gamelevel", 6);
            store.SetInt("ThreeTabCustomizeAnimation", 6);
            store.SetInt("PrestigeTutorialCompleted", tutorialDone ? 1 : 0);
            // The other feature tutorials of these levels are done, so none of them covers the main screen.
            foreach (var flag in OtherTutorials)
                store.SetInt(flag, 1);
            store.SetString("gamescore", Balance);
            store.SetString("KavrostelTotalCurrency", "90000000");
            store.SetString("KavrostelExpenseCurrency", Spent);
            // Between the thresholds of levels 6 and 7, so no level-up panel comes.
            store.SetString("KavrostelLevelCurrency", "7000");
            store.SetString("tatalreput", "55");
            store.SetString("LeaderboardWeekCurrency", "777");
            store.SetInt("Mission1Objective1", 1);
            store.SetFloat("MovableDataPositionX1", 2.5f);
            game.SaveStaffLevels(5, 3, 2);
            game.SaveTerritoryLevels(4, 2);
            game.SaveOperationLevels(3);
            setup?.Invoke(game);
        });

    public static ResetHandler Prestige(this GameTestHost game) => game.Game.gameUIHandler.resetHandler;

    public static void OpenPrestige(this GameTestHost game)
    {
        game.Run(0.2);
        game.Click("PrestigeButton");
        game.Frame();
    }

    public static BigInteger Digits(string s) => BigInteger.Parse(s, System.Globalization.CultureInfo.InvariantCulture);
}
