/*
 * Tracks a DelayedCall, which Cancel can change only while Waiting or Running.
 */
namespace CrudeTower.Engine.Routines;

public enum DelayedCallState
{
    Waiting,
    Running,
    Complete,
    Cancelled,
}
