using System.Globalization;

namespace CrudeTower.Desktop;

/// <summary>
/// The command line of the desktop program: <c>--data-dir PATH</c>, <c>--test-mode</c>, <c>--silent</c>,
/// <c>--screenshot PATH</c>, <c>--frames N</c>, <c>--window WxH</c>. Values may follow as the next
/// argument or after '='.
/// </summary>
internal sealed record DesktopOptions
{
    public const int DefaultWindowWidth = 540;
    public const int DefaultWindowHeight = 960;

    /// <summary>Frames rendered before a screenshot when <c>--frames</c> is not given: enough for fonts to load.</summary>
    public const int DefaultScreenshotFrames = 30;

    public const string Usage =
        "Usage: CrudeTower [--data-dir PATH] [--test-mode] [--silent] [--screenshot PATH] [--frames N] [--window WxH]";

    private const int MinWindowSide = 64;
    private const int MaxWindowSide = 16384;

    public string? DataDir { get; init; }

    public bool TestMode { get; init; }

    public bool Silent { get; init; }

    public string? ScreenshotPath { get; init; }

    /// <summary>Frames to run before the program ends by itself; null runs until the window closes.</summary>
    public int? Frames { get; init; }

    public int WindowWidth { get; init; } = DefaultWindowWidth;

    public int WindowHeight { get; init; } = DefaultWindowHeight;

    public bool ShowHelp { get; init; }

    /// <summary>How many frames run before the program ends by itself, or null when it runs until closed.</summary>
    public int? FrameLimit => Frames ?? (ScreenshotPath != null ? DefaultScreenshotFrames : null);

    public static bool TryParse(IReadOnlyList<string> args, out DesktopOptions options, out string error)
    {
        options = new DesktopOptions();
        error = "";
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? inline = null;
            var eq = arg.IndexOf('=');
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 0)
            {
                inline = arg[(eq + 1)..];
                arg = arg[..eq];
            }

            switch (arg)
            {
                case "--test-mode" when inline == null:
                    options = options with { TestMode = true };
                    break;
                case "--silent" when inline == null:
                    options = options with { Silent = true };
                    break;
                case "--help" or "-h" when inline == null:
                    options = options with { ShowHelp = true };
                    break;
                case "--data-dir":
                    if (!TakeValue(args, ref i, inline, arg, out var dir, out error))
                        return false;
                    options = options with { DataDir = dir };
                    break;
                case "--screenshot":
                    if (!TakeValue(args, ref i, inline, arg, out var shot, out error))
                        return false;
                    options = options with { ScreenshotPath = shot };
                    break;
                case "--frames":
                    if (!TakeValue(args, ref i, inline, arg, out var framesText, out error))
                        return false;
                    if (!int.TryParse(framesText, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames < 1)
                    {
                        error = $"--frames needs a whole number of at least 1, not '{framesText}'.";
                        return false;
                    }
                    options = options with { Frames = frames };
                    break;
                case "--window":
                    if (!TakeValue(args, ref i, inline, arg, out var size, out error))
                        return false;
                    if (!TryParseSize(size, out var w, out var h))
                    {
                        error = $"--window needs WIDTHxHEIGHT, each {MinWindowSide} to {MaxWindowSide} pixels (e.g. 540x960), not '{size}'.";
                        return false;
                    }
                    options = options with { WindowWidth = w, WindowHeight = h };
                    break;
                default:
                    error = $"Unknown option '{args[i]}'.";
                    return false;
            }
        }
        return true;
    }

    private static bool TakeValue(IReadOnlyList<string> args, ref int i, string? inline, string name, out string value, out string error)
    {
        error = "";
        if (inline != null)
            value = inline;
        else if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
            value = args[++i];
        else
            value = "";

        if (value.Length == 0)
        {
            error = $"{name} needs a value.";
            return false;
        }
        return true;
    }

    private static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        var parts = text.Split('x', 'X');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= MinWindowSide and <= MaxWindowSide
            && height is >= MinWindowSide and <= MaxWindowSide;
    }
}
