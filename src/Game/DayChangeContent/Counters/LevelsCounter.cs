using Engine;

namespace DayChangeContent.Counters
{
    /// <summary>The day's XP and the levels it gained, written to their preference keys after every change.</summary>
    public class LevelsCounter : Component
    {
        /// <summary>The day's XP key; its first letter is the Cyrillic capital Es (U+0421), as stored data has it.</summary>
        public const string AddedXpKey = "\u0421urrentSaveAddedXP";
        public const string AddedLevelsKey = "CurrentSaveAddedLevels";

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
            CurrentSaveAddedXP = Preferences.GetInt(AddedXpKey);
            CurrentSaveAddedLevels = Preferences.GetInt(AddedLevelsKey);
        }

        private void SaveValue()
        {
            Preferences.SetInt(AddedXpKey, CurrentSaveAddedXP);
            Preferences.SetInt(AddedLevelsKey, CurrentSaveAddedLevels);
        }
    }
}
