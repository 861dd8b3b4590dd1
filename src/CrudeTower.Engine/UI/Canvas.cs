using CrudeTower.Engine.Core;

namespace CrudeTower.Engine.UI;

/// <summary>
/// The root of one interface layer (main screen, panels, overlays). Active canvases are drawn
/// after the world in rising <see cref="SortOrder"/> (equal orders in the order they were
/// created), and hit-tested front-most first. A canvas under another canvas is simply part of
/// the outer one's tree. Its rect fills the reference area unless moved.
/// </summary>
public sealed class Canvas : Component
{
    private static long _created;

    public int SortOrder { get; set; }

    internal long CreationOrder { get; } = Interlocked.Increment(ref _created);

    /// <summary>The canvas's rect transform, added and stretched over the reference area when missing.</summary>
    public RectTransform RectTransform
    {
        get
        {
            if (GetComponent<RectTransform>() is { } rt)
                return rt;
            return GameObject.AddComponent<RectTransform>().Stretch();
        }
    }

    /// <summary>True when this canvas is drawn by another canvas's tree rather than on its own.</summary>
    internal bool IsNested => GameObject.Parent?.GetComponentInParent<Canvas>() is { IsActiveAndEnabled: true };

    protected override void Awake() => _ = RectTransform;

    protected override void OnEnable() => Host.Ui.Add(this);

    protected override void OnDisable() => Host.Ui.Remove(this);
}
