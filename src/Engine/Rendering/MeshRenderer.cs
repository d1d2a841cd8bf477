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

    public override Bounds WorldBounds =>
        Mesh == null ? new Bounds(Transform.Position, default) : Mesh.Bounds.Transformed(Transform.LocalToWorldMatrix);

    private protected override void Register(bool live)
    {
        if (live) Live.Add(this);
        else Live.Remove(this);
    }
}
