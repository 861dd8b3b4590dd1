namespace CrudeTower.Engine.UI.Widgets;

/// <summary>How an image shows a <see cref="Image.FillAmount"/> below 1.</summary>
public enum FillMethod
{
    /// <summary>A strip from the left edge (or the right, with <see cref="FillOrigin.End"/>).</summary>
    Horizontal,

    /// <summary>A strip from the bottom edge (or the top, with <see cref="FillOrigin.End"/>).</summary>
    Vertical,

    /// <summary>A pie of the inscribed ellipse from twelve o'clock, clockwise (counter-clockwise from the end); drawn in the colour only.</summary>
    Radial,
}
