namespace Engine;

/// <summary>Receives the pointer event raised when the pointer released after dragging the element.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
