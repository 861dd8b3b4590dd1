/*
 * Checks how GameSettings turns command-line arguments, settings file text and environment
 * variables into one settings object, and what it does with bad input. Most tests go through the
 * private Parse helper, which hands over arguments and file text directly and a fixed environment;
 * the file size and data folder tests work on temporary folders. A bad option or an unusable data
 * folder throws SettingsException, while a bad file or a bad member of it is logged and skipped.
 * Several tests count log entries, which is why the class sits in a collection whose tests do not
 * run in parallel.
 */
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Platform.Settings;

namespace CrudeTower.Tests.Platform.Settings;

[Collection(SettingsLogCollection.Name)]
public sealed class GameSettingsTests
{
    /// <summary>
    /// The one variable the Parse helper's environment holds. Any other name, XDG_DATA_HOME
    /// included, looks up as null, so the default data folder does not depend on the machine
    /// running the tests.
    /// </summary>
    private static readonly Dictionary<string, string?> Home = new() { ["HOME"] = "/home/player" };

    [Fact]
    public void WithNoFileAndNoOptionsEverythingIsDefault()
    {
        var settings = Parse();

        Assert.Equal("/home/player/.local/share/CrudeTower", settings.DataDirectory);
        Assert.False(settings.TestMode);
        Assert.False(settings.Silent);
        Assert.Null(settings.ScreenshotPath);
        Assert.Null(settings.Frames);
        Assert.Equal(new WindowSize(540, 960), settings.Window);
        Assert.Empty(settings.Values);
    }

    [Theory]
    [InlineData("/data/xdg", "/data/xdg/CrudeTower")]
    [InlineData("relative/xdg", "/home/player/.local/share/CrudeTower")]
    [InlineData("", "/home/player/.local/share/CrudeTower")]
    public void TheDataFolderFollowsXdgDataHomeWhenItIsAbsolute(string xdg, string expected)
    {
        // Works on a copy, because Home is shared and adding the variable there would change the
        // default folder other tests expect.
        var environment = new Dictionary<string, string?>(Home) { ["XDG_DATA_HOME"] = xdg };

        Assert.Equal(expected, GameSettings.Parse(Array.Empty<string>(), null, name => environment.GetValueOrDefault(name)).DataDirectory);
    }

    [Fact]
    public void EveryOptionIsRead()
    {
        // The flags --test-mode and --silent stand alone; each other option takes the next
        // argument as its value, and --set then splits its own into name and value.
        var settings = Parse(null,
            "--data-dir", "/tmp/ct", "--test-mode", "--silent", "--screenshot", "/tmp/shot.png",
            "--frames", "120", "--window", "720x1280", "--set", "networkClockUrl=http://127.0.0.1:9/");

        Assert.Equal("/tmp/ct", settings.DataDirectory);
        Assert.True(settings.TestMode);
        Assert.True(settings.Silent);
        Assert.Equal("/tmp/shot.png", settings.ScreenshotPath);
        Assert.Equal(120, settings.Frames);
        Assert.Equal(new WindowSize(720, 1280), settings.Window);
        Assert.Equal("http://127.0.0.1:9/", settings.GetString("networkClockUrl"));
    }

    [Fact]
    public void OptionsMayCarryTheirValueAfterAnEqualsSign()
    {
        // Only the first equals sign splits at each step: --set=a=b=c gives --set the value a=b=c,
        // which then becomes the name a with the value b=c.
        var settings = Parse(null, "--frames=3", "--window=100x200", "--set=a=b=c");

        Assert.Equal(3, settings.Frames);
        Assert.Equal(new WindowSize(100, 200), settings.Window);
        Assert.Equal("b=c", settings.GetString("a"));
    }

    [Fact]
    public void ARelativeDataFolderIsTakenFromTheWorkingFolder()
    {
        Assert.Equal(Path.GetFullPath("saves"), Parse(null, "--data-dir", "saves").DataDirectory);
    }

    /// <summary>
    /// Each row is a fragment of the expected message, then the arguments. An argument that starts
    /// with dashes is not taken as a value, so --data-dir followed by --silent lacks one. The rows
    /// 0x960 and 99999x960 show that a window side is bounded at both ends.
    /// </summary>
    [Theory]
    [InlineData("Unknown option '--fullscreen'", "--fullscreen")]
    [InlineData("Unexpected argument 'play'", "play")]
    [InlineData("Option '--data-dir' needs a value", "--data-dir")]
    [InlineData("Option '--data-dir' needs a value", "--data-dir", "--silent")]
    [InlineData("Option '--frames' needs a whole number of 1 or more, got 'ten'", "--frames", "ten")]
    [InlineData("got '0'", "--frames", "0")]
    [InlineData("got '-5'", "--frames", "-5")]
    [InlineData("got '1.5'", "--frames", "1.5")]
    [InlineData("Option '--window' needs WIDTHxHEIGHT", "--window", "540")]
    [InlineData("got '0x960'", "--window", "0x960")]
    [InlineData("got '540x960x2'", "--window", "540x960x2")]
    [InlineData("got '99999x960'", "--window", "99999x960")]
    [InlineData("Option '--set' needs NAME=VALUE, got 'url'", "--set", "url")]
    [InlineData("Option '--set' needs NAME=VALUE, got '=x'", "--set", "=x")]
    [InlineData("Option '--test-mode' takes no value", "--test-mode=yes")]
    [InlineData("Option '--screenshot' needs a path", "--screenshot", " ")]
    public void BadOptionsStopWithAClearMessage(string message, params string[] args)
    {
        var error = Assert.Throws<SettingsException>(() => Parse(null, args));

        Assert.Contains(message, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void TheFileSetsOptionsAndNamedSettingsAndTheCommandLineOverridesIt()
    {
        const string file = """
            {
              "dataDir": "/srv/ct", "testMode": true, "window": "360x640", "frames": 10,
              "networkClockUrl": "https://time.example/", "retrySeconds": 5, "forceOffline": false
            }
            """;

        // Only window and retrySeconds are given again: 540x960 wins over the file's 360x640 and 7
        // over 5, while frames stays at the file's 10.
        var settings = Parse(file, "--window", "540x960", "--set", "retrySeconds=7");

        Assert.Equal("/srv/ct", settings.DataDirectory);
        Assert.True(settings.TestMode);
        Assert.Equal(10, settings.Frames);
        Assert.Equal(new WindowSize(540, 960), settings.Window);
        Assert.Equal("https://time.example/", settings.GetString("networkClockUrl"));
        Assert.Equal(7, settings.GetInt("retrySeconds", 0));
        // The default passed is the opposite of the file's value, so a setting that was not picked
        // up would come back true and fail here.
        Assert.False(settings.GetBool("forceOffline", true));
    }

    /// <summary>
    /// Cut-off JSON, valid JSON whose root is an array, and plain text: parsing is not enough, the
    /// root must be an object.
    /// </summary>
    [Theory]
    [InlineData("{ \"dataDir\": ")]
    [InlineData("[1, 2]")]
    [InlineData("not json")]
    public void ABrokenFileIsLoggedAndIgnored(string file)
    {
        using var log = new LogCapture();

        var settings = Parse(file, "--silent");

        // Dropping the file does not drop the command line, so --silent still applies and the rest
        // falls back to defaults.
        Assert.True(settings.Silent);
        Assert.Equal("/home/player/.local/share/CrudeTower", settings.DataDirectory);
        Assert.Equal(1, log.Count(LogLevel.Error, "settings.json is ignored"));
    }

    /// <summary>
    /// The limit itself is allowed: 1048576 bytes are read, 1048577 are not.
    /// </summary>
    [Theory]
    [InlineData(GameSettings.MaxFileBytes, true)]
    [InlineData(GameSettings.MaxFileBytes + 1, false)]
    [InlineData(300 * 1024 * 1024, false)]
    public void ASettingsFileOverOneMebibyteIsLoggedAndIgnoredUnread(long bytes, bool read)
    {
        using var folder = new TempFolder();
        var path = folder.File(GameSettings.FileName);
        const string head = "{\"networkClockUrl\": \"http://127.0.0.1/\", \"padding\": \"";
        using (var file = File.Create(path))
        {
            file.Write(System.Text.Encoding.ASCII.GetBytes(head));
            // Sparse beyond the first bytes: the large file costs no disk; the text is closed at the very end.
            file.SetLength(bytes - 2);
            // Growing the file leaves the position just after the head. Without this seek the
            // closing quote and brace would land there, and the file would end two bytes short of
            // the wanted size.
            file.Seek(0, SeekOrigin.End);
            file.Write("\"}"u8);
        }

        using var log = new LogCapture();

        var text = GameSettings.ReadSettingsFile(path);

        // Each byte of the file decodes to one character, so the text's length can be compared
        // with the byte count below.
        Assert.Equal(read, text != null);
        Assert.Equal(read ? 0 : 1, log.Count(LogLevel.Error, path, "larger than 1048576 bytes"));
        if (read)
            Assert.Equal(bytes, text!.Length);
    }

    [Fact]
    public void ABadMemberOfTheFileIsSkippedAndTheRestApplies()
    {
        using var log = new LogCapture();

        // Four of the five members are bad: text for a number, a malformed size, a number for a
        // boolean, and an object. The good one comes last, which shows that reading goes on past
        // the others.
        var settings = Parse("""{ "frames": "many", "window": "big", "testMode": 1, "nested": { "a": 1 }, "silent": true }""");

        Assert.Null(settings.Frames);
        Assert.Equal(WindowSize.Default, settings.Window);
        Assert.False(settings.TestMode);
        Assert.True(settings.Silent);
        Assert.False(settings.Values.ContainsKey("nested"));
        Assert.Equal(4, log.Count(LogLevel.Error, "settings.json: \""));
    }

    [Fact]
    public void NamedSettingsFallBackToTheirDefaultWhenMissingOrUnreadable()
    {
        using var log = new LogCapture();
        var settings = Parse(null, "--set", "timeout=soon", "--set", "ratio=0.5");

        // The value is kept as text and converted only when asked for: --set accepts "soon", and
        // GetInt then gives 10 and warns.
        Assert.Equal(10, settings.GetInt("timeout", 10));
        Assert.Equal(0.5f, settings.GetFloat("ratio", 1f));
        Assert.Equal(3, settings.GetInt("absent", 3));
        Assert.Equal("fallback", settings.GetString("absent", "fallback"));
        Assert.Equal(1, log.Count(LogLevel.Warning, "'timeout'", "'soon'"));
    }

    /// <summary>
    /// The misspellings differ by letter case alone, as in networkClockURL, or by a dropped letter,
    /// as in adFilRate, and come from either source. The last row uses only known names, so it must
    /// not warn.
    /// </summary>
    [Theory]
    [InlineData(null, "networkClockURL", "'networkClockURL' (--set) is not read; did you mean 'networkClockUrl'?")]
    [InlineData(null, "adFilRate", "did you mean 'adFillRate'?")]
    [InlineData("""{ "datadir": "/srv/ct" }""", null, "'datadir' (settings.json) is not read; did you mean 'dataDir'?")]
    [InlineData("""{ "forceOfline": true }""", null, "did you mean 'forceOffline'?")]
    [InlineData("""{ "forceOffline": true, "startScene": "Demo" }""", "adLoadSeconds", null)]
    public void An_unknown_setting_is_warned_about_naming_the_nearest_known_one(string? file, string? setName, string? warning)
    {
        using var log = new LogCapture();

        var settings = Parse(file, setName == null ? [] : ["--set", setName + "=1"]);

        // It is still kept, for a later version that reads it.
        Assert.True(setName == null || settings.Values.ContainsKey(setName));
        if (warning == null)
            Assert.Equal(0, log.Count(LogLevel.Warning, "Unknown setting"));
        else
            Assert.Equal(1, log.Count(LogLevel.Warning, "Unknown setting", warning));
    }

    [Fact]
    public void A_data_folder_that_cannot_hold_the_save_is_refused_at_start()
    {
        using var temp = new TempFolder();
        var file = temp.File("not-a-folder");
        File.WriteAllText(file, "");

        // The same plain file is tried first as the data folder itself, then as the parent of one,
        // where no folder can be created.
        Assert.Contains("is a file", Assert.Throws<SettingsException>(() => GameSettings.Load(["--data-dir", file])).Message);
        Assert.Contains("cannot be written", Assert.Throws<SettingsException>(() => GameSettings.Load(["--data-dir", Path.Combine(file, "saves")])).Message);

        // A folder that can be written is made when missing, and the check leaves nothing in it.
        var fresh = temp.File("saves");
        Assert.Equal(fresh, GameSettings.Load(["--data-dir", fresh]).DataDirectory);
        Assert.Empty(Directory.EnumerateFileSystemEntries(fresh));
    }

    [Fact]
    public void A_setting_outside_its_values_is_refused_naming_them()
    {
        var valid = new[] { "GameScene", "Demo" };
        // These two calls pass by not throwing. The second shows that a setting left out is
        // accepted, although it has no value to match.
        Parse(null, "--set", "startScene=Demo").RequireOneOf("startScene", valid);
        Parse().RequireOneOf("startScene", valid);

        var error = Assert.Throws<SettingsException>(() => Parse(null, "--set", "startScene=Menu").RequireOneOf("startScene", valid));
        Assert.Equal("Setting 'startScene' cannot be 'Menu'; it is one of: GameScene, Demo.", error.Message);
    }

    /// <summary>
    /// The file text comes first, so a test with options alone must pass null before them, or its
    /// first option would be taken as the file.
    /// </summary>
    private static GameSettings Parse(string? file = null, params string[] args) =>
        GameSettings.Parse(args, file, name => Home.GetValueOrDefault(name));
}
