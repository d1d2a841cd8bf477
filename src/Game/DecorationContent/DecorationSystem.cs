using Engine;
using Velmora.Data;

namespace DecorationContent
{
    /// <summary>
    /// The restaurant's decorations: shows the ones the player owns and grants new ones. Ownership is a
    /// preference flag per decoration, named after it (1 = owned), written when granted and never cleared.
    /// </summary>
    public class DecorationSystem : Component
    {
        private const int Owned = 1;

        internal Decoration _currentDailyRewardDecoration = Decoration.RedFlower;
        internal GameObject? _redFlowerDecoration;

        /// <summary>The decoration the daily reward's super prize grants.</summary>
        public Decoration CurrentDailyRewardDecoration => _currentDailyRewardDecoration;

        protected override void Start() => SetValueDecorations();

        /// <summary>Shows each decoration exactly when it is owned.</summary>
        public void SetValueDecorations() => _redFlowerDecoration?.SetActive(SavedValues.RedFlower.Get() == Owned);

        /// <summary>True while the decoration is not owned yet.</summary>
        public bool GetActivationValueDecoration(Decoration decoration) => SavedValues.Owned(decoration)?.Get() == 0;

        /// <summary>Grants the decoration: it shows at once and its flag is stored.</summary>
        public void ActivateDecoration(Decoration decoration)
        {
            switch (decoration)
            {
                case Decoration.RedFlower:
                    _redFlowerDecoration?.SetActive(true);
                    SavedValues.RedFlower.Set(Owned);
                    break;
            }
        }
    }
}
