using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;

namespace CrudeTower.Game.Monetisation.Store;

/// <summary>The store's widgets: the offer list, the purchase notice, the tier-change panel and the badge on the main screen's store button.</summary>
public sealed class StoreView
{
    /// <summary>The back button (the window's close button).</summary>
    public Button BackButton { get; set; } = null!;

    /// <summary>The offer list's canvas group: transparent after a purchase while the notice shows.</summary>
    public CanvasGroup Content { get; set; } = null!;

    public ScrollRect Scroll { get; set; } = null!;

    public Text[] PackTexts { get; } = new Text[StoreTiers.PackCount];

    public Button[] PackButtons { get; } = new Button[StoreTiers.PackCount];

    public StoreOfferRow AutoClick { get; set; } = null!;

    public StoreOfferRow AutoClickForever { get; set; } = null!;

    public StoreOfferRow DoubleBalance { get; set; } = null!;

    public StoreOfferRow DoubleMoneySecond { get; set; } = null!;

    public StoreOfferRow DoublePassiveIncome { get; set; } = null!;

    public StoreOfferRow RemoveAds { get; set; } = null!;

    /// <summary>The store's own way to the watch-ad offers; its label counts down like the main screen's.</summary>
    public Button WatchAdButton { get; set; } = null!;

    public Text WatchAdLabel { get; set; } = null!;

    public GameObject PurchaseNotice { get; set; } = null!;

    public Text PurchaseNoticeText { get; set; } = null!;

    public Button PurchaseNoticeOkay { get; set; } = null!;

    /// <summary>Explains a new tier at the opening after it came (`valueChangeNotificationPanel`).</summary>
    public GameObject TierPanel { get; set; } = null!;

    public Button TierPanelOkay { get; set; } = null!;

    /// <summary>On the main screen's store button while a new tier waits to be seen (`valueChangeNotification`).</summary>
    public GameObject TierBadge { get; set; } = null!;
}
