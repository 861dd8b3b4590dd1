using CrudeTower.Engine.Core;
using CrudeTower.Game.Core;

namespace CrudeTower.Game.UI;

/// <summary>
/// One line of <see cref="PanelList"/>: the object a panel lives on under the interface root, the
/// widgets built with it, the <see cref="GameUIHandler"/> field that keeps it, and its call when
/// the registry initialises the panels.
/// </summary>
internal sealed class PanelEntry
{
    private readonly Func<GameUIHandler, PanelBuild, Component> _create;
    private readonly Action<Component, GameManager> _initialise;

    private PanelEntry(string objectName, Type panelType, Func<GameUIHandler, PanelBuild, Component> create, Action<Component, GameManager> initialise)
    {
        ObjectName = objectName;
        PanelType = panelType;
        _create = create;
        _initialise = initialise;
    }

    public string ObjectName { get; }

    public Type PanelType { get; }

    /// <summary>A panel with its own start-up call; <paramref name="build"/> adds widgets it does not build itself.</summary>
    public static PanelEntry Of<T>(string objectName, Action<GameUIHandler, T> keep, Action<T, GameManager> initialise, Action<T, PanelBuild>? build = null)
        where T : Component, new() =>
        new(objectName, typeof(T), (ui, context) =>
        {
            var panel = new GameObject(objectName, ui.GameObject).AddComponent<T>();
            build?.Invoke(panel, context);
            keep(ui, panel);
            return panel;
        }, (panel, manager) => initialise((T)panel, manager));

    /// <summary>A panel that follows the plain panel convention: <see cref="SimplePanel.OnInitialise"/> with the manager.</summary>
    public static PanelEntry Simple<T>(string objectName, Action<GameUIHandler, T> keep)
        where T : SimplePanel, new() =>
        Of(objectName, keep, (panel, manager) => panel.OnInitialise(manager));

    /// <summary>Creates the panel under the interface root, builds its widgets and keeps it in its field.</summary>
    public Component Create(GameUIHandler ui, PanelBuild build) => _create(ui, build);

    public void Initialise(Component panel, GameManager manager) => _initialise(panel, manager);
}
