namespace Engine;

/// <summary>Receives the pointer event raised when the pointer released after a press on the element, wherever the pointer is now.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
