using System.Numerics;

namespace Engine;

/// <summary>
/// Something a canvas draws in its element's rectangle: an <see cref="Image"/> or a <see cref="Text"/>.
/// Its colour's alpha is multiplied by every <see cref="CanvasGroup"/> above it. With
/// <see cref="RaycastTarget"/> set it catches the pointer over its rectangle, whatever its alpha.
/// </summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer hits this graphic (and so its element and the element's ancestors).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>A colour multiplied into <see cref="Color"/> when drawn; controls such as buttons set it for their pressed look.</summary>
    public Color Tint { get; set; } = Color.White;

    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"{GetType().Name} on '{Name}' needs a RectTransform (GameObject.WithTransform<RectTransform>)");

    /// <summary>The colour alpha as a shortcut for fades.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>True when the point (in canvas units) hits this graphic.</summary>
    public virtual bool HitsCanvasPoint(Vector2 canvasPoint) => RectTransform.ContainsCanvasPoint(canvasPoint);
}
