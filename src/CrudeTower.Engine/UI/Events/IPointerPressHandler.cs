namespace CrudeTower.Engine.UI.Events;

/// <summary>
/// A widget that reacts to presses on its object or its children (the nearest one above the
/// pressed graphic takes them). Down comes at the press; up at the release, or early when the
/// press turns into a drag; click after up, when the release is still over the same widget and
/// no drag started.
/// </summary>
public interface IPointerPressHandler
{
    void OnPointerDown(PointerEventData e);

    void OnPointerUp(PointerEventData e);

    void OnPointerClick(PointerEventData e);
}
