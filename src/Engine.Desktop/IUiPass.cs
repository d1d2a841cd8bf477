namespace Engine.Desktop;

/// <summary>
/// The UI drawing of the window, plugged in by the UI module through <see cref="UiPass.Current"/>.
/// The host calls it at fixed points of every rendered frame.
/// </summary>
public interface IUiPass
{
    /// <summary>Before the world is drawn, outside any 3D pass: draw the world-space canvases into their render textures.</summary>
    void Prepare();

    /// <summary>
    /// After <see cref="Prepare"/>: a rectangle of the window, in pixels, that the screen-space UI paints fully
    /// opaque this frame (empty for none). The world under it is never seen.
    /// </summary>
    Rect OpaqueCover { get; }

    /// <summary>
    /// Inside the camera's 3D pass, after the world's transparent objects: draw the world-space canvases
    /// as quads. Positions and matrices go through <see cref="RaylibSpace"/>.
    /// </summary>
    void DrawWorld(Camera camera);

    /// <summary>After the 3D pass, in window pixels, over a depth buffer left clear: the screen-space canvases.</summary>
    void DrawScreen();

    /// <summary>The window is closing: release textures.</summary>
    void Unload();
}

/// <summary>Holds the UI drawing of the window; until a UI module installs one, nothing is drawn.</summary>
public static class UiPass
{
    private sealed class None : IUiPass
    {
        public void Prepare() { }
        public Rect OpaqueCover => default;
        public void DrawWorld(Camera camera) { }
        public void DrawScreen() { }
        public void Unload() { }
    }

    private static IUiPass current = new None();

    public static IUiPass Current
    {
        get => current;
        set => current = value ?? new None();
    }
}
