using Engine;

namespace Velmora.GUI
{
    /// <summary>
    /// Raw pointer callbacks of a UI element: press, drag, release, enter and exit, each handed the pointer
    /// event (positions in screen pixels). The canvas sends enter just before a press and exit just after the
    /// release, and the release to the pressed element wherever the pointer is.
    /// </summary>
    public class Pointer : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
    {
        private Action<PointerEventData>? _downAction;
        private Action<PointerEventData>? _dragAction;
        private Action<PointerEventData>? _upAction;
        private Action<PointerEventData>? _enterAction;
        private Action<PointerEventData>? _exitAction;

        /// <summary>Replaces all five callbacks; each may be absent.</summary>
        public void InitPointer(Action<PointerEventData>? down, Action<PointerEventData>? drag, Action<PointerEventData>? up,
            Action<PointerEventData>? enter, Action<PointerEventData>? exit)
        {
            _downAction = down;
            _dragAction = drag;
            _upAction = up;
            _enterAction = enter;
            _exitAction = exit;
        }

        public virtual void OnPointerDown(PointerEventData eventData) => _downAction?.Invoke(eventData);

        public virtual void OnDrag(PointerEventData eventData) => _dragAction?.Invoke(eventData);

        public virtual void OnPointerUp(PointerEventData eventData) => _upAction?.Invoke(eventData);

        public virtual void OnPointerEnter(PointerEventData eventData) => _enterAction?.Invoke(eventData);

        public virtual void OnPointerExit(PointerEventData eventData) => _exitAction?.Invoke(eventData);
    }
}
