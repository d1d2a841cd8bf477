using System.Numerics;

namespace Engine;

/// <summary>
/// A perspective view of the world from the object's position along its forward axis (+Z), with +Y up
/// and +X to the right of the picture. The picture is the whole screen; pixel points have their origin
/// at the top left. The window shows the view of <see cref="Main"/>.
/// </summary>
public sealed class Camera : Component, ILiveMember
{
    public const string MainCameraTag = "MainCamera";

    internal static LiveList<Camera> Live => RenderLists.Current.Cameras;

    private int liveSlot = -1;

    int ILiveMember.LiveSlot { get => liveSlot; set => liveSlot = value; }

    /// <summary>The vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.05f;
    public float FarClip { get; set; } = 500f;

    public CameraClear Clear { get; set; } = CameraClear.Sky;
    public Color ClearColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>Among untagged cameras, the one with the highest depth is the main camera.</summary>
    public float Depth { get; set; }

    /// <summary>The object layers the camera draws, one bit per layer; all by default.</summary>
    public int CullingMask { get; set; } = -1;

    public int PixelWidth => Screen.Width;
    public int PixelHeight => Screen.Height;
    public float Aspect => (float)PixelWidth / PixelHeight;

    /// <summary>
    /// The camera the player looks through: the first enabled camera tagged "MainCamera", else the
    /// enabled camera with the highest depth, else null.
    /// </summary>
    public static Camera? Main
    {
        get
        {
            Camera? deepest = null;
            var live = Live;
            for (int i = 0; i < live.Count; i++)
            {
                var c = live[i];
                if (c.GameObject.CompareTag(MainCameraTag)) return c;
                if (deepest == null || c.Depth > deepest.Depth) deepest = c;
            }
            return deepest;
        }
    }

    /// <summary>True when the layer is in the culling mask.</summary>
    public bool DrawsLayer(int layer) => layer is >= 0 and < 32 && (CullingMask & (1 << layer)) != 0;

    // ---- projection --------------------------------------------------------------------------------

    private float TanHalfFovY => MathF.Tan(Math.Clamp(FieldOfView, 0.01f, 179f) * 0.5f * Maths.Deg2Rad);

    private Vector3 ToCameraSpace(Vector3 world) =>
        Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));

    /// <summary>The ray from the near plane through a pixel point (origin top left) into the world.</summary>
    public Ray ScreenPointToRay(Vector2 pixel)
    {
        float tanY = TanHalfFovY;
        float ndcX = 2f * pixel.X / PixelWidth - 1f;
        float ndcY = 1f - 2f * pixel.Y / PixelHeight;
        var local = new Vector3(ndcX * tanY * Aspect, ndcY * tanY, 1f);
        var rotation = Transform.Rotation;
        var direction = Vector3.Transform(local, rotation);
        return new Ray(Transform.Position + direction * NearClip, direction);
    }

    /// <summary>
    /// Where a world point lands on the screen: X and Y in pixels (origin top left), Z its distance in
    /// front of the camera along the forward axis (negative behind it, where X and Y mean nothing).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var c = ToCameraSpace(world);
        if (MathF.Abs(c.Z) < 1e-6f) return new Vector3(PixelWidth * 0.5f, PixelHeight * 0.5f, c.Z);
        return new Vector3(ToPixel(c, TanHalfFovY), c.Z);
    }

    /// <summary>The pixel (origin top left) a point of camera space in front of the eye lands on.</summary>
    private Vector2 ToPixel(Vector3 c, float tanY)
    {
        float ndcX = c.X / (c.Z * tanY * Aspect);
        float ndcY = c.Y / (c.Z * tanY);
        return new Vector2((ndcX + 1f) * 0.5f * PixelWidth, (1f - ndcY) * 0.5f * PixelHeight);
    }

    /// <summary>
    /// The pixel rectangle (origin top left) that holds the picture of the world box; false when a corner
    /// of the box lies closer than the near plane, where its picture has no bounded rectangle.
    /// </summary>
    public bool TryGetScreenRect(in Bounds bounds, out Rect rect)
    {
        var inverse = Quaternion.Inverse(Transform.Rotation);
        var eye = Transform.Position;
        float tanY = TanHalfFovY;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        var min = bounds.Min;
        var max = bounds.Max;
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
            var c = Vector3.Transform(corner - eye, inverse);
            if (c.Z < NearClip)
            {
                rect = default;
                return false;
            }
            var pixel = ToPixel(c, tanY);
            minX = MathF.Min(minX, pixel.X);
            maxX = MathF.Max(maxX, pixel.X);
            minY = MathF.Min(minY, pixel.Y);
            maxY = MathF.Max(maxY, pixel.Y);
        }
        rect = new Rect(minX, minY, maxX - minX, maxY - minY);
        return true;
    }

    /// <summary>How many pixels of the picture's height one world unit spans at the distance (infinite at 0).</summary>
    public float PixelsPerUnitAt(float distance) => PixelHeight / (2f * MathF.Max(distance, 0f) * TanHalfFovY);

    /// <summary>True when any part of the world box may be inside the view between the clip planes.</summary>
    public bool IsVisible(Bounds bounds)
    {
        var inverse = Quaternion.Inverse(Transform.Rotation);
        var c = Vector3.Transform(bounds.Center - Transform.Position, inverse);
        // The box seen from the camera: the half-extents of its rotated corners.
        var m = Matrix4x4.CreateFromQuaternion(inverse);
        var e = bounds.Extents;
        var ext = new Vector3(
            MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
            MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
            MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);
        if (c.Z + ext.Z < NearClip || c.Z - ext.Z > FarClip) return false;
        float tanY = TanHalfFovY;
        float tanX = tanY * Aspect;
        // Each side plane passes through the eye; the box is out when its nearest corner is outside.
        float reachX = ext.X + tanX * ext.Z;
        float reachY = ext.Y + tanY * ext.Z;
        if (c.X - tanX * c.Z > reachX || -c.X - tanX * c.Z > reachX) return false;
        if (c.Y - tanY * c.Z > reachY || -c.Y - tanY * c.Z > reachY) return false;
        return true;
    }

    protected override void OnEnable() => Live.Add(this);
    protected override void OnDisable() => Live.Remove(this);
}
