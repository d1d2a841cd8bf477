using Engine;

namespace Velmora.Utility
{
    /// <summary>
    /// Delayed and repeating calls on platform delay tasks. Each wait is awaited from the caller's context,
    /// so the calls come back on the caller's synchronisation context when it has one. An exception thrown
    /// by a call is written to the developer log rather than lost with its task.
    /// </summary>
    public static class TimeUtility
    {
        public delegate bool WaitWhileCondition();

        public enum CycleStatus
        {
            Alive = 0,
            Breaked = 1,
        }

        /// <summary>Calls the action after the given seconds unless stopped; a negative time logs an error and starts nothing.</summary>
        public static WaitStopper WaitAsync(float time, Action action)
        {
            var stopper = new WaitStopper();
            if (time < 0f)
            {
                DevLog.Error($"TimeUtility: cannot wait a negative time ({time} s)");
                return stopper;
            }
            _ = Wait(ToMilliseconds(time), action, stopper);
            return stopper;
        }

        /// <summary>Calls the action after the given milliseconds (a negative wait counts as none).</summary>
        public static void WaitAsync(int milliseconds, Action action) => _ = Wait(milliseconds, action, null);

        /// <summary>
        /// Every period, while not stopped: calls the action, then asks the condition, and goes on while it
        /// answers true. A negative period logs an error and starts nothing.
        /// </summary>
        public static WaitStopper WhileAsync(WaitWhileCondition condition, float period, Action action)
        {
            var stopper = new WaitStopper();
            if (period < 0f)
            {
                DevLog.Error($"TimeUtility: cannot repeat with a negative period ({period} s)");
                return stopper;
            }
            _ = Repeat(condition, ToMilliseconds(period), action, stopper);
            return stopper;
        }

        /// <summary>Calls the action once at once, then behaves as <see cref="WhileAsync"/>.</summary>
        public static WaitStopper DoWhileAsync(WaitWhileCondition condition, float period, Action action)
        {
            if (!Call(action)) return new WaitStopper();
            return WhileAsync(condition, period, action);
        }

        /// <summary>Whole milliseconds of a time in seconds, truncated.</summary>
        private static int ToMilliseconds(float seconds) => (int)(seconds * 1000f);

        private static async Task Wait(int milliseconds, Action action, WaitStopper? stopper)
        {
            await Task.Delay(Math.Max(0, milliseconds));
            if (stopper is { IsBreak: true }) return;
            Call(action);
        }

        private static async Task Repeat(WaitWhileCondition condition, int milliseconds, Action action, WaitStopper stopper)
        {
            // A period of at least a millisecond keeps a zero period from spinning inside the caller's frame.
            int period = Math.Max(1, milliseconds);
            while (true)
            {
                await Task.Delay(period);
                if (stopper.IsBreak) return;
                if (!Call(action)) return;
                bool goOn;
                try { goOn = condition(); }
                catch (Exception e)
                {
                    DevLog.Error($"TimeUtility: repeat condition failed: {e}");
                    return;
                }
                if (!goOn) return;
            }
        }

        private static bool Call(Action action)
        {
            try
            {
                action();
                return true;
            }
            catch (Exception e)
            {
                DevLog.Error($"TimeUtility: delayed call failed: {e}");
                return false;
            }
        }
    }
}
