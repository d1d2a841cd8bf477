using Engine;

namespace Velmora.GUI
{
    /// <summary>The consent screen: accepting runs the given action; the terms and privacy buttons open their pages. The game never shows it.</summary>
    public class GDPRScreen : GuiScreen
    {
        internal PointerButton? acceptButton;
        internal PointerButton? termsButton;
        internal PointerButton? privacyButton;
        private Action? acceptAction;
        private readonly ConfigHelper<LinksConfig> links = new();

        public override void Init()
        {
            base.Init();
            acceptButton?.Init(OnAcceptClick);
            // Each button opens its own page: the terms button showing the privacy policy would mislead the player.
            termsButton?.Init(() => Device.OpenLink(links.Get?.termsUrl));
            privacyButton?.Init(() => Device.OpenLink(links.Get?.privacyPolicyUrl));
        }

        public void Init(Action? acceptAction) => this.acceptAction = acceptAction;

        public void OnAcceptClick() => acceptAction?.Invoke();
    }
}
