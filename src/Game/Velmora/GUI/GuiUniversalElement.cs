using Velmora.Utility;

namespace Velmora.GUI
{
    /// <summary>
    /// A persistent HUD element (the top bar, the look-around area, the menu background): it lives beside the
    /// screens and is shown or hidden with every screen switch according to the new screen's flags.
    /// Elements compare by their full type names in ordinal order, as screens do.
    /// </summary>
    public abstract class GuiUniversalElement : GuiObject, IComparable<GuiUniversalElement>, IComparableType<GuiUniversalElement>
    {
        internal UniversalElementPlacement placement;

        public UniversalElementPlacement Placement => placement;

        public virtual int CompareTo(GuiUniversalElement? other) => string.CompareOrdinal(ToString(), other?.ToString());

        public virtual int CompareToType<T>() => string.CompareOrdinal(ToString(), typeof(T).FullName);
    }
}
