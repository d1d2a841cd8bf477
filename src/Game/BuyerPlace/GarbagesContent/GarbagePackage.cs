using Engine;

namespace GarbagesContent
{
    /// <summary>One garbage prop of a table, shown as part of the table's dirt.</summary>
    public class GarbagePackage : Component
    {
        internal int _index;
        internal BuyerPlace _buyerPlace = null!;
        private bool isActive;

        public int Index => _index;

        public BuyerPlace BuyerPlace => _buyerPlace;

        /// <summary>The prop is shown as part of the table's dirt.</summary>
        public bool IsActive => isActive;

        /// <summary>Shows or hides the prop.</summary>
        public void SetValue(bool value)
        {
            isActive = value;
            GameObject.SetActive(value);
        }

        /// <summary>Lowers the table's dirt by one level (the prop stays as it is). Nothing in the game calls it.</summary>
        public void Clean() => _buyerPlace.DecreasePollutionLevel();
    }
}
