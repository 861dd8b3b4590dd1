using CrudeTower.Engine.Core;
using CrudeTower.Game.Core;

namespace CrudeTower.Game.Missions.Chain;

/// <summary>
/// The tap tracker: counts taps within a fixed window of seconds that starts when the objective is
/// set up and starts again each time it ends. It runs on frame time, so time outside the game does
/// not count, and keeps nothing in the save. Each frame, once loading is done: the window grows;
/// while a hold or the auto-clicker runs their clicks are counted through <see cref="AutoClickUpdate"/>
/// instead; otherwise a new press anywhere counts while the main screen is free.
/// </summary>
public sealed class ClickObjective : Component
{
    public int targetSeconds { get; private set; }

    public int targetClickCount { get; private set; }

    public int currentClickCount { get; private set; }

    public bool ActiveObjective { get; set; }

    /// <summary>Seconds since the window began.</summary>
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

    /// <summary>The build of a tap objective: a new window from 0 with these targets.</summary>
    public void OnInitialise(ObjectiveManager owner, int seconds, int clickCount, int slot)
    {
        objectiveIndex = slot;
        objectiveManager = owner;
        second = 0f;
        currentClickCount = 0;
        targetSeconds = seconds;
        targetClickCount = clickCount;
        ActiveObjective = true;
    }

    /// <summary>Every automatic click of the hold and auto-click routines, whatever the screen: a tap on the building for both trackers.</summary>
    public void AutoClickUpdate()
    {
        objectiveManager?.NotClickObjective?.AutoUpdate();
        if (!ActiveObjective)
            return;
        EndWindowIfDue();
        CountClick();
    }

    protected override void Update()
    {
        var manager = gameManager;
        if (!ActiveObjective || manager == null || !manager.gameUIHandler.loadingHandler.LoadingDone)
            return;
        second += Host.Clock.DeltaTime;
        if (manager.autoClickHoldActive || manager.autoClickTimerActive)
            return;
        EndWindowIfDue();
        if (manager.ScrollActive && Host.Input.PointerDown)
            CountClick();
    }

    private void EndWindowIfDue()
    {
        if (second < targetSeconds)
            return;
        second = 0f;
        currentClickCount = 0;
        objectiveManager?.ObjectiveClick(0);
    }

    private void CountClick()
    {
        currentClickCount++;
        objectiveManager?.ObjectiveClick(currentClickCount);
        // The report above may already have completed the objective and stopped this tracker.
        if (!ActiveObjective || currentClickCount < targetClickCount || second > targetSeconds)
            return;
        ActiveObjective = false;
        objectiveManager?.ObjectComplete(objectiveIndex, false);
    }
}
