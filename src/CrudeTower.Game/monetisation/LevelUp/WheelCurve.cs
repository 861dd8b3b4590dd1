namespace CrudeTower.Game.Monetisation.LevelUp;

/// <summary>The wheels' spin curve: b³·(b·(6b − 15) + 10), b clamped to 0..1; it starts and ends at rest.</summary>
public static class WheelCurve
{
    /// <summary>Seconds a spin takes.</summary>
    public const float SpinSeconds = 2.5f;

    public static float Evaluate(float b)
    {
        b = Math.Clamp(b, 0f, 1f);
        return b * b * b * (b * (6f * b - 15f) + 10f);
    }
}
