namespace Engine;

/// <summary>Receives the pointer event raised when the pointer wheel turned over the element.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
