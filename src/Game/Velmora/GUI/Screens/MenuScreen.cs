using Engine;

namespace Velmora.GUI
{
    /// <summary>The menu: the play button starts the game, the settings button opens the settings over the menu background.</summary>
    public class MenuScreen : GuiScreen
    {
        internal PointerButton? playButton;
        internal PointerButton? settingsButton;
        private GuiController gui = null!;
        private GameController game = null!;

        [Inject]
        public void Construct(GuiController gui, GameController game)
        {
            this.gui = gui;
            this.game = game;
        }

        public override void Init()
        {
            base.Init();
            settingsButton?.Init(OpenSettings);
            playButton?.Init(game.StartGame);
        }

        private void OpenSettings()
        {
            gui.FindScreen<SettingsScreen>()?.Init(this, true);
            gui.Show<SettingsScreen>(true, null);
        }
    }
}
