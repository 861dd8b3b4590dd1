using CrudeTower.Engine.Core;

namespace CrudeTower.Game.Monetisation.LevelUp;

/// <summary>
/// One spin of a prize wheel (the level-up reward's and the black market's): three full turns
/// clockwise past the drawn segment, along <see cref="WheelCurve"/>. Each spin starts from where
/// the last one came to rest, folded into one turn, so drawing the angle the wheel already rests
/// at still turns it instead of stopping at once.
/// </summary>
internal sealed class WheelSpin
{
    private const float FullTurns = 1080f;

    private float _startAngle;
    private float _finalAngle;
    private float _elapsed;

    public bool IsSpinning { get; private set; }

    /// <summary>Starts a spin of <paramref name="wheel"/> that ends on the segment at <paramref name="segmentAngle"/>.</summary>
    public void Start(Transform wheel, float segmentAngle)
    {
        _finalAngle = -segmentAngle - FullTurns;
        wheel.LocalRotation = _startAngle;
        _elapsed = 0f;
        IsSpinning = true;
    }

    /// <summary>Each frame of a spin: turns the wheel on; true on the frame it comes to rest.</summary>
    public bool Advance(Transform wheel, float deltaTime)
    {
        if (!IsSpinning)
            return false;
        _elapsed = Math.Min(_elapsed + deltaTime, WheelCurve.SpinSeconds);
        wheel.LocalRotation = _startAngle + (_finalAngle - _startAngle) * WheelCurve.Evaluate(_elapsed / WheelCurve.SpinSeconds);
        if (_elapsed < WheelCurve.SpinSeconds)
            return false;
        IsSpinning = false;
        _startAngle = _finalAngle % 360f;
        return true;
    }
}
