using Engine;
using Velmora.Data;

namespace DayChangeContent.Counters
{
    /// <summary>The day's XP and the levels it gained, written to their saved values after every change.</summary>
    public class LevelsCounter : Component
    {
        private XpController _xpController = null!;

        // The level before the XP credit being announced: a level-up is announced with the new level only.
        private int _levelBeforeCredit;

        public int CurrentSaveAddedXP { get; private set; }

        public int CurrentSaveAddedLevels { get; private set; }

        [Inject]
        public void Construct(XpController xpController)
        {
            _xpController = xpController;
            xpController.OnProfitXpValue += AddXP;
            xpController.OnLevelUpEvent += AddLevel;
        }

        protected override void Start() => LoadValue();

        /// <summary>An XP credit, announced before it is added.</summary>
        public void AddXP(int value)
        {
            _levelBeforeCredit = _xpController.CurrentLevel;
            CurrentSaveAddedXP += value;
            SaveValue();
        }

        /// <summary>The credit just announced raised the level to <paramref name="level"/>: counts every level it raised.</summary>
        public void AddLevel(int level)
        {
            CurrentSaveAddedLevels += level - _levelBeforeCredit;
            _levelBeforeCredit = level;
            SaveValue();
        }

        public void ClearValue()
        {
            CurrentSaveAddedXP = 0;
            CurrentSaveAddedLevels = 0;
            SaveValue();
        }

        private void LoadValue()
        {
            CurrentSaveAddedXP = SavedValues.DayXp.Get();
            CurrentSaveAddedLevels = SavedValues.DayLevels.Get();
        }

        private void SaveValue()
        {
            SavedValues.DayXp.Set(CurrentSaveAddedXP);
            SavedValues.DayLevels.Set(CurrentSaveAddedLevels);
        }
    }
}
