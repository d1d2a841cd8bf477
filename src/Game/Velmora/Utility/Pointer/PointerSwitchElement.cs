using Engine;

namespace Velmora.GUI
{
    /// <summary>One button of a <see cref="PointerSwitcher"/> and its index.</summary>
    public class PointerSwitchElement
    {
        internal PointerButton? button;
        private int index;

        public int Index => index;

        public void Init(int index, Action<int> onClick)
        {
            this.index = index;
            button?.Init(() => onClick(index));
        }

        /// <summary>Colours the image the button changes.</summary>
        public void SetColor(Color color)
        {
            var img = button?.Img;
            if (img != null) img.Color = color;
        }
    }
}
