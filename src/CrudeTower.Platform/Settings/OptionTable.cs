/*
 * Describes the program's options and named settings as text, and answers from that text whether a
 * name is known. GameSettings.SetValue asks IsKnown, which compares names exactly, case included;
 * on a miss it draws its suggestion from NamedSettings, joined by OptionMembers when the name came
 * from the settings file. Help lays both tables out as one plain text, with Plain taking out the
 * backticks. The rows only describe: parsing is done by CommandLine, and the defaults here are
 * words for a reader, not values that GameSettings falls back on.
 */
using CrudeTower.Platform.Cloud;

namespace CrudeTower.Platform.Settings;

/// <summary>
/// Every option and named setting the program knows, with a line of meaning each. "--help" prints
/// it, the README's two settings tables are it word for word (a test compares them), and a name
/// missing here is warned about when it is set. Meanings are written as the README shows them:
/// names and values in backticks.
/// </summary>
public static class OptionTable
{
    /// <summary>
    /// A row here does not make an option work: CommandLine.Apply needs a case for it too, and one
    /// that can be set in the settings file needs its member in OptionMembers, or a near miss of
    /// that name is not suggested. Rows are printed in this order. One row may cover two options,
    /// as the screenshot row does, so its Member text "screenshot, frames" is not a name to look
    /// up; OptionMembers lists the two apart. Help does not print Member.
    /// </summary>
    public static IReadOnlyList<OptionRow> Options { get; } =
    [
        new("--data-dir PATH", "dataDir", "where the save lives (default `$XDG_DATA_HOME/CrudeTower`, else `~/.local/share/CrudeTower`); a file, or a folder that cannot be written, is refused"),
        new("--test-mode", "testMode", "developer test mode: short cool-downs, device clock as network time, frame-rate counter, and the main screen's developer buttons (an event, a raid, and the developer panel: money, a mission jump, ad tests, clearing the save)"),
        new("--silent", "silent", "no sound device is opened"),
        new("--window WxH", "window", "window size in pixels (default `540x960`; the window is resizable, and one larger than the screen is shrunk to fit it, keeping its shape)"),
        new("--screenshot PATH --frames N", "screenshot, frames", "render N frames (default 30), write a PNG to PATH and exit"),
        new("--set NAME=VALUE", "", "set a named setting (below) for this run; in `settings.json` a named setting is a member of its own"),
        new("--help", "", "list these options and the named settings, and exit"),
    ];

    /// <summary>
    /// Name must match, letter for letter, the name the reading code passes to GameSettings; a
    /// setting without a row is still stored and readable, but each time it is set a warning is
    /// logged. Default is prose, such as "empty (no request)", so a default changed in the reading
    /// code has to be changed here by hand. The list must not be empty: NearestName.Of takes the
    /// first of the sorted names and Help takes a maximum, and both throw on an empty sequence.
    /// </summary>
    public static IReadOnlyList<NamedSettingRow> NamedSettings { get; } =
    [
        new("networkClockUrl", "`https://cloudflare.com/cdn-cgi/trace`", "whose `date` header gives the network time (retried every 5 s while offline)"),
        new("startScene", "`GameScene`", "the first scene; `Demo` shows the engine's demo scene (widgets, tweens, six scripts); another name is refused"),
        new("storePageUrl", "`https://crudetower.example/store`", "the game's store page, opened by the rate prompt's yes (http or https only)"),
        new("feedbackFormUrl", "`https://crudetower.example/feedback`", "the feedback form, opened by the rate prompt's feedback button (http or https only)"),
        new("remoteConfigUrl", "empty (no request)", "the remote configuration document, fetched once per launch; its values are cached for launches without network, and until a fetch has been cached the built-in `Content/Documents/remote-config.json` applies"),
        new("remoteConfigTestUrl", "empty", "fetched instead of `remoteConfigUrl` when the game runs with `--test-mode`"),
        new("seasonConfigUrl", "empty (the built-in document)", "the leaderboard's season configuration, fetched once per launch once the network time is known; with no address the built-in `Content/Documents/season-config.json` is read instead. A document that is not of its shape (no valid start, a length under a day, no tier, more than 99 rivals, a range upside down) is refused with a logged error"),
        new("seasonConfigTestUrl", "empty (the built-in document)", "read instead of `seasonConfigUrl` when the game runs with `--test-mode`"),
        new("forceOffline", "`false`", "`true` sends no request at all and the game counts itself offline (otherwise \"online\" follows the outcome of the latest request)"),
        new("adRegionRequiresConsent", "`false`", "`true` makes the simulated ad network ask for consent first; no ad loads until the player agrees (the answer is kept in the save)"),
        new("adFillRate", "`1`", "share of ad loads that fill, 0 to 1 (drawn through the random source); a value outside is brought into range with a warning"),
        new("adLoadSeconds", "`1`", "how long an ad load takes, 0 to 30 seconds"),
        new("socialPageUrl", "`https://crudetower.example/social`", "the maker's social page, opened by the settings' Like us (http or https only)"),
        new("privacyPolicyUrl", "`https://crudetower.example/privacy`", "the privacy policy, opened by the settings' Privacy (http or https only)"),
        new("moreGamesPageUrl", "`https://crudetower.example/games/{id}`", "the store page of one of the maker's other games, opened from the settings' More games screen: `{id}` is replaced by the game's id from `Content/Tables/more-games.json` (http or https only)"),
        new("languageBundleUrl", "empty (no bundle)", "the downloadable language bundle; its manifest is this address followed by `.manifest`. It is fetched when the remote configuration announces a `language_bundle_version` above the one last loaded, checked against the manifest's checksum and hash, and kept in `bundles/` in the data folder"),
        new("languageBundleTestUrl", "empty", "used instead of `languageBundleUrl` in `--test-mode` while `remoteConfigTestUrl` is set"),
        new("crashReportDsn", "empty (nothing sent)", "a Sentry server's DSN: caught exceptions, logged errors and crashes are then sent there as well as written to the log. Without it no report leaves the machine"),
        new("cloudBucket", "`folder:cloud`", "where signed-in players' saves are kept in the cloud: `folder:PATH` keeps them as files in a folder (a relative path is inside the data folder; a folder a sync tool shares works across machines), `s3://BUCKET` in a bucket of an S3-compatible store at `cloudEndpoint`. Anything else is refused at start-up"),
        new("cloudEndpoint", "empty", "the S3-compatible store's address (http or https), needed by an `s3://` bucket"),
        new("cloudAccessKey", "empty", "the store's access key, needed by an `s3://` bucket"),
        new("cloudSecretKey", "empty", "the store's secret key, needed by an `s3://` bucket; it is never printed or logged"),
    ];

    /// <summary>The "settings.json" members that set options rather than named settings.</summary>
    public static IReadOnlyList<string> OptionMembers { get; } = ["dataDir", "testMode", "silent", "screenshot", "frames", "window"];

    /// <summary>The named settings whose values are never printed or logged.</summary>
    public static IReadOnlyList<string> SecretSettings { get; } = [CloudStorageSettings.SecretKeySetting];

    /// <summary>Whether <paramref name="name"/> is a named setting the program reads.</summary>
    public static bool IsKnown(string name) => NamedSettings.Any(s => s.Name == name);

    /// <summary>What "--help" prints: a line for every option and every named setting.</summary>
    public static string Help()
    {
        var lines = new List<string> { "Usage: CrudeTower [OPTION]...", "", "Options:" };
        // One width serves both tables, so their meanings start in the same column. The longest
        // entry now is "--screenshot PATH --frames N" with 28 characters, against 23 for
        // "adRegionRequiresConsent", which gives 28 + 2 = 30; the 2 keeps a gap after the longest
        // one.
        var width = Math.Max(Options.Max(o => o.Usage.Length), NamedSettings.Max(s => s.Name.Length)) + 2;
        // Usage is padded as it stands, without Plain, so it must hold no backticks: they would be
        // printed.
        foreach (var option in Options)
            lines.Add("  " + option.Usage.PadRight(width) + Plain(option.Meaning));
        lines.Add("");
        lines.Add("Named settings, set with --set NAME=VALUE or as members of settings.json beside the program:");
        // The default is joined on after "; default: ", so a Meaning is written without a closing
        // full stop. The adLoadSeconds row ends "0 to 30 seconds; default: 1".
        foreach (var setting in NamedSettings)
            lines.Add("  " + setting.Name.PadRight(width) + Plain(setting.Meaning) + "; default: " + Plain(setting.Default));
        lines.Add("");
        // Plain text, tied to nothing: whoever changes an exit code has to change this line as
        // well.
        lines.Add("Exit codes: 0 closed normally, 1 failed or the data folder is in use, 2 bad options.");
        // Join puts line ends only between the lines, so the text has none after the last; the
        // empty entries above become blank lines.
        return string.Join(Environment.NewLine, lines);
    }

    /// <summary>
    /// Takes out every backtick and keeps what stood between them, so "(default `540x960`" prints
    /// as "(default 540x960". A backtick meant to be read as itself would be lost too.
    /// </summary>
    private static string Plain(string markdown) => markdown.Replace("`", "", StringComparison.Ordinal);
}
