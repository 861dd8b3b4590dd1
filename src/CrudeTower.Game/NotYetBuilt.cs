using System.Runtime.CompilerServices;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Diagnostics;

namespace CrudeTower.Game;

/// <summary>
/// The mark of a member whose feature is not in the game yet: the call arrives where the start-up
/// order or the economy makes it, and nothing happens. Only the first call of each member on each
/// owner is logged, since many arrive every second; every call is still handed to the host's
/// <see cref="PlaceholderCalls"/> when it has one, so tests observe the calls the log leaves out.
/// </summary>
public static class NotYetBuilt
{
    public const string Category = "NotYetBuilt";

    private static readonly ConditionalWeakTable<object, HashSet<string>> Reported = new();

    /// <summary>A call of a member not built yet; logged the first time for this owner and member.</summary>
    public static void Call(Component owner, string detail = "", [CallerMemberName] string member = "")
    {
        Record(owner, member, detail);
        var members = Reported.GetOrCreateValue(owner);
        bool first;
        lock (members)
            first = members.Add(member);
        if (first)
            Log.Info(Category, Line(owner.GetType().Name, member, detail));
    }

    /// <summary>The same as <see cref="Call"/> without a detail; for members called every second.</summary>
    public static void Once(Component owner, [CallerMemberName] string member = "") => Call(owner, "", member);

    /// <summary>The text of a call, as logged and recorded.</summary>
    public static string Line(string typeName, string member, string detail) =>
        $"{typeName}.{member}{(detail.Length > 0 ? "(" + detail + ")" : "")}";

    private static void Record(Component owner, string member, string detail)
    {
        // A component already destroyed has no host left to tell.
        if (owner.GameObject is { IsDestroyed: false } o)
            o.Host.Services.TryGet<PlaceholderCalls>()?.Record(new PlaceholderCall(owner.GetType(), member, detail));
    }
}
