using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;

namespace CrudeTower.Game.Monetisation.Deals;

/// <summary>The deal screen's widgets: the countdown, the two parts and the confirmation after a grant.</summary>
public sealed class SpecialDealsView
{
    public CanvasGroup canvasGroup { get; set; } = null!;

    public Text dealsTimerText { get; set; } = null!;

    public Text Title { get; set; } = null!;

    /// <summary>The two part panels (`subDeals[0]`, `subDeals[1]`).</summary>
    public GameObject[] subDeals { get; } = new GameObject[2];

    public Text[] PartTexts { get; } = new Text[2];

    public Button[] PartButtons { get; } = new Button[2];

    public GameObject confirmationPanel { get; set; } = null!;

    /// <summary>`output1Text` to `output3Text`: one line per thing granted.</summary>
    public Text[] OutputTexts { get; } = new Text[3];

    public GameObject alreadyPurchasedObject { get; set; } = null!;

    public GameObject backButtonObject { get; set; } = null!;
}
