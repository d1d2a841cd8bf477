namespace Engine;

/// <summary>
/// Something the backend draws in the 3D world. While enabled and active it sits in its kind's live list.
/// A camera draws it when the object's layer is in the camera's culling mask and its bounds are in view.
/// </summary>
public abstract class Renderer : Component, ILiveMember
{
    private int liveSlot = -1;

    int ILiveMember.LiveSlot { get => liveSlot; set => liveSlot = value; }

    /// <summary>The box around what is drawn, in world space.</summary>
    public abstract Bounds WorldBounds { get; }

    /// <summary>True when the renderer is drawn blended and sorted back to front.</summary>
    public abstract bool IsTransparent { get; }

    protected sealed override void OnEnable() => Register(true);
    protected sealed override void OnDisable() => Register(false);

    private protected abstract void Register(bool live);
}
