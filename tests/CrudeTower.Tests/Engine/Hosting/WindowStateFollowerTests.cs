/*
 * Feeds window states to a WindowStateFollower and checks the focus and pause callbacks that come
 * out in the scene. Follow turns each string into one call, then returns the probe's recorded
 * callbacks, the follower's return values and the host for a look at its clock. The second class
 * runs a started game instead and checks that a minimise leaves the balance committed in the
 * store.
 */
using System.Numerics;
using CrudeTower.Engine.Hosting;
using CrudeTower.Game.Core.Notation;
using CrudeTower.Platform.Preferences;
using CrudeTower.Tests.Game;

namespace CrudeTower.Tests.Engine.Hosting;

public sealed class WindowStateFollowerTests
{
    /// <summary>Frames of window state: 'M' minimised, 'F' focused, else shown and unfocused; one second apart.</summary>
    private static (List<string> Calls, List<bool> Away, HeadlessHost Host) Follow(params string[] frames)
    {
        var (host, probe) = Probe.InScene();
        // Loading the scene already causes callbacks; clearing them leaves only those the follower
        // brings about.
        probe.Calls.Clear();
        var follower = new WindowStateFollower(host);
        // The index of a frame serves as its time in seconds. ToList makes the calls run here,
        // since Select alone would make none until the result was read.
        var away = frames.Select((f, second) => follower.Follow(f.Contains('M'), f.Contains('F'), second)).ToList();
        return (probe.Calls, away, host);
    }

    [Fact]
    public void Minimising_loses_the_focus_then_pauses_and_restoring_resumes_then_regains_it()
    {
        var (calls, away, _) = Follow("F", "M", "M", "F");

        Assert.Equal(["Focus:False", "Pause:True", "Pause:False", "Focus:True"], calls);
        Assert.Equal([false, true, true, false], away);
    }

    [Theory]
    [InlineData("another window took the focus", new[] { "F", "", "F" }, new[] { "Focus:False", "Focus:True" })]
    [InlineData("minimised after losing the focus", new[] { "F", "", "M", "" }, new[] { "Focus:False", "Pause:True", "Pause:False" })]
    [InlineData("restored without the focus", new[] { "F", "M", "", "F" }, new[] { "Focus:False", "Pause:True", "Pause:False", "Focus:True" })]
    public void Each_change_is_told_once(string what, string[] frames, string[] expected)
    {
        var (calls, _, _) = Follow(frames);

        Assert.True(expected.SequenceEqual(calls), $"{what}: {string.Join(", ", calls)}");
    }

    [Fact]
    public void The_time_away_moves_real_time_on_at_the_resume()
    {
        // No host frame runs in this test, so the whole 3 s must come from the resume.
        var (_, _, host) = Follow("F", "M", "M", "M", "F");

        // Minimised at second 1, restored at second 4.
        Assert.Equal(3, host.Clock.RealtimeSinceStartup, 3);
    }
}

public sealed class MinimisingSavesTheBalanceTests
{
    [Fact]
    public void Money_earned_before_a_minimise_is_committed_before_the_game_goes_quiet()
    {
        using var game = new GameTestHost().StartGame();
        using var committer = new PreferenceCommitter(game.Host, game.Store);
        game.FinishLoading();
        game.Frames(5);
        // Focus goes and returns before the money is earned, so a commit made here cannot account
        // for the balance checked below.
        game.Host.SetFocus(false);
        game.Host.SetFocus(true);
        var follower = new WindowStateFollower(game.Host);
        // Gives the follower a shown, focused window to start from, so the next call is a change.
        follower.Follow(minimised: false, focused: true, 0);

        game.Ledger.UpdateCurrency(new BigInteger(123_456), addition: true, forLevel: true, forLeaderboard: true);
        follower.Follow(minimised: true, focused: false, 1);

        // What a kill while minimised would leave on disk.
        Assert.Equal(MoneyText.Digits(game.Ledger.currency), game.Store.Committed["gamescore"].StringValue);
        Assert.False(game.Store.IsDirty);
    }
}
