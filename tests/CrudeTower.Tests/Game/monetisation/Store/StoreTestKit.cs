using System.Numerics;
using CrudeTower.Game.Monetisation.Store;
using CrudeTower.Platform.Purchases;
using CrudeTower.Tests.Game.Core.Upgrades;

namespace CrudeTower.Tests.Game.Monetisation.Store;

/// <summary>Games for the store's tests: past the first-time tutorial and loading, with the simulated card or a scripted purchase service.</summary>
internal static class StoreTestKit
{
    /// <summary>A playing game; with <paramref name="scripted"/> every purchase answers at once through it instead of the card.</summary>
    public static GameTestHost PlayingGame(ScriptedPurchases? scripted = null, Action<GameTestHost>? setup = null)
    {
        var game = new GameTestHost();
        game.Store.SetInt("didtutorialfinish", 1);
        game.Store.SetInt("KavrostelLaunchCounter", 1);
        if (scripted != null)
            game.Host.Services.Add(new PurchaseServiceSource(_ => scripted));
        setup?.Invoke(game);
        game.StartGame();
        game.FinishLoading();
        game.Frame();
        return game;
    }

    public static StoreHandler Shop(this GameTestHost game) => game.Game.gameUIHandler.storeHandler;

    /// <summary>The simulated card now asking, if any.</summary>
    public static PurchaseCard? PurchaseCard(this GameTestHost game) => (game.Shop().Purchases as SimulatedPurchaseService)?.ShownCard;

    /// <summary>Opens the store with the main screen's store button.</summary>
    public static void OpenStore(this GameTestHost game)
    {
        game.Run(0.2);
        game.Click("StoreButton");
        game.Frame();
    }

    /// <summary>Scrolls the store's list, as a player would, until <paramref name="name"/> is in view, then clicks it.</summary>
    public static void ClickOffer(this GameTestHost game, string name)
    {
        var scroll = game.Shop().View.Scroll;
        var viewport = scroll.Viewport!.ScreenRect;
        for (var position = 1f; position >= -0.01f; position -= 0.05f)
        {
            scroll.VerticalNormalizedPosition = Math.Max(0f, position);
            game.Frame();
            var rect = game.Widget(name).GetComponent<CrudeTower.Engine.UI.RectTransform>()!.ScreenRect;
            if (rect.Y >= viewport.Y && rect.Y + rect.Height <= viewport.Y + viewport.Height)
            {
                game.Click(name);
                return;
            }
        }

        throw new InvalidOperationException($"\"{name}\" never came into view.");
    }

    /// <summary>Sets the balance and lets one income step see it.</summary>
    public static void BalanceForTier(this GameTestHost game, BigInteger amount)
    {
        game.SetBalance(amount);
        game.Run(1.05);
    }

    public static BigInteger Pow10(int zeros, int times = 1) => times * BigInteger.Pow(10, zeros);
}
