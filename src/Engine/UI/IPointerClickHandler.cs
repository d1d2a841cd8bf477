namespace Engine;

/// <summary>Receives the pointer event raised when the pointer released over the same element it was pressed on.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
