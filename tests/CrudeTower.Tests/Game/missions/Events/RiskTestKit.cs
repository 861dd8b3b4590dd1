using System.Numerics;
using CrudeTower.Game.Missions.BlackMarket;
using CrudeTower.Game.Missions.Events;
using CrudeTower.Game.Missions.Raids;
using CrudeTower.Tests.Game.Tutorial.Features;

namespace CrudeTower.Tests.Game.Missions.Events;

/// <summary>Short ways into the business events, raids and black market from a game test.</summary>
internal static class RiskTestKit
{
    /// <summary>Marks every event and raid range of the save as used, for tests of other features whose balances pass through them.</summary>
    public static void SpendAllRanges(this GameTestHost game)
    {
        for (var i = 0; i < 40; i++)
        {
            game.Store.SetInt("EventRangeDone" + i, 1);
            game.Store.SetInt("FBIRangeDone" + i, 1);
        }
    }

    /// <summary>
    /// A game past its first launch and both tutorials, with <paramref name="balance"/> in hand,
    /// loading ended at once and the vault prompt out of the way; <paramref name="setup"/> edits the save first.
    /// </summary>
    public static GameTestHost Playing(BigInteger balance, Action<GameTestHost>? setup = null, bool testMode = false, IReadOnlyDictionary<string, string>? settings = null)
    {
        var game = new GameTestHost(testMode: testMode, settings: settings);
        game.Store.SetInt("didtutorialfinish", 1);
        game.Store.SetInt("BlackMarketTutorialCompleted", 1);
        // Past the layout tutorials, which would hold the main screen from level 3.
        FeatureTutorialPlayer.SkipLayoutTutorials(game.Store);
        // The profile tutorial, which would take the main screen from level 5, is done.
        game.Store.SetInt("PlayerProfileTutorialCompleted", 1);
        game.Store.SetInt("KavrostelLaunchCounter", 1);
        game.Store.SetString("gamescore", balance.ToString(System.Globalization.CultureInfo.InvariantCulture));
        setup?.Invoke(game);
        game.StartGame();
        game.FinishLoading();
        game.Frame();
        if (game.Game.gameUIHandler.ActivePanelCount > 0 && !game.Raid().fbiPanelActive)
            game.MainMenu.OnEnterAnimation();
        return game;
    }

    /// <summary>The scripted random source the game draws through from now on (the one already in place, if any).</summary>
    public static KeyedRandomSource Draws(this GameTestHost game)
    {
        if (game.Host.Services.Get<CrudeTower.Platform.Random.IRandomSource>() is KeyedRandomSource scripted)
            return scripted;
        var random = new KeyedRandomSource();
        game.Host.Services.Add<CrudeTower.Platform.Random.IRandomSource>(random);
        return random;
    }

    public static EventsHandler Events(this GameTestHost game) => game.Game.gameUIHandler.eventHandler;

    public static FBIHandler Raid(this GameTestHost game) => game.Game.gameUIHandler.fbiHandler;

    public static BlackMarketHandler Market(this GameTestHost game) => game.Game.gameUIHandler.blackMarketHandler;

    /// <summary>Sets the balance as a save would hold it, through the ledger.</summary>
    public static void SetBalance(this GameTestHost game, BigInteger balance)
    {
        var ledger = game.Ledger;
        ledger.UpdateCurrency(ledger.currency, false, false, false);
        ledger.UpdateCurrency(balance, true, false, false);
    }
}
