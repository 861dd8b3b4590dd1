using System.Globalization;

namespace CrudeTower.Game.Core.NetworkClock;

/// <summary>
/// Reads the date of an HTTP "date" header ("Sun, 06 Nov 2022 08:49:37 GMT" and the two older forms)
/// as universal time. A date outside <see cref="Earliest"/> to <see cref="Latest"/> is refused like
/// an unreadable one: a server with a broken clock must not set ours (a year 9999 leaves no room
/// to count on from, and every later second would overflow).
/// </summary>
public static class HttpDate
{
    public static readonly DateTime Earliest = new(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>The first moment refused as too late.</summary>
    public static readonly DateTime Latest = new(2200, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private static readonly string[] Formats =
    {
        "r",
        "dddd, dd-MMM-yy HH:mm:ss 'GMT'",
        "ddd MMM d HH:mm:ss yyyy",
    };

    public static bool TryParse(string? text, out DateTime utc)
    {
        utc = default;
        if (string.IsNullOrWhiteSpace(text))
            return false;
        if (!DateTime.TryParseExact(text.Trim(), Formats, CultureInfo.InvariantCulture,
                DateTimeStyles.AllowInnerWhite | DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var parsed))
            return false;
        parsed = DateTime.SpecifyKind(parsed, DateTimeKind.Utc);
        if (parsed < Earliest || parsed >= Latest)
            return false;
        utc = parsed;
        return true;
    }
}
