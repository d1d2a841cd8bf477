namespace Velmora.GUI
{
    /// <summary>A screen that can start the tutorial step fitting the game's state (the main HUD).</summary>
    public abstract class TutorialScreen : GuiScreen, ITutorialStarter
    {
        public abstract void TriggerTutorial();
    }
}
