using Engine;
using Velmora.Data;

namespace Velmora.GUI
{
    /// <summary>
    /// Enters the restaurant's name. The field shows what the player types as plain text (markup appears as
    /// typed). Accepting hands the name to the caller's action, which stores and shows it, and goes back to the
    /// main screen; a name longer than <see cref="MaxNameLength"/> is refused and the screen stays.
    /// </summary>
    public class EnterNameScreen : GuiScreen
    {
        /// <summary>The longest name accepted, in text units.</summary>
        public const int MaxNameLength = RestaurantName.MaxLength;

        internal PointerButton? closeButton;
        internal PointerButton? acceptButton;
        internal InputField? inputField;
        private Action<string>? onAcceptAction;
        private GuiController gui = null!;

        [Inject]
        public void Construct(GuiController gui) => this.gui = gui;

        public override void Init()
        {
            base.Init();
            closeButton?.Init(gui.ShowMainScreen);
            acceptButton?.Init(Accept);
        }

        /// <summary>Sets what accepting runs with the name.</summary>
        public void Init(Action<string> onAcceptAction) => this.onAcceptAction = onAcceptAction;

        /// <summary>
        /// Accepts the typed name without its control characters (see <see cref="RestaurantName.Clean"/>): longer than
        /// the limit, it is refused with a developer warning; otherwise (an empty name included) the caller's action
        /// gets it and the main screen shows.
        /// </summary>
        public void Accept()
        {
            string name = RestaurantName.Clean(inputField?.Value);
            if (name.Length > MaxNameLength)
            {
                DevLog.Warning($"Restaurant name refused: {name.Length} characters, at most {MaxNameLength}");
                return;
            }
            onAcceptAction?.Invoke(name);
            gui.ShowMainScreen();
        }
    }
}
