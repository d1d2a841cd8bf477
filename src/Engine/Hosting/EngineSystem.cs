namespace Engine;

/// <summary>
/// A module of the engine that takes part in the frame loop (input dispatch, physics, tweens ...), one
/// instance per engine run (see <see cref="EngineState"/>). The runtime calls the systems in a fixed order
/// at each phase; see <see cref="Runtime.Frame"/>.
/// </summary>
internal abstract class EngineSystem
{
    /// <summary>Start of a frame, after the host has fed this frame's input.</summary>
    public virtual void BeginFrame() { }

    /// <summary>One fixed step, before the components' fixed updates.</summary>
    public virtual void FixedStep(float dt) { }

    /// <summary>After the components' fixed updates of one step.</summary>
    public virtual void AfterFixedStep() { }

    /// <summary>After the update phase (and the routines).</summary>
    public virtual void AfterUpdate() { }

    /// <summary>After the late-update phase, before deferred destruction.</summary>
    public virtual void AfterLateUpdate() { }

    /// <summary>After deferred destruction and scene loads; the frame is complete.</summary>
    public virtual void EndOfFrame() { }
}
