namespace CrudeTower.Engine.UI.Events;

/// <summary>Takes the mouse wheel while the pointer is over its object or its children.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData e);
}
