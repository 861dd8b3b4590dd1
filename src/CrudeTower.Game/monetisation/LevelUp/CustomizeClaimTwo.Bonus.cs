/*
 * Prepares, describes and pays the one bonus of a level-up. UpdateTheRewardPanel sets up either
 * the wheel, with its prize in rewardCurrency, or a percentage roll through RollBonus. BonusText
 * words that roll and ApplyBonus pays it at the claim; both read the same roll fields, table flag
 * and rewardAmount, so the text and the payment agree. A pending draw sits in the saved data until
 * the claim resets it to -1.
 */
using System.Globalization;
using System.Numerics;
using CrudeTower.Game.Core;
using CrudeTower.Game.Core.Boosts;
using CrudeTower.Game.Core.Dates;
using CrudeTower.Game.Core.Save;

namespace CrudeTower.Game.Monetisation.LevelUp;

public sealed partial class CustomizeClaimTwo
{
    /// <summary>A permanent boost: its expiry is a hundred years ahead.</summary>
    private const int PermanentYears = 100;

    /// <summary>Prepares the level's bonus: the wheel (its segment stored at once, level 2 always "1M") or a percentage roll.</summary>
    public void UpdateTheRewardPanel()
    {
        var manager = gameManager!;
        var view = View;
        // Claim pays by these flags and tests spinReward first, so one left over from an earlier
        // level would pay the wrong kind of bonus.
        spinReward = false;
        normalProbablity = false;
        discountedProbablity = false;
        view.buttonContainer.SetActive(false);
        view.claimSpinObject.GameObject.SetActive(false);
        view.spinObject.SetActive(false);
        view.claimButton.GameObject.SetActive(true);
        view.videoButton.GameObject.SetActive(true);
        view.rewardImageObject.SetActive(true);

        var amounts = WheelSpinData.AmountsFor(playerLevel);
        if (amounts == null)
        {
            RollBonus(WheelSpinData.IsDiscounted(playerLevel));
            view.buttonContainer.SetActive(true);
            return;
        }

        // Level 2 bypasses the store: its fixed segment is neither read from nor written to the
        // saved data.
        randomNumber = playerLevel == 2 ? WheelSpinData.LevelTwoSegment : PendingSegment(manager);
        var converter = manager.currencyConverter;
        // The index that picks the prize here also picks the stopping angle in ActivateTheWheel,
        // so amounts, labels and angles must keep the same order.
        rewardCurrency = BigInteger.Parse(converter.ConvertToBigString(amounts[randomNumber]), CultureInfo.InvariantCulture);
        view.claimSpinObject.GameObject.SetActive(true);
        SetBenefitText(manager.Translate("Customize/bonusSpin"));
        spinReward = true;
        view.spinObject.SetActive(true);
        view.rewardImageObject.SetActive(false);
        for (var i = 0; i < view.wheelTextElement.Count && i < amounts.Length; i++)
            view.wheelTextElement[i].Value = converter.MegaShortForm(converter.ConvertToBigString(amounts[i]));
    }

    /// <summary>The stored segment of the pending level, or a new one drawn and stored at once.</summary>
    private int PendingSegment(GameManager manager)
    {
        var stored = SavedPlayerData.GetInt(StoredKeys.RandomSpinValue);
        // The -1 left by a claim fails this range test, which is what makes the next wheel level
        // draw afresh.
        if (stored is >= 0 and < WheelSpinData.SegmentCount)
            return stored;
        var drawn = manager.Random.Range(0, WheelSpinData.SegmentCount);
        SavedPlayerData.SetInt(StoredKeys.RandomSpinValue, drawn);
        return drawn;
    }

    /// <summary>
    /// Rolls the effect (outside the previous roll's band) and the percentage; a pending roll in
    /// the store takes the place of both, so a restart shows the same bonus. Stores the roll.
    /// </summary>
    private void RollBonus(bool discounted)
    {
        var random = gameManager!.Random;
        lastRandomRewardValue = SavedPlayerData.GetInt(StoredKeys.LastRandomRewardValue);
        // With the normal table a last roll of 30 lies in the band 21 to 40, so the new roll is 1
        // to 20 or 41 to 100.
        var r = BonusRoll.Draw(random, lastRandomRewardValue, discounted);
        var percentage = BonusRoll.Percentage(random.Range(1, 101), discounted);

        var pending = SavedPlayerData.GetInt(StoredKeys.RandomRewardValue);
        // A pending roll was also stored as the last roll, so Draw has just avoided its band; it
        // has to be put back after the draw.
        if (pending is >= 1 and <= 100)
            r = pending;
        var pendingPercentage = SavedPlayerData.GetInt(StoredKeys.RandomRewardSubValue);
        // The limit follows the table: a stored 5 is kept on a normal level, but on a discounted
        // one the fresh percentage stands.
        if (pendingPercentage >= 1 && pendingPercentage <= BonusRoll.MaxPercentage(discounted))
            percentage = pendingPercentage;

        SavedPlayerData.SetInt(StoredKeys.RandomRewardValue, r);
        SavedPlayerData.SetInt(StoredKeys.RandomRewardSubValue, percentage);
        // The claim does not clear this key, so the next percentage level still knows which band
        // to avoid.
        SavedPlayerData.SetInt(StoredKeys.LastRandomRewardValue, r);
        randomRewardValue = r;
        randomRewardSubValue = percentage;
        // Set before BonusText runs, because it picks the band table by discountedProbablity.
        normalProbablity = !discounted;
        discountedProbablity = discounted;
        SetBenefitText(BonusText());
    }

    /// <summary>What the roll gives: "p% " and the income's name, or the doubling's name ("x2 " first once doubled by a video).</summary>
    public string BonusText()
    {
        var manager = gameManager!;
        // A roll of 3 % reads "3% ", and "6% " once a video has set rewardAmount to 2.
        var p = (randomRewardSubValue * rewardAmount).ToString(CultureInfo.InvariantCulture);
        var doubled = rewardAmount > 1 ? "x2 " : "";
        // Roll 92 is DoublePerSecond in the normal table but CapacityPercent in the discounted
        // one, whose four bands never reach the doublings.
        return BonusRoll.Effect(randomRewardValue, discountedProbablity) switch
        {
            BonusEffect.PerTapPercent => p + "% " + manager.Translate("Customize/mpc"),
            BonusEffect.PerSecondPercent => p + "% " + manager.Translate("Customize/mps"),
            BonusEffect.HourlyRatePercent => p + "% " + manager.Translate("Customize/incomefromDownloadsPerHour"),
            BonusEffect.CapacityPercent => p + "% " + manager.Translate("Customize/incomeFromDownloadsCapacity"),
            BonusEffect.DoublePerSecond => doubled + manager.Translate("Customize/doubleMoneyPerSecondBonus"),
            BonusEffect.DoubleHourlyRate => doubled + manager.Translate("Customize/doubleincomefromDownloadsPerHour"),
            BonusEffect.DoubleCapacity => doubled + manager.Translate("Customize/doubleincomeFromDownloadsCapacity"),
            _ => doubled + manager.Translate("Customize/doubleBalanceBonus"),
        };
    }

    /// <summary>The claim of a percentage level: a permanent boost of p % on the rolled income, or the rolled doubling.</summary>
    private void ApplyBonus(GameManager manager)
    {
        var p = randomRewardSubValue * rewardAmount;
        var ledger = manager.currencyHandler;
        var operations = manager.gameUIHandler.threeTabHandler.operationHandler;
        switch (BonusRoll.Effect(randomRewardValue, discountedProbablity))
        {
            case BonusEffect.PerTapPercent:
                // The update call carries no amount, so the boost must be in the list before it.
                SavedPlayerData.PerClickPercentCurrency.Add(Permanent(p));
                ledger.UpdatePerClickPercentCurrency();
                break;
            case BonusEffect.PerSecondPercent:
                SavedPlayerData.PerSecondPercentCurrency.Add(Permanent(p));
                ledger.UpdatePerSecondPercentCurrency();
                break;
            case BonusEffect.HourlyRatePercent:
                SavedPlayerData.CapacityHourPercentCurrency.Add(Permanent(p));
                break;
            case BonusEffect.CapacityPercent:
                SavedPlayerData.CapacityPercentCurrency.Add(Permanent(p));
                break;
            // The doublings ignore the rolled percentage and pass on only rewardAmount, 1 or 2.
            case BonusEffect.DoublePerSecond:
                ledger.DoublePerSecondCurrency(rewardAmount);
                break;
            case BonusEffect.DoubleHourlyRate:
                operations.UpdatePassiveIncomeHour(rewardAmount);
                break;
            case BonusEffect.DoubleCapacity:
                operations.UpdatePassiveIncomeMoney(rewardAmount);
                break;
            // DoubleBalance, normal rolls 99 and 100.
            default:
                ledger.DoubleBalance(rewardAmount, true);
                break;
        }
    }

    private CurrencyPercentData Permanent(int percent) =>
        new(percent, new DateTimeData(Host.DeviceClock.Now.AddYears(PermanentYears)));
}
