using Engine;
using Velmora.Data;
using Velmora.Sound;

namespace Velmora.GUI
{
    /// <summary>
    /// The settings pop-up: sound, music and vibration switches, the look-around sensitivity and two links. The
    /// switches change the settings section at once; the section is saved whenever the pop-up closes, whichever
    /// way it was opened (through the GUI controller from the menu, or switched on directly in play). The
    /// sensitivity is stored under its own preference key at every change.
    /// </summary>
    public class SettingsScreen : GuiScreen
    {
        internal PointerButton? closeButton;
        internal PointerToggle? soundsToggle;
        internal PointerToggle? musicToggle;
        internal PointerToggle? vibrationsToggle;
        internal PointerButton? rateUsButton;
        internal PointerButton? ourOtherGamesButton;
        internal Slider? _sliderSensivity;
        internal GameObject? cheatsContainer;
        internal PointerButton? cheatAddCurrencyBtn;
        internal PointerButton? cheatAddXpBtn;
        internal PointerButton? cheatClearCurrencyBtn;
        internal PointerButton? cheatTestTerminalBtn;
        private GameController game = null!;
        private GuiController gui = null!;
        private DataController data = null!;
        private CurrencyController currency = null!;
        private XpController xp = null!;
        private SoundController sounds = null!;
        private GuiScreen? from;
        private float _sensivityLookAround = 1f;
        private readonly ConfigHelper<LinksConfig> links = new();

        /// <summary>How fast the look-around turns the view (1 is the normal speed).</summary>
        public float SensivityLookAround => _sensivityLookAround;

        [Inject]
        public void Construct(GameController game, DataController data, GuiController gui, CurrencyController currency, XpController xp,
            SoundController sounds)
        {
            this.game = game;
            this.data = data;
            this.gui = gui;
            this.currency = currency;
            this.xp = xp;
            this.sounds = sounds;
            _sensivityLookAround = SavedValues.LookSensitivity.Get();
            _sliderSensivity?.SetValueWithoutNotify(_sensivityLookAround);
        }

        /// <summary>Remembers the screen to return to and whether the menu background shows behind the pop-up.</summary>
        public void Init(GuiScreen from, bool useMainMenuFon)
        {
            this.from = from;
            SetUseMainMenuFon(useMainMenuFon);
        }

        public override void Init()
        {
            base.Init();
            closeButton?.Init(Close);
            var settings = data.gameData.settingsData;
            soundsToggle?.Init(settings.isSoundsOn, OnToggleSounds);
            musicToggle?.Init(settings.isMusicOn, OnToggleMusic);
            vibrationsToggle?.Init(settings.isVibrationOn, OnToggleVibration);
            cheatAddCurrencyBtn?.Init(currency.CheatAddCurrency);
            cheatAddXpBtn?.Init(() => xp.AddXp(100));
            cheatClearCurrencyBtn?.Init(() => currency.ClearCurrency(CurrencyType.Soft));
            cheatTestTerminalBtn?.Init(() => gui.Show<TerminalScreen>(true, null));
            rateUsButton?.Init(() => Device.OpenLink(links.Get?.communityPageUrl));
            ourOtherGamesButton?.Init(() => Device.OpenLink(links.Get?.makerPageUrl));
            _sliderSensivity?.OnValueChanged.AddListener(OnSensitivityChanged);
        }

        protected override void OnShow()
        {
            base.OnShow();
            cheatsContainer?.SetActive(game.UseCheats);
        }

        protected override void OnHide()
        {
            base.OnHide();
            data.Save(DataSectionType.Settings, false);
        }

        private void Close()
        {
            data.Save(DataSectionType.Settings, false);
            if (ReferenceEquals(gui.CurrentScreen, this)) ExitFromSettings();
            else GameObject.SetActive(false);
        }

        /// <summary>Shows again the screen the pop-up was opened from, which hides the pop-up.</summary>
        private void ExitFromSettings() => gui.Show(from, true, null, false);

        public void OnToggleSounds(bool value) => data.gameData.settingsData.isSoundsOn = value;

        public void OnToggleVibration(bool value) => data.gameData.settingsData.isVibrationOn = value;

        /// <summary>Music on starts a random track; off stops the playing one at once.</summary>
        public void OnToggleMusic(bool value)
        {
            data.gameData.settingsData.isMusicOn = value;
            if (value) game.PlayRandomMusic();
            else sounds.StopMusic(MusicChangeType.None);
        }

        public void OnSensitivityChanged(float newValue)
        {
            _sensivityLookAround = newValue;
            SavedValues.LookSensitivity.Set(newValue);
            DevLog.Info($"Look-around sensitivity set to {newValue}");
        }
    }
}
