/*
 * Keeps one index selected among a row of elements. Init gives each element its array position and
 * Select as click handler. Clicks and ImitateClick thus share one path, which stores the index,
 * recolours the row and then reports.
 */
using Engine;

namespace Velmora.GUI
{
    /// <summary>A row of buttons of which one is selected: the selected one takes the select colour, the others the other.</summary>
    public class PointerSwitcher : Component
    {
        internal PointerSwitchElement[] elements = Array.Empty<PointerSwitchElement>();
        private int currentIndex;
        internal Color unselectColor = Color.White;
        internal Color selectColor = Color.White;
        private Action<int>? onSelectElementAction;

        public int CurrentIndex => currentIndex;

        public void Init(Action<int>? onSelectElementAction)
        {
            this.onSelectElementAction = onSelectElementAction;
            for (int i = 0; i < elements.Length; i++) elements[i].Init(i, Select);
        }

        public void ImitateClick(int index) => Select(index);

        private void Select(int index)
        {
            currentIndex = index;
            // Compares with the Index that Init assigned, so Init must run first; before it, each
            // Index is still 0.
            foreach (var element in elements) element.SetColor(element.Index == index ? selectColor : unselectColor);
            onSelectElementAction?.Invoke(index);
        }
    }
}
