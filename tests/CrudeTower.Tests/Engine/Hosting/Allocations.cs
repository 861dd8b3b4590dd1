namespace CrudeTower.Tests.Engine.Hosting;

/// <summary>
/// Bytes a piece of steady work allocates on this thread. The runtime now and then allocates on a
/// thread for its own reasons (type loading, code tiering), at moments a loaded machine decides;
/// work that allocates every time shows in every window, so the least of a few windows is the
/// work's own figure.
/// </summary>
internal static class Allocations
{
    public static long LeastOf(int windows, Action window)
    {
        var least = long.MaxValue;
        for (var i = 0; i < windows && least > 0; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            window();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return least;
    }
}
