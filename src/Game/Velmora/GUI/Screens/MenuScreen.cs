using Engine;

namespace Velmora.GUI
{
    /// <summary>The menu: the play button starts the game, the settings button opens the settings over the menu background.</summary>
    public class MenuScreen : GuiScreen
    {
        internal PointerButton? playButton;
        internal PointerButton? settingsButton;
        private GuiController gui = null!;

        /// <summary>What the play button starts; given by whoever runs the game.</summary>
        internal Action? startGame;

        [Inject]
        public void Construct(GuiController gui) => this.gui = gui;

        public override void Init()
        {
            base.Init();
            settingsButton?.Init(OpenSettings);
            playButton?.Init(() => startGame?.Invoke());
        }

        private void OpenSettings()
        {
            gui.FindScreen<SettingsScreen>()?.Init(this, true);
            gui.Show<SettingsScreen>(true, null);
        }
    }
}
