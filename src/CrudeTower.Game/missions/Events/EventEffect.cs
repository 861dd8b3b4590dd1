namespace CrudeTower.Game.Missions.Events;

/// <summary>
/// One effect of an event's choice: a share of the balance, a timed boost of <see cref="Percent"/>
/// for <see cref="Seconds"/>, or seconds of double taps. <see cref="ByVideo"/> effects are
/// multiplied by the video's reward (1, or 2 after the video); a permanent boost ignores its seconds.
/// </summary>
public readonly record struct EventEffect(EventEffectKind Kind, int Percent, int Seconds = 0, bool ByVideo = false, bool Permanent = false)
{
    public static EventEffect Balance(int percent, bool byVideo = false) => new(EventEffectKind.Balance, percent, ByVideo: byVideo);

    public static EventEffect Tap(int percent, int seconds, bool byVideo = false) => new(EventEffectKind.Tap, percent, seconds, byVideo);

    public static EventEffect Second(int percent, int seconds, bool byVideo = false) => new(EventEffectKind.Second, percent, seconds, byVideo);

    public static EventEffect X2Click(int seconds) => new(EventEffectKind.X2Click, 0, seconds);
}
