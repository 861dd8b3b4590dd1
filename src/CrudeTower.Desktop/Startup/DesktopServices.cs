using CrudeTower.Engine.Diagnostics;
using CrudeTower.Engine.Hosting;
using CrudeTower.Platform.Ads;
using CrudeTower.Platform.Content;
using CrudeTower.Platform.Http;
using CrudeTower.Platform.Localization;
using CrudeTower.Platform.Logging;
using CrudeTower.Platform.Network;
using CrudeTower.Platform.Preferences;
using CrudeTower.Platform.Random;
using CrudeTower.Platform.Settings;

namespace CrudeTower.Desktop.Startup;

/// <summary>
/// The platform services of a desktop run: the log file and the save in the data folder, the web
/// client and its reachability, the random source, the content beside the program and its translations. Disposing commits the save and closes the log.
/// </summary>
internal sealed class DesktopServices : IDisposable
{
    public const string StoreFileName = "prefs.db";

    private readonly GameSettings _settings;
    private readonly RollingFileLogSink? _log;
    private readonly SqlitePreferenceStore _store;
    private readonly SystemHttpClient _http = new();
    private PreferenceCommitter? _committer;

    private DesktopServices(GameSettings settings, RollingFileLogSink? log, SqlitePreferenceStore store)
    {
        _settings = settings;
        _log = log;
        _store = store;
    }

    public static DesktopServices Open(GameSettings settings)
    {
        RollingFileLogSink? log = null;
        try
        {
            Directory.CreateDirectory(settings.DataDirectory);
            log = new RollingFileLogSink(settings.DataDirectory);
            Log.AddSink(log);
            Log.AddSink(new ConsoleWarningSink());
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The data folder '{settings.DataDirectory}' is not writable ({ex.Message}); the game runs without a log file.");
        }
        var store = new SqlitePreferenceStore(Path.Combine(settings.DataDirectory, StoreFileName));
        return new DesktopServices(settings, log, store);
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
        var translations = LocalizationFolder.Load(ContentFolder.Default);
        host.Services.Add(new LocalizationManager([translations], store: _store));
        _committer = new PreferenceCommitter(host, _store);
    }

    public void Dispose()
    {
        _committer?.Dispose();
        _store.Dispose();
        if (_log != null)
        {
            Log.RemoveSink(_log);
            _log.Dispose();
        }
    }

    private sealed class ConsoleWarningSink : ILogSink
    {
        public void Write(LogLevel level, string category, string message)
        {
            if (level != LogLevel.Info)
                Console.Error.WriteLine($"[{level}] {category}: {message}");
        }
    }
}
