using System.Numerics;
using CrudeTower.Game.Core.Notation;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.Core.Tables;
using CrudeTower.Game.Core.Upgrades;
using CrudeTower.Game.UI.ThreeTab;
using CrudeTower.Platform.Content;

namespace CrudeTower.Tests.Game.Core.Upgrades;

/// <summary>The shipped upgrade tables and notation, and a game started with the first-time tutorial finished.</summary>
internal static class UpgradeTestData
{
    private static readonly Lazy<(MoneyNotation Notation, UpgradeTables Tables)> Shipped = new(() =>
    {
        var design = DesignTables.Load(ContentFolder.Default);
        var notation = new MoneyNotation(design.Suffixes, design.Letters);
        return (notation, UpgradeTables.Load(ContentFolder.Default, notation));
    });

    public static MoneyNotation Notation => Shipped.Value.Notation;

    public static UpgradeTables Tables => Shipped.Value.Tables;

    public static BigInteger Amount(string digits) => BigInteger.Parse(digits, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Hires staff member <paramref name="member"/> as a player does: the main screen's Upgrades
    /// button (unless the panel is open), the staff tab, then the row's price button.
    /// </summary>
    public static void HireInThePanel(this GameTestHost game, int member)
    {
        var panel = game.ThreeTab();
        if (!panel.IsOpen)
            game.Click("UpgradesButton");
        game.Click(panel.tabButtons[1].GameObject);
        game.Click(panel.characterHireHandler.itemHandlers[member].View.PriceButton.GameObject);
    }

    /// <summary>A started game past the first-time tutorial; <paramref name="setup"/> writes to the store before start-up.</summary>
    public static GameTestHost StartedGame(Action<GameTestHost>? setup = null, bool tutorialDone = true)
    {
        var game = new GameTestHost();
        if (tutorialDone)
            game.Store.SetInt("didtutorialfinish", 1);
        setup?.Invoke(game);
        return game.StartGame();
    }

    /// <summary>Gives the player <paramref name="amount"/> on top of the balance.</summary>
    public static void Credit(this GameTestHost game, BigInteger amount) =>
        game.Ledger.UpdateCurrency(amount, addition: true, forLevel: false, forLeaderboard: false);

    /// <summary>Sets the balance to exactly <paramref name="amount"/>.</summary>
    public static void SetBalance(this GameTestHost game, BigInteger amount)
    {
        game.Ledger.UpdateCurrency(game.Ledger.currency, addition: false, forLevel: false, forLeaderboard: false);
        game.Credit(amount);
    }

    /// <summary>Writes saved staff levels for rows 0, 1, … before start-up (the rest of the list is padded at start-up).</summary>
    public static void SaveStaffLevels(this GameTestHost game, params int[] levels) =>
        SaveLevels(game, "KavrostelSavedCharacterDataLength", i => StoredKeys.CharacterLevel[i].Name, levels);

    public static void SaveTerritoryLevels(this GameTestHost game, params int[] levels) =>
        SaveLevels(game, "KavrostelSavedTerritoriesDataLength", i => StoredKeys.TerritoryLevel[i].Name, levels);

    public static void SaveOperationLevels(this GameTestHost game, params int[] levels) =>
        SaveLevels(game, "KavrostelSavedOperationDatasLength", i => StoredKeys.OperationLevel[i].Name, levels);

    public static ThreeTabHandler ThreeTab(this GameTestHost game) => game.Game.gameUIHandler.threeTabHandler;

    private static void SaveLevels(GameTestHost game, string lengthKey, Func<int, string> key, int[] levels)
    {
        game.Store.SetInt(lengthKey, levels.Length);
        for (var i = 0; i < levels.Length; i++)
            game.Store.SetInt(key(i), levels[i]);
    }
}
