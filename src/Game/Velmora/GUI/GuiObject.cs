using Engine;

namespace Velmora.GUI
{
    /// <summary>
    /// The base of every screen and every persistent HUD element: a shown flag and the show and hide steps
    /// that activate and deactivate the object around its own <see cref="OnShow"/> and <see cref="OnHide"/>.
    /// An animation step may ask the show or hide to wait; the wait runs in real time on the frame loop.
    /// </summary>
    public class GuiObject : Component
    {
        protected bool isShow;

        public bool IsShow => isShow;

        /// <summary>The full type name (namespace included): the key that screens and elements are sorted and found by.</summary>
        public override string ToString() => GetType().FullName ?? GetType().Name;

        /// <summary>Set-up, run once at registration while the object is inactive.</summary>
        public virtual void Init() { }

        protected virtual void OnShow() { }

        protected virtual void OnHide() { }

        protected virtual void AnimateShow(out int milliseconds) => milliseconds = 0;

        protected virtual void AnimateHide(out int milliseconds) => milliseconds = 0;

        public virtual void Reset() { }

        /// <summary>Activates the object, runs <see cref="OnShow"/>, waits for the show animation unless skipped, then calls back.</summary>
        public void Show(Action? endCallback, bool skipAnimation)
        {
            isShow = true;
            GameObject.SetActive(true);
            OnShow();
            int milliseconds = 0;
            if (!skipAnimation) AnimateShow(out milliseconds);
            AfterWait(milliseconds, endCallback);
        }

        /// <summary>Waits for the hide animation, deactivates the object, runs <see cref="OnHide"/>, then calls back.</summary>
        public void Hide(Action? endCallback)
        {
            AnimateHide(out int milliseconds);
            if (milliseconds <= 0) FinishHide(endCallback);
            else AfterWait(milliseconds, () => FinishHide(endCallback));
        }

        private void FinishHide(Action? endCallback)
        {
            GameObject.SetActive(false);
            OnHide();
            isShow = false;
            endCallback?.Invoke();
        }

        /// <summary>Runs the action now for no wait (or an inactive object), else after the wait.</summary>
        private void AfterWait(int milliseconds, Action? action)
        {
            if (action == null) return;
            if (milliseconds <= 0 || !IsActiveAndEnabled)
            {
                action();
                return;
            }
            StartRoutine(WaitThen(milliseconds / 1000f, action));
        }

        private static System.Collections.IEnumerator WaitThen(float seconds, Action action)
        {
            yield return new WaitRealSeconds(seconds);
            action();
        }
    }
}
