using System.Collections;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Routines;

namespace CrudeTower.Game.UI.Behaviours;

/// <summary>While its object is shown, <see cref="blinkObject"/> blinks: shown 0.15 s, hidden 0.15 s, for ever. Hiding stops it where it is.</summary>
public sealed class UITweenBlink : Component
{
    private static readonly WaitForSeconds Half = new(0.15f);

    public GameObject? blinkObject;

    private Routine? _routine;

    /// <summary>Starts the blinking again from the shown state.</summary>
    public void StartBlinking()
    {
        StopRoutine(_routine);
        _routine = StartRoutine(BlinkEnumerator(), nameof(BlinkEnumerator));
    }

    public void StopBlinking() => StopRoutine(_routine);

    protected override void OnEnable() => StartBlinking();

    protected override void OnDisable() => StopBlinking();

    private IEnumerator BlinkEnumerator()
    {
        while (true)
        {
            blinkObject?.SetActive(true);
            yield return Half;
            blinkObject?.SetActive(false);
            yield return Half;
        }
    }
}
