using Velmora.Utility;

namespace Velmora.GUI
{
    /// <summary>
    /// A full-size interface page. Exactly one screen is current at a time (see <see cref="GuiController"/>);
    /// its flags say whether showing it stops game time and which persistent elements show with it.
    /// Screens compare by their full type names in ordinal order, the order the GUI configuration lists them in.
    /// </summary>
    public class GuiScreen : GuiObject, IComparable<GuiScreen>, IComparableType<GuiScreen>
    {
        internal bool pause;
        internal bool useTopUiContainer;
        internal bool useLookAround;
        internal bool useMainMenuFon;

        public bool Pause => pause;
        public bool UseTopUiContainer => useTopUiContainer;
        public bool UseLookAround => useLookAround;
        public bool UseMainMenuFon => useMainMenuFon;

        protected void SetUseTopUI(bool value) => useTopUiContainer = value;

        protected void SetUseMainMenuFon(bool value) => useMainMenuFon = value;

        public virtual int CompareTo(GuiScreen? other) => string.CompareOrdinal(ToString(), other?.ToString());

        public virtual int CompareToType<T>() => string.CompareOrdinal(ToString(), typeof(T).FullName);
    }
}
