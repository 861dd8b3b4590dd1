using System.Numerics;
using CrudeTower.Game.Core.Boosts;
using CrudeTower.Game.Core.Notation;
using CrudeTower.Game.Core.PassiveIncome;
using CrudeTower.Game.Core.Save;

namespace CrudeTower.Game.Core.Operations;

/// <summary>
/// The passive income store: an amount that fills at an hourly rate up to a capacity on the device
/// clock, so it also fills while the game is closed. Each accrual is computed in closed form from
/// the stored amount and the time of the last accrual; afterwards the predicted full time is saved
/// for the main screen's full marker and the reminders.
/// </summary>
public sealed partial class OperationHandler
{
    /// <summary>Date-time id of the last accrual.</summary>
    public static readonly StoredKey UpdateTimeId = StoredKeys.PassiveIncomeUpdateTime;

    /// <summary>Date-time id of the predicted time at which the store is full.</summary>
    public static readonly StoredKey NotificationTimeId = StoredKeys.PassiveIncomeNotification;

    // The part of a unit earned but not paid yet (units × 3600); kept for the run so that short accruals add up exactly.
    private BigInteger _carry;

    /// <summary>The stored amount, as of the last accrual.</summary>
    public BigInteger PassiveIncome { get; private set; }

    /// <summary>The saved hourly rate (read and written through on every use).</summary>
    public BigInteger PassiveIncomeHourData
    {
        get => MoneyText.Parse(SavedPlayerData.PassiveIncomeHourData, "The saved passive hourly rate");
        set => SavedPlayerData.PassiveIncomeHourData = MoneyText.Digits(value);
    }

    /// <summary>The saved capacity (read and written through on every use).</summary>
    public BigInteger PassiveIncomeMoneyData
    {
        get => MoneyText.Parse(SavedPlayerData.PassiveIncomeMoneyData, "The saved passive capacity");
        set => SavedPlayerData.PassiveIncomeMoneyData = MoneyText.Digits(value);
    }

    /// <summary>Summed percent of the live hourly-rate boosts, at the last accrual.</summary>
    public float hourPercent { get; private set; }

    /// <summary>Summed percent of the live capacity boosts, at the last accrual.</summary>
    public float storagePercent { get; private set; }

    public BigInteger passiveHourIncome { get; private set; }

    public BigInteger passiveCapacityIncome { get; private set; }

    /// <summary>Time of the last accrual.</summary>
    public DateTime savedTime { get; private set; }

    /// <summary>Seconds between the previous accrual and the last one.</summary>
    public double totalSeconds { get; private set; }

    /// <summary>The passive panel's refresh interval in seconds (infinite at a rate of 0).</summary>
    public float coroutineTime { get; private set; } = 60f;

    /// <summary>Hourly rate with its boost bonus, as of the last accrual.</summary>
    public BigInteger EffectiveHourRate => PassiveIncomeHourData + passiveHourIncome;

    /// <summary>Capacity with its boost bonus, as of the last accrual.</summary>
    public BigInteger EffectiveCapacity => PassiveIncomeMoneyData + passiveCapacityIncome;

    /// <summary>
    /// Brings the store up to date: boosts summed (expired ones dropped), the time since the last
    /// accrual earned at the effective rate up to the effective capacity, the time and amount saved,
    /// then the predicted full time.
    /// </summary>
    public void CalculatePassiveIncome()
    {
        var now = Host.DeviceClock.Now;
        hourPercent = TimedBoosts.DropExpiredAndSum(SavedPlayerData.CapacityHourPercentCurrency, now);
        storagePercent = TimedBoosts.DropExpiredAndSum(SavedPlayerData.CapacityPercentCurrency, now);
        var rate = PassiveIncomeHourData;
        var capacity = PassiveIncomeMoneyData;
        passiveHourIncome = PercentageRule.Apply(rate, hourPercent);
        passiveCapacityIncome = PercentageRule.Apply(capacity, storagePercent);

        var last = gameManager.dateTimeHandler.GetDateTimeData(UpdateTimeId);
        if (last.Year <= 999)
            last = now;
        var stored = MoneyText.Parse(SavedPlayerData.PassiveIncome, "The saved passive income");
        totalSeconds = (now - last).TotalSeconds;

        var effectiveRate = rate + passiveHourIncome;
        coroutineTime = PassiveAccrual.RefreshInterval(effectiveRate);
        var result = PassiveAccrual.Accrue(stored, _carry, last, now, effectiveRate, capacity + passiveCapacityIncome);
        PassiveIncome = result.Stored;
        _carry = result.Carry;
        savedTime = result.AccruedTo;
        gameManager.dateTimeHandler.SetDateTimeData(UpdateTimeId, savedTime);
        SavedPlayerData.PassiveIncome = MoneyText.Digits(PassiveIncome);
        SetPassiveNotificatonTime();
    }

    /// <summary>Saves when the store will be full at the rate and bonuses of the last accrual; nothing while the saved rate is 0 or less.</summary>
    public void SetPassiveNotificatonTime()
    {
        if (PassiveIncomeHourData <= 0)
            return;
        if (PassiveAccrual.FullTime(Host.DeviceClock.Now, PassiveIncome, EffectiveCapacity, EffectiveHourRate) is { } full)
            gameManager.dateTimeHandler.SetDateTimeData(NotificationTimeId, full);
    }

    /// <summary>After a payout: the store empty (in memory and saved), the last accrual now, the full time predicted again.</summary>
    public void ResetPassiveIncome()
    {
        PassiveIncome = BigInteger.Zero;
        _carry = BigInteger.Zero;
        SavedPlayerData.PassiveIncome = "0";
        savedTime = PassiveAccrual.WholeSecond(Host.DeviceClock.Now);
        gameManager.dateTimeHandler.SetDateTimeData(UpdateTimeId, savedTime);
        SetPassiveNotificatonTime();
    }

    /// <summary>The store's passive booster and special deals: rate and capacity each grow by <paramref name="rewardAmount"/> times themselves.</summary>
    public void IncreasePassiveIncome(int rewardAmount)
    {
        CalculatePassiveIncome();
        PassiveIncomeHourData += PassiveIncomeHourData * rewardAmount;
        PassiveIncomeMoneyData += PassiveIncomeMoneyData * rewardAmount;
        SetPassiveNotificatonTime();
    }

    /// <summary>Level-up reward: the rate grows by <paramref name="rewardAmount"/> times itself.</summary>
    public void UpdatePassiveIncomeHour(int rewardAmount)
    {
        CalculatePassiveIncome();
        PassiveIncomeHourData += PassiveIncomeHourData * rewardAmount;
        SetPassiveNotificatonTime();
    }

    /// <summary>Level-up reward: the capacity grows by <paramref name="rewardAmount"/> times itself.</summary>
    public void UpdatePassiveIncomeMoney(int rewardAmount)
    {
        CalculatePassiveIncome();
        PassiveIncomeMoneyData += PassiveIncomeMoneyData * rewardAmount;
        SetPassiveNotificatonTime();
    }
}
