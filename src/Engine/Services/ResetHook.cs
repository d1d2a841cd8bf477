namespace Engine;

/// <summary>Lets a static engine service forget its state when the runtime is reset (a fresh engine).</summary>
internal sealed class ResetHook : EngineSystem
{
    private readonly Action onReset;

    private ResetHook(Action onReset) => this.onReset = onReset;

    public static void Install(Action onReset) => Runtime.AddSystem(new ResetHook(onReset));

    public override void Reset() => onReset();
}
