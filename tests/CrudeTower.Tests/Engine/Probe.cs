/*
 * Adds a short string to Calls for each callback it overrides, so tests can compare order as well
 * as number; focus and pause entries carry their flag, as in "Pause:True". InScene creates the
 * probe while a scene loads, so a test that cares only about later callbacks clears the list
 * first.
 */
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Hosting;

namespace CrudeTower.Tests.Engine;

/// <summary>A component that records its callbacks, for engine tests.</summary>
internal sealed class Probe : Component
{
    public List<string> Calls { get; } = new();

    public Action<Probe>? OnUpdate { get; set; }

    protected override void Awake() => Calls.Add("Awake");

    protected override void OnEnable() => Calls.Add("OnEnable");

    protected override void Start() => Calls.Add("Start");

    protected override void Update()
    {
        Calls.Add("Update");
        // The entry is added before the hook runs, so it is there even if the hook throws.
        OnUpdate?.Invoke(this);
    }

    protected override void OnDisable() => Calls.Add("OnDisable");

    protected override void OnDestroy() => Calls.Add("OnDestroy");

    protected override void OnApplicationFocus(bool hasFocus) => Calls.Add($"Focus:{hasFocus}");

    protected override void OnApplicationPause(bool paused) => Calls.Add($"Pause:{paused}");

    protected override void OnApplicationQuit() => Calls.Add("Quit");

    /// <summary>A headless host with one loaded scene holding one probe.</summary>
    public static (HeadlessHost Host, Probe Probe) InScene(string sceneName = "Test")
    {
        var host = new HeadlessHost();
        Probe? probe = null;
        // The builder assigns the local while LoadNow loads the scene, not at Register, which is
        // why the return needs the null-forgiving mark.
        host.Scenes.Register(sceneName, s => probe = s.CreateObject("probe").AddComponent<Probe>());
        host.Scenes.LoadNow(sceneName);
        return (host, probe!);
    }
}
