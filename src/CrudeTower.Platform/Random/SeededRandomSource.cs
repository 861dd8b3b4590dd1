namespace CrudeTower.Platform.Random;

/// <summary>A random source that gives the same sequence for the same seed, run after run.</summary>
public sealed class SeededRandomSource : SystemRandomSource
{
    public SeededRandomSource(int seed)
        : base(new System.Random(seed))
    {
        Seed = seed;
    }

    public int Seed { get; }
}
