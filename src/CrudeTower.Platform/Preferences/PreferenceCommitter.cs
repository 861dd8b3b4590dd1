using CrudeTower.Engine.Hosting;

namespace CrudeTower.Platform.Preferences;

/// <summary>
/// Commits the store for a host: at most a second after any change (checked at the end of each
/// frame), and at once when the app loses focus, pauses or quits. It listens to the host rather
/// than being a component, so it commits after every component has written its own values.
/// </summary>
public sealed class PreferenceCommitter : IDisposable
{
    private readonly GameHost _host;

    public PreferenceCommitter(GameHost host, IPreferenceStore store)
    {
        _host = host;
        Store = store;
        host.FrameEnded += OnFrameEnded;
        host.FocusChanged += OnFocusChanged;
        host.PauseChanged += OnPauseChanged;
        host.Quitting += Flush;
    }

    public IPreferenceStore Store { get; }

    public void Dispose()
    {
        _host.FrameEnded -= OnFrameEnded;
        _host.FocusChanged -= OnFocusChanged;
        _host.PauseChanged -= OnPauseChanged;
        _host.Quitting -= Flush;
    }

    private void OnFrameEnded() => Store.CommitIfDue(_host.Clock.RealtimeSinceStartup);

    private void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus)
            Flush();
    }

    private void OnPauseChanged(bool paused)
    {
        if (paused)
            Flush();
    }

    private void Flush() => Store.Flush();
}
