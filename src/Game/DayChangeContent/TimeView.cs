using Engine;

namespace DayChangeContent
{
    /// <summary>The top bar's holder of the day clock's text label.</summary>
    public class TimeView : Component
    {
        internal Text? _timeValueText;

        public Text? TimeValueText => _timeValueText;
    }
}
