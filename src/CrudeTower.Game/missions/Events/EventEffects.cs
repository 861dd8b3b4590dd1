/*
 * Holds the outcome of both choices of each event as plain data, indexed by event and then by
 * choice less one. The static import lets the rows call the factories of EventEffect directly.
 * EventsHandler.ApplyEffects fetches a row through the public lookup when the player claims and
 * applies it from left to right. Rows match the entries of events.json by position, and saves
 * store the same index, so moving a row would attach its effects to another event's texts. For
 * example, event 0 with choice 2 reads Table[0][1]: 15 seconds of double taps, then a loss of 10
 * percent.
 */
using static CrudeTower.Game.Missions.Events.EventEffect;

namespace CrudeTower.Game.Missions.Events;

/// <summary>
/// What each event's two choices do, bound to the event's index whatever its texts say. Effects
/// apply in the order listed; the ones marked by video double after the doubling video.
/// </summary>
public static class EventEffects
{
    /// <summary>
    /// Bounds the lookup below, fixes how many entries EventTable.Parse demands, and limits the
    /// indices EventsHandler draws from or accepts from a save. It must equal the number of rows: a
    /// larger value would let the lookup pass its check and index past the end of the table.
    /// </summary>
    public const int EventCount = 30;

    /// <summary>[event][choice − 1]: the effects of that choice, in order.</summary>
    private static readonly EventEffect[][][] Table =
    {
        /* 0 */ new[] { Of(Balance(10), Second(-10, 20)), Of(X2Click(15), Balance(-10)) },
        /* 1 */ new[] { Of(Second(15, 15, byVideo: true)), Of(Balance(20), Tap(-10, 15)) },
        /* 2 */ new[] { Of(Balance(-20)), Of(Tap(-15, 10)) },
        /* 3 */ new[] { Of(Balance(-30), Second(20, 25)), Of(Second(-20, 20)) },
        /* 4 */ new[] { Of(Balance(-20)), Of(Tap(-20, 30), Second(10, 30)) },
        /* 5 */ new[] { Of(Second(15, 25), Tap(-5, 25)), Of(Balance(20), Second(-15, 35)) },
        /* 6 */ new[] { Of(Tap(20, 10, byVideo: true)), Of(Balance(30, byVideo: true)) },
        /* 7 */ new[] { Of(Balance(-20), Second(10, 60)), Of(Second(-10, 25)) },
        /* 8 */ new[] { Of(Balance(-10), Second(15, 30)), Of(Balance(-5)) },
        /* 9 */ new[] { Of(Balance(30, byVideo: true)), Of(Balance(-15)) },
        /* 10 */ new[] { Of(Balance(-20), Second(15, 60)), Of(Second(-10, 35)) },
        /* 11 */ new[] { Of(Balance(20, byVideo: true)), Of(new EventEffect(EventEffectKind.Second, 10, ByVideo: true, Permanent: true)) },
        /* 12 */ new[] { Of(Balance(-15), Tap(15, 30)), Of(Balance(5), Second(-15, 30)) },
        /* 13 */ new[] { Of(Balance(5), Tap(-15, 30)), Of(Balance(-15), Tap(10, 30)) },
        /* 14 */ new[] { Of(Balance(-20), Tap(15, 30)), Of(Balance(5), Tap(-20, 10)) },
        /* 15 */ new[] { Of(Balance(10), Tap(-15, 20)), Of(Balance(5, byVideo: true)) },
        /* 16 */ new[] { Of(Balance(-15), Second(15, 30)), Of(Tap(-15, 30), Second(10, 30)) },
        /* 17 */ new[] { Of(Balance(-10), Tap(5, 30)), Of(Balance(5), Tap(-10, 30)) },
        /* 18 */ new[] { Of(Balance(-10), Second(20, 30)), Of(Balance(5), Second(-15, 30)) },
        /* 19 */ new[] { Of(Second(-15, 30), Tap(-15, 30)), Of(Second(15, 30, byVideo: true), Tap(15, 30, byVideo: true)) },
        /* 20 */ new[] { Of(Balance(-10), Second(15, 30)), Of(Second(10, 30, byVideo: true)) },
        /* 21 */ new[] { Of(Balance(-10), Second(15, 30)), Of(Balance(-10), Second(5, 30)) },
        /* 22 */ new[] { Of(Balance(-10), Tap(10, 20)), Of(Balance(-5), Second(5, 30)) },
        /* 23 */ new[] { Of(Balance(-20), Tap(15, 30)), Of(Balance(5), Tap(-10, 30)) },
        /* 24 */ new[] { Of(Second(-10, 30), Tap(10, 30)), Of(Balance(5, byVideo: true), Second(15, 30, byVideo: true)) },
        /* 25 */ new[] { Of(Balance(-25), Tap(15, 30)), Of(Balance(5), Tap(-20, 30)) },
        /* 26 */ new[] { Of(Balance(-20), Tap(15, 30)), Of(Balance(10), Tap(-15, 30)) },
        /* 27 */ new[] { Of(Second(-10, 30), Tap(15, 30)), Of(Balance(5), Second(-20, 30)) },
        /* 28 */ new[] { Of(Second(-10, 30), Tap(-10, 30)), Of(Second(10, 30), Tap(-20, 30)) },
        /* 29 */ new[] { Of(Second(-20, 30), Tap(-10, 30)), Of(Balance(-15), Second(-5, 30)) },
    };

    /// <summary>The effects of <paramref name="choice"/> (1 or 2) of event <paramref name="eventIndex"/>; none for an index outside the table.</summary>
    public static IReadOnlyList<EventEffect> Of(int eventIndex, int choice) =>
        eventIndex is >= 0 and < EventCount && choice is 1 or 2 ? Table[eventIndex][choice - 1] : [];

    /// <summary>
    /// Packs one or more effects into an array, so that a choice with a single effect has the same
    /// shape as one with two. Overload resolution separates it from the public lookup by argument
    /// type: effects come here, two integers go there.
    /// </summary>
    private static EventEffect[] Of(params EventEffect[] effects) => effects;
}
