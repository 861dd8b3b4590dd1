/*
 * Picks the next watch-ad offer and pays out a collected one. The tier, the pick and the text of
 * drawn numbers are read from and written to the save, so a draw outlives the session.
 * OnClickOkayButton hands CurrentOffer to Grant before it calls UpdateTierData, because a draw
 * overwrites the stored pair that CurrentOffer is looked up from. OnEnterAnimation draws too,
 * after setting the drawn text itself.
 */
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Game.Core.Boosts;
using CrudeTower.Game.Core.Dates;
using CrudeTower.Game.UI.Audio;

namespace CrudeTower.Game.Monetisation.WatchAd;

public sealed partial class WatchAdHandler
{
    /// <summary>
    /// Draws the next offer: one not yet drawn from the current tier; a used-up tier 1 or 2 moves on
    /// to the next, a used-up tier 3 starts over. The drawn offer counts as used at once.
    /// </summary>
    public void UpdateTierData()
    {
        var drawn = WatchAdDrawnList.Parse(WatchAdSaveData);
        var tier = currenctTier;
        if (tier is < 1 or > 3)
        {
            Log.Warning(Category, $"Stored tier {tier} is not 1 to 3; tier 1 is used.");
            tier = 1;
        }

        var candidates = new List<int>();
        for (var step = tier; step <= 3 && candidates.Count == 0; step++)
        {
            tier = step;
            // With tier 1 and "1,3" stored, the numbers 2 and 4 are left to pick from.
            candidates.AddRange(Enumerable.Range(1, WatchAdOffer.TierLengths[step - 1]).Where(n => !drawn.Contains(n)));
            if (candidates.Count > 0)
                break;
            // Numbers restart at 1 in each tier, so the old list must go before the next tier is
            // filtered; otherwise 1 to 4 from tier 1 would rule out all of tier 2.
            drawn.Clear();
            WatchAdSaveData = "";
            // No tier follows the third, so it is refilled with 1 and 2; this keeps the list from
            // being empty at the pick below.
            if (step == 3)
                candidates.AddRange(Enumerable.Range(1, WatchAdOffer.TierLengths[2]));
        }

        var pick = candidates[gameManager!.Random.Range(0, candidates.Count)];
        currenctTier = tier;
        WatchAdSaveData = WatchAdDrawnList.Append(WatchAdSaveData, pick);
        currenctTierRandomValue = pick;
    }

    private void Grant(WatchAdOffer offer)
    {
        var manager = gameManager!;
        var ledger = manager.currencyHandler;
        switch (offer.Grant)
        {
            case WatchAdGrant.AutoClick:
                var mainMenu = Ui.mainMenuHandler;
                // Seconds add up over several grants: a total of 12 becomes 42 with an amount of
                // 30.
                mainMenu.AutoClickTotalSecond += offer.Amount;
                mainMenu.AutoClickTotalSecondChanged = true;
                manager.audioHandler.PlaySfx(AudioClipType.ButtonSound);
                break;
            case WatchAdGrant.PerSecondBoost:
                Save.PerSecondPercentCurrency.Add(new CurrencyPercentData(offer.Amount, new DateTimeData(Now + WatchAdOffer.BoostLength)));
                ledger.UpdatePerSecondPercentCurrency();
                manager.audioHandler.PlaySfx(AudioClipType.ButtonSound);
                break;
            case WatchAdGrant.PerTapBoost:
                Save.PerClickPercentCurrency.Add(new CurrencyPercentData(offer.Amount, new DateTimeData(Now + WatchAdOffer.BoostLength)));
                ledger.UpdatePerClickPercentCurrency();
                manager.audioHandler.PlaySfx(AudioClipType.ButtonSound);
                break;
            case WatchAdGrant.DoubleBalance:
                ledger.DoubleBalance(offer.Amount, true);
                break;
            case WatchAdGrant.CashBoost:
                ledger.BoostBalance(offer.Amount);
                break;
        }
    }
}
