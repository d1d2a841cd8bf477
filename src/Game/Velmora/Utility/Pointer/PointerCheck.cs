/*
 * Turns a raw pointer press into a flip of a stored boolean. Init hands OnPress to the pointer as
 * its down callback, so the flip comes on the press itself, without waiting for a release. OnPress
 * then redraws and reports the new value, while Init and SetInteractable redraw without reporting.
 */
using Engine;

namespace Velmora.GUI
{
    /// <summary>A check box that flips on press; it shows its check mark while on and fades while not interactable.</summary>
    public class PointerCheck : Component
    {
        internal Pointer? pointer;
        internal Image? fonImg;
        internal GameObject? checkObject;
        internal CanvasGroup? canvasGroup;
        private bool value;
        private bool interactable = true;
        private Action<bool>? onChangeValueAction;

        public Image? FonImg => fonImg;

        public bool Value => value;

        public void Init(Action<bool>? onChangeValueAction, bool value, bool interactable)
        {
            this.onChangeValueAction = onChangeValueAction;
            this.value = value;
            this.interactable = interactable;
            // Replaces all five callbacks on the pointer, so any handlers set on it earlier stop
            // being called.
            pointer?.InitPointer(OnPress, null, null, null, null);
            RefreshLook();
        }

        /// <summary>Stores the value; the look follows with the next change.</summary>
        public void SetValueWithoutNotify(bool value) => this.value = value;

        public void SetInteractable(bool interactable)
        {
            this.interactable = interactable;
            RefreshLook();
        }

        private void OnPress(PointerEventData eventData)
        {
            if (!interactable) return;
            value = !value;
            RefreshLook();
            // Comes last, so a listener that reads Value already sees the flipped state.
            onChangeValueAction?.Invoke(value);
        }

        private void RefreshLook()
        {
            checkObject?.SetActive(value);
            if (canvasGroup != null) canvasGroup.Alpha = interactable ? 1f : 0.3f;
        }
    }
}
