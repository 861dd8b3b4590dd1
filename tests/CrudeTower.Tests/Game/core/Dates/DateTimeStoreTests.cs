/*
 * Checks how points in time are kept in the save: as six whole numbers under one id, read back as
 * a date or as DateTime.MinValue when they make none. The save itself and the DateTimeHandler of a
 * scene both read and write these values, so the tests write through one and read through the
 * other. DateTimeData, the record form of the same six parts, is checked on its own.
 */
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Engine.Hosting;
using CrudeTower.Game.Core.Dates;
using CrudeTower.Game.Core.Save;
using CrudeTower.Tests.Game.Core.Save;

namespace CrudeTower.Tests.Game.Core.Dates;

public class DateTimeStoreTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so tests don't see each other's
    /// values, while the handlers within one test share this save.
    /// </summary>
    private readonly SaveStoreScope _save = new();

    // A scene of its own host over the same save.
    private DateTimeHandler NewHandler()
    {
        var host = new HeadlessHost();
        host.Services.Add(_save.Save);
        DateTimeHandler? handler = null;
        host.Scenes.Register("Test", s => handler = s.CreateObject("DateTimeHandler").AddComponent<DateTimeHandler>());
        host.Scenes.LoadNow("Test");
        return handler!;
    }

    [Fact]
    public void A_point_in_time_is_stored_as_six_whole_second_parts_and_the_write_is_flushed()
    {
        var commits = _save.Store.CommitCount;

        // The 900 milliseconds have no part of their own to go into, so the time read back below
        // ends at 59 seconds flat.
        _save.Save.SetDateTimeData(StoredKeys.PerClickPercentExpiry[0], new DateTime(2025, 3, 9, 14, 5, 59, 900));

        Assert.Equal(commits + 1, _save.Store.CommitCount);
        Assert.False(_save.Store.IsDirty);
        Assert.Equal(9, _save.Store.GetInt("pcpct0dateTime.Day"));
        Assert.Equal(3, _save.Store.GetInt("pcpct0dateTime.Month"));
        Assert.Equal(2025, _save.Store.GetInt("pcpct0dateTime.Year"));
        Assert.Equal(14, _save.Store.GetInt("pcpct0dateTime.Hour"));
        Assert.Equal(5, _save.Store.GetInt("pcpct0dateTime.Minute"));
        Assert.Equal(59, _save.Store.GetInt("pcpct0dateTime.Second"));
        Assert.Equal(new DateTime(2025, 3, 9, 14, 5, 59), _save.Save.GetDateTimeData(StoredKeys.PerClickPercentExpiry[0]));
    }

    [Fact]
    public void An_id_never_written_reads_as_the_first_moment_and_counts_as_elapsed()
    {
        var never = _save.Save.GetDateTimeData(StoredKeys.CustomizationBufferTime);

        Assert.Equal(new DateTime(1, 1, 1, 0, 0, 0), never);
        // A wait is over when its end minus now is negative, so an id that was never written holds
        // nothing back.
        Assert.True((never - DateTime.Now).TotalSeconds < 0);
    }

    /// <summary>
    /// Apart from the all-zero row, each row breaks a single limit: February 31, month 13, hour 24,
    /// year 10000, and February 29 in a year that isn't a leap year.
    /// </summary>
    [Theory]
    [InlineData(1, 31, 2, 2025, 12, 0, 0)]
    [InlineData(2, 0, 0, 0, 0, 0, 0)]
    [InlineData(3, 15, 13, 2025, 12, 0, 0)]
    [InlineData(4, 15, 6, 2025, 24, 0, 0)]
    [InlineData(5, 15, 6, 10000, 12, 0, 0)]
    [InlineData(6, 29, 2, 2023, 12, 0, 0)]
    public void Six_values_that_make_no_date_read_as_never_set_and_are_logged(int index, int day, int month, int year, int hour, int minute, int second)
    {
        // Has to exist before the reads below, since the warning is logged while the bad values
        // are being read.
        using var logs = new TestFlowLogSink();
        var key = StoredKeys.CapacityPercentExpiry[1000 + index];
        var id = key.Name;
        // The parts are written one by one because a DateTime can't hold these values, so
        // SetDateTimeData could never be given them.
        _save.Store.SetInt(id + "dateTime.Day", day);
        _save.Store.SetInt(id + "dateTime.Month", month);
        _save.Store.SetInt(id + "dateTime.Year", year);
        _save.Store.SetInt(id + "dateTime.Hour", hour);
        _save.Store.SetInt(id + "dateTime.Minute", minute);
        _save.Store.SetInt(id + "dateTime.Second", second);

        Assert.Equal(DateTime.MinValue, _save.Save.GetDateTimeData(key));
        Assert.Equal(DateTime.MinValue, NewHandler().GetDateTimeData(key));
        Assert.True(logs.Lines.Contains(LogLevel.Warning, $"\"{id}\" is not a date"));
    }

    [Fact]
    public void The_scene_handler_and_the_save_front_share_keys_and_the_handler_keeps_the_parts()
    {
        var handler = NewHandler();
        handler.SetDateTimeData(StoredKeys.EventBufferDateTime, new DateTime(2024, 2, 29, 23, 59, 1));

        Assert.Equal(new DateTime(2024, 2, 29, 23, 59, 1), _save.Save.GetDateTimeData(StoredKeys.EventBufferDateTime));
        // A second handler has none of the first one's fields, so both the date and the parts
        // checked below can only come from the save.
        var other = NewHandler();
        Assert.Equal(new DateTime(2024, 2, 29, 23, 59, 1), other.GetDateTimeData(StoredKeys.EventBufferDateTime));
        Assert.Equal((29, 2, 2024, 23, 59, 1), (other.day, other.month, other.year, other.hour, other.minute, other.second));
    }

    [Fact]
    public void A_record_of_a_point_in_time_splits_it_into_its_parts()
    {
        var data = new DateTimeData(new DateTime(2026, 12, 31, 8, 30, 15, 500));

        Assert.Equal((31, 12, 2026, 8, 30, 15), (data.day, data.month, data.year, data.hour, data.minute, data.second));
        Assert.Equal(new DateTime(2026, 12, 31, 8, 30, 15), data.ZembrikDataTime);
        // A record made without a time gives the same value as an id that was never written, so
        // both mean "never set".
        Assert.Equal(DateTime.MinValue, new DateTimeData().ZembrikDataTime);
    }
}
