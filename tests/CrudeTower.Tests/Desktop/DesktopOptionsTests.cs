/*
 * Pins down how DesktopOptions.TryParse treats the command line: accepted forms, defaults, the
 * frame limit it leads to, and the reasons given for refusals. Each test parses an argument array
 * and inspects the options or the error.
 */
using CrudeTower.Desktop;

namespace CrudeTower.Tests.Desktop;

public sealed class DesktopOptionsTests
{
    [Fact]
    public void Every_option_is_read_in_either_form()
    {
        // Mixes values given as the next argument with values after "=".
        string[] args = ["--data-dir", "/tmp/d", "--test-mode", "--silent", "--screenshot=/tmp/s.png", "--frames", "12", "--window=800x600"];

        Assert.True(DesktopOptions.TryParse(args, out var o, out var error), error);

        // Compares the whole object, so an option set by accident fails the test too.
        Assert.Equal(
            new DesktopOptions { DataDir = "/tmp/d", TestMode = true, Silent = true, ScreenshotPath = "/tmp/s.png", Frames = 12, WindowWidth = 800, WindowHeight = 600 },
            o);
    }

    [Fact]
    public void Without_options_the_window_is_portrait_540_by_960_and_runs_until_closed()
    {
        Assert.True(DesktopOptions.TryParse([], out var o, out _));

        Assert.Equal((540, 960), (o.WindowWidth, o.WindowHeight));
        Assert.Null(o.FrameLimit);
    }

    /// <summary>
    /// The three rows show the precedence: a screenshot alone gives 30 frames, and an explicit
    /// count wins with or without one.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--screenshot", "a.png" }, 30)]
    [InlineData(new[] { "--screenshot", "a.png", "--frames", "5" }, 5)]
    [InlineData(new[] { "--frames", "7" }, 7)]
    public void A_screenshot_waits_30_frames_unless_told_otherwise(string[] args, int frames)
    {
        Assert.True(DesktopOptions.TryParse(args, out var o, out _));

        Assert.Equal(frames, o.FrameLimit);
    }

    /// <summary>
    /// Some rows look alike but guard different rules: "--silent" after "--frames" is not swallowed
    /// as its value, "10x10" is well formed but still refused, and a flag such as "--silent" takes
    /// no "=value".
    /// </summary>
    [Theory]
    [InlineData(new[] { "--bogus" }, "Unknown option '--bogus'")]
    [InlineData(new[] { "--frames" }, "--frames needs a value")]
    [InlineData(new[] { "--frames", "--silent" }, "--frames needs a value")]
    [InlineData(new[] { "--frames", "0" }, "at least 1")]
    [InlineData(new[] { "--frames", "-3" }, "at least 1")]
    [InlineData(new[] { "--frames", "1e3" }, "whole number")]
    [InlineData(new[] { "--window", "800" }, "WIDTHxHEIGHT")]
    [InlineData(new[] { "--window", "10x10" }, "WIDTHxHEIGHT")]
    [InlineData(new[] { "--window", "800x99999" }, "WIDTHxHEIGHT")]
    [InlineData(new[] { "--screenshot=" }, "--screenshot needs a value")]
    [InlineData(new[] { "--silent=yes" }, "Unknown option '--silent=yes'")]
    public void Bad_options_are_refused_with_a_reason(string[] args, string reason)
    {
        Assert.False(DesktopOptions.TryParse(args, out _, out var error));

        // Only a fragment is matched, so the rest of the message may be reworded.
        Assert.Contains(reason, error);
    }
}
