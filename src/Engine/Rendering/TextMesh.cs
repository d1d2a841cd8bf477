using System.Numerics;

namespace Engine;

/// <summary>
/// Text drawn in the 3D world (a price tag, a sign, a floating label), unlit, in one colour. Lines are
/// split at '\n'. The text reads along the object's +X with its up along +Y (see <see cref="TextFacing"/>).
/// </summary>
public sealed class TextMesh : Renderer
{
    /// <summary>The distance between the baselines of two lines, in multiples of <see cref="Size"/>.</summary>
    public const float LineHeight = 1.15f;

    /// <summary>A typical glyph advance in multiples of <see cref="Size"/>, for the bounds (the backend lays out with the real font).</summary>
    private const float TypicalAdvance = 0.6f;

    internal static LiveList<TextMesh> Live => RenderLists.Current.Texts;

    private string text = string.Empty;

    public string Text
    {
        get => text;
        set => text = value ?? string.Empty;
    }

    public Color Color { get; set; } = Color.White;

    /// <summary>The height of the font's em in world units (before the object's scale).</summary>
    public float Size { get; set; } = 0.2f;

    public TextMeshAlignment Alignment { get; set; } = TextMeshAlignment.MiddleCenter;

    public TextFacing Facing { get; set; } = TextFacing.Transform;

    /// <summary>Text is always blended (its glyph edges are soft).</summary>
    public override bool IsTransparent => true;

    /// <summary>A generous box around the text, from a typical glyph width.</summary>
    public override Bounds WorldBounds
    {
        get
        {
            int lines = 1, longest = 0, current = 0;
            foreach (char c in text)
            {
                if (c == '\n') { lines++; current = 0; continue; }
                if (++current > longest) longest = current;
            }
            float width = longest * TypicalAdvance * Size;
            float height = lines * LineHeight * Size;
            var (ax, ay) = AnchorFractions(Alignment);
            var local = new Bounds(new Vector3((0.5f - ax) * width, (ay - 0.5f) * height, 0f), new Vector3(width, height, 0f));
            if (Facing == TextFacing.Transform) return local.Transformed(Transform.LocalToWorldMatrix);
            // A billboard may turn any way about its origin.
            var scale = Transform.LossyScale;
            float reach = (MathF.Abs(local.Center.X) + local.Extents.X + MathF.Abs(local.Center.Y) + local.Extents.Y)
                * MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
            return new Bounds(Transform.Position, new Vector3(reach * 2f));
        }
    }

    /// <summary>
    /// Where the origin sits in the text block, as fractions: x from the left edge (0, 0.5, 1) and y from
    /// the top edge down (0, 0.5, 1).
    /// </summary>
    public static (float X, float Y) AnchorFractions(TextMeshAlignment alignment)
    {
        int i = (int)alignment;
        return ((i % 3) * 0.5f, (i / 3) * 0.5f);
    }

    private protected override void Register(bool live)
    {
        if (live) Live.Add(this);
        else Live.Remove(this);
    }
}
