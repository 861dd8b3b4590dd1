using CrudeTower.Platform.Random;

namespace CrudeTower.Tests.Game.Monetisation.Ads;

/// <summary>A random source that answers <see cref="Value"/> from a script, then 0; ranges take their lower bound.</summary>
internal sealed class ScriptedRandomSource : IRandomSource
{
    private readonly Queue<float> _values;

    public ScriptedRandomSource(params float[] values) => _values = new Queue<float>(values);

    public float Value => _values.Count > 0 ? _values.Dequeue() : 0f;

    public int Range(int minInclusive, int maxExclusive) => minInclusive;

    public float Range(float min, float max) => min;
}
