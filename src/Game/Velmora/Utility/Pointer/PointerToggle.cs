using System.Numerics;
using Engine;

namespace Velmora.GUI
{
    /// <summary>An on/off switch: a click flips the value, slides the handle to its side and reports the new value.</summary>
    public class PointerToggle : Component
    {
        internal PointerButton? toggleButton;
        internal RectTransform? toggleHandle;
        internal float toggleDistance = 25f;
        private bool currentValue;
        private Action<bool>? toggleAction;

        public bool Value => currentValue;

        public void Init(bool value, Action<bool>? toggleAction)
        {
            this.toggleAction = toggleAction;
            toggleButton?.Init(OnClick);
            currentValue = value;
            PlaceHandle();
        }

        /// <summary>Sets the value on without reporting it.</summary>
        public void TestOn() => SetWithoutNotify(true);

        /// <summary>Sets the value off without reporting it.</summary>
        public void TestOff() => SetWithoutNotify(false);

        private void SetWithoutNotify(bool value)
        {
            currentValue = value;
            PlaceHandle();
        }

        private void OnClick()
        {
            currentValue = !currentValue;
            PlaceHandle();
            toggleAction?.Invoke(currentValue);
        }

        private void PlaceHandle()
        {
            if (toggleHandle != null) toggleHandle.AnchoredPosition = new Vector2(currentValue ? toggleDistance : -toggleDistance, 0f);
        }
    }
}
