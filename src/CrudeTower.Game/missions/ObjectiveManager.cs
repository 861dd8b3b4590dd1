using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Game.Core;
using CrudeTower.Game.Core.Income;
using CrudeTower.Game.Monetisation;

namespace CrudeTower.Game.Missions;

/// <summary>The mission engine; not built yet. The economy already reports to it.</summary>
public sealed class ObjectiveManager : Component
{
    public GameManager? gameManager { get; private set; }

    /// <summary>Start-up, after the ad service.</summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        NotYetBuilt.Call(this);
        manager.currencyHandler.IncomeNeighbours.Add(IncomeStage.MissionEarnings, ObjectiveTotalEarning);
        manager.MobileAdHandler.RegisterRewardedReceiver(RewardedViewReceiver.ObjectiveWatchAd, ObjectiveWatchAd, null);
    }

    /// <summary>After every completed rewarded view (the broadcast's last receiver; it has no flag of its own).</summary>
    public void ObjectiveWatchAd() => NotYetBuilt.Call(this);

    /// <summary>Every seventh step of the income routine; the engine reads the balance itself.</summary>
    public void ObjectiveTotalEarning(BigInteger someInterger) => NotYetBuilt.Call(this, MoneyText.Digits(someInterger));

    /// <summary>A player level change; the engine reads the level itself.</summary>
    public void ObjectiveLevel() => NotYetBuilt.Call(this);

    /// <summary>Every return to the main screen: the current mission's rows are refreshed.</summary>
    public void UpdateObjectiveForFirstTime() => NotYetBuilt.Once(this);

    /// <summary>Whenever the main screen becomes free: opens the reward box once all three objectives are done.</summary>
    public void CheckForReward() => NotYetBuilt.Once(this);

    /// <summary>A staff member was hired or levelled.</summary>
    public void CharacterLevelObjective(int index, int level) => NotYetBuilt.Call(this, index.ToString(System.Globalization.CultureInfo.InvariantCulture) + ", " + level.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>A territory level was bought.</summary>
    public void TerritoriesLevelObjective(int index, int level) => NotYetBuilt.Call(this, index.ToString(System.Globalization.CultureInfo.InvariantCulture) + ", " + level.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>An operation level was bought.</summary>
    public void UpdateOpeartionLevelObjective(int index, int level) => NotYetBuilt.Call(this, index.ToString(System.Globalization.CultureInfo.InvariantCulture) + ", " + level.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>The passive hourly rate was raised to <paramref name="rate"/>.</summary>
    public void OperationHourObjective(BigInteger rate) => NotYetBuilt.Call(this, MoneyText.Digits(rate));

    /// <summary>The passive capacity was raised to <paramref name="capacity"/>.</summary>
    public void OperationCapacityObjective(BigInteger capacity) => NotYetBuilt.Call(this, MoneyText.Digits(capacity));

    /// <summary>Passive income was collected.</summary>
    public void ObjectiveOfflineEarning(BigInteger amount) => NotYetBuilt.Call(this, MoneyText.Digits(amount));
}
