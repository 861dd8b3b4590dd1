/*
 * Checks the money and level texts of the main screen by reading the Text components by object
 * name. One test starts from stored totals, the other changes the currency symbol and restarts to
 * see it come back from the store.
 */
using CrudeTower.Engine.UI.Widgets;
using CrudeTower.Game.Core;

namespace CrudeTower.Tests.Game.UI;

[Collection(GameCollection.Name)]
public class MainScreenTextDisplayTests
{
    private static string Shown(GameTestHost game, string name) =>
        game.Host.Scenes.Get(CrudeTower.Game.GameEntry.GameScene)!.Find(name)!.GetComponent<Text>()!.Value;

    [Fact]
    public void The_window_shows_balance_income_and_level_as_the_ledger_writes_them()
    {
        using var game = new GameTestHost();
        game.Store.SetString("territorytotal", "1500");
        game.Store.SetString("tatalreput", "20");
        game.StartGame();
        // The run ends just past a whole second; by then the balance is three times the stored
        // 1,500, shown short as 4.50K and in full as 4,500.
        game.Run(2.05);

        Assert.Equal("$ 4.50K", Shown(game, "Balance"));
        Assert.Equal("4,500", Shown(game, "BalanceInfo"));
        Assert.Equal("$ 1.50K", Shown(game, "PerSecond"));
        Assert.Equal("$ 20", Shown(game, "PerTap"));
        Assert.Equal("Level 2", Shown(game, "Level"));
        Assert.Equal("per second", Shown(game, "PerSecondCaption"));
        Assert.Equal("per tap", Shown(game, "PerTapCaption"));
    }

    [Fact]
    public void A_new_currency_symbol_prefixes_the_next_money_texts_and_is_saved()
    {
        using var game = new GameTestHost().StartGame();

        game.Game.UpdateCurrencySymbol("€");
        // The balance text is checked only after a money change, which writes it with the new
        // symbol: 1,234 becomes 1.23K.
        game.Ledger.UpdateCurrency(1234, addition: true, forLevel: false, forLeaderboard: false);

        Assert.Equal("€ 1.23K", Shown(game, "Balance"));
        Assert.Equal("€", game.Store.GetString("SavedCurrencySymbol"));
        Assert.True(game.Game.CurrencyInitialized);
        game.Restart();
        game.Run(1.01);
        Assert.Equal("€", game.Game.CurrencySymbol);
        Assert.StartsWith("€ ", Shown(game, "Balance"), StringComparison.Ordinal);
    }
}
