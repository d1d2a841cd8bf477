using System.Globalization;
using Engine;
using Velmora.Sound;

namespace Velmora.GUI
{
    /// <summary>A whole number stepped by a minus and a plus button between its limits, shown in a label.</summary>
    public class ValueSwitcher : Component
    {
        internal PointerButton? minusButton;
        internal PointerButton? plusButton;
        internal Text? valueText;
        internal int minVale = 1;
        internal int maxVale = 99;
        private int currentValue;
        private Action<int>? changeValueAction;

        public int Value => currentValue;

        /// <summary>Gives both buttons the sound service, so that they click audibly.</summary>
        public void Init(SoundController sounds)
        {
            minusButton?.Init(sounds);
            plusButton?.Init(sounds);
        }

        /// <summary>Wires both buttons; with a scroll view they pass their drags on to it.</summary>
        public void Init(Action<int>? changeValueAction, ScrollRect? scrollRect)
        {
            this.changeValueAction = changeValueAction;
            minusButton?.Init(OnMinus);
            plusButton?.Init(OnPlus);
            if (scrollRect != null)
            {
                minusButton?.SetScrollable(scrollRect);
                plusButton?.SetScrollable(scrollRect);
            }
        }

        /// <summary>Shows the value as it is (no clamping) without reporting it.</summary>
        public void SetValueWithoutNotify(int value)
        {
            currentValue = value;
            WriteValue();
        }

        private void OnMinus() => Change(Math.Max(currentValue - 1, minVale));

        private void OnPlus() => Change(Math.Min(currentValue + 1, maxVale));

        private void Change(int value)
        {
            currentValue = value;
            WriteValue();
            changeValueAction?.Invoke(currentValue);
        }

        private void WriteValue()
        {
            if (valueText != null) valueText.Value = currentValue.ToString(CultureInfo.InvariantCulture);
        }
    }
}
