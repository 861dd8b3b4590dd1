using CrudeTower.Game.UI.ThreeTab;

namespace CrudeTower.Game.Core.Upgrades;

/// <summary>The end of a store offer taken from an upgrade tab, shared by the tabs' offer callbacks.</summary>
public static class OfferPurchase
{
    /// <summary>
    /// A failed purchase only brings the panel's back button back. A successful one shows
    /// <paramref name="notice"/>, turns the ads off for a while, runs <paramref name="grant"/>, hides
    /// the banner, holds off the timed events when <paramref name="holdOffEvents"/> is set, and
    /// fades the panel out.
    /// </summary>
    public static void Complete(GameManager gameManager, UpgradeTabView view, bool didSucceed, string notice, Action grant, bool holdOffEvents = true)
    {
        var threeTab = gameManager.gameUIHandler.threeTabHandler;
        if (!didSucceed)
        {
            threeTab.ToggleBackButton(true);
            return;
        }

        view.PurchaseNoticeText.Value = notice;
        view.PurchaseNotice.SetActive(true);
        gameManager.NoAdPurchasedTemp = true;
        grant();
        gameManager.MobileAdHandler.HideBannerAd();
        if (holdOffEvents)
            gameManager.AddAndUpdateThresholdTimeAfterStorePurchase();
        threeTab.canvasGroup.Alpha = 0f;
    }
}
