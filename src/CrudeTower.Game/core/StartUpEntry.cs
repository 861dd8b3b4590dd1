using CrudeTower.Engine.Core;

namespace CrudeTower.Game.Core;

/// <summary>
/// One line of <see cref="GameManager.StartUpList"/>: a service that the scene builder creates
/// (its own object, kept in its <see cref="GameManager"/> field), a start-up step that runs in the
/// list's order when the scene starts, or a service with its step.
/// </summary>
internal sealed class StartUpEntry
{
    private readonly Func<SceneBuild, GameManager, Component>? _create;
    private readonly Action<GameManager>? _run;

    private StartUpEntry(string? stepName, Func<SceneBuild, GameManager, Component>? create, Action<GameManager>? run)
    {
        StepName = stepName;
        _create = create;
        _run = run;
    }

    /// <summary>The step's name in the log when it fails; null for a service with no step.</summary>
    public string? StepName { get; }

    /// <summary>A step that only runs.</summary>
    public static StartUpEntry Step(string name, Action<GameManager> run) => new(name, null, run);

    /// <summary>
    /// A service on its own object named <paramref name="objectName"/> (or made by
    /// <paramref name="create"/>), kept by <paramref name="keep"/>, prepared at build time by
    /// <paramref name="fill"/>, and, when <paramref name="step"/> is given, initialised at its
    /// place in the start-up by <paramref name="run"/>, which reaches it through its field (so a
    /// test may swap the service before the scene starts).
    /// </summary>
    public static StartUpEntry Service<T>(
        string objectName,
        Action<GameManager, T> keep,
        string? step = null,
        Action<GameManager>? run = null,
        Func<SceneBuild, GameManager, T>? create = null,
        Action<T, SceneBuild>? fill = null)
        where T : Component, new()
    {
        if ((step == null) != (run == null))
            throw new ArgumentException("A service's start-up step needs both a name and a call.", nameof(step));
        return new StartUpEntry(
            step,
            (build, manager) =>
            {
                var service = create?.Invoke(build, manager) ?? build.Scene.CreateObject(objectName).AddComponent<T>();
                fill?.Invoke(service, build);
                keep(manager, service);
                return service;
            },
            run);
    }

    /// <summary>At build time: creates the service, if this line has one.</summary>
    public Component? Create(SceneBuild build, GameManager manager) => _create?.Invoke(build, manager);

    /// <summary>At start-up: runs the step, if this line has one.</summary>
    public bool Run(GameManager manager)
    {
        if (_run == null)
            return false;
        _run(manager);
        return true;
    }
}
