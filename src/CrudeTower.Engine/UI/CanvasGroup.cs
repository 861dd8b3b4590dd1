using CrudeTower.Engine.Core;

namespace CrudeTower.Engine.UI;

/// <summary>
/// Governs an object and everything under it: <see cref="Alpha"/> multiplies what they draw,
/// <see cref="Interactable"/> false makes their widgets ignore presses, and
/// <see cref="BlocksRaycasts"/> false lets presses pass through them to whatever is behind.
/// Nested groups combine (alphas multiply; any false wins).
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Whether the groups on <paramref name="target"/> and above allow its widgets to react.</summary>
    public static bool AllowsInteraction(GameObject target)
    {
        // Asked by every button every frame: an indexed walk, no enumerators.
        for (var o = target; o != null; o = o.Parent)
        {
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is CanvasGroup { IsDestroyed: false, Enabled: true, Interactable: false })
                    return false;
        }
        return true;
    }
}
