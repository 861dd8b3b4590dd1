using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Game.Core;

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
    }

    /// <summary>Every seventh step of the income routine; the engine reads the balance itself.</summary>
    public void ObjectiveTotalEarning(BigInteger someInterger) => NotYetBuilt.Call(this, MoneyText.Digits(someInterger));

    /// <summary>A player level change; the engine reads the level itself.</summary>
    public void ObjectiveLevel() => NotYetBuilt.Call(this);
}
