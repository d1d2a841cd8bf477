namespace Engine;

/// <summary>
/// An image for the UI: RGBA pixels made in code (a shape, an icon rendered from a model, a glyph).
/// The backend uploads the pixels as a texture and uploads them again whenever <see cref="Version"/> moves.
/// A sprite may be filled on first use: its picture is then painted the first time its pixels are read.
/// </summary>
public sealed class Sprite
{
    private readonly byte[] pixels;
    private Action<Sprite>? fill;

    public Sprite(string name, int width, int height, byte[]? rgba = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A sprite needs a size");
        Name = name;
        Width = width;
        Height = height;
        pixels = rgba ?? new byte[width * height * 4];
        if (pixels.Length != width * height * 4) throw new ArgumentException("Pixel data does not match the size", nameof(rgba));
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Row-major RGBA bytes, top row first.</summary>
    public byte[] Pixels
    {
        get
        {
            if (fill is { } paint)
            {
                fill = null;
                paint(this);
            }
            return pixels;
        }
    }

    /// <summary>Moves every time the pixels are changed through <see cref="MarkChanged"/>.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => Version++;

    private int opaqueVersion = -1;
    private bool opaque;

    /// <summary>True when every pixel is fully opaque (worked out again after each change).</summary>
    public bool IsOpaque
    {
        get
        {
            var rgba = Pixels;
            if (opaqueVersion == Version) return opaque;
            opaque = true;
            for (int i = 3; i < rgba.Length; i += 4)
            {
                if (rgba[i] == 255) continue;
                opaque = false;
                break;
            }
            opaqueVersion = Version;
            return opaque;
        }
    }

    /// <summary>
    /// Has the picture painted when the pixels are first read (once; the painter may read them itself and
    /// should mark the sprite changed), or, with null, drops a paint still waiting.
    /// </summary>
    public void FillOnFirstUse(Action<Sprite>? paint) => fill = paint;

    public override string ToString() => Name;
}
