using CrudeTower.Engine.Core;

namespace CrudeTower.Engine.UI;

/// <summary>
/// A row or card built in code: the builder makes one copy under the parent it is given and
/// returns the copy's root. Lists instantiate one per entry after clearing their content
/// (<see cref="UiBuilder.ClearChildren"/>).
/// </summary>
public sealed class UiTemplate(Func<GameObject, GameObject> build)
{
    public GameObject Instantiate(GameObject parent)
    {
        var copy = build(parent);
        if (copy.Parent != parent)
            copy.SetParent(parent);
        return copy;
    }

    /// <summary>Instantiates and returns the first <typeparamref name="T"/> on the copy or under it.</summary>
    public T Instantiate<T>(GameObject parent) where T : class =>
        Instantiate(parent).GetComponentInChildren<T>(includeInactive: true)
        ?? throw new InvalidOperationException($"The template has no {typeof(T).Name}.");
}
