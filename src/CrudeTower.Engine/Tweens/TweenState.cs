namespace CrudeTower.Engine.Tweens;

public enum TweenState
{
    /// <summary>Created; its delay is running.</summary>
    Waiting,
    Running,

    /// <summary>Reached its end value; the completion callback ran.</summary>
    Complete,

    /// <summary>Stopped early (killed, replaced, or its object destroyed); no callback.</summary>
    Killed,
}
