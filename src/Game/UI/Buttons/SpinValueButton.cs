using Velmora.GUI;

namespace UI.Buttons
{
    /// <summary>The fortune wheel's button for one of the stored spins.</summary>
    public class SpinValueButton : AbstractButton
    {
        internal FortuneScreen? _fortuneScreen;

        protected override void OnClick() => _fortuneScreen?.SpinWheel();
    }
}
