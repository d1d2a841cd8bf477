namespace Velmora.GUI
{
    /// <summary>Something that can look at the game's state and start the tutorial step that fits it.</summary>
    public interface ITutorialStarter
    {
        void TriggerTutorial();
    }
}
