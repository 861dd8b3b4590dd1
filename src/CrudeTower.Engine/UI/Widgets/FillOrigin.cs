namespace CrudeTower.Engine.UI.Widgets;

/// <summary>Which end a fill grows from: left or bottom (start), right or top (end); for a radial fill, the turning sense.</summary>
public enum FillOrigin
{
    Start,
    End,
}
