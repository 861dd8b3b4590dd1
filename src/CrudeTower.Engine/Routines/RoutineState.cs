/*
 * Tells a routine that is still running from one completed, stopped or faulted.
 */
namespace CrudeTower.Engine.Routines;

public enum RoutineState
{
    Running,
    Completed,
    Stopped,
    Faulted,
}
