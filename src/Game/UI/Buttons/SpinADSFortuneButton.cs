using Velmora.GUI;

namespace UI.Buttons
{
    /// <summary>The fortune wheel's button for a spin paid by a rewarded ad.</summary>
    public class SpinADSFortuneButton : AbstractButton
    {
        internal FortuneScreen? _fortuneScreen;

        protected override void OnClick() => _fortuneScreen?.SpinADS();
    }
}
