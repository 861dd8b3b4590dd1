namespace CrudeTower.Engine.Hosting;

/// <summary>
/// Turns a window's state, read once a frame before the host steps, into the host's application
/// events. Minimising sends the app away: a focus loss, then a pause, so that what components
/// write when they lose focus (the balance, among others) is written and committed also when the
/// program dies while minimised. Restoring resumes, with the time away, then gives the focus back
/// if the window has it. While the window is shown the host's focus follows the window's.
/// </summary>
public sealed class WindowStateFollower
{
    private readonly GameHost _host;
    private bool _away;
    private double _awaySince;

    public WindowStateFollower(GameHost host) => _host = host;

    /// <param name="minimised">Whether the window is minimised now.</param>
    /// <param name="focused">Whether the window has the keyboard focus now.</param>
    /// <param name="steadySeconds">A steady clock's reading (any origin), to measure the time away.</param>
    /// <returns>Whether the app is away, in which case the loop runs no game frame.</returns>
    public bool Follow(bool minimised, bool focused, double steadySeconds)
    {
        if (minimised)
        {
            if (!_away)
            {
                _away = true;
                _awaySince = steadySeconds;
                _host.SetFocus(false);
                _host.SetPaused(true);
            }
            return true;
        }

        if (_away)
        {
            _away = false;
            _host.SetPaused(false, Math.Max(0, steadySeconds - _awaySince));
        }
        _host.SetFocus(focused);
        return false;
    }
}
