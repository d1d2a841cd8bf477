namespace Engine;

/// <summary>Receives the pointer event raised when the pointer moved while dragging the element.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
