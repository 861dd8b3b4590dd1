using System.Runtime.CompilerServices;
using CrudeTower.Engine.Diagnostics;

namespace CrudeTower.Game;

/// <summary>
/// The log line of a member whose feature is not in the game yet: the call arrives where the
/// start-up order or the economy makes it, and nothing happens.
/// </summary>
public static class NotYetBuilt
{
    public const string Category = "NotYetBuilt";

    private static readonly ConditionalWeakTable<object, HashSet<string>> Reported = new();

    /// <summary>Logs every call.</summary>
    public static void Call(object owner, string detail = "", [CallerMemberName] string member = "") =>
        Log.Info(Category, Line(owner.GetType().Name, member, detail));

    /// <summary>Logs the first call of the member on this owner only; for members called every second.</summary>
    public static void Once(object owner, [CallerMemberName] string member = "")
    {
        var members = Reported.GetOrCreateValue(owner);
        if (members.Add(member))
            Log.Info(Category, Line(owner.GetType().Name, member, "") + " (further calls not logged)");
    }

    /// <summary>The text logged for a call, for tests that look for it.</summary>
    public static string Line(string typeName, string member, string detail) =>
        $"{typeName}.{member}{(detail.Length > 0 ? "(" + detail + ")" : "")}";
}
