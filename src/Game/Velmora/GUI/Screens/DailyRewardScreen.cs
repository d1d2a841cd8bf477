using DailyRewardContent;
using DecorationContent;
using Engine;
using Velmora.Data;
using Velmora.Sound;
using Velmora.Utility;

namespace Velmora.GUI
{
    /// <summary>
    /// The seven-day login reward calendar. One prize can be claimed per day: 24 to 48 hours after a claim the
    /// next calendar day is due (after the last day the calendar starts again at day 1); 48 hours or more
    /// without a claim restart the calendar at day 1. Days are measured as elapsed time from the last claim,
    /// not as calendar dates. The streak lives in two saved values: the time of the last claim
    /// (<see cref="SavedValues.LastClaim"/>) and the index of the last claimed day (<see cref="SavedValues.ClaimedDay"/>).
    /// In play the top bar switches the pop-up on directly and its close button switches it off.
    /// </summary>
    public class DailyRewardScreen : GuiScreen
    {
        internal DailyReward _dailyReward = null!;
        internal PointerButton? closeButton;
        internal GameObject?[] _checkMarks = Array.Empty<GameObject?>();
        internal Sprite? _rewardClaimedSprite;
        internal Sprite? _defaultSprite;
        internal Sprite? _currentDaySprite;
        internal Sprite? _lastDayDefaultSprite;
        internal GameObject? _superPrizeDecoration;
        internal GameObject? _superPrizeMoney;
        internal Button[] dayButtons = Array.Empty<Button>();
        internal Button? claimButton;
        private int currentDayIndex;
        private DecorationSystem? _decorationSystem;
        private bool rewardClaimedToday;
        private SoundController sounds = null!;
        private GuiController gui = null!;
        private bool firstRunDone;

        /// <summary>Developer aid: shifts the time the streak is worked out with by <see cref="testDaysOffset"/> days.</summary>
        internal bool isTesting;
        internal int testDaysOffset;

        /// <summary>A prize was claimed.</summary>
        public event Action? ClaimTodayCompleted;

        /// <summary>The calendar day (from 0) that is today's.</summary>
        public int CurrentDayIndex => currentDayIndex;

        public bool RewardClaimedToday => rewardClaimedToday;

        [Inject]
        public void Construct(GameController game, DataController data, GuiController gui, CurrencyController currency, XpController xp,
            SoundController sounds, AdsManager ads)
        {
            this.gui = gui;
            this.sounds = sounds;
        }

        public override void Init()
        {
            base.Init();
            closeButton?.Init(() => GameObject.SetActive(false));
            // Switched on over whatever screen is current, so drawn after (over) every other screen.
            Transform.SetAsLastSibling();
        }

        /// <summary>The menu background flag for the pop-up when it is shown through the GUI controller.</summary>
        public void Init(GuiScreen from, bool useMainMenuFon) => SetUseMainMenuFon(useMainMenuFon);

        protected override void Start()
        {
            _decorationSystem = gui.GameWorld?.DecorationSystem;
            if (_decorationSystem == null) DevLog.Error("DailyRewardScreen: the game world has no decoration system; the super prize shows money");
            InitializeDailyRewards();
            firstRunDone = true;
        }

        // Each reopening works the day out again, so that a pop-up opened across the 24-hour mark offers the
        // day that has become due rather than the state it was left in.
        protected override void OnEnable()
        {
            if (firstRunDone) InitializeDailyRewards();
        }

        /// <summary>Works out today's calendar day and draws the calendar.</summary>
        public void InitializeDailyRewards()
        {
            WorkOutToday();
            UpdateUI();
        }

        /// <summary>Whether a prize can be claimed now (works today's day out again, with its effects, without drawing).</summary>
        public bool IsRewardDay()
        {
            WorkOutToday();
            return CanClaim;
        }

        private bool CanClaim => currentDayIndex < dayButtons.Length && !rewardClaimedToday;

        /// <summary>
        /// The time of the last claim, or the smallest date when there was none (or it does not read). Claims are
        /// written in the culture-independent round-trip form; a time written in the device's culture (by an older
        /// version) is still read in the culture now in use.
        /// </summary>
        public DateTime GetLastClaimDate() => SavedValues.LastClaim.TryGet(out var date) ? date : DateTime.MinValue;

        private DateTime Now => isTesting ? WallClock.Now.AddDays(testDaysOffset) : WallClock.Now;

        private void WorkOutToday()
        {
            var lastClaim = GetLastClaimDate();
            if (lastClaim == DateTime.MinValue)
            {
                rewardClaimedToday = false;
                currentDayIndex = 0;
                return;
            }
            var elapsed = Now - lastClaim;
            if (elapsed >= TimeSpan.FromDays(2))
            {
                rewardClaimedToday = false;
                currentDayIndex = 0;
                SavedValues.ClaimedDay.Set(-1);
            }
            else if (elapsed >= TimeSpan.FromDays(1))
            {
                rewardClaimedToday = false;
                int last = SavedValues.ClaimedDay.Get(0);
                currentDayIndex = last < dayButtons.Length - 1 ? last + 1 : 0;
            }
            else
            {
                currentDayIndex = SavedValues.ClaimedDay.Get(0);
                rewardClaimedToday = true;
            }
        }

        /// <summary>Claims today's prize: the sounds always play; the prize is paid once a day has passed since the last claim.</summary>
        public void ClaimReward()
        {
            sounds.Play(SoundType.ButtonClickWet);
            sounds.Play(SoundType.DailyReward);
            if (Now - GetLastClaimDate() < TimeSpan.FromDays(1))
            {
                DevLog.Info("DailyRewardScreen: today's prize is already claimed");
                return;
            }
            if (currentDayIndex >= dayButtons.Length) return;
            DevLog.Info($"DailyRewardScreen: claiming day {currentDayIndex + 1}");
            SavedValues.LastClaim.Set(WallClock.Now);
            SavedValues.ClaimedDay.Set(currentDayIndex);
            rewardClaimedToday = true;
            UpdateUI();
            _dailyReward.Claim(currentDayIndex);
            ClaimTodayCompleted?.Invoke();
        }

        /// <summary>Draws the calendar: the super prize's icon, each day's look and check mark, and the claim button.</summary>
        public void UpdateUI()
        {
            var decorations = _decorationSystem;
            SetValueSuperPrizeIcon(decorations != null && decorations.GetActivationValueDecoration(decorations.CurrentDailyRewardDecoration));
            int claimed = SavedValues.ClaimedDay.Get(-1);
            int last = dayButtons.Length - 1;
            for (int i = 0; i < dayButtons.Length; i++)
            {
                var mark = i < _checkMarks.Length ? _checkMarks[i] : null;
                if (i < currentDayIndex || (i == currentDayIndex && i == claimed))
                {
                    SetLook(i, _rewardClaimedSprite);
                    mark?.SetActive(true);
                }
                else if (i == currentDayIndex)
                {
                    SetLook(i, _currentDaySprite);
                    mark?.SetActive(false);
                }
                else
                {
                    // A day not reached yet shows no check mark, also after the calendar started again.
                    SetLook(i, i == last ? _lastDayDefaultSprite : _defaultSprite);
                    mark?.SetActive(false);
                }
            }
            if (claimButton != null) claimButton.Interactable = CanClaim;
        }

        /// <summary>The decoration icon shows exactly when the value is true, the money icon exactly when it is false.</summary>
        public void SetValueSuperPrizeIcon(bool value)
        {
            _superPrizeDecoration?.SetActive(value);
            _superPrizeMoney?.SetActive(!value);
        }

        private void SetLook(int day, Sprite? sprite)
        {
            var image = dayButtons[day]?.GetComponent<Image>();
            if (image != null) image.Sprite = sprite;
        }
    }
}
