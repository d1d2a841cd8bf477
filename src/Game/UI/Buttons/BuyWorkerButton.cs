using WorkersContent;

namespace UI.Buttons
{
    /// <summary>The hire button of a staff card.</summary>
    public class BuyWorkerButton : AbstractButton
    {
        internal WorkerUI workerUI = null!;

        protected override void OnClick() => workerUI.BuyWorker();
    }
}
