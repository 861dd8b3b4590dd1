namespace CrudeTower.Desktop.Rendering;

/// <summary>What the window does with a still layer at the end of its run.</summary>
internal enum StillLayerAction
{
    /// <summary>It changed since the frame before (or is too small to keep): its sprites are drawn one by one.</summary>
    DrawDirect,

    /// <summary>It drew the same two frames running: it is painted into its kept picture, which is then shown.</summary>
    Keep,

    /// <summary>The kept picture shows exactly this frame's sprites: only the picture is drawn.</summary>
    DrawKept,
}
