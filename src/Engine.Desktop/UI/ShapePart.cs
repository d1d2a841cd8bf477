namespace Engine.Desktop;

/// <summary>Which part of a shape with a fading edge is drawn.</summary>
internal enum ShapePart
{
    /// <summary>All of it.</summary>
    Whole,
    /// <summary>The solid inside, where the colour is the shape's own.</summary>
    Inside,
    /// <summary>The band around the inside where the colour fades out.</summary>
    Edge,
}
