using WorkersContent;

namespace UI.Buttons
{
    /// <summary>The dismiss button of a staff card.</summary>
    public class DismissWorkerButton : AbstractButton
    {
        internal WorkerUI workerUI = null!;

        protected override void OnClick() => workerUI.Dismiss();
    }
}
