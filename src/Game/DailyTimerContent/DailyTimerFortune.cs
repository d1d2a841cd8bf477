namespace DailyTimerContent
{
    /// <summary>
    /// The 24-hour timer of a fortune-wheel spin: instead of switching buttons it tells its listeners whether
    /// the spin is available (24 hours or more since the last press, or never pressed) or not.
    /// </summary>
    public class DailyTimerFortune : DailyTimer
    {
        /// <summary>24 hours or more have passed since the last press, or there was none.</summary>
        public event Action? TimeOverCompleted;

        /// <summary>Less than 24 hours have passed since the last press.</summary>
        public event Action? TimeNotOverCompleted;

        public override void CheckButtonAvailability(string lastPressTime)
        {
            if (!TryGetPressTime(lastPressTime, out var pressed) || IsExpired(pressed)) TimeOverCompleted?.Invoke();
            else TimeNotOverCompleted?.Invoke();
        }

        /// <summary>Asks for the state of the timer's own press.</summary>
        public void UpdateInfo() => CheckButtonAvailability(LastPressTime);
    }
}
