using Velmora.GUI;

namespace UI.Buttons
{
    /// <summary>The fortune wheel's button for the free spin of the day.</summary>
    public class FreeSpinButton : AbstractButton
    {
        internal FortuneScreen? _fortuneScreen;

        protected override void OnClick() => _fortuneScreen?.SpinFree();
    }
}
