using CrudeTower.Engine.Core;

namespace CrudeTower.Engine.UI;

/// <summary>Base of the interface widgets: each lives on an object with a <see cref="UI.RectTransform"/>, added when missing.</summary>
public abstract class UiComponent : Component
{
    public RectTransform RectTransform => GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>The object as resolved down its parents: rect, scale and rotation, canvas groups.</summary>
    public UiNode Node => UiNode.Of(GameObject);
}
