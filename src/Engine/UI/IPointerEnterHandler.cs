namespace Engine;

/// <summary>Receives the pointer event raised when the pointer came over the element (while pressed: a mouse acts as a finger, so there is no hover).</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
