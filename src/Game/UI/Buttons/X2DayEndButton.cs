using Velmora.GUI;

namespace UI.Buttons
{
    /// <summary>The day report's prize button: the rewarded ad for the day's prize.</summary>
    public class X2DayEndButton : AbstractButton
    {
        internal DayOverScreen? _dayOverScreen;

        protected override void OnClick() => _dayOverScreen?.AdsX2DayEnd();
    }
}
