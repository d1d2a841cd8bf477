using System.Numerics;

namespace Engine;

/// <summary>
/// Draws a mesh (a built-in shape or one made in code) with the object's world matrix in one material
/// colour, lit by the scene's lights. A colour with alpha below 1 is drawn in the sorted transparent pass.
/// An outlined renderer gets a bright rim around its silhouette (the highlight of a focused object).
/// </summary>
public sealed class MeshRenderer : Renderer
{
    /// <summary>The rim colour renderers start with.</summary>
    public static readonly Color DefaultOutlineColor = new(1f, 0.82f, 0.1f);

    internal static LiveList<MeshRenderer> Live => RenderLists.Current.Meshes;

    /// <summary>The geometry; null draws nothing.</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>The built-in shape drawn, or null for a mesh made in code (or none); setting it picks the shared mesh.</summary>
    public PrimitiveShape? Shape
    {
        get => Mesh?.Shape;
        set => Mesh = value is { } shape ? Mesh.Primitive(shape) : null;
    }

    /// <summary>The material colour (multiplied with the mesh's vertex colours); alpha below 1 blends.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Light the surface gives off whatever the lighting (a lamp's bulb, a lit screen); black for none.</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>Draws the highlight rim around the object.</summary>
    public bool Outline { get; set; }

    public Color OutlineColor { get; set; } = DefaultOutlineColor;

    public override bool IsTransparent => Color.A < 1f;

    private Matrix4x4 boundsMatrix;
    private Mesh? boundsMesh;
    private int boundsVersion = -1;
    private Bounds bounds;
    private float scale;

    /// <summary>The world box, worked out again only when the world matrix or the mesh has changed.</summary>
    public override Bounds WorldBounds
    {
        get
        {
            Refresh();
            return bounds;
        }
    }

    /// <summary>
    /// The level of detail of the mesh to draw for the camera: the coarsest that looks the same at the size
    /// the nearest point of the renderer's box has on screen (the mesh itself when it has no coarser version).
    /// </summary>
    public Mesh? MeshFor(Camera camera)
    {
        var mesh = Mesh;
        if (mesh?.Coarser == null) return mesh;
        Refresh();
        var eye = camera.Transform.Position;
        float distance = Vector3.Distance(eye, Vector3.Clamp(eye, bounds.Min, bounds.Max));
        return mesh.ForPixelsPerUnit(camera.PixelsPerUnitAt(distance) * scale);
    }

    private void Refresh()
    {
        var m = Transform.LocalToWorldMatrix;
        var mesh = Mesh;
        if (mesh == boundsMesh && m == boundsMatrix && (mesh == null || mesh.Version == boundsVersion)) return;
        boundsMatrix = m;
        boundsMesh = mesh;
        boundsVersion = mesh?.Version ?? -1;
        bounds = mesh == null ? new Bounds(m.Translation, default) : mesh.Bounds.Transformed(m);
        scale = Maths.LargestAxisScale(m); // what one unit of the mesh's space becomes at most
    }

    private protected override void Register(bool live)
    {
        if (live) Live.Add(this);
        else Live.Remove(this);
    }
}
