namespace CrudeTower.Platform.Random;

/// <summary>The one source of randomness for game code; tests pass a seeded one.</summary>
public interface IRandomSource
{
    /// <summary>A fraction from 0 up to 1.</summary>
    float Value { get; }

    /// <summary>An integer from <paramref name="minInclusive"/> up to, not including, <paramref name="maxExclusive"/>; <paramref name="minInclusive"/> when the range is empty.</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>A float between the two bounds; <paramref name="min"/> when they are equal.</summary>
    float Range(float min, float max);
}
