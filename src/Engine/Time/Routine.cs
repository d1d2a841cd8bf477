using System.Collections;

namespace Engine;

/// <summary>
/// A routine: an iterator stepped once per frame after the update phase. It yields null for the next
/// frame, a <see cref="RoutineWait"/>, another iterator or <see cref="Routine"/> to run to its end first.
/// A routine dies when its owner is deactivated or destroyed.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> stack = new();
    private RoutineWait? wait;
    private Routine? awaited;
    private int lastStepFrame = -1;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    public Component Owner { get; }
    public bool IsRunning { get; private set; } = true;

    /// <summary>Ends the routine; it does not run again.</summary>
    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        stack.Clear();
        wait = null;
        awaited = null;
    }

    /// <summary>Runs the routine until its next pause. Answers false when it has finished.</summary>
    internal bool Step()
    {
        if (!IsRunning) return false;
        if (lastStepFrame == Time.FrameCount) return true; // started this frame: resumes next frame
        lastStepFrame = Time.FrameCount;

        if (awaited != null)
        {
            if (awaited.IsRunning) return true;
            awaited = null;
        }
        if (wait != null)
        {
            if (!wait.Tick()) return true;
            wait = null;
        }
        return Advance();
    }

    /// <summary>First step, run inside the call that starts the routine.</summary>
    internal void StartNow()
    {
        lastStepFrame = Time.FrameCount;
        Advance();
    }

    private bool Advance()
    {
        while (IsRunning && stack.Count > 0)
        {
            var top = stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                DevLog.Error($"Routine of {Owner.GetType().Name} failed: {e}");
                Stop();
                return false;
            }
            if (!IsRunning) return false; // stopped from inside its own body
            if (!more)
            {
                stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    return true;
                case RoutineWait w:
                    w.Begin();
                    wait = w;
                    return true;
                case Routine r:
                    if (r.IsRunning) { awaited = r; return true; }
                    continue;
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                default:
                    return true; // any other value waits one frame
            }
        }
        IsRunning = false;
        return false;
    }
}
