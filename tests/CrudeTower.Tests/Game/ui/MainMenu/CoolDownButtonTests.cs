/*
 * Checks how a cooldown's time left is written, and that the watch-ad button follows the device
 * clock from locked to open. The clock is set and moved by hand, so no real waiting is needed.
 */
using CrudeTower.Game.UI.MainMenu;

namespace CrudeTower.Tests.Game.UI.MainMenu;

public class CoolDownButtonTests
{
    /// <summary>
    /// 3599 and 3600 sit on either side of the switch to hours, and 90061 shows that hours run past
    /// 24 and do not roll over into days.
    /// </summary>
    [Theory]
    [InlineData(3725, "01:02:05")]
    [InlineData(125, "02:05")]
    [InlineData(59, "00:59")]
    [InlineData(3600, "01:00:00")]
    [InlineData(3599, "59:59")]
    [InlineData(90061, "25:01:01")]
    public void The_time_left_shows_hours_only_from_one_hour_on(int seconds, string text) =>
        Assert.Equal(text, MainMenuHandler.CoolDownText(TimeSpan.FromSeconds(seconds)));

    [Fact]
    public void The_watch_ad_button_counts_down_to_its_end_time_and_opens_when_the_clock_moves_past_it()
    {
        using var game = new GameTestHost();
        game.Store.SetInt("didtutorialfinish", 1);
        game.StartGame();
        game.FinishLoading();
        game.DeviceClock.Set(new DateTime(2026, 3, 9, 15, 0, 0, DateTimeKind.Utc));
        game.Game.dateTimeHandler.SetDateTimeData(CrudeTower.Game.Core.Save.StoredKeys.WatchAdButtonDateTime, game.DeviceClock.Now.AddSeconds(125));
        // Reads the stored end time, so that must be written first.
        game.MainMenu.ActiveWatchAdTimer();
        var button = game.MainMenu.View.WatchAd;
        Assert.True(game.MainMenu.IsWatchAdCoolDowActive);
        Assert.Equal("02:05", button.Label.Value);
        Assert.False(button.Button.Interactable);

        // The clock jumps an hour while barely a second of game time passes, so a button that
        // counted frames would stay shut.
        game.DeviceClock.Advance(TimeSpan.FromHours(1));
        game.Run(1.05);
        Assert.False(game.MainMenu.IsWatchAdCoolDowActive);
        Assert.Equal("Free Cash", button.Label.Value);
        Assert.True(button.Button.Interactable);
    }
}
