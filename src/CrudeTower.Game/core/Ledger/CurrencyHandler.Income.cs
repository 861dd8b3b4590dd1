using System.Collections;
using System.Numerics;
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Game.Core.Income;

namespace CrudeTower.Game.Core.Ledger;

public sealed partial class CurrencyHandler
{
    /// <summary>Steps of the income routine after which the balance goes to the missions again (every seventh).</summary>
    private const int EarningReportInterval = 6;

    /// <summary>Last computed money per tap, bonus included.</summary>
    public BigInteger perclickCount { get; private set; }

    /// <summary>Last computed money per second, bonus included.</summary>
    public BigInteger persecondCount { get; private set; }

    /// <summary>Income steps since the balance last went to the missions.</summary>
    public int earningObjectiveSecondCount { get; private set; }

    public BigInteger TotalMoneyPerClick => perclickCount = perClickCurrency + perClickPercentCurrency;

    public BigInteger TotalMoneyPerSecond => persecondCount = perSecondCurrency + perSecondPercentCurrency;

    /// <summary>One tap's income (the main screen calls it twice a tap while double income runs). No sound and no level check: the next income step sees the new level money.</summary>
    public void MoneyPerClick()
    {
        perclickCount = perClickCurrency + perClickPercentCurrency;
        Earn(perclickCount);
    }

    /// <summary>Income earned by the business: balance, level money, lifetime total and, while they count, the leaderboard sums.</summary>
    private void Earn(BigInteger amount) => Post(amount, addition: true, forLevel: true, forLeaderboard: true);

    /// <summary>(Re)starts the once-a-second income routine; its first step runs at once.</summary>
    public void EnableMoneyPerSecond()
    {
        moneyPerSecondActive = false;
        StopRoutine(_moneyPerSecondRoutine);
        moneyPerSecondActive = true;
        _moneyPerSecondRoutine = StartRoutine(MoneyPerSecondEnumerator(), nameof(MoneyPerSecondEnumerator));
    }

    private IEnumerator MoneyPerSecondEnumerator()
    {
        while (moneyPerSecondActive)
        {
            try
            {
                MoneyPerSecondStep();
            }
            catch (Exception ex)
            {
                // A fault in one of the screens told about the new balance must not stop the income.
                Log.Error(Category, "An income step failed", ex);
            }

            yield return _oneSecond;
        }
    }

    /// <summary>
    /// The neighbours told at every income step (store tier, business events, raids, season
    /// reward, missions, prestige badge); each feature adds itself when it is initialised.
    /// </summary>
    public IncomeNeighbours IncomeNeighbours { get; } = new();

    /// <summary>One step of the income routine, in its fixed order: bonuses, earning (the balance announced), the boost lists, the level, then the neighbours.</summary>
    internal void MoneyPerSecondStep()
    {
        UpdatePerClickPercentCurrency();
        UpdatePerSecondPercentCurrency();

        persecondCount = perSecondCurrency + perSecondPercentCurrency;
        Earn(persecondCount);
        WriteChangedBoosts();

        PlayerLevelHandler();

        earningObjectiveSecondCount++;
        _reportEarnings = earningObjectiveSecondCount > EarningReportInterval;
        if (_reportEarnings)
            earningObjectiveSecondCount = 0;
        IncomeNeighbours.Run(_readBalance ??= () => currency, _isDue ??= IsDue);
    }

    // This step's answer for the missions; kept in a field so that the stage test needs no closure.
    private bool _reportEarnings;
    private Func<BigInteger>? _readBalance;
    private Func<IncomeStage, bool>? _isDue;

    private bool IsDue(IncomeStage stage) => stage switch
    {
        IncomeStage.MissionEarnings => _reportEarnings,
        IncomeStage.PrestigeBadge => currentPlayerLevel > 3,
        _ => true,
    };
}
