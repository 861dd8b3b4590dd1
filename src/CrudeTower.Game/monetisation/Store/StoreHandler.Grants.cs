using CrudeTower.Game.UI.Audio;

namespace CrudeTower.Game.Monetisation.Store;

public sealed partial class StoreHandler
{
    /// <summary>Pack 1's result: the pack amount of the last opening is credited.</summary>
    public void Store1Callback(bool didSucceed) => PackCallback(1, didSucceed);

    public void Store2Callback(bool didSucceed) => PackCallback(2, didSucceed);

    public void Store3Callback(bool didSucceed) => PackCallback(3, didSucceed);

    public void Store4Callback(bool didSucceed) => PackCallback(4, didSucceed);

    /// <summary>A minute of auto-click, started at the next return to the main screen.</summary>
    public void AutoclickCallback(bool didSucceed) => Grant(didSucceed, "Store/autoClickerSecond", () =>
    {
        MainMenu.AutoClickTotalSecond += 60;
        MainMenu.AutoClickTotalSecondChanged = true;
    }, NoAdsGrant.Temporary, holdOff: true, sound: true, toMainScreen: true);

    public void AutoclickForeverCallback(bool didSucceed) => Grant(didSucceed, "Store/autoClickerForever", () =>
    {
        MainMenu.AutoClickerPurchased = true;
        View.AutoClick.ShowOwned();
        View.AutoClickForever.ShowOwned();
    }, NoAdsGrant.Temporary, holdOff: true, sound: true, toMainScreen: true);

    /// <summary>The balance is credited with itself, off the leaderboard; at a balance of 0 nothing is credited and nothing plays.</summary>
    public void DoubleBalanceCallback(bool didSucceed) =>
        Grant(didSucceed, "Store/doubleBalance", () => Ledger.DoubleBalance(1, false), NoAdsGrant.Temporary, holdOff: true, sound: false, toMainScreen: false);

    public void DoubleMoneyPerSecondCallback(bool didSucceed) =>
        Grant(didSucceed, "Store/doubleMoneySecond", () => Ledger.DoublePerSecondCurrency(1), NoAdsGrant.Temporary, holdOff: true, sound: true, toMainScreen: true);

    /// <summary>The vault's hourly rate and capacity double.</summary>
    public void DoublePassiveIncomeCallback(bool didSucceed) => Grant(didSucceed, "Store/doublePassiveIncome",
        () => gameManager.gameUIHandler.threeTabHandler.operationHandler.IncreasePassiveIncome(1), NoAdsGrant.TemporaryAfterGrant, holdOff: true, sound: true, toMainScreen: true);

    /// <summary>The permanent no-ads flag; business events and raids are not held off.</summary>
    public void RemoveAdCallback(bool didSucceed) =>
        Grant(didSucceed, "Store/removeAds", View.RemoveAds.ShowOwned, NoAdsGrant.Permanent, holdOff: false, sound: true, toMainScreen: true);

    private void PackCallback(int pack, bool didSucceed)
    {
        var amount = storeReward[pack - 1];
        GrantWithNotice(didSucceed, Notice(storeLabel[pack - 1], gameManager.Translate("Store/cash")),
            () => Ledger.UpdateCurrency(amount, true, false, false), NoAdsGrant.Temporary, holdOff: true, sound: false, toMainScreen: false);
    }

    private void Grant(bool didSucceed, string boughtKey, Action grant, NoAdsGrant noAds, bool holdOff, bool sound, bool toMainScreen) =>
        GrantWithNotice(didSucceed, Notice(gameManager.Translate(boughtKey)), grant, noAds, holdOff, sound, toMainScreen);

    /// <summary>
    /// Without success nothing is granted and the back button comes back. With success: the
    /// notice, the grant with its no-ads flag, the banner gone, the hold-off of business events and
    /// raids when asked, the list faded out, the sound, and a return to the main screen when asked.
    /// </summary>
    private void GrantWithNotice(bool didSucceed, string notice, Action grant, NoAdsGrant noAds, bool holdOff, bool sound, bool toMainScreen)
    {
        var view = View;
        if (!didSucceed)
        {
            view.BackButton.GameObject.SetActive(true);
            return;
        }

        view.PurchaseNoticeText.Value = notice;
        view.PurchaseNotice.SetActive(true);
        if (noAds == NoAdsGrant.Temporary)
            gameManager.NoAdPurchasedTemp = true;
        grant();
        if (noAds == NoAdsGrant.TemporaryAfterGrant)
            gameManager.NoAdPurchasedTemp = true;
        if (noAds == NoAdsGrant.Permanent)
            gameManager.NoAdPurchased = true;
        gameManager.MobileAdHandler.HideBannerAd();
        if (holdOff)
            gameManager.AddAndUpdateThresholdTimeAfterStorePurchase();
        // Faded out, the list must not take taps either: the notice's OK is the way on.
        view.Content.Alpha = 0f;
        view.Content.Interactable = false;
        if (sound)
            gameManager.audioHandler.PlaySfx(AudioClipType.AnyPurchaseSound);
        if (toMainScreen)
            threeTab = false;
        view.BackButton.GameObject.SetActive(false);
    }

    /// <summary>"You just bought" and the parts, joined with single blanks.</summary>
    private string Notice(params string[] parts) => gameManager.Translate("Store/youjustbought") + " " + string.Join(" ", parts);
}
