namespace CrudeTower.Game.World.Parallax;

/// <summary>A smooth curve through keys (time, value) over 0..1: eased between neighbouring keys, flat outside them.</summary>
public sealed class LayerCurve
{
    private readonly (float Time, float Value)[] _keys;

    public LayerCurve(params (float Time, float Value)[] keys)
    {
        if (keys.Length == 0)
            throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        _keys = keys.OrderBy(k => k.Time).ToArray();
    }

    /// <summary>A curve from 0 at the start to <paramref name="end"/> at 1.</summary>
    public static LayerCurve To(float end) => new((0f, 0f), (1f, end));

    public float Evaluate(float t)
    {
        if (t <= _keys[0].Time)
            return _keys[0].Value;
        for (var i = 1; i < _keys.Length; i++)
        {
            var (t1, v1) = _keys[i];
            if (t > t1)
                continue;
            var (t0, v0) = _keys[i - 1];
            var u = t1 > t0 ? (t - t0) / (t1 - t0) : 1f;
            return v0 + (v1 - v0) * u * u * (3f - 2f * u);
        }

        return _keys[^1].Value;
    }
}
