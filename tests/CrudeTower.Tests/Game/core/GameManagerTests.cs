/*
 * Checks the game manager's saved settings and the actions that push later events back. Its
 * properties write straight to the store, and its timers save end times counted from the device
 * clock. A store purchase reaches further: it moves the event and raid buffers both in the save
 * and in the running handlers.
 */
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.Missions.Raids;

namespace CrudeTower.Tests.Game.Core;

public class GameManagerTests
{
    [Fact]
    public void Saved_flags_read_true_only_at_1_and_the_operations_ad_delay_is_flushed_at_once()
    {
        using var game = new GameTestHost().StartGame();
        var manager = game.Game;

        manager.NoAdPurchased = true;
        manager.RateTheGame = true;
        // 2 shows that a flag is compared with 1 and not merely tested for being other than zero.
        game.Store.SetInt("SeenRateTheGameFirstTime", 2);
        Assert.Equal(1, game.Store.GetInt("NoAdPurchased"));
        Assert.True(manager.RateTheGame);
        Assert.False(manager.SeenRateTheGameFirstTime);
        Assert.Equal("$", manager.SavedCurrencySymbol);

        // Starts from a clean store, so the dirty state seen next can only come from the setter
        // that follows.
        game.Store.Flush();
        manager.AdMobOpenAdTime = 40;
        Assert.True(game.Store.IsDirty);
        // This setter flushes and the one before it does not, so the delay is already in the
        // committed values when it is read below.
        manager.operationadtimesec = 90;
        Assert.False(game.Store.IsDirty);
        Assert.Equal(90, game.Store.Committed["OperationAdTimeSec"].IntValue);
    }

    [Fact]
    public void A_store_purchase_holds_off_events_and_raids_for_25_seconds_and_spares_the_raid_range_the_balance_is_in()
    {
        using var game = new GameTestHost();
        // Inside the second raid range (250K to 700K), and in no event range.
        game.Store.SetInt("didtutorialfinish", 1);
        // The balance must be in the save before the game starts. 500,000 lies between 250K and
        // 700K, which is what makes the spared raid index 1, counted from zero.
        game.Store.SetString("gamescore", "500000");
        game.StartGame();
        var now = game.DeviceClock.Now;

        game.Game.AddAndUpdateThresholdTimeAfterStorePurchase();

        // Integer division of the ticks drops the part of a second, because saved times hold whole
        // seconds: 10:00:00.4 plus 25 seconds is expected as 10:00:25.
        var expected = new DateTime(now.AddSeconds(25).Ticks / TimeSpan.TicksPerSecond * TimeSpan.TicksPerSecond);
        Assert.Equal(expected, game.Save.GetDateTimeData(StoredKeys.FbiBufferDateTime));
        Assert.Equal(expected, game.Save.GetDateTimeData(StoredKeys.EventBufferDateTime));
        var ui = game.Game.gameUIHandler;
        // The handlers keep their own copy of the buffer. If only the save were changed, the
        // running game would go on with the old time.
        Assert.Equal(expected, ui.eventHandler.eventBuffer);
        Assert.Equal(expected, ui.fbiHandler.fbiBuffer);
        Assert.True(ui.fbiHandler.fbiRanges.didStorePurchase);
        Assert.Equal(1, ui.fbiHandler.fbiRanges.lastRangeIndex);
        // The events' own sparing is not part of a store purchase.
        Assert.False(ui.eventHandler.eventRanges.didStorePurchase);
    }

    [Fact]
    public void The_ad_timers_run_from_the_device_time_now_plus_their_saved_delays()
    {
        using var game = new GameTestHost().StartGame();
        // Two different delays, set before the resets that read them, so that a mix-up of the two
        // timers or their keys would show.
        game.Game.operationadtimesec = 120;
        game.Game.AdMobOpenAdTime = 30;
        // Cut to the whole second for the same reason as the purchase time above.
        var now = new DateTime(game.DeviceClock.Now.Ticks / TimeSpan.TicksPerSecond * TimeSpan.TicksPerSecond);

        game.Game.ResetOperationInterstitialTimer();
        game.Game.ResetOpenInterstitialTimer();

        Assert.Equal(now.AddSeconds(120), game.Save.GetDateTimeData(StoredKeys.OperationAdDateTime));
        Assert.Equal(now.AddSeconds(30), game.Save.GetDateTimeData(StoredKeys.OpenAdDateTime));
    }

    /// <summary>
    /// Both scales show the puff and play its sound once; only 7 brings the build effect along with
    /// it.
    /// </summary>
    [Theory]
    [InlineData(7f, true)]
    [InlineData(2f, false)]
    public void The_smoke_puff_shows_the_build_effect_only_at_the_buildings_scale(float scale, bool build)
    {
        using var game = new GameTestHost().StartGame();

        game.Game.EnableSmokeObject(1f, 4.5f, 0f, scale);

        Assert.True(game.Game.somkeObject.ActiveSelf);
        Assert.Equal(new System.Numerics.Vector2(1f, 4.5f), game.Game.somkeObject.Transform.Position);
        Assert.Equal(new System.Numerics.Vector2(scale, scale), game.Game.somkeObject.Transform.LocalScale);
        Assert.Equal(build, game.Game.buildObject.ActiveSelf);
        Assert.Equal(1, game.SoundsPlayed("Poof"));
    }
}
