using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;

namespace CrudeTower.Game.Core.Prestige;

/// <summary>The prestige panel's widgets, and its two badges on the main screen's prestige button.</summary>
public sealed class ResetView
{
    public Text Title { get; set; } = null!;

    public Button CloseButton { get; set; } = null!;

    /// <summary>The tier's offer; transparent and not interactable once every tier is used, or after a restart.</summary>
    public CanvasGroup ResetPanel { get; set; } = null!;

    public Text BalanceText { get; set; } = null!;

    public Text DescriptionText { get; set; } = null!;

    public Text KeyText { get; set; } = null!;

    public Text MoneyText { get; set; } = null!;

    public Button ResetButton { get; set; } = null!;

    public Text ResetButtonText { get; set; } = null!;

    public Button PriceResetButton { get; set; } = null!;

    public Text PriceResetButtonText { get; set; } = null!;

    /// <summary>Shown only in test mode: the multiplier, the money spent, the full balance and the full reward.</summary>
    public Text[] TestTexts { get; } = new Text[4];

    public GameObject WarningPanel { get; set; } = null!;

    public GameObject RewardPanel { get; set; } = null!;

    public Text RewardTitle { get; set; } = null!;

    public Text RewardKeyText { get; set; } = null!;

    public Text RewardMoneyText { get; set; } = null!;

    public GameObject AllUsed { get; set; } = null!;

    /// <summary>On the main screen's prestige button: a tier can be taken.</summary>
    public GameObject Badge { get; set; } = null!;

    /// <summary>On the main screen's prestige button before the first prestige: come and look.</summary>
    public GameObject HintBadge { get; set; } = null!;
}
