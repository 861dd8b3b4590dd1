namespace CrudeTower.Game.Monetisation.Deals;

/// <summary>A length of time as the deal table writes it: days, hours, minutes and seconds.</summary>
public sealed record DealSpan(int Days, int Hours, int Minutes, int Seconds)
{
    public TimeSpan ToTimeSpan() => new TimeSpan(Days, Hours, Minutes, 0) + TimeSpan.FromSeconds(Seconds);
}
