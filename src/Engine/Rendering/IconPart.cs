using System.Numerics;

namespace Engine;

/// <summary>One mesh of a model icon: the geometry, where it stands in the model (row-vector matrix) and its material.</summary>
public readonly record struct IconPart(Mesh Mesh, Matrix4x4 World, Color Color, Color Emission)
{
    public bool IsTransparent => Color.A < 1f;
}
