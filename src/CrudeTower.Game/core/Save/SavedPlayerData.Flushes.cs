namespace CrudeTower.Game.Core.Save;

public sealed partial class SavedPlayerData
{
    private int _flushHolds;
    private bool _flushOwed;

    /// <summary>
    /// Until the returned scope ends, flushes that writes ask for wait, and the store is flushed
    /// once at the end. An action that writes several values (a purchase: the debit, the item, its
    /// timers) holds flushes around itself, so that no commit carries only part of it.
    /// </summary>
    public IDisposable HoldFlushes()
    {
        _flushHolds++;
        return new FlushHold(this);
    }

    private void FlushStore()
    {
        if (_flushHolds > 0)
        {
            _flushOwed = true;
            return;
        }

        Store.Flush();
    }

    private void ReleaseFlushHold()
    {
        if (--_flushHolds > 0 || !_flushOwed)
            return;
        _flushOwed = false;
        Store.Flush();
    }

    private sealed class FlushHold(SavedPlayerData save) : IDisposable
    {
        private bool _released;

        public void Dispose()
        {
            if (_released)
                return;
            _released = true;
            save.ReleaseFlushHold();
        }
    }
}
