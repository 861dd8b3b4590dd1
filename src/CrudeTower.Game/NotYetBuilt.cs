using System.Runtime.CompilerServices;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Diagnostics;

namespace CrudeTower.Game;

/// <summary>
/// A member whose feature is not in the game yet: the call arrives where the start-up order or the
/// economy makes it, is logged, and nothing happens. Every call is also handed to the host's
/// <see cref="PlaceholderCalls"/> when it has one, so tests observe calls the log leaves out.
/// </summary>
public static class NotYetBuilt
{
    public const string Category = "NotYetBuilt";

    private static readonly ConditionalWeakTable<object, HashSet<string>> Reported = new();

    /// <summary>Logs every call.</summary>
    public static void Call(Component owner, string detail = "", [CallerMemberName] string member = "")
    {
        Record(owner, member, detail);
        Log.Info(Category, Line(owner.GetType().Name, member, detail));
    }

    /// <summary>Logs the first call of the member on this owner only; for members called every second.</summary>
    public static void Once(Component owner, string detail = "", [CallerMemberName] string member = "")
    {
        Record(owner, member, detail);
        var members = Reported.GetOrCreateValue(owner);
        if (members.Add(member))
            Log.Info(Category, Line(owner.GetType().Name, member, detail) + " (further calls not logged)");
    }

    /// <summary>The text logged for a call.</summary>
    public static string Line(string typeName, string member, string detail) =>
        $"{typeName}.{member}{(detail.Length > 0 ? "(" + detail + ")" : "")}";

    private static void Record(Component owner, string member, string detail)
    {
        // A component already destroyed has no host left to tell.
        if (owner.GameObject is { IsDestroyed: false } o)
            o.Host.Services.TryGet<PlaceholderCalls>()?.Record(new PlaceholderCall(owner.GetType(), member, detail));
    }
}
