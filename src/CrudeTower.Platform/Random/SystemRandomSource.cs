namespace CrudeTower.Platform.Random;

/// <summary>
/// A random source over <see cref="System.Random"/>. Seeded, it repeats the same sequence on
/// every run (tests); unseeded, it differs each launch (the game).
/// </summary>
public class SystemRandomSource : IRandomSource
{
    private readonly System.Random _random;

    public SystemRandomSource()
        : this(new System.Random())
    {
    }

    protected SystemRandomSource(System.Random random)
    {
        _random = random;
    }

    public float Value => _random.NextSingle();

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    public float Range(float min, float max) => min + ((max - min) * _random.NextSingle());
}
