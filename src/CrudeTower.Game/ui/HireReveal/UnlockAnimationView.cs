using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;

namespace CrudeTower.Game.UI.HireReveal;

/// <summary>The widgets of the staff unlock reveal, as <see cref="UnlockAnimationLayout"/> builds them.</summary>
public sealed class UnlockAnimationView
{
    public Image ItemImage { get; internal set; } = null!;

    /// <summary>The spark that rises from below the screen to the middle.</summary>
    public RectTransform Spark { get; internal set; } = null!;

    public GameObject Particle1 { get; internal set; } = null!;

    public GameObject Particle2 { get; internal set; } = null!;

    public GameObject ExitButton { get; internal set; } = null!;

    public GameObject TapToContinue { get; internal set; } = null!;
}
