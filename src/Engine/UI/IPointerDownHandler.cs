namespace Engine;

/// <summary>Receives the pointer event raised when the pointer pressed on the element.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
