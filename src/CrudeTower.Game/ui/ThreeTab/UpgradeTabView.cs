using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;
using CrudeTower.Game.Core.Upgrades;

namespace CrudeTower.Game.UI.ThreeTab;

/// <summary>
/// The widgets of one tab of the upgrade panel, as the panel builds them: the scrolled list and
/// its row template, the price and benefit captions with their perk forms, the tab's offers, its
/// purchase notice and (staff only) the edit-name panel. The tab's list component reads them.
/// </summary>
public sealed class UpgradeTabView : Component
{
    public ScrollRect Scroll { get; internal set; } = null!;

    /// <summary>The list container the rows are made under.</summary>
    public RectTransform Content => Scroll.Content!;

    public UiTemplate RowTemplate { get; internal set; } = null!;

    public Text PriceCaption { get; internal set; } = null!;

    public Text PricePerkCaption { get; internal set; } = null!;

    public Text BenefitCaption { get; internal set; } = null!;

    public Text BenefitPerkCaption { get; internal set; } = null!;

    /// <summary>The tab's first offer: instant cash (staff, operations) or double money per second (territories).</summary>
    public Text OfferText { get; internal set; } = null!;

    public Button OfferButton { get; internal set; } = null!;

    /// <summary>Operations only: the permanent auto-clicker offer and the mark shown once it is owned.</summary>
    public GameObject? AutoClickerOffer { get; internal set; }

    public Button? AutoClickerButton { get; internal set; }

    public GameObject? AutoClickerOwned { get; internal set; }

    public GameObject PurchaseNotice { get; internal set; } = null!;

    public Text PurchaseNoticeText { get; internal set; } = null!;

    public Button PurchaseNoticeOkay { get; internal set; } = null!;

    /// <summary>Staff only: the edit-name panel, its field and the button that opens it.</summary>
    public GameObject? EditNamePanel { get; internal set; }

    public InputField? EditNameField { get; internal set; }

    public Button? EditNameButton { get; internal set; }

    public Button? EditNameBack { get; internal set; }

    /// <summary>A price perk above 0 replaces the plain price caption with "-" + percent + "%".</summary>
    public void ShowPricePerk(int percent) => ShowPerk(PriceCaption, PricePerkCaption, '-', percent);

    /// <summary>A benefit perk above 0 replaces the plain benefit caption with "+" + percent + "%".</summary>
    public void ShowBenefitPerk(int percent) => ShowPerk(BenefitCaption, BenefitPerkCaption, '+', percent);

    private static void ShowPerk(Text plain, Text perk, char sign, int percent)
    {
        var show = percent > 0;
        plain.GameObject.SetActive(!show);
        perk.GameObject.SetActive(show);
        if (show)
            perk.Value = UpgradeMath.PerkText(sign, percent);
    }
}
