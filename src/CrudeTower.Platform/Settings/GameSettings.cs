using System.Globalization;
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Platform.Files;

namespace CrudeTower.Platform.Settings;

/// <summary>
/// How this run of the program is set up: first the defaults, then "settings.json" beside the
/// program, then the command line, each overriding the one before. Besides the fixed options it
/// holds named settings (addresses and the like) that the game reads by name with a default.
/// </summary>
public sealed class GameSettings
{
    public const string FileName = "settings.json";
    public const string Category = "Settings";

    /// <summary>The largest settings file read (1 MiB); a few dozen settings take a few kilobytes.</summary>
    public const int MaxFileBytes = 1024 * 1024;

    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);

    private GameSettings(string dataDirectory)
    {
        DataDirectory = dataDirectory;
    }

    /// <summary>Folder of the preference store, logs and other files of the player.</summary>
    public string DataDirectory { get; internal set; }

    public bool TestMode { get; internal set; }

    /// <summary>No sound device is opened.</summary>
    public bool Silent { get; internal set; }

    /// <summary>Where to save a picture of the window before exiting; null for none.</summary>
    public string? ScreenshotPath { get; internal set; }

    /// <summary>Frames to run before exiting; null to run until the window is closed.</summary>
    public int? Frames { get; internal set; }

    public WindowSize Window { get; internal set; } = WindowSize.Default;

    public IReadOnlyDictionary<string, string> Values => _values;

    /// <summary>
    /// Reads "settings.json" beside the program (if there is one), then <paramref name="args"/>, and
    /// makes sure the data folder can hold the save. Throws <see cref="SettingsException"/> for bad
    /// options and for a data folder that cannot be written.
    /// </summary>
    public static GameSettings Load(string[] args)
    {
        var settings = Parse(args, ReadSettingsFile(Path.Combine(AppContext.BaseDirectory, FileName)));
        DataFolderCheck.Require(settings.DataDirectory);
        return settings;
    }

    /// <summary>Throws <see cref="SettingsException"/>, naming the valid values, when the named setting <paramref name="name"/> is set to none of <paramref name="valid"/>.</summary>
    public void RequireOneOf(string name, IReadOnlyList<string> valid)
    {
        if (_values.TryGetValue(name, out var value) && !valid.Contains(value, StringComparer.Ordinal))
            throw new SettingsException($"Setting '{name}' cannot be '{value}'; it is one of: {string.Join(", ", valid)}.");
    }

    /// <summary>
    /// Builds the settings from the text of a settings file (null when there is none) and the
    /// command line. A broken file is logged and ignored; a bad option throws <see cref="SettingsException"/>.
    /// <paramref name="environment"/> looks up environment variables (the process's by default).
    /// </summary>
    public static GameSettings Parse(string[] args, string? settingsJsonText, Func<string, string?>? environment = null)
    {
        var settings = new GameSettings(DefaultDataDirectory(environment ?? Environment.GetEnvironmentVariable));
        if (settingsJsonText != null)
            SettingsFile.Apply(settings, settingsJsonText, AppContext.BaseDirectory);
        CommandLine.Apply(settings, args);
        return settings;
    }

    public string GetString(string name, string defaultValue = "") => _values.TryGetValue(name, out var value) ? value : defaultValue;

    public int GetInt(string name, int defaultValue) =>
        Read(name, defaultValue, text => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : null);

    public float GetFloat(string name, float defaultValue) =>
        Read(name, defaultValue, text => float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : null);

    public bool GetBool(string name, bool defaultValue) =>
        Read(name, defaultValue, text => bool.TryParse(text, out var value) ? value : null);

    /// <summary>Sets a named setting; one the program does not read is kept but warned about, naming the known one nearest to it (<paramref name="source"/> says where it was set).</summary>
    internal void SetValue(string name, string value, string source)
    {
        if (!OptionTable.IsKnown(name))
        {
            // In the file, a member may also have been meant as one of the options' members.
            var known = OptionTable.NamedSettings.Select(s => s.Name);
            if (source == FileName)
                known = known.Concat(OptionTable.OptionMembers);
            Log.Warning(Category, $"Unknown setting '{name}' ({source}) is not read; did you mean '{NearestName.Of(name, known)}'?");
        }

        _values[name] = value;
    }

    /// <summary>$XDG_DATA_HOME/CrudeTower when that is an absolute path, else ~/.local/share/CrudeTower.</summary>
    internal static string DefaultDataDirectory(Func<string, string?> environment)
    {
        var dataHome = environment("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(dataHome) || !Path.IsPathRooted(dataHome))
        {
            var home = environment("HOME");
            if (string.IsNullOrEmpty(home))
                home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            dataHome = Path.Combine(home, ".local", "share");
        }

        return Path.Combine(dataHome, "CrudeTower");
    }

    /// <summary>Reads the settings file; one of more than <see cref="MaxFileBytes"/> is logged and ignored unread.</summary>
    internal static string? ReadSettingsFile(string path)
    {
        try
        {
            if (!File.Exists(path))
                return null;
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            if (BoundedRead.AtMost(file, MaxFileBytes) is not { } bytes)
            {
                Log.Error(Category, $"'{path}' is larger than {MaxFileBytes} bytes, more than any settings need; it is ignored and the defaults apply");
                return null;
            }

            return new StreamReader(new MemoryStream(bytes), detectEncodingFromByteOrderMarks: true).ReadToEnd();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error(Category, $"Cannot read '{path}'; using the defaults", ex);
            return null;
        }
    }

    private T Read<T>(string name, T defaultValue, Func<string, T?> parse)
        where T : struct
    {
        if (!_values.TryGetValue(name, out var text))
            return defaultValue;
        if (parse(text) is { } value)
            return value;
        Log.Warning(Category, $"Setting '{name}' has the unreadable value '{text}'; using {Convert.ToString(defaultValue, CultureInfo.InvariantCulture)}");
        return defaultValue;
    }
}
