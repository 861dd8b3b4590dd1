namespace CrudeTower.Engine.UI.Events;

/// <summary>
/// A widget that follows a held pointer (the nearest one above the pressed graphic that
/// <see cref="CanDrag"/>). With <see cref="UsesDragThreshold"/> the drag begins only once the
/// pointer has moved past the threshold, and it then cancels the press's click; the press
/// position stays available in <see cref="PointerEventData.PressPosition"/>.
/// </summary>
public interface IDragHandler
{
    bool UsesDragThreshold { get; }

    bool CanDrag { get; }

    void OnBeginDrag(PointerEventData e);

    void OnDrag(PointerEventData e);

    void OnEndDrag(PointerEventData e);
}
