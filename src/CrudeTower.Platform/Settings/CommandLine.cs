/*
 * Applies the arguments to a GameSettings that already holds the defaults and the settings file's
 * values, so what is given here wins. Apply walks the array once: Split cuts an argument into name
 * and inline value, and the switch parses the value and stores it. A repeated option overwrites
 * its earlier value. The first bad argument throws SettingsException, with those before it already
 * applied.
 */
using System.Globalization;

namespace CrudeTower.Platform.Settings;

/// <summary>
/// The command-line options, each "--name value" or "--name=value":
/// --data-dir PATH, --test-mode, --silent, --screenshot PATH, --frames N, --window WxH, --set NAME=VALUE.
/// </summary>
internal static class CommandLine
{
    public static void Apply(GameSettings settings, string[] args)
    {
        for (var i = 0; i < args.Length; i++)
        {
            var (name, inlineValue) = Split(args[i]);
            // Moves the loop's own index when the value is the next argument, so a case may call
            // it only once: a second call would swallow another argument.
            string Value()
            {
                if (inlineValue != null)
                    return inlineValue;
                // A following "--" argument counts as the next option, so a value that starts with
                // dashes has to be given inline, as in "--data-dir=--odd".
                if (i + 1 >= args.Length || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new SettingsException($"Option '{name}' needs a value.");
                return args[++i];
            }

            switch (name)
            {
                case "--data-dir":
                    settings.DataDirectory = FullPath(name, Value());
                    break;
                case "--screenshot":
                    settings.ScreenshotPath = FullPath(name, Value());
                    break;
                case "--frames":
                    settings.Frames = ParseFrames(Value());
                    break;
                case "--window":
                    var window = Value();
                    settings.Window = WindowSize.TryParse(window, out var size)
                        ? size
                        : throw new SettingsException($"Option '--window' needs WIDTHxHEIGHT (each 1 to {WindowSize.MaxSide}), got '{window}'.");
                    break;
                case "--set":
                    // Both cuts are at the first '=', so "--set=a=b=c" becomes "a=b=c" and then a
                    // with the value "b=c".
                    var (key, value) = ParseNamedSetting(Value());
                    settings.SetValue(key, value, "--set");
                    break;
                case "--test-mode":
                    settings.TestMode = Flag(name, inlineValue);
                    break;
                case "--silent":
                    settings.Silent = Flag(name, inlineValue);
                    break;
                default:
                    throw new SettingsException(name.StartsWith("--", StringComparison.Ordinal)
                        ? $"Unknown option '{name}'."
                        : $"Unexpected argument '{name}'; options start with '--'.");
            }
        }
    }

    private static (string Name, string? Value) Split(string arg)
    {
        var equals = arg.IndexOf('=');
        // Above 2 means at least one character of name after the dashes; "--=x" stays whole and is
        // refused as unknown.
        return arg.StartsWith("--", StringComparison.Ordinal) && equals > 2 ? (arg[..equals], arg[(equals + 1)..]) : (arg, null);
    }

    private static bool Flag(string name, string? inlineValue) =>
        inlineValue == null ? true : throw new SettingsException($"Option '{name}' takes no value.");

    /// <summary>
    /// NumberStyles.None takes digits only, so "+5", "-1" and " 5" fail, as does a number too large
    /// for an int.
    /// </summary>
    private static int ParseFrames(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) && frames >= 1
            ? frames
            : throw new SettingsException($"Option '--frames' needs a whole number of 1 or more, got '{text}'.");

    private static (string Name, string Value) ParseNamedSetting(string text)
    {
        var equals = text.IndexOf('=');
        // An empty name is refused, an empty value is allowed.
        return equals > 0
            ? (text[..equals], text[(equals + 1)..])
            : throw new SettingsException($"Option '--set' needs NAME=VALUE, got '{text}'.");
    }

    /// <summary>
    /// A relative path is resolved against the current directory here, once.
    /// </summary>
    private static string FullPath(string name, string path)
    {
        if (string.IsNullOrWhiteSpace(path))
            throw new SettingsException($"Option '{name}' needs a path.");
        try
        {
            return Path.GetFullPath(path);
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new SettingsException($"Option '{name}' has an unusable path '{path}': {ex.Message}");
        }
    }
}
