using System.Globalization;
using DailyTimerContent;
using Engine;
using RavelinGames;
using Velmora.Data;
using Velmora.Sound;

namespace Velmora.GUI
{
    /// <summary>
    /// The fortune-wheel pop-up. A spin comes from one of three sources: the free spin, available again 24
    /// hours after it was last used; the stock of stored spins, kept in "spinData.json" (a new player owns
    /// one); or a rewarded ad, which nothing limits. Each spin ends on one of ten sectors whose prizes are
    /// fixed here: money, XP or more stored spins. Won spins are written to the file at once.
    /// In play the top bar switches the pop-up on directly and its close button switches it off, so it works
    /// from its enable, disable and first-run steps rather than through the GUI controller.
    /// </summary>
    public class FortuneScreen : GuiScreen
    {
        public const string AdPlacement = "Fortune";

        internal PointerButton? closeButton;
        internal Text? _spinValueText;
        internal SpinWheelController _spinWheelController = null!;
        internal DailyTimerFortune _dailyTimerFortune = null!;
        internal DailyTimerFortune _dailyTimerADSFortune = null!;
        internal GameObject[] _spinButtons = Array.Empty<GameObject>();
        internal GameObject? _spinFreeButton;
        internal GameObject? _spinValueButton;
        internal GameObject? _spinADSButton;
        internal GameObject? _backWinText;
        internal Text? _prizeText;
        private int _currentValueSpin = 1;
        private AdsManager ads = null!;
        private CurrencyController currency = null!;
        private XpController xp = null!;

        private readonly Prize[] prizeMap =
        {
            new(PrizesFortune.Money, 10),
            new(PrizesFortune.Spin, 10),
            new(PrizesFortune.Money, 50),
            new(PrizesFortune.XP, 20),
            new(PrizesFortune.Spin, 3),
            new(PrizesFortune.XP, 600),
            new(PrizesFortune.Money, 1000),
            new(PrizesFortune.XP, 75),
            new(PrizesFortune.Spin, 2),
            new(PrizesFortune.XP, 1500),
        };

        /// <summary>The free spin of the day was used.</summary>
        public event Action? FreeSpinDayCompleted;

        /// <summary>The prize of each wheel sector, in sector order.</summary>
        public IReadOnlyList<Prize> PrizeMap => prizeMap;

        /// <summary>The number of stored spins.</summary>
        public int CurrentValueSpin => _currentValueSpin;

        [Inject]
        public void Construct(GameController game, DataController data, GuiController gui, CurrencyController currency, XpController xp,
            SoundController sounds, AdsManager ads)
        {
            this.currency = currency;
            this.xp = xp;
            this.ads = ads;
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

        protected override void OnEnable()
        {
            _spinWheelController.PrizeCompleted += SetPrize;
            _dailyTimerFortune.TimeOverCompleted += ActivateFreeSpinButton;
            _dailyTimerFortune.TimeNotOverCompleted += ActiveOtherSpinButton;
        }

        protected override void OnDisable()
        {
            _spinWheelController.PrizeCompleted -= SetPrize;
            _dailyTimerFortune.TimeOverCompleted -= ActivateFreeSpinButton;
            _dailyTimerFortune.TimeNotOverCompleted -= ActiveOtherSpinButton;
        }

        protected override void Start()
        {
            // The stored spins are read before the free timer is asked, so that the buttons it sets follow them.
            LoadSpinData();
            _dailyTimerFortune.UpdateInfo();
            ShowSpinValue();
        }

        protected override void OnShow()
        {
            base.OnShow();
            ShowSpinValue();
        }

        // ---- spins -------------------------------------------------------------------------------------

        /// <summary>The free spin: records its use on the free timer, announces it, spins.</summary>
        public void SpinFree()
        {
            if (_spinWheelController.IsStarted) return;
            _dailyTimerFortune.StartButtonClick();
            FreeSpinDayCompleted?.Invoke();
            Spin();
        }

        /// <summary>Uses one stored spin, if there is one.</summary>
        public void SpinWheel()
        {
            if (_currentValueSpin <= 0 || _spinWheelController.IsStarted) return;
            _currentValueSpin--;
            SaveSpinData();
            Spin();
            ShowSpinValue();
        }

        /// <summary>A spin paid by a rewarded ad: the press is recorded first, the wheel turns only when the reward was earned.</summary>
        public void SpinADS()
        {
            if (_spinWheelController.IsStarted) return;
            _dailyTimerADSFortune.StartButtonClick();
            ads.ShowRewarded(AdPlacement, earned =>
            {
                if (earned) Spin();
            });
        }

        public void Spin()
        {
            _backWinText?.SetActive(false);
            _spinWheelController.TurnWheel();
            _dailyTimerFortune.UpdateInfo();
        }

        // ---- spin buttons ------------------------------------------------------------------------------

        /// <summary>The free spin is available: only the free-spin button of the set shows.</summary>
        public void ActivateFreeSpinButton()
        {
            if (ShowOnly(_spinFreeButton)) DevLog.Info("Fortune: the free spin is available");
        }

        /// <summary>The free spin was used less than 24 hours ago: the stored-spin button shows while spins are stored.</summary>
        public void ActiveOtherSpinButton()
        {
            bool changed = ShowOnly(_currentValueSpin > 0 ? _spinValueButton : null);
            if (changed) DevLog.Info($"Fortune: the free spin is used, {_currentValueSpin} stored spins");
            if (_currentValueSpin <= 0) _dailyTimerADSFortune.UpdateInfo();
        }

        public void DeactivationButtons() => ShowOnly(null);

        /// <summary>Whether the free-spin button shows.</summary>
        public bool GetActiveFreeButton() => _spinFreeButton != null && _spinFreeButton.ActiveSelf;

        /// <summary>
        /// Hides every button of the set but the one given, which shows. A button already in its state is left
        /// alone, so that the answer repeated every frame by an expired timer does not restart the buttons.
        /// Answers whether anything changed.
        /// </summary>
        private bool ShowOnly(GameObject? shown)
        {
            bool changed = false;
            foreach (var button in _spinButtons)
            {
                if (button == null) continue;
                bool active = ReferenceEquals(button, shown);
                if (button.ActiveSelf == active) continue;
                button.SetActive(active);
                changed = true;
            }
            if (shown != null && !shown.ActiveSelf)
            {
                shown.SetActive(true);
                changed = true;
            }
            return changed;
        }

        // ---- prizes ------------------------------------------------------------------------------------

        /// <summary>Pays the prize of the sector the wheel stopped on; an index outside the table pays nothing.</summary>
        public void SetPrize(int index)
        {
            DevLog.Info($"Fortune: prize of sector {index}");
            if (index < 0 || index >= prizeMap.Length) return;
            var prize = prizeMap[index];
            _backWinText?.SetActive(true);
            if (_prizeText != null)
                _prizeText.Value = string.Format(CultureInfo.InvariantCulture, "You Win: + {0}  {1}", prize.Value, prize.Type);
            switch (prize.Type)
            {
                case PrizesFortune.Money:
                    currency.AddCurrencyFastMoney(CurrencyType.Soft, new DollarValue(prize.Value, 0), true);
                    break;
                case PrizesFortune.XP:
                    xp.AddXp(prize.Value);
                    break;
                case PrizesFortune.Spin:
                    _currentValueSpin += prize.Value;
                    SaveSpinData();
                    _dailyTimerFortune.UpdateInfo();
                    ShowSpinValue();
                    break;
            }
        }

        private void ShowSpinValue()
        {
            if (_spinValueText != null) _spinValueText.Value = _currentValueSpin.ToString(CultureInfo.InvariantCulture);
        }

        // ---- the file ----------------------------------------------------------------------------------

        /// <summary>Replaces the stored spins' file with their number (see <see cref="SavedValues.Spins"/>).</summary>
        public void SaveSpinData() => SavedValues.Spins.Write(new SpinData { currentValueSpin = _currentValueSpin });

        /// <summary>Reads the number of stored spins; without a usable file the number stays as it is.</summary>
        public void LoadSpinData()
        {
            if (SavedValues.Spins.Read() is { } stored) _currentValueSpin = stored.currentValueSpin;
        }
    }
}
