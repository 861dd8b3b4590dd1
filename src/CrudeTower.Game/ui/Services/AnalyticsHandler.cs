using System.Collections;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Engine.Routines;
using CrudeTower.Game.Core.Save;
using CrudeTower.Platform.CrashReporting;
using CrudeTower.Platform.Random;

namespace CrudeTower.Game.UI.Services;

/// <summary>
/// Crash reporting and the analytics entry points. <see cref="Init"/> (once the network time is
/// known) starts the set-up: half a second after the frame, the platform check; a failed or
/// cancelled check, or one that reports the service unavailable, tries again 5 seconds later;
/// a successful one tags the reports with this install's identifier and marks crash reporting
/// ready. Analytics events are written to the log and sent nowhere.
/// </summary>
public sealed class AnalyticsHandler : Component
{
    public const string Category = "Analytics";
    public const float SetUpDelaySeconds = 0.5f;
    public const float RetrySeconds = 5f;

    private Routine? _setUp;
    private bool isInitialized;
    private bool _ready;

    /// <summary>The identifier the reports carry, once set-up has finished.</summary>
    public string userID { get; private set; } = "";

    /// <summary><see cref="Init"/> has been called and the set-up has finished.</summary>
    public bool IsInitialised => isInitialized && _ready;

    private ICrashReporter Reporter
    {
        get
        {
            if (Host.Services.TryGet<ICrashReporter>() is { } reporter)
                return reporter;
            var log = new LogCrashReporter();
            Host.Services.Add<ICrashReporter>(log);
            return log;
        }
    }

    /// <summary>(Re)starts the set-up, stopping a running one first.</summary>
    public void Init()
    {
        StopRoutine(_setUp);
        _setUp = StartRoutine(SetUpEnumerator(), nameof(SetUpEnumerator));
        isInitialized = true;
    }

    public void SetUserID(string id)
    {
        Log.Info(Category, $"Crash reports carry the user id {id}");
        Reporter.SetUser(id);
    }

    /// <summary>An analytics event: written to the log, sent nowhere.</summary>
    public void SendEvent(string eventName) => Log.Info(Category, "Event " + eventName);

    /// <summary>An analytics event of the tutorials and the level-ups; the same entry point.</summary>
    public void SendEventWithPrefCheck(string eventName) => SendEvent(eventName);

    /// <summary>Developer check: raises and catches an error and reports it.</summary>
    public void LogCaughtException()
    {
        Log.Info(Category, "Catching an logging an exception.");
        try
        {
            throw new InvalidOperationException("This exception should be caught");
        }
        catch (InvalidOperationException ex)
        {
            LogCaughtException(ex);
        }
    }

    public void LogCaughtException(Exception exception) => Reporter.CaptureException(exception);

    public void WriteCustomLog(string s)
    {
        Log.Info(Category, "Custom log: " + s);
        Reporter.WriteLine(s);
    }

    private IEnumerator SetUpEnumerator()
    {
        var reporter = Reporter;
        while (true)
        {
            yield return null;
            yield return new WaitForSeconds(SetUpDelaySeconds);
            Task<bool> check;
            try
            {
                check = reporter.CheckDependenciesAsync();
            }
            catch (Exception ex)
            {
                check = Task.FromException<bool>(ex);
            }

            while (!check.IsCompleted)
                yield return null;
            yield return null;
            if (check.IsCompletedSuccessfully && check.Result)
                break;
            Log.Warning(Category, $"Crash reporting is not available ({Outcome(check)}); trying again in {RetrySeconds:0} s");
            yield return new WaitForSeconds(RetrySeconds);
        }

        yield return null;
        yield return new WaitForSeconds(SetUpDelaySeconds);
        userID = DeviceId();
        SetUserID(userID);
        Log.Info(Category, "Crash reporting is initialised");
        _ready = true;
    }

    private static string Outcome(Task<bool> check) =>
        check.IsCanceled ? "the check was cancelled" : check.IsFaulted ? "the check failed: " + check.Exception?.GetBaseException().Message : "the check reported it unavailable";

    /// <summary>This install's identifier: made once and kept in the save.</summary>
    private string DeviceId()
    {
        var save = SavedPlayerData.Of(Host);
        var id = save.GetText(StoredKeys.CrashReportUserId);
        if (id.Length == 32)
            return id;
        // A source of its own: drawing from the game's would move every later seeded draw of a test.
        IRandomSource random = new SystemRandomSource();
        var chars = new char[32];
        for (var i = 0; i < chars.Length; i++)
            chars[i] = "0123456789abcdef"[random.Range(0, 16)];
        id = new string(chars);
        save.SetText(StoredKeys.CrashReportUserId, id);
        return id;
    }
}
