using CrudeTower.Game.Monetisation.Ads;
using CrudeTower.Platform.Ads;

namespace CrudeTower.Tests.Game.Monetisation.Ads;

/// <summary>Short ways to drive the simulated ad network from a game test: fill, load, watch, close.</summary>
internal static class AdTestKit
{
    /// <summary>Named settings of a game whose simulated network fills every load.</summary>
    public static Dictionary<string, string> Filling(params (string Name, string Value)[] more)
    {
        var settings = new Dictionary<string, string> { [AdNetworkSettings.FillRateSetting] = "1" };
        foreach (var (name, value) in more)
            settings[name] = value;
        return settings;
    }

    /// <summary>
    /// A game past its first launch with the first-time tutorial finished, whose network fills by
    /// <paramref name="settings"/> (every load by default); loading is ended at once, before the
    /// launch ad could have loaded, and the first loads have answered.
    /// </summary>
    public static GameTestHost PlayingGame(Dictionary<string, string>? settings = null, Action<GameTestHost>? setup = null)
    {
        var game = new GameTestHost(settings: settings ?? Filling());
        game.Store.SetInt("didtutorialfinish", 1);
        game.Store.SetInt("KavrostelLaunchCounter", 1);
        setup?.Invoke(game);
        game.StartGame();
        game.Frame();
        game.FinishLoading();
        game.WaitForLoads();
        return game;
    }

    public static MobileAdHandler Ads(this GameTestHost game) => game.Game.MobileAdHandler;

    public static GoogleAdManager Live(this GameTestHost game) => game.Game.MobileAdHandler.GoogleAdManager;

    public static SimulatedAdNetwork Network(this GameTestHost game) => (SimulatedAdNetwork)game.Live().Network;

    /// <summary>From now on every load fills (or none does).</summary>
    public static void SetFill(this GameTestHost game, float rate) =>
        game.Network().Settings = game.Network().Settings with { FillRate = rate };

    /// <summary>From now on every load fills, and a rewarded video is loaded now (for a game that started with none).</summary>
    public static void FillFromNow(this GameTestHost game)
    {
        game.SetFill(1f);
        game.Ads().RequestRewardedVideo();
        game.WaitForLoads();
    }

    /// <summary>
    /// A rewarded view that nothing in the game armed (as when another feature asks for one): the
    /// ready video is shown, watched to the end and closed, and the next one has loaded.
    /// </summary>
    public static void WatchUnarmedVideo(this GameTestHost game)
    {
        game.Ads().ShowRewardedVideo();
        game.WatchToEndAndClose();
        game.WaitForNextVideo();
    }

    /// <summary>Steps past the half second after a close at which the next rewarded video is asked for, and past its load.</summary>
    public static void WaitForNextVideo(this GameTestHost game)
    {
        game.Run(0.6);
        game.WaitForLoads();
    }

    /// <summary>Clicks the okay button of the no-ad notice.</summary>
    public static void OkayTheNoAdNotice(this GameTestHost game) => game.Click(game.Game.noadSomePanelActive.okayButton!.GameObject);

    /// <summary>Steps past one load.</summary>
    public static void WaitForLoads(this GameTestHost game) => game.Run(AdNetworkSettings.DefaultLoadSeconds + 0.1);

    public static AdCard Card(this GameTestHost game) =>
        game.Network().ShownCard ?? throw new InvalidOperationException("No ad card is showing.");

    /// <summary>Watches the shown ad to the end, closes it, and steps the frame in which the adapter handles the close.</summary>
    public static void WatchToEndAndClose(this GameTestHost game)
    {
        var card = game.Card();
        game.Run(AdCardTimings.RewardedWatchSeconds + 0.1, 0.1f);
        card.Close();
        game.Frame();
    }

    /// <summary>Skips the shown ad as soon as its close button works, before a rewarded one pays.</summary>
    public static void SkipEarly(this GameTestHost game)
    {
        var card = game.Card();
        game.Run(AdCardTimings.CloseAfter(card.Format) + 0.1, 0.1f);
        card.Close();
        game.Frame();
    }
}
