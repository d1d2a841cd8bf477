using Engine;

namespace Velmora.GUI
{
    /// <summary>A button that reports its index when clicked (the digit keys of the keypads).</summary>
    public class IndexCallbackButton : Component
    {
        internal PointerButton? button;

        public PointerButton? Button => button;

        public void Init(int index, Action<int>? callback) => button?.Init(() => callback?.Invoke(index));
    }
}
