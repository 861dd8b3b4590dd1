using CrudeTower.Engine.Core;

namespace CrudeTower.Platform.Preferences;

/// <summary>
/// Puts the preference store's changes on disk at the right moments: each frame once they have
/// waited a second of real time, and at once when the app loses focus, is paused, quits, or
/// this component is destroyed. One of these lives on an object kept across scene loads.
/// </summary>
public sealed class PreferenceCommitter : Component
{
    public PreferenceCommitter(IPreferenceStore store)
    {
        Store = store;
    }

    public IPreferenceStore Store { get; }

    protected override void Update() => Store.CommitIfDue(Host.Clock.RealtimeSinceStartup);

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus)
            Store.Flush();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            Store.Flush();
    }

    protected override void OnApplicationQuit() => Store.Flush();

    protected override void OnDestroy() => Store.Flush();
}
