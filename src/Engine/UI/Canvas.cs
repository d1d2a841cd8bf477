using System.Numerics;

namespace Engine;

/// <summary>
/// The root of a UI tree; put it on the top <see cref="RectTransform"/> of the tree.
/// A screen-space canvas covers the window. Its units are those of a 1920x1080 reference screen: the
/// scale factor blends the width ratio and the height ratio (geometrically) by <see cref="MatchWidthOrHeight"/>
/// (0 follows the width, 1 the height), and the canvas is the window's size divided by that factor.
/// Screen canvases draw in ascending <see cref="SortOrder"/>, then in hierarchy order; the last drawn is on top
/// and is the first to be hit by the pointer.
/// A world-space canvas takes its size from its rect's size delta and sits at its transform in the world,
/// <see cref="PixelsPerUnit"/> canvas units to a world unit, facing along its transform's forward: a viewer
/// on its +Z side looking back at it reads it the right way round. World canvases take no pointer events.
/// </summary>
public sealed class Canvas : Component
{
    private static Registry R => EngineContext.Current.State.Canvases;

    /// <summary>The canvases enabled now.</summary>
    internal static int ActiveCount => R.Active.Count;

    private CanvasRenderMode renderMode = CanvasRenderMode.ScreenSpace;
    private Vector2 referenceResolution = new(1920f, 1080f);
    private float match = 0.5f;
    private int sortOrder;
    private int settingsVersion;
    private int seenSettings = -1, seenWidth = -1, seenHeight = -1;
    private int spaceStamp;
    private float scaleFactor = 1f;

    public CanvasRenderMode RenderMode
    {
        get => renderMode;
        set { if (renderMode != value) { renderMode = value; settingsVersion++; } }
    }

    public Vector2 ReferenceResolution
    {
        get => referenceResolution;
        set
        {
            var v = new Vector2(MathF.Max(1f, value.X), MathF.Max(1f, value.Y));
            if (referenceResolution != v) { referenceResolution = v; settingsVersion++; }
        }
    }

    /// <summary>0 scales with the window's width, 1 with its height, between them a blend.</summary>
    public float MatchWidthOrHeight
    {
        get => match;
        set { var v = Maths.Clamp01(value); if (match != v) { match = v; settingsVersion++; } }
    }

    public int SortOrder
    {
        get => sortOrder;
        set { if (sortOrder != value) { sortOrder = value; R.OrderDirty = true; } }
    }

    /// <summary>World-space canvases: canvas units per world unit.</summary>
    public float PixelsPerUnit { get; set; } = 100f;

    /// <summary>World-space canvases: texture pixels per canvas unit when drawn into their texture.</summary>
    public float RenderScale { get; set; } = 1f;

    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"Canvas on '{Name}' needs a RectTransform (GameObject.WithTransform<RectTransform>)");

    /// <summary>Screen pixels per canvas unit (1 for world-space canvases).</summary>
    public float ScaleFactor
    {
        get { UpdateSpace(); return scaleFactor; }
    }

    /// <summary>The size of the canvas in canvas units.</summary>
    public Vector2 Size => RectTransform.Size;

    /// <summary>From canvas units to screen pixels (screen-space canvases).</summary>
    public Matrix3x2 CanvasToScreen => Matrix3x2.CreateScale(ScaleFactor);

    internal Vector2 ScreenSpaceSize
    {
        get { UpdateSpace(); return new Vector2(Screen.Width / scaleFactor, Screen.Height / scaleFactor); }
    }

    /// <summary>Moves whenever the canvas's own space (window size, scaling settings) changes.</summary>
    internal int SpaceStamp
    {
        get { UpdateSpace(); return spaceStamp; }
    }

    /// <summary>A point of a world-space canvas (canvas units, origin top-left) in world coordinates.</summary>
    public Vector3 CanvasToWorld(Vector2 canvasPoint)
    {
        var rt = RectTransform;
        var size = rt.Size;
        var pivot = rt.Pivot;
        float ppu = PixelsPerUnit > 0f ? PixelsPerUnit : 100f;
        var local = new Vector3(-(canvasPoint.X - pivot.X * size.X) / ppu, -(canvasPoint.Y - pivot.Y * size.Y) / ppu, 0f);
        return Transform.TransformPoint(local);
    }

    private void UpdateSpace()
    {
        if (seenSettings == settingsVersion && seenWidth == Screen.Width && seenHeight == Screen.Height) return;
        seenSettings = settingsVersion;
        seenWidth = Screen.Width;
        seenHeight = Screen.Height;
        if (renderMode == CanvasRenderMode.ScreenSpace)
        {
            float logW = MathF.Log2(Screen.Width / referenceResolution.X);
            float logH = MathF.Log2(Screen.Height / referenceResolution.Y);
            scaleFactor = MathF.Pow(2f, logW + (logH - logW) * match);
        }
        else scaleFactor = 1f;
        spaceStamp++;
    }

    // ---- the set of live canvases ------------------------------------------------------------------

    protected override void OnEnable()
    {
        var r = R;
        if (!r.Active.Contains(this)) r.Active.Add(this);
        r.OrderDirty = true;
    }

    protected override void OnDisable()
    {
        var r = R;
        r.Active.Remove(this);
        r.OrderDirty = true;
    }

    /// <summary>
    /// The enabled canvases at the top of their UI trees, in drawing order: ascending sort order, then
    /// hierarchy order. The list is the engine's own; do not change it.
    /// </summary>
    public static IReadOnlyList<Canvas> Ordered
    {
        get
        {
            var r = R;
            if (r.OrderDirty || r.OrderStamp != Time.FrameCount) r.Sort();
            return r.Sorted;
        }
    }

    /// <summary>Runs the layout groups and size fitters of every canvas now.</summary>
    public static void ForceUpdateCanvases()
    {
        var list = Ordered;
        for (int i = 0; i < list.Count; i++) LayoutRebuilder.Rebuild(list[i].RectTransform);
    }

    private static int Compare(Canvas a, Canvas b)
    {
        if (a.sortOrder != b.sortOrder) return a.sortOrder.CompareTo(b.sortOrder);
        return CompareHierarchy(a.Transform, b.Transform);
    }

    /// <summary>Orders two transforms as a pre-order walk of the loaded objects would meet them.</summary>
    internal static int CompareHierarchy(Transform a, Transform b)
    {
        var r = R;
        var pathA = r.PathA;
        var pathB = r.PathB;
        FillPath(a, pathA);
        FillPath(b, pathB);
        int n = Math.Min(pathA.Count, pathB.Count);
        for (int i = 0; i < n; i++)
            if (pathA[i] != pathB[i]) return pathA[i].CompareTo(pathB[i]);
        return pathA.Count.CompareTo(pathB.Count);
    }

    private static void FillPath(Transform t, List<int> path)
    {
        path.Clear();
        for (var x = t; x != null; x = x.Parent) path.Add(x.GetSiblingIndex());
        path.Reverse();
    }

    /// <summary>The enabled canvases of one engine run, and their drawing order.</summary>
    internal sealed class Registry
    {
        internal readonly List<Canvas> Active = new();
        internal readonly List<Canvas> Sorted = new();
        internal readonly List<int> PathA = new();
        internal readonly List<int> PathB = new();
        internal bool OrderDirty = true;
        internal int OrderStamp = -1;

        internal void Sort()
        {
            OrderDirty = false;
            OrderStamp = Time.FrameCount;
            Sorted.Clear();
            for (int i = 0; i < Active.Count; i++)
            {
                var c = Active[i];
                if (c.IsDestroyed || !c.IsActiveAndEnabled) continue;
                // Only the canvas at the top of a UI tree counts; a canvas inside another is a plain rect.
                if (c.Transform is not Engine.RectTransform || c.Transform.Parent is Engine.RectTransform) continue;
                // Insertion sort: few canvases, no allocation.
                int at = Sorted.Count;
                Sorted.Add(c);
                while (at > 0 && Compare(Sorted[at - 1], c) > 0)
                {
                    Sorted[at] = Sorted[at - 1];
                    at--;
                }
                Sorted[at] = c;
            }
        }
    }
}
