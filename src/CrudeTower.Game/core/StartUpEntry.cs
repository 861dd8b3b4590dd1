using CrudeTower.Engine.Core;
using CrudeTower.Engine.Hosting;

namespace CrudeTower.Game.Core;

/// <summary>
/// One line of <see cref="GameManager.StartUpList"/>: a service that the scene builder creates
/// (its own object, registered in the host's services, where <see cref="GameManager"/>'s
/// properties find it), a start-up step that runs in the list's order when the scene starts, or a
/// service with its step.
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
    /// <paramref name="create"/>), prepared at build time by <paramref name="fill"/> and registered
    /// in the host's services by its type (by its object name too when <paramref name="named"/>:
    /// one of several of a type). When <paramref name="step"/> is given, <paramref name="run"/>
    /// initialises it at its place in the start-up, on the service registered then, so a test may
    /// swap the service in the host's services before the scene starts.
    /// </summary>
    public static StartUpEntry Service<T>(
        string objectName,
        string? step = null,
        Action<T, GameManager>? run = null,
        Func<SceneBuild, GameManager, T>? create = null,
        Action<T, SceneBuild>? fill = null,
        bool named = false)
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
                if (named)
                    build.Scene.Host.Services.Add(objectName, service);
                else
                    build.Scene.Host.Services.Add(service);
                return service;
            },
            run == null ? null : manager => run(Resolve<T>(manager.Host, objectName, named), manager));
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

    private static T Resolve<T>(GameHost host, string objectName, bool named)
        where T : class =>
        named ? host.Services.Get<T>(objectName) : host.Services.Get<T>();
}
