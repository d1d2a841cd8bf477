using System.Numerics;
using Engine;

/// <summary>A small world-space canvas that turns to face the camera (a face, a countdown, an order card, a cooking label).</summary>
public static class WorldCanvasModel
{
    /// <summary>Canvas units per metre unless the caller gives its own: a canvas 100 units wide is 25 cm wide in the world.</summary>
    public const float PixelsPerUnit = 400f;

    public static RectTransform Build(string name, Transform parent, Vector3 localPosition, Vector2 size, float pixelsPerUnit = PixelsPerUnit)
    {
        var rt = GuiStyle.Rect(name, parent);
        rt.LocalPosition = localPosition;
        rt.SizeDelta = size;
        var canvas = rt.GameObject.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.PixelsPerUnit = pixelsPerUnit;
        canvas.RenderScale = 2f;
        rt.GameObject.AddComponent<CanvasRotator>()._worldCanvas = canvas;
        return rt;
    }
}
