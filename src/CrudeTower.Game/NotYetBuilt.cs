using System.Runtime.CompilerServices;
using CrudeTower.Engine.Diagnostics;

namespace CrudeTower.Game;

/// <summary>
/// The mark of a member whose feature is not in the game yet: the call arrives where the start-up
/// order or the economy makes it, and nothing happens. Only the first call of each member on each
/// owner is logged, since many arrive every second; every call is still announced through
/// <see cref="Called"/>.
/// </summary>
public static class NotYetBuilt
{
    public const string Category = "NotYetBuilt";

    private static readonly ConditionalWeakTable<object, HashSet<string>> Reported = new();

    /// <summary>Raised on every call, logged or not, with the owner and the call's text (<see cref="Line"/>).</summary>
    public static event Action<object, string>? Called;

    /// <summary>A call of a member not built yet; logged the first time for this owner and member.</summary>
    public static void Call(object owner, string detail = "", [CallerMemberName] string member = "")
    {
        var line = Line(owner.GetType().Name, member, detail);
        Called?.Invoke(owner, line);
        var members = Reported.GetOrCreateValue(owner);
        bool first;
        lock (members)
            first = members.Add(member);
        if (first)
            Log.Info(Category, line);
    }

    /// <summary>The same as <see cref="Call"/> without a detail; for members called every second.</summary>
    public static void Once(object owner, [CallerMemberName] string member = "") => Call(owner, "", member);

    /// <summary>The text of a call, as logged and announced.</summary>
    public static string Line(string typeName, string member, string detail) =>
        $"{typeName}.{member}{(detail.Length > 0 ? "(" + detail + ")" : "")}";
}
