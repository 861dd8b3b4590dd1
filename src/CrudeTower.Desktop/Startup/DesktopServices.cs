using CrudeTower.Engine.Diagnostics;
using CrudeTower.Engine.Hosting;
using CrudeTower.Platform.Ads;
using CrudeTower.Platform.Bundles;
using CrudeTower.Platform.Cloud;
using CrudeTower.Platform.Content;
using CrudeTower.Platform.CrashReporting;
using CrudeTower.Platform.Http;
using CrudeTower.Platform.Links;
using CrudeTower.Platform.Localization;
using CrudeTower.Platform.Logging;
using CrudeTower.Platform.Network;
using CrudeTower.Platform.Notifications;
using CrudeTower.Platform.Preferences;
using CrudeTower.Platform.Random;
using CrudeTower.Platform.Settings;

namespace CrudeTower.Desktop.Startup;

/// <summary>
/// The platform services of a desktop run: the lock on the data folder, the log file and the save
/// in it, the web client and its reachability, the random source, the content beside the program
/// and its translations, the account and the cloud store. Disposing commits the save, closes the log and lets go of the folder.
/// </summary>
internal sealed class DesktopServices : IDisposable
{
    public const string StoreFileName = "prefs.db";

    private readonly GameSettings _settings;
    private readonly DataFolderLock _folderLock;
    private readonly List<ILogSink> _sinks;
    private readonly SqlitePreferenceStore _store;
    private readonly SystemHttpClient _http = new();
    private readonly DesktopNotifications _notifications = new(SessionNotifier());
    private ICloudStorage? _cloud;
    private PreferenceCommitter? _committer;
    private SentryCrashReporter? _sentry;
    private static int _unhandledHooked;

    private DesktopServices(GameSettings settings, DataFolderLock folderLock, List<ILogSink> sinks, SqlitePreferenceStore store)
    {
        _settings = settings;
        _folderLock = folderLock;
        _sinks = sinks;
        _store = store;
    }

    /// <summary>
    /// Locks the data folder, opens the save (which locks its file), then the log file, and hands
    /// the log what <paramref name="startupLog"/> held. Null, with <paramref name="refusal"/> saying
    /// why, when another copy of the game holds the folder or the save (by whatever path it reached
    /// it): the log file has not been touched, and the save not read.
    /// </summary>
    public static DesktopServices? Open(GameSettings settings, StartupLog? startupLog, out string refusal)
    {
        refusal = "";
        var folderLock = DataFolderLock.TryAcquire(settings.DataDirectory);
        if (folderLock == null)
            return Refuse(startupLog, $"Crude Tower is already running on the data folder '{settings.DataDirectory}'. ", out refusal);

        var store = new SqlitePreferenceStore(Path.Combine(settings.DataDirectory, StoreFileName));
        if (store.HeldElsewhere)
        {
            store.Dispose();
            folderLock.Dispose();
            return Refuse(startupLog, $"Crude Tower is already running on the save '{store.FilePath}' (data folder '{settings.DataDirectory}'). ", out refusal);
        }

        // The log file reports its own failures (an unwritable folder, a full disk) on standard error.
        var sinks = new List<ILogSink> { new RollingFileLogSink(settings.DataDirectory), new ConsoleWarningSink() };
        foreach (var sink in sinks)
            Log.AddSink(sink);
        LogUnhandledExceptions();
        startupLog?.Release();
        return new DesktopServices(settings, folderLock, sinks, store);
    }

    private static DesktopServices? Refuse(StartupLog? startupLog, string why, out string refusal)
    {
        startupLog?.Release();
        refusal = why + "Close that copy first, or start this one with another --data-dir.";
        return null;
    }

    public void RegisterWith(GameHost host)
    {
        host.Services.Add<IPreferenceStore>(_store);
        // Every request goes out through the reachability service, which answers "online?" from their outcomes.
        var reachability = Reachability.FromSettings(_http, _settings);
        host.Services.Add(reachability);
        host.Services.Add<IHttpClient>(reachability);
        host.Services.Add<IRandomSource>(new SystemRandomSource());
        // The simulated ad network keeps the player's consent in the save file, so the consent card asks only until it is given.
        var adSettings = AdNetworkSettings.From(_settings);
        host.Services.Add(new AdNetworkSource(scene => new SimulatedAdNetwork(scene, adSettings, new SystemRandomSource(), _store)));
        host.Services.Add(_settings);
        host.Services.Add<IContentSource>(ContentFolder.Default);
        host.Services.Add<ILinkOpener>(new DesktopLinkOpener());
        host.Services.Add<IClipboard>(new RaylibClipboard());
        host.Services.Add(CrashReporter());
        host.Services.Add<ILocalNotifications>(_notifications);
        host.Services.Add<IBundleCache>(new FolderBundleCache(Path.Combine(_settings.DataDirectory, "bundles")));
        // The account and the staging files live beside the save; where the cloud copies live is a setting (checked at start-up).
        host.Services.Add(new AccountServiceSource(scene => new LocalAccountService(scene, _settings.DataDirectory, host.DeviceClock)));
        _cloud = CloudStorageSettings.From(_settings).Create();
        host.Services.Add(_cloud);
        host.Services.Add<IStagingFiles>(new DataFolderStagingFiles(_settings.DataDirectory));
        var translations = LocalizationFolder.Load(ContentFolder.Default);
        host.Services.Add(new LocalizationManager([translations], store: _store));
        _committer = new PreferenceCommitter(host, _store);
    }

    public void Dispose()
    {
        _committer?.Dispose();
        _notifications.Dispose();
        _sentry?.Dispose();
        (_cloud as IDisposable)?.Dispose();
        _store.Dispose();
        _http.Dispose();
        foreach (var sink in _sinks)
        {
            Log.RemoveSink(sink);
            (sink as IDisposable)?.Dispose();
        }

        _folderLock.Dispose();
    }

    /// <summary>An exception nothing caught, on any thread, is written to the log before the runtime ends the program.</summary>
    private static void LogUnhandledExceptions()
    {
        if (Interlocked.Exchange(ref _unhandledHooked, 1) == 1)
            return;
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
            Log.Error("Desktop", "The game stopped on an error nothing caught", e.ExceptionObject as Exception ?? new InvalidOperationException(e.ExceptionObject?.ToString()));
        TaskScheduler.UnobservedTaskException += (_, e) => Log.Error("Desktop", "A background task failed unobserved", e.Exception.GetBaseException());
    }

    /// <summary>Crash reports in the log, and sent to the Sentry server of "crashReportDsn" only when that is set.</summary>
    private ICrashReporter CrashReporter()
    {
        var local = new LogCrashReporter(_settings.DataDirectory);
        var dsn = _settings.GetString(SentryCrashReporter.DsnSetting, "");
        if (dsn.Length == 0)
            return local;
        try
        {
            _sentry = new SentryCrashReporter(dsn, local, "crudetower@" + CrudeTower.Game.Core.GameVersion.Text);
            return _sentry;
        }
        catch (ArgumentException ex)
        {
            Log.Error(LogCrashReporter.Category, $"The setting {SentryCrashReporter.DsnSetting} is not a usable address ({ex.Message}); crash reports stay in the log");
            return local;
        }
    }

    /// <summary>The session bus's notification service, or none (logged) on a desktop without a session bus.</summary>
    private static FreedesktopNotifier? SessionNotifier()
    {
        try
        {
            return new FreedesktopNotifier();
        }
        catch (InvalidOperationException ex)
        {
            Log.Warning(DesktopNotifications.Category, $"Reminders are not shown on this desktop: {ex.Message}");
            return null;
        }
    }

    private sealed class ConsoleWarningSink : ILogSink
    {
        public void Write(LogLevel level, string category, string message)
        {
            if (level != LogLevel.Info)
                Console.Error.WriteLine($"[{level}] {category}: {PrintableText.Of(message, keepLineBreaks: true)}");
        }
    }
}
