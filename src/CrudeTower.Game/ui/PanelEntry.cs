using CrudeTower.Engine.Core;
using CrudeTower.Engine.Hosting;
using CrudeTower.Game.Core;

namespace CrudeTower.Game.UI;

/// <summary>
/// One line of <see cref="PanelList"/>: the object a panel lives on under the interface root, the
/// widgets built with it, and its call when the registry initialises the panels. The panel is
/// registered in the host's services by its type, where <see cref="GameUIHandler"/>'s properties
/// and every other component find it.
/// </summary>
internal sealed class PanelEntry
{
    private readonly Func<GameUIHandler, PanelBuild, Component> _create;
    private readonly Func<GameHost, Component?> _resolve;
    private readonly Action<GameHost, GameManager> _initialise;

    private PanelEntry(string objectName, Type panelType, Func<GameUIHandler, PanelBuild, Component> create, Func<GameHost, Component?> resolve, Action<GameHost, GameManager> initialise)
    {
        ObjectName = objectName;
        PanelType = panelType;
        _create = create;
        _resolve = resolve;
        _initialise = initialise;
    }

    public string ObjectName { get; }

    public Type PanelType { get; }

    /// <summary>A panel with its own start-up call; <paramref name="build"/> adds widgets it does not build itself.</summary>
    public static PanelEntry Of<T>(string objectName, Action<T, GameManager> initialise, Action<T, PanelBuild>? build = null)
        where T : Component, new() =>
        new(objectName, typeof(T), (ui, context) =>
        {
            var panel = new GameObject(objectName, ui.GameObject).AddComponent<T>();
            build?.Invoke(panel, context);
            ui.Host.Services.Add(panel);
            return panel;
        }, host => host.Services.TryGet<T>(), (host, manager) => initialise(host.Services.Get<T>(), manager));

    /// <summary>Creates the panel under the interface root, builds its widgets and registers it.</summary>
    public Component Create(GameUIHandler ui, PanelBuild build) => _create(ui, build);

    /// <summary>The panel registered in <paramref name="host"/>'s services, or null.</summary>
    public Component? Resolve(GameHost host) => _resolve(host);

    /// <summary>Initialises the panel registered now (a test may have swapped it before the scene started).</summary>
    public void Initialise(GameHost host, GameManager manager) => _initialise(host, manager);
}
