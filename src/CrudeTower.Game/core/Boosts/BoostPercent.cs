using System.Globalization;

namespace CrudeTower.Game.Core.Boosts;

/// <summary>
/// Summed boost percents and how they read on screen. Boosts are stored as floats, whose binary
/// fractions add up to noise (10.1 + 20.2 gives 30.300001, and 10.7 + 20.3 falls just short of 31,
/// which the percentage rule would truncate to 30). Each percent is therefore taken at the decimal
/// value it was written as, the sum is rounded off below a millionth, and a percent shows with at
/// most two decimals and no trailing zeros ("30.3%", "25%"), in the invariant culture.
/// </summary>
public static class BoostPercent
{
    /// <summary>Decimals kept in a sum; far below anything a boost is given in, far above float noise.</summary>
    private const int SumDecimals = 6;

    /// <summary>The sum of <paramref name="percents"/> in list order; a value that is not a finite number (a corrupt entry) counts as 0.</summary>
    public static float Sum(IEnumerable<float> percents)
    {
        var total = new Total();
        foreach (var percent in percents)
            total.Add(percent);
        return total.Value;
    }

    /// <summary>A running sum under the rules of <see cref="Sum"/>, for callers that add percents one by one.</summary>
    public struct Total
    {
        private double _sum;

        public void Add(float percent)
        {
            if (float.IsFinite(percent))
                _sum += AsWritten(percent);
        }

        public readonly float Value => (float)Math.Round(_sum, SumDecimals, MidpointRounding.AwayFromZero);
    }

    /// <summary>The percent as shown: at most two decimals, trailing zeros dropped ("30.3", "12.5", "25").</summary>
    public static string Text(float percent)
    {
        var rounded = Math.Round(AsWritten(percent), 2, MidpointRounding.AwayFromZero);
        return (rounded == 0 ? 0d : rounded).ToString("0.##", CultureInfo.InvariantCulture);
    }

    /// <summary>" + 30.3%" for a gain, " - 25%" for a penalty, nothing at 0%: what follows an amount.</summary>
    public static string Suffix(float percent)
    {
        if (percent > 0)
            return " + " + Text(percent) + "%";
        if (percent < 0)
            return " - " + Text(Math.Abs(percent)) + "%";
        return "";
    }

    /// <summary>The shortest decimal that reads back as this float (10.1f is 10.1, not 10.100000381…).</summary>
    private static double AsWritten(float percent)
    {
        if (!float.IsFinite(percent))
            return 0d;
        // Formatted into the stack: the boost sums run every second and allocate nothing.
        Span<char> digits = stackalloc char[32];
        return percent.TryFormat(digits, out var written, "R", CultureInfo.InvariantCulture)
            ? double.Parse(digits[..written], CultureInfo.InvariantCulture)
            : double.Parse(percent.ToString("R", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
    }
}
