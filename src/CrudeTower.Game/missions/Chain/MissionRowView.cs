using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI.Widgets;

namespace CrudeTower.Game.Missions.Chain;

/// <summary>The widgets of one objective row of the missions panel.</summary>
public sealed class MissionRowView
{
    public GameObject Root { get; init; } = null!;

    public Text Text { get; init; } = null!;

    /// <summary>Fills as the objective progresses: empty at the start, full once done.</summary>
    public Slider Slider { get; init; } = null!;

    /// <summary>On the bar, a counting objective's progress ("12 / 70"); empty for sums of money and once done.</summary>
    public Text Count { get; init; } = null!;

    public GameObject CheckBg { get; init; } = null!;

    public GameObject Check { get; init; } = null!;

    /// <summary>The skip-by-video button and its price text.</summary>
    public Button SkipButton { get; init; } = null!;

    public Text SkipPriceText { get; init; } = null!;

    /// <summary>The glow on a done row.</summary>
    public GameObject Effect { get; init; } = null!;

    public GameObject LocateButton { get; init; } = null!;
}
