using CrudeTower.Game.Core.Dates;

namespace CrudeTower.Game.Core.Boosts;

/// <summary>
/// A timed percentage boost: a percent (may be negative, may have a fraction) and its expiry on the
/// device clock. An expiry 100 years ahead makes it permanent in practice.
/// </summary>
public sealed class CurrencyPercentData
{
    private readonly float percent;
    private DateTimeData dateTimeData;

    /// <summary>A boost that is already expired (expiry 0001-01-01 00:00:00).</summary>
    public CurrencyPercentData(float percent)
        : this(percent, new DateTimeData())
    {
    }

    public CurrencyPercentData(float percent, DateTimeData expiry)
    {
        this.percent = percent;
        dateTimeData = expiry;
    }

    public float Percent => percent;

    public DateTimeData DateTimeData { get => dateTimeData; set => dateTimeData = value; }

    /// <summary>Expired once its expiry minus <paramref name="now"/> is 0 seconds or less.</summary>
    public bool IsExpired(DateTime now) => (dateTimeData.ZembrikDataTime - now).Ticks <= 0;
}
