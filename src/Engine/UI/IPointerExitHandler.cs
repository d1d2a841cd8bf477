namespace Engine;

/// <summary>Receives the pointer event raised when the pointer left the element, or was lifted from it.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
