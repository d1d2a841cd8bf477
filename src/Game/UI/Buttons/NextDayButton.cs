using Velmora.GUI;

namespace UI.Buttons
{
    /// <summary>The day report's button to the next day.</summary>
    public class NextDayButton : AbstractButton
    {
        internal DayOverScreen? _dayOverScreen;

        protected override void OnClick() => _dayOverScreen?.StartNewDay();
    }
}
