/*
 * Tests how the analytics handler gets crash reporting ready: it checks the service's
 * dependencies, tries again after a failed check, and sets a user identifier once a check
 * succeeds. A scripted reporter plays the service, with a chosen outcome for each check and a
 * record of what it was handed. The remaining calls pass a caught exception or a line to that
 * service, while an event goes only to the game's log.
 */
using CrudeTower.Game.UI.Services;
using CrudeTower.Platform.CrashReporting;

namespace CrudeTower.Tests.Game.UI.Services;

public class AnalyticsHandlerTests
{
    /// <summary>A crash-reporting service whose checks end as scripted, one outcome per check, then succeed.</summary>
    private sealed class ScriptedReporter(params Func<Task<bool>>[] outcomes) : ICrashReporter
    {
        private int _checks;

        public int Checks => _checks;

        public string? User { get; private set; }

        public List<Exception> Caught { get; } = new();

        public List<string> Lines { get; } = new();

        public Task<bool> CheckDependenciesAsync()
        {
            // The number before the increment picks the outcome, so the first check takes index 0.
            // Outcomes are functions, so a failed or cancelled task is created only when its check
            // runs.
            var n = _checks++;
            return n < outcomes.Length ? outcomes[n]() : Task.FromResult(true);
        }

        public void SetUser(string id) => User = id;

        public void WriteLine(string line) => Lines.Add(line);

        public void CaptureException(Exception exception) => Caught.Add(exception);
    }

    private static GameTestHost Started(ScriptedReporter reporter)
    {
        var game = new GameTestHost();
        game.Host.Services.Add<ICrashReporter>(reporter);
        return game.StartGame();
    }

    [Fact]
    public void Failed_cancelled_and_unavailable_checks_retry_every_5_seconds_and_only_a_success_makes_it_ready()
    {
        var reporter = new ScriptedReporter(
            () => Task.FromException<bool>(new IOException("no folder")),
            () => Task.FromCanceled<bool>(new CancellationToken(true)),
            () => Task.FromResult(false));
        using var game = Started(reporter);
        var analytics = game.Game.analyticsHandler;
        game.Run(1);
        Assert.Equal(1, reporter.Checks);
        Assert.False(analytics.IsInitialised);

        // Long enough for one 5-second wait, so just the check after the thrown error is added.
        game.Run(5.5, 0.05f);
        Assert.Equal(2, reporter.Checks);
        // Two more waits bring the third check, which answers false, and the fourth, which is past
        // the scripted outcomes and so succeeds.
        game.Run(11, 0.05f);
        Assert.Equal(4, reporter.Checks);
        // The fourth check succeeded; half a second later crash reporting is ready.
        Assert.False(analytics.IsInitialised);
        game.Run(1, 0.05f);
        Assert.True(analytics.IsInitialised);
        Assert.Equal(32, reporter.User!.Length);
        // The service and the store hold the same identifier, so a later launch can read it back.
        Assert.Equal(reporter.User, game.Store.GetString("CrashReportUserId"));
        Assert.Single(game.Logs.Lines, l => l.Message == "Cloud save initialised");
    }

    [Fact]
    public void The_install_keeps_one_identifier_across_launches()
    {
        var first = new ScriptedReporter();
        using var game = Started(first);
        Assert.True(game.RunUntil(() => game.Game.analyticsHandler.IsInitialised));
        var second = new ScriptedReporter();
        // The store outlives the restart while the second reporter starts empty, so an equal
        // identifier must come from the store.
        game.Restart();
        game.Host.Services.Add<ICrashReporter>(second);
        Assert.True(game.RunUntil(() => game.Game.analyticsHandler.IsInitialised));
        Assert.Equal(first.User, game.Game.analyticsHandler.userID);
    }

    [Fact]
    public void The_developer_checks_hand_a_caught_exception_and_a_line_to_the_service_and_events_only_log()
    {
        var reporter = new ScriptedReporter();
        using var game = Started(reporter);
        var analytics = game.Game.analyticsHandler;
        // Counted before the three calls, to show at the end that none of them added a stored
        // value.
        var stored = game.Store.Values.Count;

        analytics.LogCaughtException();
        analytics.WriteCustomLog("hello");
        analytics.SendEvent("level05");

        // Exactly one exception is expected, and IsType accepts this exact type and no subclass.
        var caught = Assert.IsType<InvalidOperationException>(Assert.Single(reporter.Caught));
        Assert.Equal("This exception should be caught", caught.Message);
        Assert.Equal(new[] { "hello" }, reporter.Lines);
        Assert.Contains(game.Logs.Lines, l => l.Category == AnalyticsHandler.Category && l.Message == "Event level05");
        Assert.Equal(stored, game.Store.Values.Count);
    }
}
