using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI.Widgets;

namespace CrudeTower.Game.UI.PassiveIncome;

/// <summary>The widgets of the passive income panel, as <see cref="PassiveIncomeLayout"/> builds them.</summary>
public sealed class PassiveIncomeView
{
    public Text TitleText { get; internal set; } = null!;

    public Text RateText { get; internal set; } = null!;

    public Text CapacityText { get; internal set; } = null!;

    /// <summary>The room left in the store, 0 to 100: 0 means full.</summary>
    public Slider Slider { get; internal set; } = null!;

    public Text BarText { get; internal set; } = null!;

    /// <summary>The oil in the tank picture's sight glass, filled from the bottom as far as the store is full.</summary>
    public Image TankLevel { get; internal set; } = null!;

    public Text EarnedText { get; internal set; } = null!;

    /// <summary>Explains the store while it is not full (the earned text and the doubling offer take its place when it is).</summary>
    public GameObject HintText { get; internal set; } = null!;

    /// <summary>The offer to double a full store's payout with a rewarded video.</summary>
    public GameObject VideoOfferPanel { get; internal set; } = null!;

    public Button AdButton { get; internal set; } = null!;

    public GameObject DoubleRewardMarker { get; internal set; } = null!;

    public Button CollectButton { get; internal set; } = null!;

    public Button IncreaseSizeButton { get; internal set; } = null!;

    public GameObject BackButton { get; internal set; } = null!;
}
