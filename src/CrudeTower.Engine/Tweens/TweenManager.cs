using CrudeTower.Engine.Time;

namespace CrudeTower.Engine.Tweens;

/// <summary>Advances every running tween once per frame, after the component updates.</summary>
public sealed class TweenManager(FrameClock clock)
{
    public FrameClock Clock { get; } = clock;

    internal void Update()
    {
    }

    /// <summary>Kills the tweens started by a destroyed component or on its object.</summary>
    internal void KillOwner(object owner)
    {
    }
}
