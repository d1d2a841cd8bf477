using Engine;

namespace Velmora.GUI
{
    /// <summary>
    /// The loading screen, which drives the building of the world: when shown its bar fills to
    /// <see cref="ProgressForLoading"/> over a second, the loading action runs, the bar fills to the end over
    /// another second and the exit action runs. The bar runs on game time, so this screen must not pause.
    /// </summary>
    public class LoadScreen : GuiScreen
    {
        public const float ProgressForLoading = 0.8f;
        private const float FillSeconds = 1f;

        internal Image? loadBarFillImg;
        private Action? loadingAction;
        private Action? exitFromLoadingAction;

        public void Init(Action? loadingAction, Action? exitFromLoadingAction)
        {
            this.loadingAction = loadingAction;
            this.exitFromLoadingAction = exitFromLoadingAction;
        }

        protected override void OnShow()
        {
            base.OnShow();
            Tweens.KillTweensOf(this);
            SetFill(0f);
            Tweens.Value(0f, ProgressForLoading, FillSeconds, SetFill, this).OnComplete(DoDelayAction);
        }

        /// <summary>Runs the loading action, then fills the rest of the bar and runs the exit action.</summary>
        public void DoDelayAction()
        {
            try
            {
                loadingAction?.Invoke();
            }
            catch (Exception e)
            {
                // Finish the load anyway: a bar stuck at 80 % would leave the player nowhere to go.
                DevLog.Error($"Loading failed: {e}");
            }
            Tweens.Value(ProgressForLoading, 1f, FillSeconds, SetFill, this).OnComplete(() => exitFromLoadingAction?.Invoke());
        }

        private void SetFill(float value)
        {
            if (loadBarFillImg != null) loadBarFillImg.FillAmount = value;
        }
    }
}
