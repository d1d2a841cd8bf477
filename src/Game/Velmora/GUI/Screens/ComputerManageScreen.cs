namespace Velmora.GUI
{
    /// <summary>
    /// The in-game computer's management page. Its staff cards announce hiring and dismissal through it;
    /// the staff roster follows both.
    /// </summary>
    public class ComputerManageScreen : GuiScreen
    {
        /// <summary>A staff member of the named kind was hired.</summary>
        public event Action<string>? WorkerAdded;

        /// <summary>A staff member of the named kind was dismissed.</summary>
        public event Action<string>? WorkerDismessed;

        public void BuyWorkers(string nameTypeWorkers) => WorkerAdded?.Invoke(nameTypeWorkers);

        public void DismissWorkers(string nameTypeWorkers) => WorkerDismessed?.Invoke(nameTypeWorkers);
    }
}
