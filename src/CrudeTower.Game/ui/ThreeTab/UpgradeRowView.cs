using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;
using CrudeTower.Game.Core.Badges;
using CrudeTower.Game.UI.Theme;

namespace CrudeTower.Game.UI.ThreeTab;

/// <summary>
/// The widgets of one upgrade row, as the row template builds them: the list row that owns the
/// row object reads and sets them. Elements a list does not use stay hidden.
/// </summary>
public sealed class UpgradeRowView : Component
{
    public RectTransform Rect => GameObject.GetComponent<RectTransform>()!;

    public BevelBox Card { get; internal set; } = null!;

    public Image Icon { get; internal set; } = null!;

    /// <summary>The row's title line (staff: the member's name; territories: the field; operations: the operation).</summary>
    public Text NameText { get; internal set; } = null!;

    /// <summary>The line under the title (staff: the role; territories: the country).</summary>
    public Text DesignationText { get; internal set; } = null!;

    public Text LevelText { get; internal set; } = null!;

    /// <summary>The dark pill the level text sits on.</summary>
    public GameObject LevelPill { get; internal set; } = null!;

    public Text BenefitText { get; internal set; } = null!;

    /// <summary>Shown instead of the texts on a staff row waiting for its predecessors.</summary>
    public Text ExpansionNoticeText { get; internal set; } = null!;

    public Button PriceButton { get; internal set; } = null!;

    public Text PriceText { get; internal set; } = null!;

    /// <summary>The whole row as a buy button (tapping anywhere on an unlocked row buys).</summary>
    public Button FullPriceButton { get; internal set; } = null!;

    public Button LockedButton { get; internal set; } = null!;

    public Button MaxButton { get; internal set; } = null!;

    /// <summary>Two lock marks: one over the picture, one on the locked button.</summary>
    public GameObject LockIcon { get; internal set; } = null!;

    public GameObject LockIcon2 { get; internal set; } = null!;

    /// <summary>Holder of the badge; hidden on the last row once every row is at its maximum.</summary>
    public GameObject AllNotificationObject { get; internal set; } = null!;

    public Indicator Indicator { get; internal set; } = null!;

    /// <summary>The perk marker with its text (operations).</summary>
    public GameObject ResetObject { get; internal set; } = null!;

    public Text ResetText { get; internal set; } = null!;

    /// <summary>Operations: the small hourly-rate or capacity mark beside the benefit.</summary>
    public GameObject ResetHRIconObject { get; internal set; } = null!;

    public GameObject ResetCAPIconObject { get; internal set; } = null!;

    /// <summary>Shows or hides the level text with its pill.</summary>
    public void ShowLevelText(bool show) => LevelPill.SetActive(show);

    public bool IsLevelTextShown => LevelPill.ActiveSelf;

    /// <summary>Greys the buy button out while its price is above the balance; the price's outline turns neutral with it.</summary>
    public void ShowAffordable(bool affordable)
    {
        ((BevelBox)PriceButton.TargetGraphic!).Dimmed = !affordable;
        PriceText.OutlineColor = affordable ? Palette.GreenDark : Palette.GreyDark;
    }

    public bool IsDimmed => ((BevelBox)PriceButton.TargetGraphic!).Dimmed;
}
