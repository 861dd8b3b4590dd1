/*
 * Follows the level-up panel from opening to claim, for both kinds of bonus: the wheel, which pays
 * money, and the percentage roll, which pays a boost or a doubling. LevelUpGame.AtLevel starts a
 * game with the panel due, and its callback can plant a pending bonus in the store beforehand. The
 * tests then spin or read the roll, optionally double it with a video, and claim. A claim pays
 * out, closes the panel, clears the pending value to -1 and records the level, while an unclaimed
 * bonus must survive a restart.
 */
using System.Numerics;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.Monetisation.LevelUp;
using CrudeTower.Tests.Game.Monetisation.Ads;

namespace CrudeTower.Tests.Game.Monetisation.LevelUp;

public class CustomizeClaimTwoTests
{
    /// <summary>
    /// Plants both halves of a pending roll before the game starts, so the panel shows this known
    /// bonus instead of drawing one: r picks the effect and percentage its size.
    /// </summary>
    private static void Pending(CrudeTower.Platform.Preferences.IPreferenceStore store, int r, int percentage)
    {
        store.SetInt(StoredKeys.RandomRewardValue.Name, r);
        store.SetInt(StoredKeys.RandomRewardSubValue.Name, percentage);
    }

    /// <summary>
    /// A stored segment of -1 means none is pending, yet level 2 is expected to land on segment 1.
    /// For the watched rows the amount is the single prize: level 5 lists 10000000 and pays
    /// 20000000.
    /// </summary>
    [Theory]
    [InlineData(2, -1, 1, "1000000", false)]
    [InlineData(3, 4, 4, "500", false)]
    [InlineData(5, 8, 8, "10000000", true)]
    [InlineData(18, 4, 4, "10000000000", true)]
    public void A_wheel_level_lands_on_its_segment_and_pays_the_tables_amount_once_or_doubled_after_a_video(
        int level, int storedSegment, int segment, string amount, bool watched)
    {
        using var game = LevelUpGame.AtLevel(level, store => store.SetInt(StoredKeys.RandomSpinValue.Name, storedSegment));
        var panel = game.Panel();
        Assert.True(panel.IsOpen);
        Assert.Equal(level, panel.playerLevel);
        // Opening the panel leaves the stored segment as it was, -1 included.
        Assert.Equal(storedSegment, game.Store.GetInt(StoredKeys.RandomSpinValue.Name));

        game.SpinTheWheel();

        // The drawn segment's label rests under the pointer at twelve o'clock.
        var wheel = panel.View.wheel.ReferencePosition;
        var label = panel.View.wheelTextElement[segment].RectTransform.ReferencePosition;
        // Compared to one decimal place, since the label reaches its place through a rotation.
        Assert.Equal(wheel.X, label.X, 1);
        Assert.True(label.Y > wheel.Y);
        Assert.False(panel.IsSpinning);
        Assert.Equal(1, game.SoundsPlayed("WheelSpin"));
        Assert.Equal(1, game.SoundsPlayed("Cheer"));

        var prize = BigInteger.Parse(amount);
        if (watched)
        {
            // No video yet: the notice disarms the request, so a later view for another feature pays nothing here.
            game.TapOn(panel.View.videoButton);
            game.SetFill(1f);
            game.OkayTheNoAdNotice();
            game.WaitForLoads();
            game.WatchUnarmedVideo();
            // rewardAmount is the multiplier of the prize: 1 until a video requested from this
            // panel has been watched to its end, then 2.
            Assert.Equal(1, panel.rewardAmount);
            game.TapOn(panel.View.videoButton);
            game.WatchToEndAndClose();
            Assert.Equal(2, panel.rewardAmount);
            Assert.False(panel.View.videoButton.GameObject.ActiveSelf);
            prize *= 2;
        }

        Assert.Equal("$ " + game.Game.currencyConverter.MegaShortForm(prize.ToString()), panel.View.benifitText1.Value);
        // Read just before the claim, so the difference is the prize alone.
        var before = game.Ledger.currency;
        game.TapOn(panel.View.claimButton);

        Assert.Equal(before + prize, game.Ledger.currency);
        Assert.False(panel.IsOpen);
        // Clearing the segment and recording the level belong to one claim; a segment left behind
        // would count as pending the next time a wheel level opens.
        Assert.Equal(-1, game.Store.GetInt(StoredKeys.RandomSpinValue.Name));
        Assert.Equal(level, game.Save.ThreeTabCustomizeAnimation);
        Assert.Equal(level, game.Store.GetInt("CustomizeLevel"));
    }

    [Fact]
    public void The_video_button_without_a_video_shows_the_no_ad_notice_and_grants_nothing()
    {
        using var game = LevelUpGame.AtLevel(2);
        var panel = game.Panel();
        game.SpinTheWheel();

        game.TapOn(panel.View.videoButton);

        Assert.True(game.Game.noadSomePanelActive.IsShown);
        Assert.True(game.Game.SomeOverlayActive);
        Assert.Equal(1, panel.rewardAmount);
        game.TapOn(panel.View.claimButton); // the notice lies over the panel: the claim is not reached
        Assert.True(panel.IsOpen);
        game.OkayTheNoAdNotice();
        // Dismissing the notice lifts the overlay and leaves the video button on offer, so the
        // player can try again.
        Assert.False(game.Game.SomeOverlayActive);
        Assert.True(panel.View.videoButton.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Level 7 reads the normal table, whose first band ends at 20, and level 11 the discounted
    /// one, where it ends at 25.
    /// </summary>
    [Theory]
    [InlineData(7, 20)]
    [InlineData(11, 25)]
    public void The_first_percentage_roll_of_a_save_avoids_the_lowest_band(int level, int lowestBandEnd)
    {
        using var game = LevelUpGame.AtLevel(level);

        var r = game.Store.GetInt(StoredKeys.RandomRewardValue.Name);
        Assert.InRange(r, lowestBandEnd + 1, 100);
        // A fresh draw is stored twice: as the pending bonus, and as the last roll that the next
        // draw has to avoid.
        Assert.Equal(r, game.Store.GetInt(StoredKeys.LastRandomRewardValue.Name));
        Assert.Equal(level == 11, game.Panel().discountedProbablity);
        Assert.True(game.Panel().View.buttonContainer.ActiveSelf);
    }

    [Fact]
    public void A_discounted_level_reads_the_same_roll_from_its_own_bands()
    {
        // Roll 92 falls in the normal table's doubling band, which starts at 91, so the planted 3
        // percent plays no part. The block disposes this game before the discounted one starts.
        using (var normal = LevelUpGame.AtLevel(7, store => Pending(store, 92, 3)))
        {
            var perSecond = normal.Ledger.perSecondCurrency;
            Assert.Equal("Double money per second", normal.Panel().View.benifitText1.Value);
            normal.TapOn(normal.Panel().View.claimButton);
            Assert.Equal(perSecond * 2, normal.Ledger.perSecondCurrency);
        }

        // In the discounted table 92 is vault capacity, so here the 3 percent counts and the claim
        // adds one boost of that size.
        using var discounted = LevelUpGame.AtLevel(11, store => Pending(store, 92, 3));
        Assert.Equal("3% vault capacity", discounted.Panel().View.benifitText1.Value);
        var boosts = discounted.Save.CapacityPercentCurrency.Count;
        discounted.TapOn(discounted.Panel().View.claimButton);
        Assert.Equal(boosts + 1, discounted.Save.CapacityPercentCurrency.Count);
        Assert.Equal(3f, discounted.Save.CapacityPercentCurrency[^1].Percent);
    }

    [Fact]
    public void A_watched_video_doubles_a_percentage_into_a_permanent_boost_saved_with_the_claim()
    {
        // Roll 50 reads as hourly vault income at 3 percent, which the video turns into 6.
        using var game = LevelUpGame.AtLevel(7, store => Pending(store, 50, 3));
        var panel = game.Panel();
        Assert.Equal("3% vault income per hour", panel.View.benifitText1.Value);

        game.SetFill(1f);
        game.Ads().RequestRewardedVideo();
        game.WaitForLoads();
        // Calls the button's handler directly, after the video has been requested and loaded, so
        // the click finds one ready.
        panel.OnAdButtonClick();
        game.WatchToEndAndClose();
        Assert.StartsWith("6% ", panel.View.benifitText1.Value);
        game.TapOn(panel.View.claimButton);

        var boost = game.Save.CapacityHourPercentCurrency[^1];
        Assert.Equal(6f, boost.Percent);
        // A permanent boost is stored as one with an end date about a century away, so the check
        // asks for more than 99 years.
        Assert.True(boost.DateTimeData.ZembrikDataTime > game.DeviceClock.Now.AddYears(99));
        // Saved with the claimed level, not left in memory until the next save point.
        Assert.Equal(game.Save.CapacityHourPercentCurrency.Count, game.Store.GetInt("KavrostelCapacityHourPercentCurrencyLength"));
        // The claim clears the pending roll but keeps 50 as the last roll, which the next draw
        // needs in order to avoid its band.
        Assert.Equal(-1, game.Store.GetInt(StoredKeys.RandomRewardValue.Name));
        Assert.Equal(50, game.Store.GetInt(StoredKeys.LastRandomRewardValue.Name));
    }

    [Fact]
    public void Claiming_twice_pays_once_and_counts_the_panel_out_once()
    {
        using var game = LevelUpGame.AtLevel(2);
        var panel = game.Panel();
        game.SpinTheWheel();
        var before = game.Ledger.currency;

        // Claim is called directly because the panel closes after the first one and a tap could no
        // longer reach the button.
        panel.Claim();
        // Taken after the first claim, so a second one that counted the panel out again would show
        // as a lower number.
        var count = game.Game.gameUIHandler.ActivePanelCount;
        panel.Claim();

        Assert.Equal(before + 1000000, game.Ledger.currency);
        Assert.Equal(count, game.Game.gameUIHandler.ActivePanelCount);
        Assert.True(game.Game.gameUIHandler.UIRatePanel.IsOpen);
    }

    /// <summary>
    /// Level 7 covers a pending percentage roll and level 3 a pending wheel prize.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(3)]
    public void A_restart_with_a_pending_bonus_shows_the_same_bonus(int level)
    {
        using var game = LevelUpGame.AtLevel(level);
        var panel = game.Panel();
        var text = panel.View.benifitText1.Value;
        // Holds the values behind both kinds of bonus, so one comparison serves both levels.
        var roll = (panel.randomRewardValue, panel.randomRewardSubValue, panel.randomNumber, panel.rewardCurrency);

        game.Restart();
        game.FinishLoading();
        game.Run(1.1);

        // Fetched again so that the checks read the panel of the restarted game.
        panel = game.Panel();
        Assert.True(panel.IsOpen);
        Assert.Equal(level, panel.playerLevel);
        Assert.Equal(text, panel.View.benifitText1.Value);
        Assert.Equal(roll, (panel.randomRewardValue, panel.randomRewardSubValue, panel.randomNumber, panel.rewardCurrency));
    }

    [Fact]
    public void A_level_whose_decor_a_video_unlocked_early_shows_no_decor_and_no_puff()
    {
        // The planted entry marks the level's decor as already unlocked, so the panel has nothing
        // to present for it.
        using var game = LevelUpGame.AtLevel(4, store => store.SetInt("KavrostelSavedAccessoryDataUnlock2", 1));
        var panel = game.Panel();
        Assert.False(panel.hasAccessory);
        Assert.False(panel.View.plusObject.ActiveSelf);

        game.Game.RateTheGame = true;
        game.SpinTheWheel();
        game.TapOn(panel.View.claimButton);

        // Checked after the claim, once the panel's whole course has been played.
        Assert.False(game.Game.somkeObject.ActiveSelf);
    }

    [Fact]
    public void The_level_text_takes_the_number_where_the_translation_marks_it()
    {
        // XX and xx are both replaced by the number; a text without the marker gets it appended
        // after a space, so "Level" becomes "Level 7".
        Assert.Equal("Level 7 reached", CustomizeClaimTwo.LevelText("Level XX reached", 7));
        Assert.Equal("Level 7 reached", CustomizeClaimTwo.LevelText("Level xx reached", 7));
        Assert.Equal("Level 7", CustomizeClaimTwo.LevelText("Level", 7));
    }
}
