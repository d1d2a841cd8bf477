using Velmora.GUI;

namespace UI.Buttons
{
    /// <summary>The computer money page's button that plays a rewarded video for money.</summary>
    public class FreeMoneyAdsButton : AbstractButton
    {
        internal ComputerPayShopScreen? _computerPayShopScreen;

        protected override void OnClick() => _computerPayShopScreen?.AddMoneyFromADS();
    }
}
