/*
 * Checks when PreferenceCommitter commits a changed store, using a headless host and an in-memory
 * store that exposes its committed values and commit count. The constructor ties the committer to
 * the host, loads a scene with a component that writes on leaving, and runs a frame, so a test
 * starts with a live scene. The tests then change the store and drive frames, focus, pause or
 * shutdown.
 */
using CrudeTower.Engine.Hosting;
using CrudeTower.Platform.Preferences;

namespace CrudeTower.Tests.Platform.Preferences;

public sealed class PreferenceCommitterTests
{
    private readonly HeadlessHost _host = new();
    private readonly InMemoryPreferenceStore _store = new();

    public PreferenceCommitterTests()
    {
        // The committer is created before the component, yet the component's write on leaving has
        // to be in the commit, so committing ahead of the component callbacks would fail the
        // tests.
        _ = new PreferenceCommitter(_host, _store);
        _host.Scenes.Register("Prefs", scene => scene.CreateObject("Saver").AddComponent(new SavesOnLeaving(_store)));
        _host.Scenes.LoadNow("Prefs");
        _host.Frame();
    }

    [Fact]
    public void AChangeIsCommittedAboutASecondLaterWhileFramesRun()
    {
        _store.SetString("gamescore", "100");
        // 30 frames of 1/60 s are half a second, so nothing is due yet. The 32 below bring the
        // total to 62 frames, about 1.03 s.
        _host.Frames(30, 1f / 60f);
        Assert.False(_store.Committed.ContainsKey("gamescore"));

        _host.Frames(32, 1f / 60f);

        Assert.Equal("100", _store.Committed["gamescore"].StringValue);
    }

    [Theory]
    [InlineData("focus lost")]
    [InlineData("paused")]
    [InlineData("quit")]
    public void LeavingTheAppCommitsAtOnce(string how)
    {
        _store.SetInt("gamelevel", 5);

        switch (how)
        {
            case "focus lost":
                _host.SetFocus(false);
                break;
            case "paused":
                _host.SetPaused(true);
                break;
            case "quit":
                _host.Shutdown();
                break;
        }

        Assert.Equal(5, _store.Committed["gamelevel"].IntValue);
        // What a component writes in its own leaving callback is in the same commit.
        Assert.Equal("saved", _store.Committed["leaving"].StringValue);
    }

    [Fact]
    public void RegainingFocusOrResumingCommitsNothing()
    {
        _host.SetFocus(false);
        _host.SetPaused(true);
        // Counted after both leaving events, which commit by themselves, so only commits caused by
        // coming back would show.
        var commits = _store.CommitCount;
        _store.SetInt("gamelevel", 6);

        _host.SetFocus(true);
        _host.SetPaused(false);

        Assert.Equal(commits, _store.CommitCount);
        Assert.True(_store.IsDirty);
    }

    /// <summary>Writes a value when the app is left, as the money ledger does.</summary>
    private sealed class SavesOnLeaving(IPreferenceStore store) : CrudeTower.Engine.Core.Component
    {
        protected override void OnApplicationFocus(bool hasFocus)
        {
            if (!hasFocus)
                store.SetString("leaving", "saved");
        }

        protected override void OnApplicationPause(bool paused)
        {
            if (paused)
                store.SetString("leaving", "saved");
        }

        protected override void OnApplicationQuit() => store.SetString("leaving", "saved");
    }
}
