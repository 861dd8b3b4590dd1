using CrudeTower.Engine.Core;

namespace CrudeTower.Engine.UI.Layout;

/// <summary>
/// Runs the layout components of a tree, children before parents, so a list that fits its
/// content sees its rows' final sizes. The interface runs it over every canvas at the start of
/// the input step and again before drawing; a scroll view runs it over its content each update.
/// </summary>
public static class LayoutPass
{
    public static void Run(GameObject root)
    {
        if (!root.ActiveSelf || root.IsDestroyed)
            return;
        var children = root.Children;
        for (var i = 0; i < children.Count; i++)
            Run(children[i]);
        var components = root.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is VerticalLayout { Enabled: true, IsDestroyed: false } layout)
                layout.Apply();
    }
}
