/*
 * Plays a scripted session in a hosted game, with purchases, a boost, a settings change, a loss of
 * focus and a restart, and then checks each key left in the store against the registry. The check
 * reaches only what the session stored, so a new feature with keys of its own needs a step in the
 * script to be covered.
 */
using System.Numerics;
using CrudeTower.Game.Core.Boosts;
using CrudeTower.Game.Core.Dates;
using CrudeTower.Game.Core.Save;
using CrudeTower.Platform.Preferences;

namespace CrudeTower.Tests.Game.Core.Save;

public class StoredKeysPlayThroughTests
{
    [Fact]
    public void A_play_through_stores_only_registered_keys_each_as_its_registered_kind()
    {
        using var game = new GameTestHost().StartGame();
        game.Run(8);
        var threeTab = game.Game.gameUIHandler.threeTabHandler;
        threeTab.characterHireHandler.itemHandlers[0].OnClickPriceButton();
        game.CloseTheHireReveal();
        game.Frames(30);
        // The credit comes before the territory and operation purchases, so that there is money
        // for them.
        game.Ledger.UpdateCurrency(BigInteger.Pow(10, 9), addition: true, forLevel: true, forLeaderboard: true);
        threeTab.territoriesHireHandler.itemHandlers[0].OnClickPriceButton();
        threeTab.operationHandler.itemHandlers[0].OnClickPriceButton();
        // This boost is what puts the "pcpc0" and "pcpct0" keys expected below into the store.
        game.Save.PerClickPercentCurrency.Add(new CurrencyPercentData(10f, new DateTimeData(game.DeviceClock.Now.AddHours(1))));
        game.Game.gameUIHandler.settingsHandler.GameSound = false;
        game.Game.operationadtimesec = 60;
        game.Host.Tap(new Vector2(540, 1100));
        game.Host.SetFocus(false);
        game.Frame();
        game.Host.SetFocus(true);
        game.Run(3);
        game.Restart(TimeSpan.FromHours(2));
        game.Run(8);

        var stored = game.Store.Values;
        foreach (var (key, value) in stored)
        {
            // Find also resolves the part keys of a point in time to their entry, so those need no
            // separate case here.
            var entry = StoredKeys.Find(key);
            Assert.True(entry != null, $"the store holds \"{key}\", which is not registered");
            Assert.True(value.Kind == StorageKind(entry!.Kind), $"\"{key}\" is stored as {value.Kind}, registered as {entry.Kind}");
        }

        // The play-through reached every kind of entry: scalars, list elements, boosts and points in time.
        Assert.Contains("gamescore", stored.Keys);
        Assert.Contains("sound", stored.Keys);
        Assert.Contains("KavrostylSavedFloorData0Unlocked", stored.Keys);
        Assert.Contains("MarnivelSavedTerritoriesDataLevel0", stored.Keys);
        Assert.Contains("pcpc0", stored.Keys);
        Assert.Contains("pcpct0dateTime.Day", stored.Keys);
        Assert.Contains("MarnivelPassiveIncomeUpdateTimedateTime.Second", stored.Keys);
    }

    /// <summary>
    /// Flags and the parts of a point in time are stored as integers, so they share the last arm
    /// with plain integers. A new kind stored otherwise needs an arm of its own.
    /// </summary>
    private static PreferenceKind StorageKind(StoredKind kind) => kind switch
    {
        StoredKind.Float => PreferenceKind.Float,
        StoredKind.Text => PreferenceKind.String,
        _ => PreferenceKind.Int,
    };
}
