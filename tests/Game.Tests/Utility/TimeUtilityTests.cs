/*
 * Checks the delayed and repeated calls of TimeUtility against the real clock. Callbacks may run
 * on other threads, so counters are changed with Interlocked and read with Volatile, and the tests
 * poll through Within until the expected state arrives. A fixed sleep then follows where the point
 * is that nothing more happens.
 */
using Engine;
using Velmora.Utility;

namespace Game.Tests.Utility;

public class TimeUtilityTests : GameFixture
{
    /// <summary>
    /// Returns as soon as the condition holds, so the limit costs time only on failure. The last
    /// check after the deadline covers a thread that was held up during its sleep.
    /// </summary>
    private static bool Within(Func<bool> condition, int milliseconds = 3000)
    {
        var until = DateTime.UtcNow.AddMilliseconds(milliseconds);
        while (DateTime.UtcNow < until)
        {
            if (condition()) return true;
            Thread.Sleep(5);
        }
        return condition();
    }

    [Fact]
    public void WaitAsync_calls_the_action_after_the_time_unless_stopped()
    {
        int called = 0;
        TimeUtility.WaitAsync(0.02f, () => Interlocked.Increment(ref called));
        // Long enough that the stop below always comes first, even on a loaded machine.
        var stopper = TimeUtility.WaitAsync(0.3f, () => Interlocked.Add(ref called, 100));
        // The callbacks add 1, 100 and 10, so the total tells which of them ran; the stopped one
        // would show as 100.
        stopper.Stop();
        Assert.True(stopper.IsBreak);
        Assert.True(Within(() => Volatile.Read(ref called) == 1));
        // Sleeps past the 0.3 s at which the stopped call was due, otherwise its absence would
        // prove nothing.
        Thread.Sleep(450);
        Assert.Equal(1, Volatile.Read(ref called));

        // The whole-number overload does not count in seconds: ten of them would outlast the 3 s
        // poll.
        TimeUtility.WaitAsync(10, () => Interlocked.Add(ref called, 10));
        Assert.True(Within(() => Volatile.Read(ref called) == 11));
    }

    [Fact]
    public void A_negative_wait_logs_and_starts_nothing()
    {
        int called = 0;
        // The caller still gets a usable stopper, not marked as broken, so it needs no null check.
        var stopper = TimeUtility.WaitAsync(-1f, () => called++);
        Assert.False(stopper.IsBreak);
        Assert.True(DevLog.Contains(LogLevel.Error, "TimeUtility: cannot wait a negative time (-1 s)"));
        Thread.Sleep(50);
        Assert.Equal(0, called);
    }

    [Fact]
    public void WhileAsync_calls_then_asks_until_the_condition_says_no()
    {
        int calls = 0;
        int asks = 0;
        // The action runs before each question. The answers are yes, yes, no, which makes 3 calls
        // for 3 questions; asking first would make only 2 calls.
        TimeUtility.WhileAsync(() => Interlocked.Increment(ref asks) < 3, 0.01f, () => Interlocked.Increment(ref calls));
        Assert.True(Within(() => Volatile.Read(ref asks) == 3));
        // Ten periods, long enough for a wrong fourth call to show up.
        Thread.Sleep(100);
        Assert.Equal(3, Volatile.Read(ref calls));
        Assert.Equal(3, Volatile.Read(ref asks));
    }

    [Fact]
    public void DoWhileAsync_calls_at_once_and_a_stop_ends_the_repeats()
    {
        int calls = 0;
        int stopped = 0;
        // Declared before the start because the callback captures it, and the first call runs
        // while it is still null.
        WaitStopper? stopper = null;
        int firstCaller = 0;
        // The third call stops the repeats itself, so no call can be on its way when the stop lands: not one
        // more may follow.
        stopper = TimeUtility.DoWhileAsync(() => true, 0.01f, () =>
        {
            int n = Interlocked.Increment(ref calls);
            if (n == 1) firstCaller = Environment.CurrentManagedThreadId;
            if (n != 3) return;
            // A repeat may run before the start has returned and assigned the stopper, so the
            // third call waits for it. The first call must not wait like this: it runs inside the
            // start and would block the assignment forever.
            SpinWait.SpinUntil(() => Volatile.Read(ref stopper) != null);
            stopper!.Stop();
            Volatile.Write(ref stopped, 1);
        });
        Assert.Equal(Environment.CurrentManagedThreadId, firstCaller); // the first call came at once, inside the start
        Assert.True(Within(() => Volatile.Read(ref stopped) == 1));
        Thread.Sleep(150); // fifteen periods
        Assert.Equal(3, Volatile.Read(ref calls));
        Assert.True(stopper.IsBreak);
    }

    [Fact]
    public void A_failing_delayed_call_is_logged_not_lost()
    {
        // A zero wait is valid, unlike a negative one. The exception has no caller to reach, so
        // the log is the only place it can be seen.
        TimeUtility.WaitAsync(0f, () => throw new InvalidOperationException("boom"));
        Assert.True(Within(() => DevLog.Contains(LogLevel.Error, "TimeUtility: delayed call failed: System.InvalidOperationException: boom")));
    }
}
