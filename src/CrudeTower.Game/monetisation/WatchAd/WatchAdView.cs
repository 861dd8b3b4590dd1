using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI.Widgets;

namespace CrudeTower.Game.Monetisation.WatchAd;

/// <summary>The watch-ad panel's widgets: the offer view with its video button, the collected view with its OK button, and the close button.</summary>
public sealed class WatchAdView
{
    public GameObject OfferView { get; set; } = null!;

    public GameObject CollectedView { get; set; } = null!;

    /// <summary>The offer's description in the offer view.</summary>
    public Text DescriptionText { get; set; } = null!;

    /// <summary>The line above the collected offer ("tap OK to start" or "to get").</summary>
    public Text CollectText { get; set; } = null!;

    /// <summary>The description again, in the collected view.</summary>
    public Text CollectedDescriptionText { get; set; } = null!;

    public Button VideoButton { get; set; } = null!;

    public Button OkayButton { get; set; } = null!;

    public Button CloseButton { get; set; } = null!;
}
