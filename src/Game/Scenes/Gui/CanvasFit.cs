using Engine;

/// <summary>
/// Keeps the whole 1920x1080 layout of a screen canvas inside the window, whatever the window's shape: a window
/// narrower than 16:9 scales the canvas with its width, a wider one with its height. So no pop-up, close button
/// or top-bar widget is pushed off the sides or onto its neighbours in a squarer window.
/// </summary>
public class CanvasFit : Component
{
    public static readonly System.Numerics.Vector2 Reference = new(1920f, 1080f);

    private Canvas? canvas;

    /// <summary>Makes the canvas a screen canvas of the reference size that fits the window.</summary>
    public static void Install(Canvas canvas)
    {
        canvas.RenderMode = CanvasRenderMode.ScreenSpace;
        canvas.ReferenceResolution = Reference;
        canvas.GameObject.AddComponent<CanvasFit>().Fit(canvas);
    }

    protected override void Update()
    {
        if (canvas != null) Fit(canvas);
    }

    private void Fit(Canvas target)
    {
        canvas = target;
        bool narrower = Screen.Width * Reference.Y < Screen.Height * Reference.X;
        target.MatchWidthOrHeight = narrower ? 0f : 1f;
    }
}
