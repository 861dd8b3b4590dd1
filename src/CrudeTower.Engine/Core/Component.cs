using System.Collections;
using CrudeTower.Engine.Hosting;
using CrudeTower.Engine.Routines;

namespace CrudeTower.Engine.Core;

/// <summary>
/// Behaviour attached to a <see cref="GameObject"/>. Callbacks, in the order they can come:
/// <see cref="Awake"/> once, when the object is first active in a loaded scene;
/// <see cref="OnEnable"/> each time it becomes active (after Awake the first time);
/// <see cref="Start"/> once, before its first <see cref="Update"/>;
/// <see cref="Update"/> each frame while active and enabled;
/// <see cref="OnDisable"/> when it becomes inactive; <see cref="OnDestroy"/> once, last.
/// Application callbacks (focus, pause, quit) reach every awake component, active or not.
/// Routines and delayed calls belong to the component and stop when it is destroyed.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    public GameObject GameObject { get; internal set; } = null!;

    public Transform Transform => GameObject.Transform;

    public GameHost Host => GameObject.Host;

    public string Name => GameObject.Name;

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    internal bool EnableCalled { get; set; }

    public bool IsDestroyed { get; internal set; }

    /// <summary>Component switch; a disabled component gets no updates but keeps its routines.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            GameObject.RefreshComponentActivation(this);
        }
    }

    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public Routine StartRoutine(IEnumerator body, string? name = null) => Host.Scheduler.Start(body, this, name);

    /// <summary>Stops a routine if it is running; null is ignored, so callers can stop "the running one" blindly.</summary>
    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines()
    {
        if (GameObject.Scene?.Host is { } host)
            host.Scheduler.StopAll(this);
    }

    public DelayedCall Invoke(Action action, float delaySeconds) => Host.Scheduler.Invoke(action, delaySeconds, this);

    public DelayedCall InvokeRepeating(Action action, float delaySeconds, float repeatSeconds) =>
        Host.Scheduler.InvokeRepeating(action, delaySeconds, repeatSeconds, this);

    public void CancelInvoke() => Host.Scheduler.CancelCalls(this);

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    protected virtual void OnApplicationFocus(bool hasFocus)
    {
    }

    protected virtual void OnApplicationPause(bool paused)
    {
    }

    protected virtual void OnApplicationQuit()
    {
    }

    // The engine calls the callbacks through these so that subclasses override them as plain protected members.
    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallStart() => Start();
    internal void CallUpdate() => Update();
    internal void CallOnDisable() => OnDisable();
    internal void CallOnDestroy() => OnDestroy();
    internal void CallOnApplicationFocus(bool hasFocus) => OnApplicationFocus(hasFocus);
    internal void CallOnApplicationPause(bool paused) => OnApplicationPause(paused);
    internal void CallOnApplicationQuit() => OnApplicationQuit();
}
