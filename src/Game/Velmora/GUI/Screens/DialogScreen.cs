using Engine;

namespace Velmora.GUI
{
    /// <summary>
    /// A one-button message. The button runs the action given before the dialog is shown; it does not close
    /// the dialog itself, the action does.
    /// </summary>
    public class DialogScreen : GuiScreen
    {
        internal PointerButton acceptButton = null!;
        internal Text mainText = null!;
        internal Text buttonText = null!;
        private Action? acceptAction;

        public string MainText => mainText.Value;
        public string ButtonText => buttonText.Value;

        public override void Init()
        {
            base.Init();
            acceptButton.Init(Accept);
        }

        /// <summary>What the button does: runs the given action, if any.</summary>
        public void Accept() => acceptAction?.Invoke();

        /// <summary>Sets what the button runs, keeping the texts.</summary>
        public void Init(Action acceptAction) => this.acceptAction = acceptAction;

        /// <summary>Sets both texts and what the button runs.</summary>
        public void Init(string mainText, string buttonText, Action acceptAction)
        {
            this.mainText.Value = mainText;
            this.buttonText.Value = buttonText;
            this.acceptAction = acceptAction;
        }
    }
}
