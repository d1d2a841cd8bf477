namespace Engine;

/// <summary>
/// The delivery queue of a platform kit stand-in: a kit's events never run inside the call that caused
/// them, only from the frame loop, on a later frame and once their delay in real (unscaled) seconds has
/// passed, so a pausing screen at time scale 0 does not hold them. Events due together run in the order
/// they were queued. A kit keeps its state for one engine run in a subclass, in a slot of the engine
/// (see <see cref="EngineContext.Slot{T}"/>), where it joins the frame.
/// </summary>
internal abstract class KitEventQueue : EngineSystem
{
    private struct Pending
    {
        public double Due;
        public int QueuedFrame;
        public Action Action;
    }

    private readonly List<Pending> pending = new();

    public int Count => pending.Count;

    public void Enqueue(float delaySeconds, Action action)
    {
        if (!float.IsFinite(delaySeconds) || delaySeconds < 0f) delaySeconds = 0f;
        pending.Add(new Pending { Due = Time.UnscaledTime + delaySeconds, QueuedFrame = Time.FrameCount, Action = action });
    }

    public override void AfterUpdate()
    {
        // An event may queue further events; those wait at least for the next frame.
        int frame = Time.FrameCount;
        double now = Time.UnscaledTime;
        int i = 0;
        while (i < pending.Count)
        {
            var p = pending[i];
            if (p.QueuedFrame >= frame || p.Due > now) { i++; continue; }
            pending.RemoveAt(i);
            try { p.Action(); }
            catch (Exception e) { DevLog.Error($"Kit event handler failed: {e}"); if (Runtime.RethrowCallbackErrors) throw; }
        }
    }
}
