using CrudeTower.Platform.Random;

namespace CrudeTower.Tests.Game.Missions.Events;

/// <summary>
/// A seeded random source whose integer draws over one exact range answer from a script first
/// (the raid's card over 1..5, the market's roll over 1..100), so the rest of the game's draws
/// cannot take them.
/// </summary>
internal sealed class KeyedRandomSource : IRandomSource
{
    private readonly SeededRandomSource _inner = new(1234);
    private readonly Dictionary<(int, int), Queue<int>> _scripted = new();

    public float Value => _inner.Value;

    /// <summary>The next draws from <paramref name="minInclusive"/> up to <paramref name="maxExclusive"/> answer these, in order.</summary>
    public KeyedRandomSource Script(int minInclusive, int maxExclusive, params int[] answers)
    {
        if (!_scripted.TryGetValue((minInclusive, maxExclusive), out var queue))
            _scripted[(minInclusive, maxExclusive)] = queue = new Queue<int>();
        foreach (var answer in answers)
            queue.Enqueue(answer);
        return this;
    }

    public int Range(int minInclusive, int maxExclusive) =>
        _scripted.TryGetValue((minInclusive, maxExclusive), out var queue) && queue.Count > 0
            ? queue.Dequeue()
            : _inner.Range(minInclusive, maxExclusive);

    public float Range(float min, float max) => _inner.Range(min, max);
}
