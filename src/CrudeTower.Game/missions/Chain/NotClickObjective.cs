using CrudeTower.Engine.Core;
using CrudeTower.Game.Core;

namespace CrudeTower.Game.Missions.Chain;

/// <summary>
/// The no-tap tracker: the seconds since the last tap on the building, on frame time. A press over
/// the interface (a panel, a button) does not reset it, and it runs while panels are open; an
/// automatic click resets it.
/// </summary>
public sealed class NotClickObjective : Component
{
    public int targetSeconds { get; private set; }

    public bool ActiveObjective { get; set; }

    /// <summary>Seconds since the last tap on the building.</summary>
    public float second { get; private set; }

    /// <summary>The slot (1 to 3) of the objective.</summary>
    public int objectiveIndex { get; private set; }

    public ObjectiveManager? objectiveManager { get; private set; }

    public GameManager? gameManager { get; private set; }

    /// <summary>By the mission engine's initialisation.</summary>
    public void OnInit(GameManager manager, ObjectiveManager owner)
    {
        gameManager = manager;
        objectiveManager = owner;
    }

    /// <summary>The build of a no-tap objective: the count starts again from 0.</summary>
    public void OnInitialise(ObjectiveManager owner, int seconds, int slot)
    {
        second = 0f;
        objectiveIndex = slot;
        objectiveManager = owner;
        targetSeconds = seconds;
        ActiveObjective = true;
    }

    /// <summary>An automatic click: a tap on the building.</summary>
    public void AutoUpdate()
    {
        if (ActiveObjective)
            second = 0f;
    }

    /// <summary>The pointer is over an interface element.</summary>
    public bool IsPointerOverUIObject() => Host.Input.IsOverInterface(Host.Input.PointerPosition);

    protected override void Update()
    {
        var manager = gameManager;
        if (!ActiveObjective || manager == null || !manager.gameUIHandler.loadingHandler.LoadingDone)
            return;
        second += Host.Clock.DeltaTime;
        objectiveManager?.ObjectiveNotClick((int)second);
        if (!ActiveObjective)
            return;
        if (second >= targetSeconds)
        {
            ActiveObjective = false;
            objectiveManager?.ObjectComplete(objectiveIndex, false);
            return;
        }

        if (Host.Input.PointerDown && !IsPointerOverUIObject())
            second = 0f;
    }
}
