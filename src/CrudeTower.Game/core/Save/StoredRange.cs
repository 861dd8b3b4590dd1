using System.Globalization;

namespace CrudeTower.Game.Core.Save;

/// <summary>The lowest and highest value a stored integer (or the lowest an amount) can take in play, both included.</summary>
public sealed record StoredRange(int Min, int Max)
{
    public bool Contains(int value) => value >= Min && value <= Max;

    public override string ToString() =>
        Min.ToString(CultureInfo.InvariantCulture) + " to " + Max.ToString(CultureInfo.InvariantCulture);
}
