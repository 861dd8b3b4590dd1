using System.Collections;
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Engine.Routines;
using CrudeTower.Game.Core.NetworkClock;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.Leaderboard.Season;
using CrudeTower.Game.Monetisation.Ads;
using CrudeTower.Platform.Http;

namespace CrudeTower.Game.Core;

public sealed partial class GameManager
{
    public static readonly TimeSpan NoAdPurchasedTempLength = TimeSpan.FromDays(7);

    private Routine? _clockRoutine;
    private DelayedCall? _clockRetry;
    private HttpRequest? _webRequest;
    private string? _lastClockFailure;

    /// <summary>Frame time summed toward the next clock second.</summary>
    public float elapsed { get; private set; }

    /// <summary>Real time since start when the app was paused (kept in double precision: a float drifts after hours of play).</summary>
    public double awayRealtimeSinceStartup { get; private set; }

    /// <summary>Real seconds spent paused, added to the clock on resume.</summary>
    public double awaySecond { get; private set; }

    /// <summary>The network clock holds a server date.</summary>
    public bool HasTimeFromInternet { get; private set; }

    /// <summary>The network clock, universal time.</summary>
    public DateTime InternetDateTime { get; private set; }

    /// <summary>
    /// The temporary (7-day) no-ads benefit. Set with the network time known, its end is stored at
    /// once; set before that, it is marked pending and gets its end as soon as the network time is
    /// known, in this launch or a later one.
    /// </summary>
    public bool NoAdPurchasedTemp
    {
        get => SavedPlayerData.GetFlag(StoredKeys.NoAdPurchasedTemp);
        set
        {
            SavedPlayerData.SetFlag(StoredKeys.NoAdPurchasedTemp, value);
            if (!value)
                SavedPlayerData.DeleteKey(StoredKeys.NoAdPurchasedTempPending);
            else if (HasTimeFromInternet)
                StoreNoAdPurchasedTempEnd();
            else
                SavedPlayerData.SetFlag(StoredKeys.NoAdPurchasedTempPending, true);
        }
    }

    /// <summary>Stops the running network-clock routine, if any, and starts a new one; its request goes out at once.</summary>
    public void EnableInternetTime()
    {
        _clockRetry?.Cancel();
        StopRoutine(_clockRoutine);
        _clockRoutine = StartRoutine(GetInternetTime(), nameof(GetInternetTime));
    }

    /// <summary>
    /// One request for the server's date, then, once start-up has finished and only if the date was
    /// read: the temporary no-ads check, the banner, the leaderboard engine, crash reporting and,
    /// once that is ready, the cloud save. A failed read retries in 5 seconds with a new routine.
    /// </summary>
    private IEnumerator GetInternetTime()
    {
        var url = NetworkClockSettings.Url(Settings);
        // Only the "date" header is wanted: whatever body the server sends is never read.
        _webRequest = Http.GetHeaders(url);
        while (!_webRequest.IsDone)
            yield return null;

        if (HttpDate.TryParse(_webRequest.GetHeader("date"), out var serverTime))
        {
            InternetDateTime = serverTime;
            HasTimeFromInternet = true;
        }
        else
        {
            // Offline, this repeats every few seconds for as long as the game runs: log each new kind of failure once
            // (a server that answers garbage words it differently every time).
            var failure = FailureKindOf(_webRequest);
            if (failure != _lastClockFailure)
                Log.Warning(Category, $"No network time from {url}: {FailureOf(_webRequest)}; trying again every {NetworkClockSettings.RetrySeconds:0} s");
            _lastClockFailure = failure;
            if (testMode)
                InternetDateTime = Host.DeviceClock.UtcNow;
            else
                HasTimeFromInternet = false;
            _clockRetry = Invoke(EnableInternetTime, NetworkClockSettings.RetrySeconds);
        }

        if (testMode)
            InternetDateTime = Host.DeviceClock.UtcNow;

        while (!initialise)
            yield return null;
        if (!HasTimeFromInternet)
            yield break;

        CheckNoAdPurchasedTemp();
        if (gameUIHandler.loadingHandler.LoadingDone)
            MobileAdHandler.ShowAdMobBanner();
        LeaderboardDataHandler.OnInitialise(this);
        analyticsHandler.Init();
        while (!analyticsHandler.IsInitialised)
            yield return null;
        zembrikCloudStorage.OnInitialise(this);
    }

    private static string FailureKindOf(HttpRequest request) =>
        FormattableString.Invariant($"{request.FailureKind} {request.StatusCode} {request.GetHeader("date") != null}");

    private static string FailureOf(HttpRequest request)
    {
        if (!string.IsNullOrEmpty(request.Error) && request.StatusCode == 0)
            return request.Error;
        return request.GetHeader("date") is { } header ? $"the date header \"{header}\" is not a date from {HttpDate.Earliest.Year} to {HttpDate.Latest.Year}" : "the response has no date header";
    }

    private void CheckNoAdPurchasedTemp()
    {
        if (SavedPlayerData.GetFlag(StoredKeys.NoAdPurchasedTempPending))
        {
            if (SavedPlayerData.GetFlag(StoredKeys.NoAdPurchasedTemp))
                StoreNoAdPurchasedTempEnd();
            SavedPlayerData.DeleteKey(StoredKeys.NoAdPurchasedTempPending);
        }

        // A missing end reads as 0001-01-01 and so clears the flag.
        if (NoAdPurchasedTemp && (dateTimeHandler.GetDateTimeData(StoredKeys.NoAdPurchasedTempTime) - InternetDateTime).Ticks <= 0)
            NoAdPurchasedTemp = false;
    }

    private void StoreNoAdPurchasedTempEnd()
    {
        dateTimeHandler.SetDateTimeData(StoredKeys.NoAdPurchasedTempTime, InternetDateTime + NoAdPurchasedTempLength);
        SavedPlayerData.DeleteKey(StoredKeys.NoAdPurchasedTempPending);
    }

    /// <summary>
    /// Each frame while the network time is known: whole seconds of summed frame time move the clock
    /// on, and the rest carries over to the next frame, so the clock keeps pace with real time.
    /// </summary>
    private void TickInternetClock(float frameSeconds)
    {
        if (!HasTimeFromInternet)
            return;
        elapsed += frameSeconds;
        while (elapsed >= 1f)
        {
            InternetDateTime = InternetDateTime.AddSeconds(1);
            elapsed -= 1f;
        }
    }

    /// <summary>On resume the clock moves on by the real seconds spent away (fractions kept).</summary>
    private void CorrectClockForPause(bool paused)
    {
        if (paused)
        {
            if (HasTimeFromInternet)
                awayRealtimeSinceStartup = Host.Clock.RealtimeSinceStartup;
            return;
        }

        if (!HasTimeFromInternet)
        {
            awaySecond = 0;
            return;
        }

        awaySecond = Host.Clock.RealtimeSinceStartup - awayRealtimeSinceStartup;
        if (awaySecond <= 0)
            return;
        InternetDateTime = InternetDateTime.AddTicks((long)Math.Round(awaySecond * TimeSpan.TicksPerSecond));
        awaySecond = 0;
    }
}
