using CrudeTower.Engine.Core;
using CrudeTower.Engine.Routines;

namespace CrudeTower.Game.UI.Behaviours;

/// <summary>Hides its object <see cref="time"/> seconds after it was shown; shown again meanwhile, the wait starts over.</summary>
public sealed class DeactiveElement : Component
{
    public float time = 1f;

    private DelayedCall? _pending;

    protected override void OnEnable()
    {
        _pending?.Cancel();
        _pending = Invoke(() => GameObject.SetActive(false), time);
    }

    protected override void OnDisable()
    {
        _pending?.Cancel();
        _pending = null;
    }
}
