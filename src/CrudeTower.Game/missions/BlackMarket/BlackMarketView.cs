using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;

namespace CrudeTower.Game.Missions.BlackMarket;

/// <summary>The black market's widgets: the item list (panel 1), the success notice (2), the confirmation (3), the wheel (4) and the low-balance notice.</summary>
public sealed class BlackMarketView
{
    public GameObject panel1 { get; set; } = null!;

    public GameObject panel2 { get; set; } = null!;

    public GameObject panel3 { get; set; } = null!;

    public GameObject panel4 { get; set; } = null!;

    public GameObject balanceNotification { get; set; } = null!;

    public Button closeButton { get; set; } = null!;

    public ScrollRect scrollRect { get; set; } = null!;

    public RectTransform container { get; set; } = null!;

    public RectTransform selectionRectTransform { get; set; } = null!;

    public Text blackMarketWarningTextElement { get; set; } = null!;

    public Text percentageText { get; set; } = null!;

    public RectTransform wheel { get; set; } = null!;

    public List<Button> buttons { get; } = new();

    /// <summary>Each item's price label, also its slot's countdown.</summary>
    public List<Text> buttonTextElement { get; } = new();

    public List<RectTransform> itemRectTransforms { get; } = new();
}
